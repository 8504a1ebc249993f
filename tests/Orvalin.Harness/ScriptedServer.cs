using System.Collections.Concurrent;
using System.Net.WebSockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Orvalin.Harness;

/// <summary>A server that says what a test tells it to: rubbish, error statuses, or nothing at all.</summary>
public sealed class ScriptedServer : IDisposable
{
    private readonly WebApplication app;
    private readonly ConcurrentQueue<Request> requests = [];
    private readonly CancellationTokenSource stopping = new();

    /// <param name="answer">Runs on a server thread and may block. Null keeps the client waiting for ever.</param>
    public ScriptedServer(Func<Request, (int Status, string Body)?> answer)
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        app = builder.Build();
        app.UseWebSockets();
        app.Run(async http =>
        {
            if (http.WebSockets.IsWebSocketRequest)
            {
                if (SocketReplies is null)
                    http.Response.StatusCode = StatusCodes.Status404NotFound;
                else
                    await TalkAsync(await http.WebSockets.AcceptWebSocketAsync(), SocketReplies);
                return;
            }
            var sent = await new StreamReader(http.Request.Body).ReadToEndAsync();
            var request = new Request(
                http.Request.Method,
                http.Request.Path.Value![1..],
                http.Request.QueryString.Value ?? "",
                sent
            );
            requests.Enqueue(request);
            if (answer(request) is var (status, body))
            {
                http.Response.StatusCode = status;
                await http.Response.WriteAsync(body);
                return;
            }
            await Task.Delay(Timeout.Infinite, stopping.Token);
        });
        Task.Run(() => app.StartAsync()).Wait();
    }

    public sealed record Request(string Method, string Path, string Query, string Body);

    public string Url => app.Urls.First();

    public IReadOnlyList<Request> Requests => [.. requests];

    /// <summary>What to say on a socket in answer to each frame, and first of all to "" when it opens. Null refuses sockets.</summary>
    public Func<string, string[]>? SocketReplies { get; init; }

    /// <summary>Every frame that came in on a socket.</summary>
    public ConcurrentQueue<string> Frames { get; } = [];

    public void Dispose()
    {
        stopping.Cancel();
        Task.Run(() => app.DisposeAsync().AsTask()).Wait();
    }

    private async Task TalkAsync(WebSocket socket, Func<string, string[]> replies)
    {
        for (var frame = ""; frame is not null; frame = await socket.ReceiveTextAsync(stopping.Token))
        {
            if (frame != "")
                Frames.Enqueue(frame);
            foreach (var reply in replies(frame))
                await socket.SendTextAsync(reply, stopping.Token);
        }
    }
}
