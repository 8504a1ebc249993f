using System.Text.Json.Nodes;
using Orvalin.Game.Frame;
using Orvalin.Game.Model;

namespace Orvalin.Game.Net;

// Logging in and out. One lock guards the whole session, so a key is never seen with another login's player id.
public sealed partial class NetService
{
    private const float LoginTimeoutSeconds = 8f;

    private readonly Lock sessionLock = new();
    private readonly List<TaskObj> _taskQueue = [];
    private string _uuid = "";

    public string? ServerKey
    {
        get => Locked(ref field);
        set => Locked(ref field, value);
    }

    public string? ServerPID
    {
        get => Locked(ref field);
        set => Locked(ref field, value);
    }

    public string? ServerClubID
    {
        get => Locked(ref field);
        set => Locked(ref field, value);
    }

    /// <summary>This device's address as the server saw it.</summary>
    public string? ClientIP
    {
        get => Locked(ref field);
        set => Locked(ref field, value);
    }

    public bool IsOnline
    {
        get => Locked(ref field);
        set => Locked(ref field, value);
    }

    public bool IsLoginProcessing
    {
        get => Locked(ref field);
        set => Locked(ref field, value);
    }

    /// <summary>The device identity. Setting it makes the next call log in again.</summary>
    public string UUID
    {
        get => Locked(ref _uuid);
        set
        {
            lock (sessionLock)
            {
                if (IsOnline && value != _uuid)
                    LogoutInternal();
                IsOnline = false;
                _uuid = value;
            }
        }
    }

    /// <summary>Starts a login. The callback hears only why it could not start; its outcome goes to the waiting calls.</summary>
    public void Login(Action<NetResult>? callback)
    {
        var obstacle = ErrorCode.Success;
        lock (sessionLock)
        {
            if (IsLoginProcessing)
                obstacle = ErrorCode.AlreadyExecuted;
            else if (string.IsNullOrEmpty(_uuid))
                obstacle = ErrorCode.InvalidUUID;
            else
                IsLoginProcessing = true;
        }
        if (obstacle != ErrorCode.Success)
        {
            callback?.Invoke(NetResult.Failure(ServiceLoadingStatus.None, obstacle));
            return;
        }
        GetNextTaskID();
        var path = $"login?DeviceID={Uri.EscapeDataString(UUID)}&PlatformInfo={PlatformInfo}";
        network.Run(() => LoginInternal(path));
    }

    /// <summary>Ends the session. A login that overtakes the request keeps its newer session.</summary>
    public void LogoutInternal()
    {
        string? key,
            pid;
        lock (sessionLock)
        {
            IsOnline = false;
            (key, pid) = (ServerKey, ServerPID);
            Fail(TakeWaiting(), Unreachable());
        }
        Log4Cs.Log("LogOut is called");
        network.Run(async () =>
        {
            var answer = await network.SendAsync(
                "GET",
                $"{_baseUrl}logout?AuthKey={key}&PID={pid}",
                LoginTimeoutSeconds
            );
            if (answer.Error is { } error)
                LogLater($"{error} : Logout");
            lock (sessionLock)
            {
                if (answer.Error is null && ServerKey == key)
                    ServerKey = ServerPID = ServerClubID = "";
            }
        });
    }

    private async Task LoginInternal(string path)
    {
        var answer = await network.SendAsync("GET", _baseUrl + path, LoginTimeoutSeconds);
        var result = Interpret(answer, "Login");
        TaskObj[] waiting;
        bool online;
        lock (sessionLock)
        {
            // Even a login answered with an errno goes online, as long as it brings a session.
            if (result.status == ServiceLoadingStatus.Success && !AdoptLogin(result.jsonData!))
                result = Unreadable();
            online = IsOnline;
            IsLoginProcessing = false;
            waiting = TakeWaiting();
        }
        if (_shouldStop || !online)
        {
            // The login's answer holds the key, which is no business of the callers.
            Fail(waiting, _shouldStop ? Unreachable() : new() { status = result.status, errno = result.errno });
            return;
        }
        foreach (var task in waiting)
            await WrapAndSend(task);
    }

    private bool AdoptLogin(JsonNode answer)
    {
        if (answer["ClientIP"] is not JsonValue address || !AdoptSession(answer, "PID: "))
            return false;
        ClientIP = address.ToString();
        return IsOnline = true;
    }

    /// <summary>Continues under the player and key that an answer names, if it names both.</summary>
    private bool AdoptSession(JsonNode answer, string logPrefix)
    {
        if (answer["PID"] is not JsonValue pid || answer["KEY"] is not JsonValue key)
            return false;
        lock (sessionLock)
            (ServerPID, ServerKey) = (pid.ToString(), key.ToString());
        LogLater(logPrefix + pid);
        SendPID(pid.ToString());
        return true;
    }

    private TaskObj[] TakeWaiting()
    {
        TaskObj[] waiting = [.. _taskQueue];
        _taskQueue.Clear();
        return waiting;
    }

    private void Fail(TaskObj[] tasks, NetResult result)
    {
        foreach (var task in tasks)
            _runOnMainThread.Enqueue((task.callback, result));
    }

    private T Locked<T>(ref T value)
    {
        lock (sessionLock)
            return value;
    }

    private void Locked<T>(ref T target, T value)
    {
        lock (sessionLock)
            target = value;
    }
}
