using Orvalin.Game.Frame;

namespace Orvalin.Game.Net;

/// <summary>One logged HTTP exchange that a routine can yield. Its events are raised on the main thread.</summary>
public class HttpClient(string method, string url, IReadOnlyDictionary<string, string>? form = null) : IWaitable
{
    private static readonly Logger remoteLogger = new("[HttpClient]");

    /// <summary>Whether failures are logged. Successes always are.</summary>
    public bool remoteLog = true;

    private readonly string method = ToHTTPMethod(method);
    private float reqTime;
    private float resTime;

    public delegate void HttpEventHandler(HttpClient request, WebAnswer response);

    public event HttpEventHandler? Error;
    public event HttpEventHandler? Success;

    /// <summary>In seconds.</summary>
    public float timeout { get; set; } = 10f;

    public WebAnswer? response { get; private set; }

    public int status => response?.Status ?? 0;

    public bool IsDone => response is not null;

    protected virtual WebBody? Body => form is null ? null : new("application/x-www-form-urlencoded", FormText);

    protected string FormText =>
        string.Join(
            '&',
            form?.Select(pair => $"{Uri.EscapeDataString(pair.Key)}={Uri.EscapeDataString(pair.Value)}") ?? []
        );

    public static string ToHTTPMethod(string text) =>
        text is "POST" or "PUT" or "HEAD" or "DELETE" or "PATCH" ? text : "GET";

    public virtual void Send()
    {
        reqTime = Clock.RealTime;
        WebRequest.Send(method, url, timeout, Body, OnRequestFinished);
    }

    public void FireSuccess() => Success?.Invoke(this, response!);

    public void FireError() => Error?.Invoke(this, response!);

    public string GetHeaderString() => "";

    /// <summary>
    /// The exchange as the log keeps it. The answer is a picture, so only its size is written: its bytes would fill
    /// the log with noise.
    /// </summary>
    public string Detail() =>
        $"REQUEST {method[0]}{method[1..].ToLowerInvariant()} {url}\nTakes {resTime - reqTime:F3} seconds\n"
        + $"{{Headers}}\n{GetHeaderString()}{{Body}}\n{Body?.Text}"
        + (status == 0 ? "" : $"\nRESPONSE:{status}] -----------------\n{response!.Body.Length} bytes\n\n");

    private void OnRequestFinished(WebAnswer answer)
    {
        (response, resTime) = (answer, Clock.RealTime);
        if (answer.Status is 200 or 201)
        {
            remoteLogger.LogInfo(Detail());
            FireSuccess();
            return;
        }
        if (remoteLog && answer.Failure is { } failure)
            remoteLogger.LogError($"Http has exception: {url} with: {failure}");
        if (remoteLog)
            remoteLogger.LogError(Detail());
        FireError();
    }
}
