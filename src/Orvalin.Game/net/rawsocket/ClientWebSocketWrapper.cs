/*
 * Carries text between the game's loop and one websocket at a time. Connect opens the socket,
 * starts SendQueued to drain the outgoing channel, then reads until the connection ends and puts
 * the texts on ReceiveQueue. PumpMessage empties that queue and raises OnReceived on its caller's
 * thread, so handlers never run inside the receive loop. The command methods build a Protocol
 * message and pass it to Send, which drops it unless the socket is open. Destroy detaches the
 * socket and closes it.
 */
using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Threading.Channels;
using Orvalin.Game.Frame;

namespace Orvalin.Game.Net;

/// <summary>Speaks the socket's commands over a plain websocket, through a queue in each direction.</summary>
public sealed class ClientWebSocketWrapper
{
    private static readonly TimeSpan CloseTimeout = TimeSpan.FromSeconds(10);

    private readonly ConcurrentQueue<string> ReceiveQueue = [];
    private Channel<string>? SendQueue;
    private ClientWebSocket? webSocket;

    public ClientWebSocketWrapper(Action onDestroyed) => OnEventDestoyed += onDestroyed;

    public delegate void ReceiveAction(string message);

    public event ReceiveAction? OnReceived;

    /// <summary>The connection failed. A normal close does not raise it.</summary>
    public event Action? OnEventDestoyed;

    public long RegisterdClubID { get; private set; }

    public bool IsConnected() => webSocket is { State: WebSocketState.Open };

    /// <summary>Completes when the connection has ended.</summary>
    public async Task Connect(string uri)
    {
        // The locals tie this run to its own socket and outbox, even after a later Connect has
        // replaced the fields.
        var outbox = SendQueue = Channel.CreateUnbounded<string>();
        var socket = webSocket = new ClientWebSocket();
        ReceiveQueue.Clear();
        try
        {
            await socket.OpenAsync(new Uri(uri), default).ConfigureAwait(false);
            _ = SendQueued(socket, outbox.Reader);
            // A null text ends the loop, while an empty one is skipped and reading goes on.
            while (await socket.ReceiveTextAsync(default).ConfigureAwait(false) is { } text)
            {
                if (text is not "")
                    ReceiveQueue.Enqueue(text);
            }
            // CloseReceived means the server closed first, and this reply finishes the handshake.
            if (socket.State == WebSocketState.CloseReceived)
                await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", default).ConfigureAwait(false);
        }
        catch (Exception failure)
        {
            Debug.Log(failure);
            // A socket that Destroy or a newer Connect has replaced fails quietly, so the event
            // speaks for the current connection alone.
            if (webSocket == socket)
                OnEventDestoyed?.Invoke();
        }
        // Lets SendQueued leave its loop, which would otherwise wait for messages forever.
        outbox.Writer.Complete();
    }

    public void Send(string message)
    {
        if (IsConnected())
            SendQueue?.Writer.TryWrite(message);
    }

    /// <summary>Hands over what has arrived; call it once a frame.</summary>
    public void PumpMessage()
    {
        while (ReceiveQueue.TryDequeue(out var message))
            OnReceived?.Invoke(message);
    }

    public void SendPID(string pid) => Send(Protocol.Message(Protocol.CMD_SEND_PID, pid));

    public void SendDeviceID(string deviceID) => Send(Protocol.Message(Protocol.CMD_SEND_DEVICE_ID, deviceID));

    public void SendResAlive(string pid) => Send(Protocol.Message(Protocol.CMD_RES_ALIVE, pid));

    public void SendHeartBeat() => Send(Protocol.Message(Protocol.CMD_SEND_HEART_BIT, "ALIVE"));

    public void RegisterClubID(long clubID)
    {
        // Kept even when Send drops the message because nothing is connected.
        RegisterdClubID = clubID;
        Send(Protocol.Message(Protocol.CMD_REGISER_CLUBID, clubID));
    }

    public void UnregisterClubID(long clubID)
    {
        RegisterdClubID = 0;
        Send(Protocol.Message(Protocol.CMD_UNREGISER_CLUBID, clubID));
    }

    public void Destroy()
    {
        using var socket = webSocket;
        // Cleared before the close, so that Connect's catch no longer takes this socket for the
        // current one. The close then blocks the caller for at most ten seconds, and WaitAny does
        // not rethrow a failed close.
        webSocket = null;
        if (socket is { State: WebSocketState.Open })
            Task.WaitAny([socket.CloseAsync(WebSocketCloseStatus.NormalClosure, "", default)], CloseTimeout);
        Debug.Log("WebSocket closed.");
    }

    private static async Task SendQueued(WebSocket socket, ChannelReader<string> queue)
    {
        await foreach (var message in queue.ReadAllAsync().ConfigureAwait(false))
            await socket.SendTextAsync(message, default).ConfigureAwait(false);
    }
}
