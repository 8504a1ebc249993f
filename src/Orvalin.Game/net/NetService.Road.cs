using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Orvalin.Game.Model;

namespace Orvalin.Game.Net;

// The road that every request travels, from the caller to the server and back.
public sealed partial class NetService
{
    private const float RequestTimeoutSeconds = 4f;

    private readonly ConcurrentDictionary<long, bool> _taskIDs = [];
    private long _taskID;

    /// <summary>One request on the road.</summary>
    public sealed class TaskObj
    {
        public required long taskID;

        /// <summary>The body's JSON text, or "" for none.</summary>
        public string netParam = "";
        public Action<NetResult>? callback;

        /// <summary>Builds the address and makes the exchange, off the main thread.</summary>
        public required Func<TaskObj, Task> internalFunc;

        /// <summary>The request waits for a session.</summary>
        public bool isLogin = true;
    }

    public long GetNextTaskID() => Interlocked.Increment(ref _taskID) - 1;

    public void AddTaskID(long id) => _taskIDs[id] = true;

    public void RemoveTaskID(long id) => _taskIDs.TryRemove(id, out _);

    public bool IsTaskIDContained(long id) => _taskIDs.ContainsKey(id);

    /// <summary>Whether the server takes requests. When it does not, the callback hears so at once.</summary>
    public bool CheckActive(Action<NetResult>? callback)
    {
        if (_isActive)
            return true;
        callback?.Invoke(NetResult.Failure(ServiceLoadingStatus.LoadFailed, ErrorCode.ServerIsNotActive));
        return false;
    }

    /// <summary>Sends the request with the session, logging in first when it needs one and there is none.</summary>
    public void ProcessAuthFlavorSendInternal(TaskObj task)
    {
        bool waits;
        lock (sessionLock)
        {
            waits = task.isLogin && !IsOnline;
            if (waits)
                _taskQueue.Add(task);
        }
        if (!waits)
            network.Run(() => WrapAndSend(task));
        else if (!IsOnline)
            Login(null);
    }

    public void ProcessNoAuthFlavorSendInternal(TaskObj task)
    {
        task.netParam = $$"""{"Data":{{DataOf(task)}}}""";
        network.Run(() => task.internalFunc(task));
    }

    /// <summary>Makes one exchange and queues its result. The address may hold the session's placeholders.</summary>
    public async Task ProcessWebRequest(string url, string method, TaskObj task)
    {
        string address;
        lock (sessionLock)
            address = url.Replace("%ServerKey%", ServerKey).Replace("%ServerPID%", ServerPID);
        var body = method is "PUT" or "POST" ? new WebBody("application/json", task.netParam) : null;
        var answer = await network.SendAsync(method, address, RequestTimeoutSeconds, body);
        if (answer.Error is not null)
            IsOnline = false;
        RemoveTaskID(task.taskID);
        _runOnMainThread.Enqueue((task.callback, Interpret(answer, $"${url} method : ${method}")));
    }

    private Task WrapAndSend(TaskObj task)
    {
        lock (sessionLock)
            task.netParam =
                $$"""{"AuthKey":{{WireJson.Write(ServerKey)}},"PID":{{WireJson.Write(ServerPID)}},"Data":{{DataOf(task)}}}""";
        return task.internalFunc(task);
    }

    private static string DataOf(TaskObj task) => task.netParam is "" ? "null" : task.netParam;

    /// <summary>Turns whatever came back into a result. The label goes to the log, so it must not hold the key.</summary>
    private NetResult Interpret(WebAnswer answer, string label)
    {
        if (answer.Error is { } error)
        {
            LogLater($"{error} URL : {label}");
            return Unreachable();
        }
        if (answer.Status != 200)
            return NetResult.Failure(ServiceLoadingStatus.Unauthorized, ErrorCode.ServerError);

        var json = WireJson.TryParse(answer.Text);
        if (json is JsonObject && json["errno"] is JsonValue code && int.TryParse(code.ToString(), out var errno))
            return new()
            {
                status = ServiceLoadingStatus.Success,
                errno = errno,
                jsonData = json,
            };
        LogLater($"Unreadable answer URL : {label}");
        var unreadable = Unreadable();
        unreadable.jsonData = json;
        return unreadable;
    }

    private static NetResult Unreachable() =>
        NetResult.Failure(ServiceLoadingStatus.LoadFailed, ErrorCode.WebException);

    private static NetResult Unreadable() =>
        NetResult.Failure(ServiceLoadingStatus.LoadFailed, ErrorCode.SystemException);
}
