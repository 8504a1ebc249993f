namespace Orvalin.Platform;

/// <summary>
/// One world's way out. A world without a server is unreachable: its exchanges fail at once, on the calling thread
/// and without a socket, so that it replays exactly.
/// </summary>
public sealed class Network : IDisposable
{
    private const int MaxAnswerBytes = 256 << 20;

    private static readonly WorldLocal<Network> Local = new(() => new Network());
    private static readonly Lazy<HttpClient> Loopback = new(() => MakeClient(useProxy: false));
    private static readonly Lazy<HttpClient> Remote = new(() => MakeClient(useProxy: true));

    private readonly CancellationTokenSource ending = new();
    private readonly CountdownEvent work = new(1);
    private readonly double timeoutScale = App.Setting("timeout-scale", 1, least: 0.01, most: 1000);

    public static Network Current => Local.Value;

    /// <summary>Whether requests can go anywhere. A server on this machine counts.</summary>
    public bool IsReachable { get; set; } = ServerAddresses.HasServer;

    /// <summary>Some exchange has not handed in its result yet.</summary>
    public bool IsBusy => Exchanges > 0;

    /// <summary>How many exchanges have not handed in their results yet.</summary>
    public int Exchanges => work.CurrentCount - 1;

    /// <summary>Cancelled when the world ends.</summary>
    internal CancellationToken Ending => ending.Token;

    /// <summary>Keys travel in addresses and bodies, so anything that leaves the machine has to be encrypted.</summary>
    public static bool IsAllowed(Uri address) =>
        address.Scheme is "https" or "wss" || (address.Scheme is "http" or "ws" && address.IsLoopback);

    /// <summary>Runs exchanges off the main thread. The job has no world: it hands its results back by queue.</summary>
    public void Run(Func<Task> job)
    {
        work.AddCount();
        var running = IsReachable ? Task.Run(job) : job();
        running.ContinueWith(_ => work.Signal(), TaskContinuationOptions.ExecuteSynchronously);
    }

    /// <summary>One exchange, which the time-out bounds as a whole. It reports failures and never throws.</summary>
    public async Task<WebAnswer> SendAsync(string method, string url, float timeoutSeconds, WebBody? body = null)
    {
        if (!IsReachable)
            return WebAnswer.Failed("Unreachable");
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || !IsAllowed(address))
            return WebAnswer.Failed("AddressNotAllowed");
        try
        {
            using var timeout = new CancellationTokenSource(Scaled(timeoutSeconds));
            using var request = new HttpRequestMessage(new HttpMethod(method), address) { Content = body?.ToContent() };
            using var response = await ClientFor(address).SendAsync(request, timeout.Token).ConfigureAwait(false);
            return new((int)response.StatusCode, await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false));
        }
        catch (Exception failure)
        {
            // Only the kind is told, since a message may quote the address and the key in it.
            return WebAnswer.Failed(
                failure switch
                {
                    OperationCanceledException => "Timeout",
                    HttpRequestException http => http.HttpRequestError.ToString(),
                    _ => failure.GetType().Name,
                }
            );
        }
    }

    public void Dispose() => ending.Cancel();

    internal TimeSpan Scaled(float seconds) => TimeSpan.FromSeconds(seconds * timeoutScale);

    internal static HttpClient ClientFor(Uri address) => (address.IsLoopback ? Loopback : Remote).Value;

    // A redirect could lead to an address that is not allowed, so none is followed.
    private static HttpClient MakeClient(bool useProxy) =>
        new(
            new SocketsHttpHandler
            {
                UseProxy = useProxy,
                AllowAutoRedirect = false,
                UseCookies = false,
            }
        )
        {
            Timeout = Timeout.InfiniteTimeSpan,
            MaxResponseContentBufferSize = MaxAnswerBytes,
        };
}
