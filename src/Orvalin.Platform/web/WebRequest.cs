namespace Orvalin.Platform;

/// <summary>An HTTP exchange that a routine can yield. It completes on the main thread, at the start of a frame.</summary>
public sealed class WebRequest : IWaitable
{
    private WebRequest() { }

    public bool IsDone { get; private set; }

    public WebAnswer Answer { get; private set; } = WebAnswer.Failed("Pending");

    public static WebRequest Get(string url, float timeoutSeconds = 60f) => Send("GET", url, timeoutSeconds);

    public static WebRequest Send(
        string method,
        string url,
        float timeoutSeconds,
        WebBody? body = null,
        Action<WebAnswer>? onDone = null
    )
    {
        var (request, world, network) = (new WebRequest(), World.Current, Network.Current);
        network.Run(async () =>
        {
            var answer = await network.SendAsync(method, url, timeoutSeconds, body).ConfigureAwait(false);
            world.Post(() =>
            {
                (request.Answer, request.IsDone) = (answer, true);
                onDone?.Invoke(answer);
            });
        });
        return request;
    }
}
