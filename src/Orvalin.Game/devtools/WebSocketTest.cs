using System.Net.WebSockets;
using System.Text;

namespace Orvalin.Game.DevTools;

/// <summary>
/// Opens a plain websocket to a test server, logs every text message that arrives and hands it to the subscribers;
/// it can send text too. It knows nothing of the game's own socket channel and its messages.
/// </summary>
public sealed class WebSocketTest : BaseTest
{
    public const string UrlSetting = "websocket-test-url";

    private const int BufferBytes = 8192;

    /// <summary>The page's buttons, in the order in which it shows them.</summary>
    public static readonly string[] Controls = [nameof(SendText), nameof(SendLongText)];

    public delegate void ReceiveAction(string message);

    private ReceiveAction? receivers;

    /// <summary>Told of each text message, on the thread that received it.</summary>
    public event ReceiveAction? OnReceived
    {
        add => Swap(list => (ReceiveAction?)Delegate.Combine(list, value));
        remove => Swap(list => (ReceiveAction?)Delegate.Remove(list, value));
    }

    public ClientWebSocket? webSocket;

    /// <summary>By default the echo of the server that the game plays against, which is on this machine.</summary>
    public string url = App.Setting(
        UrlSetting,
        ServerAddresses.Socket + "/echo",
        text => App.IsAddress(text, "ws", "wss")
    );

    /// <summary>What the page's send button sends.</summary>
    public TextInput? messageField;

    /// <summary>The connection routine, for whoever wants to wait for it.</summary>
    public Task? Connection { get; private set; }

    private World? world;

    public void SendText() => _ = Send(messageField?.Text is { Length: > 0 } text ? text : "hello");

    /// <summary>A text over several receive buffers, to see it come back whole.</summary>
    public void SendLongText() => _ = Send(new string('o', BufferBytes * 2 + 100));

    protected override void OnStarted()
    {
        world = World.Current;
        Connection = Connect(url);
    }

    protected override void OnDestroyed()
    {
        if (webSocket is null)
            return;
        webSocket.Dispose();
        Say("WebSocket closed.");
    }

    public async Task Connect(string uri)
    {
        try
        {
            webSocket = new ClientWebSocket();
            await webSocket.OpenAsync(new Uri(uri), CancellationToken.None).ConfigureAwait(false);
            Post(webSocket.State.ToString());
            await Receive().ConfigureAwait(false);
        }
        catch (Exception failure)
        {
            Post(failure.ToString());
        }
    }

    public async Task Receive()
    {
        var socket = webSocket!;
        var buffer = new byte[BufferBytes];
        while (socket.State == WebSocketState.Open)
        {
            using var message = new MemoryStream();
            WebSocketReceiveResult part;
            do
            {
                part = await socket.ReceiveAsync(buffer, CancellationToken.None).ConfigureAwait(false);
                message.Write(buffer, 0, part.Count);
            } while (!part.EndOfMessage);
            message.Position = 0;
            switch (part.MessageType)
            {
                case WebSocketMessageType.Text:
                    var text = Encoding.UTF8.GetString(message.ToArray());
                    Post(text);
                    receivers?.Invoke(text);
                    break;
                case WebSocketMessageType.Close:
                    await socket
                        .CloseAsync(WebSocketCloseStatus.NormalClosure, "", CancellationToken.None)
                        .ConfigureAwait(false);
                    break;
            }
        }
    }

    /// <summary>Fails inside its task before the connection is open, and after it is released.</summary>
    public async Task Send(string message) =>
        await (webSocket ?? throw new InvalidOperationException("There is no connection yet."))
            .SendTextAsync(message, CancellationToken.None)
            .ConfigureAwait(false);

    /// <summary>The log and the page belong to the main thread, which the receive loop is not on.</summary>
    private void Post(string line) => world?.Post(() => Say(line));

    private void Swap(Func<ReceiveAction?, ReceiveAction?> change)
    {
        ReceiveAction? seen,
            now = receivers;
        do
        {
            seen = now;
            now = Interlocked.CompareExchange(ref receivers, change(seen), seen);
        } while (now != seen);
    }
}
