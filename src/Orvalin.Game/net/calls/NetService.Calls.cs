using Callback = System.Action<Orvalin.Game.Model.NetResult>;

namespace Orvalin.Game.Net;

// The shapes that all calls take. Each gives the request's task id, or 0 when the server is inactive.
public sealed partial class NetService
{
    private const string SessionQuery = "?PID=%ServerPID%&AuthKey=%ServerKey%";

    /// <summary>
    /// Hears each call to the server as it is made, by its path. The calls race each other on their way, so only here
    /// is the order in which the game made them to be seen.
    /// </summary>
    public event Action<string>? Calling;

    /// <summary>Asks the launcher where the server is. This goes out even while the server counts as inactive.</summary>
    public long GetLaunchInfo(string stageName, short platformInfo, Callback? callback)
    {
        var url = ServerAddresses.Launcher;
        var key = App.Setting("launcher-key", "5be1c07a93d4");
        var task = new TaskObj
        {
            taskID = GetNextTaskID(),
            callback = callback,
            netParam = WireJson.Write(
                new
                {
                    StageName = stageName,
                    PlatformInfo = platformInfo,
                    cmd = "GET_FRONT_INFO",
                    key,
                }
            ),
            internalFunc = task => ProcessWebRequest(url, "POST", task),
        };
        ProcessNoAuthFlavorSendInternal(task);
        return task.taskID;
    }

    private long Get(string path, Callback? callback) => Get(path, "", callback);

    private long Get(string path, string query, Callback? callback) =>
        Request("GET", path + SessionQuery + query, null, callback);

    private long Put(string path, object body, Callback? callback) =>
        Request("PUT", path + SessionQuery, body, callback);

    private long Post(string path, object body, Callback? callback) =>
        Request("POST", path + SessionQuery, body, callback);

    /// <summary>A call to exactly this path. With no query, the session travels only in the body.</summary>
    private long Request(string method, string path, object? body, Callback? callback, bool isLogin = true)
    {
        if (!CheckActive(callback))
            return 0;
        Calling?.Invoke(path.Split('?')[0]);
        var task = new TaskObj
        {
            taskID = GetNextTaskID(),
            callback = callback,
            netParam = body is null ? "" : WireJson.Write(body),
            isLogin = isLogin,
            internalFunc = task => ProcessWebRequest(_baseUrl + path, method, task),
        };
        ProcessAuthFlavorSendInternal(task);
        return task.taskID;
    }

    private static int Bit(bool flag) => flag ? 1 : 0;
}
