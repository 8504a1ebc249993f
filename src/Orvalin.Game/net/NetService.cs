using System.Collections.Concurrent;
using Orvalin.Game.Frame;
using Orvalin.Game.Model;

namespace Orvalin.Game.Net;

/// <summary>
/// The one client of the game server. Calls are made on the main thread, exchanged off it, and report back on it,
/// exactly once each.
/// </summary>
public sealed partial class NetService : Singleton<NetService>
{
    private readonly World world = World.Current;
    private readonly Network network = Network.Current;
    private readonly ConcurrentQueue<(Action<NetResult>? Callback, NetResult Result)> _runOnMainThread = new();
    private volatile string _baseUrl = ServerAddresses.Root;
    private volatile bool _isActive = true;
    private volatile bool _shouldStop;

    public bool IsInitialized { get; private set; }

    public bool IsInitialized1 => IsInitialized;

    public short PlatformInfo { get; set; }

    public void StartService() => Initialize();

    public void Initialize()
    {
        if (IsInitialized)
            return;
        IsInitialized = true;
        RegisteredClubID = 0;
        Log4Cs.Log($"baseUrl : {_baseUrl}, baseWsUrl : {_baseWsIP}");
        ServerPID = "0";
        UUID = Device.UniqueId;
        InitWebSocket();
        StartRoutine(SendHeartBeat());
        PlatformInfo = (short)Constants.Platform.Android;
    }

    public void SetBaseUrl(string url) => _baseUrl = url;

    public void SetServerActive(bool active) => _isActive = active;

    public void DoExitProcess()
    {
        if (!IsOnline)
            return;
        _shouldStop = true;
        LogoutInternal();
    }

    protected override void OnCreated()
    {
        OnReceivedRawMessageEvent = HandleMessage;
        webSocketState = webSocketDefault;
    }

    protected override void OnStarted() => StartRoutine(WaitForSocketConnected());

    protected override void Tick()
    {
        TickSocket();
        // A call that fails at once and is made again from its callback has to wait for the next frame.
        for (var due = _runOnMainThread.Count; due > 0 && _runOnMainThread.TryDequeue(out var delivery); due--)
            Log.Guard(delivery.Callback, delivery.Result);
    }

    protected override void OnAppPaused(bool paused) => Log4Cs.Log($"NetService paused: {paused}");

    protected override void OnAppQuit()
    {
        Log4Cs.Log("NetService quits");
        DoExitProcess();
    }

    /// <summary>The log belongs to the main thread, so an exchange's lines are carried there.</summary>
    private void LogLater(string line) => world.Post(() => Log4Cs.Log(line));
}
