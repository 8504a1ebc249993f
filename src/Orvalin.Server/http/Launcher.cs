namespace Orvalin.Server;

/// <summary>Tells a starting client where everything lives and whether it may come in.</summary>
internal sealed class Launcher(ServerOptions options)
{
    public bool Active { get; set; } = options.Active;

    public void Map(Routes routes) => routes.Post("ov2.c", Describe, Access.Anyone);

    private void Describe(Call call)
    {
        Refusal.Unless(call.Data["cmd"].Text(64) == "GET_FRONT_INFO", Errno.InvalidData);
        Refusal.Unless(call.Data["key"].Text(64) == options.LauncherKey, Errno.InvalidData);

        // Behind a proxy that ends TLS, the client has to come back the way it came.
        var request = call.Http.Request;
        var secure = request.IsHttps || request.Headers["X-Forwarded-Proto"] == "https" ? "s" : "";

        // Taken as it was sent: decoding it as an international name throws on a malformed one.
        var host = request.Headers.Host.ToString();
        var root = $"http{secure}://{host}/";
        call.Answer["LaunchInfo"] = new JsonObject
        {
            ["version"] = options.Version,
            ["game"] = root,
            ["ws"] = $"ws{secure}://{host}",
            ["asset"] = root + "bundles/",
            ["phase"] = options.Phase,
            ["active"] = Active,
        }.ToJsonString();
    }
}
