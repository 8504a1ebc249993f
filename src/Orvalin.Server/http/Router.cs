/*
 * Builds the table of API calls once, then dispatches each request: a matching method and path
 * first, then the two socket paths, then downloads for GET, and otherwise 404. For an API call it
 * reads the body, then lets Run check the session and call the handler inside a database
 * transaction. The handler fills call.Answer and queues pushes. A Refusal on that path becomes an
 * errno in a JSON answer, while a failed session or an unreadable body ends with a bare HTTP
 * status.
 */
using Microsoft.Data.Sqlite;

namespace Orvalin.Server;

/// <summary>Takes each request to the socket, a download or an API call.</summary>
internal sealed class Router
{
    private readonly Routes routes = new();
    private readonly ServerOptions options;
    private readonly Database db;
    private readonly SocketHub hub;
    private readonly Downloads downloads;

    public Router(ServerOptions options, Database db, SocketHub hub, Launcher launcher)
    {
        (this.options, this.db, this.hub) = (options, db, hub);
        downloads = new Downloads(options);
        // Each module adds its own calls to the one table; a method and path added twice throws
        // here, so a clash stops construction instead of surfacing on a request.
        launcher.Map(routes);
        AccountCalls.Map(routes);
        PlayerCalls.Map(routes);
        ScheduleCalls.Map(routes, options.Schedule, options.Notices, options.Version);
        ClubCalls.Map(routes);
        ClubListCalls.Map(routes);
        ChatCalls.Map(routes, options);
        FriendCalls.Map(routes);
        MailCalls.Map(routes);
        PurchaseCalls.Map(routes, options);
    }

    public async Task HandleAsync(HttpContext http)
    {
        if (routes.TryFind(http.Request, out var route))
            await AnswerAsync(http, route.Handle, route.Access);
        else if (http.Request.Path == "/socket.io/")
            await hub.ServeAsync(http);
        else if (http.Request.Path == EchoSocket.Path)
            await EchoSocket.ServeAsync(http, http.RequestAborted);
        else if (http.Request.Method != "GET" || !await downloads.TryServeAsync(http))
            http.Response.StatusCode = StatusCodes.Status404NotFound;
    }

    private async Task AnswerAsync(HttpContext http, Action<Call> handle, Access access)
    {
        JsonObject answer;
        try
        {
            // The body is read before Transact, so a slow upload does not hold the database's
            // lock. The time is taken once, so all that the handler stamps with call.Now agrees.
            var call = new Call(http, await ReadBodyAsync(http.Request), db, options.Clock.GetUtcNow().UtcDateTime)
            {
                ChestKeyGoal = options.ClubChestKeyGoal,
            };
            // Pushes only queue frames, so they go out under the database's lock: two posts at once reach every
            // socket in the order of their ids.
            var known = db.Transact(
                () => Run(call, handle, access),
                known =>
                {
                    if (known)
                        call.Pushes.ForEach(push => push(hub));
                }
            );
            if (!known)
            {
                // Only an HTTP failure makes a client log in again; an errno would leave it stuck on a dead key.
                http.Response.StatusCode = StatusCodes.Status401Unauthorized;
                return;
            }
            answer = call.Answer;
        }
        catch (IOException unreadable)
        {
            // The body was too large, badly framed or cut off.
            http.Response.StatusCode =
                (unreadable as BadHttpRequestException)?.StatusCode ?? StatusCodes.Status400BadRequest;
            return;
        }
        catch (Refusal refusal)
        {
            // A fresh object drops whatever the handler had already put into call.Answer; the HTTP
            // status stays 200.
            answer = new() { ["errno"] = (int)refusal.Errno };
        }
        catch (SqliteException failure)
        {
            Console.Error.WriteLine($"{http.Request.Path}: {failure.Message}");
            answer = new() { ["errno"] = (int)Errno.Storage };
        }
        http.Response.ContentType = "application/json";
        await http.Response.WriteAsync(answer.ToJsonString());
    }

    private static bool Run(Call call, Action<Call> handle, Access access)
    {
        // A call open to anyone still identifies a sender who gives a key, so that a handler such
        // as KeepLog can use their Pid; a key that fails gets 401 even there.
        var needsSession = access == Access.Player || call.Credential("AuthKey") != "";
        if (needsSession && !Sessions.Identify(call))
            return false;
        handle(call);
        return true;
    }

    private static async Task<Input> ReadBodyAsync(HttpRequest request)
    {
        // Reading Data in a GET handler refuses the call, since the default Input has no members;
        // such handlers take their values from the query.
        if (request.Method == "GET")
            return default;
        using var body = new MemoryStream();
        await request.Body.CopyToAsync(body);
        // An empty body is not valid JSON, so it is refused with InvalidData before a transaction
        // starts.
        return Input.Parse(body.ToArray());
    }
}
