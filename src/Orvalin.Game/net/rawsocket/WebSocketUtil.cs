/*
 * Runs connect, send and close commands against one websocket without letting them overlap.
 * Connect and Close only queue a command; the thread that Create starts takes it from
 * MainMessageQueue, starts it and polls until its task has ended. ConnectAsync leaves RunReceive
 * going in the background, which fills ReceiveQueue for the owner to read, and CloseAsync stops
 * that loop before it drops the socket. Nothing queued runs before Create, and Exit blocks until
 * the commands queued ahead of it are done.
 */
using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Text;
using Orvalin.Game.Frame;

namespace Orvalin.Game.Net;

/// <summary>A plain websocket client whose commands run one at a time, in order, on a thread of their own.</summary>
public sealed class WebSocketUtil(string serverURL) : IDisposable
{
    private const int TimeOutMilliseconds = 10000;
    private const int PollMilliseconds = 20;

    private readonly Uri serverUri = new(serverURL);
    private ClientWebSocket? ws;
    private CancellationTokenSource _cts = new();
    private Thread? MainThread;
    /// <summary>
    /// The current connection's receive loop. It starts out completed, so it can be awaited before
    /// there has been one.
    /// </summary>
    private Task receiving = Task.CompletedTask;

    public BlockingCollection<Cmd> MainMessageQueue { get; } = [];
    public ConcurrentQueue<string> ReceiveQueue { get; } = [];

    /// <summary>Holds what <see cref="Send"/> is given, for the owner to take. A <see cref="SendCommand"/> sends.</summary>
    public BlockingCollection<ArraySegment<byte>> SendQueue { get; } = [];

    public void Create()
    {
        if (MainThread is not null)
            return;
        MainThread = new Thread(MainLoop) { IsBackground = true, Name = nameof(WebSocketUtil) };
        MainThread.Start();
    }

    public void Connect() => MainMessageQueue.Add(new ConnectCommand());

    public void Close() => MainMessageQueue.Add(new CloseCommand());

    /// <summary>Lets the queued commands run, then ends the command thread.</summary>
    public void Exit()
    {
        // With no thread to take it, the exit command would stay queued and end a thread started
        // later.
        if (MainThread is null)
            return;
        MainMessageQueue.Add(new Command(CommandType.Exit));
        // Must not be reached from the command thread, which would then wait for itself.
        MainThread.Join();
        MainThread = null;
    }

    public void Send(string message) => SendQueue.Add(Encoding.UTF8.GetBytes(message));

    public bool IsConnectionOpen() => ws is { State: WebSocketState.Open };

    /// <summary>
    /// A socket that is connecting, half closed or aborted counts as neither open nor closed.
    /// </summary>
    public bool IsConnectionClosed() => ws is null or { State: WebSocketState.Closed };

    public async Task ConnectAsync()
    {
        if (IsConnectionOpen())
            return;
        // A websocket connects only once, so each attempt takes a new one.
        Dispose();
        (ws, _cts) = (new(), new());
        // WebSocketException and OperationCanceledException both derive from SystemException, so a
        // refused or cancelled connect ends in the catch and not in the command's task.
        try
        {
            await ws.OpenAsync(serverUri, _cts.Token).ConfigureAwait(false);
            // Not awaited, so the connect command completes here and the thread can send while the
            // loop reads.
            receiving = RunReceive();
        }
        catch (SystemException failure)
        {
            Debug.Log($"ConnectAsync {failure}");
            Close();
        }
    }

    public async Task CloseAsync()
    {
        if (ws is not { State: WebSocketState.Open } closing)
            return;
        try
        {
            // Cancelling a receive tears the connection down, so the goodbye goes first.
            using var timeout = new CancellationTokenSource(TimeOutMilliseconds);
            await closing.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", timeout.Token).ConfigureAwait(false);
        }
        catch (SystemException failure)
        {
            Debug.Log($"CloseAsync {failure}");
        }
        // Wakes a pending Receive, which turns the cancellation into a "DISCONNECTED" text that
        // RunReceive still queues. The queue is therefore cleared only after the loop has ended,
        // so that nothing of this connection is left for the next.
        _cts.Cancel();
        await receiving.ConfigureAwait(false);
        ReceiveQueue.Clear();
        Dispose();
    }

    public async Task SendMessage(string message)
    {
        if (ws is not { State: WebSocketState.Open } open)
            return;
        try
        {
            using var timeout = new CancellationTokenSource(TimeOutMilliseconds);
            await open.SendTextAsync(message, timeout.Token).ConfigureAwait(false);
        }
        catch (SystemException failure)
        {
            Debug.Log($"SendMessage : {failure}");
            // Both go to the end of the queue, and the failed message is not queued again. If A
            // fails while B waits, the order is B, Close, Connect, and B is skipped should the
            // socket no longer be open.
            Close();
            Connect();
        }
    }

    /// <summary>The next text, or a "DISCONNECTED" message saying why there will be none.</summary>
    public async Task<string> Receive()
    {
        // RunReceive drops the empty text, so a socket that closed between its check and this one
        // adds nothing to the queue.
        if (ws is not { State: WebSocketState.Open } open)
            return "";
        try
        {
            return await open.ReceiveTextAsync(_cts.Token).ConfigureAwait(false)
                ?? Protocol.Message("DISCONNECTED", "WebSocketMessageType.Close");
        }
        catch (SystemException failure)
        {
            Debug.Log($"ReceiveAsync {failure}");
            return Protocol.Message(
                "DISCONNECTED",
                _cts.IsCancellationRequested ? "IsCancellationRequested" : failure.GetType().Name
            );
        }
    }

    public async Task RunReceive()
    {
        // After the server's close the "DISCONNECTED" text is queued once, then the state is no
        // longer Open and the loop ends.
        while (IsConnectionOpen())
        {
            if (await Receive().ConfigureAwait(false) is { Length: > 0 } text)
                ReceiveQueue.Enqueue(text);
        }
    }

    public void Dispose()
    {
        // With the field null a second call does nothing, and IsConnectionClosed answers true.
        ws?.Dispose();
        ws = null;
    }

    private void MainLoop()
    {
        // Take blocks while the queue is empty. The exit command ends the loop without being run.
        while (MainMessageQueue.Take() is { type: not CommandType.Exit } command)
        {
            command.DoCmd(this);
            // A task that failed counts as completed too, so a failing command does not hold up
            // the ones behind it.
            while (!command.CheckDone())
                Thread.Sleep(PollMilliseconds);
        }
    }
}
