using System.Collections.Concurrent;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Orvalin.Harness;

/// <summary>A server that says what a test tells it to: rubbish, error statuses, or nothing at all.</summary>
public sealed class ScriptedServer : IDisposable
{
    readonly WebApplication app;
    readonly ConcurrentQueue<Request> requests = [];
    readonly CancellationTokenSource stopping = new();

    /// <param name="answer">Runs on a server thread and may block. Null keeps the client waiting for ever.</param>
    public ScriptedServer(Func<Request, (int Status, string Body)?> answer)
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        app = builder.Build();
        app.Run(async http =>
        {
            string sent = await new StreamReader(http.Request.Body).ReadToEndAsync();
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

    public void Dispose()
    {
        stopping.Cancel();
        Task.Run(() => app.DisposeAsync().AsTask()).Wait();
    }
}
