using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Threading.Channels;

namespace Orvalin.Platform;

/// <summary>One connection of an <see cref="EventSocket"/>: the handshake, the pings, and frames in and out.</summary>
internal sealed class SocketLink(Network network, Uri address, float silenceSeconds, ConcurrentQueue<string> inbox)
{
    public const string Joined = "40";
    public const string Left = "41";
    private const string Opened = "0";
    private const string Ping = "2";
    private const string Pong = "3";
    private const float HandshakeSeconds = 4f;

    private readonly Channel<string> outbox = Channel.CreateUnbounded<string>();
    private readonly CancellationTokenSource ending = new();
    private readonly TaskCompletionSource settled = new();
    private volatile bool isUp;

    public bool IsUp => isUp;

    /// <summary>Connects, and completes once the link is up or has failed. Its end puts <see cref="Left"/> in the inbox.</summary>
    public Task StartAsync()
    {
        _ = RunAsync();
        return settled.Task;
    }

    public void Send(string frame) => outbox.Writer.TryWrite(frame);

    public void Close() => ending.Cancel();

    private async Task RunAsync()
    {
        using var endsWithTheWorld = network.Ending.Register(Close);
        // A refusal, a drop and silence all come to the same: the link is down, and its owner makes another.
        await TalkAsync().ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        isUp = false;
        ending.Cancel();
        inbox.Enqueue(Left);
        settled.TrySetResult();
    }

    private async Task TalkAsync()
    {
        if (!network.IsReachable)
            return;
        using var socket = new ClientWebSocket();
        ending.CancelAfter(network.Scaled(HandshakeSeconds));
        await socket.OpenAsync(address, ending.Token);
        _ = SendQueuedAsync(socket);
        while (await socket.ReceiveTextAsync(ending.Token) is { } frame && frame != Left)
        {
            if (frame.StartsWith(Opened))
                Send(Joined);
            else if (frame == Ping)
                Send(Pong);
            else
                inbox.Enqueue(frame);

            isUp |= frame.StartsWith(Joined);
            if (!isUp)
                continue;
            settled.TrySetResult();
            ending.CancelAfter(TimeSpan.FromSeconds(silenceSeconds));
        }
    }

    private async Task SendQueuedAsync(WebSocket socket)
    {
        await foreach (var frame in outbox.Reader.ReadAllAsync(ending.Token))
            await socket.SendTextAsync(frame, ending.Token);
    }
}
