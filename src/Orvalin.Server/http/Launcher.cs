using System.Net;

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

        var root = PublicRoot(call.Http);
        call.Answer["LaunchInfo"] = new JsonObject
        {
            ["version"] = options.Version,
            ["game"] = root.ToString(),
            ["ws"] = $"{(root.Scheme == "https" ? "wss" : "ws")}://{root.Authority}",
            ["asset"] = root + "bundles/",
            ["phase"] = options.Phase,
            ["active"] = Active,
        }.ToJsonString();
    }

    /// <summary>
    /// The address that clients are sent to. A request names a host of its own choosing, and a cache in front of the
    /// server would hand that on to every client, so it counts only from a proxy that the options name.
    /// </summary>
    private Uri PublicRoot(HttpContext http)
    {
        if (options.PublicUrl is { } fixedRoot)
            return new(fixedRoot.TrimEnd('/') + "/");

        var request = http.Request;
        var local = http.Connection.LocalIpAddress ?? IPAddress.Loopback;
        var listening = new UriBuilder(request.IsHttps ? "https" : "http", local.ToString(), http.Connection.LocalPort);
        var remote = http.Connection.RemoteIpAddress;
        if (remote is null || !options.TrustedProxies.Any(proxy => IPAddress.Parse(proxy).Equals(Unmapped(remote))))
            return listening.Uri;

        // Behind a proxy that ends TLS, the client has to come back the way it came.
        var scheme = request.Headers["X-Forwarded-Proto"] == "https" ? "https" : listening.Scheme;
        var host = request.Headers["X-Forwarded-Host"].ToString() is { Length: > 0 } forwarded
            ? forwarded
            : request.Headers.Host.ToString();
        return Uri.TryCreate($"{scheme}://{host}/", UriKind.Absolute, out var root) && root.AbsolutePath == "/"
            ? root
            : listening.Uri;
    }

    private static IPAddress Unmapped(IPAddress address) => address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;
}
