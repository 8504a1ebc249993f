/*
 * Looks after the event socket from set-up to close. InitWebSocket builds it from the address and
 * the settings but does not connect. TickSocket, called repeatedly, waits out a short delay, asks
 * for the connect once the game is online, then refreshes Ready and pumps the socket. Two routines
 * run beside it: one attaches the data handler when Ready turns true, the other sends the player's
 * id at intervals. CloseWebSocket clears the flags, so that the next set-up asks for a connect
 * again.
 */
using Orvalin.Game.Frame;

namespace Orvalin.Game.Net;

// The lasting connection over which the server pushes what the client could not ask for.
public sealed partial class NetService
{
    private const float DelayInitThreshold = 1f;

    private static readonly Wait sendHeartBeatWaitForSeconds = Wait.Seconds(30f);

    /// <summary>
    /// Read when InitWebSocket builds a socket, so a change does not reach one that already exists.
    /// </summary>
    public readonly SocketIOSettings Settings = new();
    public volatile EventSocket? socketIO;
    public Action<string>? OnReceivedRawMessageEvent;

    private string _baseWsIP = ServerAddresses.Socket;
    private bool isWebsocketInitialized;
    /// <summary>
    /// Grows only while a socket is set up; until it passes DelayInitThreshold, TickSocket neither
    /// connects nor pumps.
    /// </summary>
    private float DelayInitTimer;

    /// <summary>The socket's timings, in seconds.</summary>
    public sealed class SocketIOSettings
    {
        public int reconnectDelay = 5;
        public int ackExpirationTime = 1800;
        public int pingInterval = 25;
        public int pingTimeout = 60;
    }

    /// <summary>The connect has been asked for; from then on the socket comes back by itself.</summary>
    public bool HasConnected { get; private set; }

    public bool Ready { get; private set; }

    /// <summary>Reaches the socket only through a new set-up.</summary>
    public void SetBaseWsUrl(string url) => _baseWsIP = url;

    public void InitWebSocket()
    {
        // Drops the old socket and its flags first, so an address that cannot be parsed leaves no
        // socket, and TickSocket stays idle.
        CloseWebSocket();
        try
        {
            // With the default settings the silence limit is 25 + 60 = 85 seconds.
            socketIO = new EventSocket(_baseWsIP)
            {
                ReconnectSeconds = Settings.reconnectDelay,
                AcknowledgementSeconds = Settings.ackExpirationTime,
                SilenceSeconds = Settings.pingInterval + Settings.pingTimeout,
            };
        }
        catch (UriFormatException failure)
        {
            Log4Cs.Log($"WEB_SOCKET {failure}");
            return;
        }
        socketIO.RawReceived += payload => OnReceivedRawMessageEvent?.Invoke(payload);
        On("connect", _ => Log4Cs.Log("SocketIO connected"));
        On("disconnect", _ => Log4Cs.Log("SocketIO disconnect"));
        isWebsocketInitialized = true;
    }

    public void CloseWebSocket()
    {
        socketIO?.Close();
        socketIO = null;
        isWebsocketInitialized = Ready = HasConnected = false;
    }

    public void OnWebSocketDestroyed() => socketIO = null;

    public void Connect() => socketIO?.Connect();

    public bool IsWebSocketConnected() => socketIO is { IsConnected: true };

    private void TickSocket()
    {
        if (!isWebsocketInitialized)
            return;
        DelayInitTimer += Clock.Delta;
        if (DelayInitTimer <= DelayInitThreshold)
            return;
        // Asks once per set-up. While offline the flag stays false, so the connect goes out on the
        // first tick after IsOnline turns true.
        if (!HasConnected && IsOnline)
        {
            HasConnected = true;
            Connect();
        }
        // A copy taken at each tick, so it can trail the socket's real state until the next one.
        Ready = IsWebSocketConnected();
        socketIO?.Pump();
    }

    private IEnumerator WaitForSocketConnected()
    {
        while (!Ready)
            yield return null;
        // The handler goes to the socket held at this moment, not to one set up later.
        On("message", OnReceivedData);
    }

    private IEnumerator SendHeartBeat()
    {
        while (true)
        {
            // An offline round is skipped but the routine goes on, so sending resumes within about
            // 30 seconds of being online again.
            if (IsOnline)
                SendPID(ServerPID);
            yield return sendHeartBeatWaitForSeconds;
        }
    }
}
