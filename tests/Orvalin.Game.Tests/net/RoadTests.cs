/*
 * Follows calls from game.Net to a server and back: the login they wait for, the order they go out
 * in, and the single result that each callback gets. ScriptedServer gives chosen answers and
 * records requests, TestServer is used where a real session or stored data matters, and a gate
 * holds an answer back where the order of events is the point. Callbacks run while the game steps,
 * so tests step or use game.Call before they read results. In these tests -9997 means that no
 * usable reply came, and -9998 that the reply could not be used.
 */
using System.Net.Sockets;
using Orvalin.Game.Model;
using Orvalin.Game.NetPacket;
using Status = Orvalin.Game.Net.ServiceLoadingStatus;

namespace Orvalin.Game.Tests;

public sealed class RoadTests
{
    private const string Session = """{"errno":0,"KEY":"k1","PID":"7","ClientIP":"10.0.0.1"}""";
    private const string Done = """{"errno":0}""";

    /// <summary>
    /// Both answers must open a session: errno 0 with the PID as text, and errno -1102 with the PID
    /// as a number. Either way the later calls carry PID=7.
    /// </summary>
    [Theory]
    [InlineData(Session)]
    [InlineData("""{"errno":-1102,"KEY":"k1","PID":7,"ClientIP":""}""")]
    public void Calls_made_before_a_session_share_one_login_and_then_go_out_in_order(string login)
    {
        // Holds the login back until all three calls are waiting. Should the wait run out after 60
        // seconds, the server answers without a key and the test fails instead of hanging.
        using var gate = new ManualResetEventSlim();
        using var server = new ScriptedServer(request =>
            (200, request.Path == "login" && gate.Wait(60_000) ? login : Done)
        );
        using var game = GameOn(server);
        var answered = new List<int>();

        game.Net.UpdateUserName("한 a", _ => answered.Add(1));
        game.Net.GetClubListByName("A&B C", _ => answered.Add(2));
        game.Net.UpdateHeartFillTime(new DateTime(2024, 3, 5, 7, 8, 9), _ => answered.Add(3));
        gate.Set();
        game.Step();

        Assert.Equal([1, 2, 3], answered);
        Assert.Equal(
            [
                new("GET", "login", $"?DeviceID={Device.UniqueId}&PlatformInfo=1", ""),
                new("PUT", "name", "?PID=7&AuthKey=k1", """{"AuthKey":"k1","PID":"7","Data":{"Name":"\uD55C a"}}"""),
                new("GET", "club_list_by_name", "?PID=7&AuthKey=k1&Name=A%26B%20C", ""),
                new ScriptedServer.Request(
                    "PUT",
                    "heart_fill_time",
                    "?PID=7&AuthKey=k1",
                    """{"AuthKey":"k1","PID":"7","Data":{"HeartFillTime":"2024-03-05 07:08:09"}}"""
                ),
            ],
            server.Requests
        );
    }

    /// <summary>
    /// An errno from the server is still Success, since the exchange itself worked. A repeated key
    /// or half a surrogate pair makes the body unreadable, a 202 means Unauthorized although its
    /// body says 0, and only the 500 takes the game offline.
    /// </summary>
    [Theory]
    [InlineData(200, """{"errno":-5006}""", Status.Success, -5006, true)]
    [InlineData(200, "<html>", Status.LoadFailed, -9998, true)]
    [InlineData(200, "[1]", Status.LoadFailed, -9998, true)]
    [InlineData(200, """{"errno":0,"errno":1}""", Status.LoadFailed, -9998, true)]
    [InlineData(200, """{"errno":"\ud800"}""", Status.LoadFailed, -9998, true)]
    [InlineData(202, Done, Status.Unauthorized, -9999, true)]
    [InlineData(500, Done, Status.LoadFailed, -9997, false)]
    public void Every_kind_of_answer_becomes_one_result(
        int http,
        string body,
        Status status,
        int errno,
        bool staysOnline
    )
    {
        using var server = new ScriptedServer(request => request.Path == "login" ? (200, Session) : (http, body));
        using var game = GameOn(server);

        var result = game.Call((net, done) => net.GetUserInfo(done));

        Assert.Equal((status, errno, staysOnline), (result.status, result.errno, game.Net.IsOnline));
    }

    [Theory]
    [InlineData(null, -9997)]
    [InlineData(Done, -9998)]
    public void A_silent_or_useless_login_fails_all_who_waited(string? login, int errno)
    {
        using var server = new ScriptedServer(_ => login is null ? null : (200, login));
        // Silence has to run into the timeout, so that case shortens it; the other login arrives
        // at once but lacks KEY and PID.
        using var game = GameOn(server, timeoutScale: login is null ? "0.02" : "10");
        var errnos = new List<int>();

        game.Net.GetUserInfo(result => errnos.Add(result.errno));
        game.Net.LeaveClub(result => errnos.Add(result.errno));
        game.Step();

        Assert.Equal([errno, errno], errnos);
        Assert.False(game.Net.IsOnline);
    }

    [Fact]
    public void A_late_logout_leaves_the_newer_session_and_its_callers_alone()
    {
        // Keeps the logout of the first session unanswered until the second session is in use.
        using var gate = new ManualResetEventSlim();
        using var server = new ScriptedServer(request =>
            (
                200,
                request.Path == "logout" && gate.Wait(60_000)
                    ? Done
                    : Session.Replace("k1", request.Query.Contains("other") ? "k2" : "k1")
            )
        );
        using var game = GameOn(server);
        game.Call((net, done) => net.GetUserInfo(done));
        // Frames have to go on while the logout is still open, so the game stops holding time for
        // requests until the gate is set.
        game.HoldsTimeForRequests = false;
        NetResult? result = null;

        // A new identity ends the session of the old one: a logout with k1 goes out, and the next
        // call logs in and receives k2.
        game.Net.UUID = "other";
        game.Net.GetUserInfo(answer => result = answer);
        game.AwaitPush("the new identity is served", () => result is not null);
        gate.Set();
        game.HoldsTimeForRequests = true;
        game.Step();

        Assert.Equal("?AuthKey=k1&PID=7", server.Requests.Single(request => request.Path == "logout").Query);
        // The late answer to the k1 logout must not clear k2 or take the game offline.
        Assert.Equal((true, "k2", true), (result!.Succeeded, game.Net.ServerKey, game.Net.IsOnline));
    }

    [Fact]
    public void Calls_dropped_by_a_logout_are_told()
    {
        using var game = new TestGame();
        // With an empty UUID the call just waits, unanswered even after five steps, until the
        // logout drops it.
        game.Net.UUID = "";
        NetResult? result = null;
        game.Net.GetUserInfo(answer => result = answer);
        game.Step(5);
        Assert.Null(result);

        game.Net.LogoutInternal();
        game.Step();

        Assert.Equal(-9997, result?.errno);
    }

    [Fact]
    public void Calls_waiting_for_a_login_that_ends_after_a_quit_are_told()
    {
        using var server = new TestServer();
        using var game = server.NewGame();
        // Opens a session first, so that the failure below comes from the quit and not from a
        // missing server.
        game.Call((net, done) => net.GetUserInfo(done));

        game.Net.DoExitProcess();

        Assert.Equal(-9997, game.Call((net, done) => net.GetUserInfo(done)).errno);
    }

    [Fact]
    public void A_server_that_stops_reading_the_body_cannot_hold_a_call_past_its_time()
    {
        using var silent = new TcpListener(System.Net.IPAddress.Loopback, 0);
        // Port 0 lets the system choose, so LocalEndpoint holds the real port only after Start.
        // Connections are then taken up, but nobody reads from them.
        silent.Start();
        using var game = GameOn($"http://{silent.LocalEndpoint}/", timeoutScale: "0.05");

        // Far more than the socket buffers take, so that writing it has to wait for a reader.
        var result = game.Call((net, done) => net.SendLog(new string('x', 32 << 20), done));

        Assert.Equal((Status.LoadFailed, -9997), (result.status, result.errno));
    }

    [Fact]
    public void Without_a_server_a_call_fails_in_the_next_frame_and_a_retry_in_the_one_after()
    {
        using var game = new TestGame { HoldsTimeForRequests = false };
        var failures = 0;
        // Each failure asks again from within its own callback. If a failure were delivered in the
        // same frame, this would loop without end; one frame apart, ten steps give exactly ten
        // failures.
        void Retry() =>
            game.Net.GetUserInfo(result =>
            {
                failures += result.errno == -9997 ? 1 : 0;
                Retry();
            });

        Retry();
        Assert.False(Network.Current.IsBusy);
        game.Step(10);

        Assert.Equal(10, failures);
    }

    [Fact]
    public void After_a_stop_of_the_server_the_next_call_logs_in_again()
    {
        using var server = new TestServer();
        using var game = server.NewGame();
        game.Call((net, done) => net.UpdateLevel(12, done));
        var firstKey = game.Net.ServerKey;

        server.Stop();
        // The failed call takes the game offline, which is what makes the next one log in afresh.
        Assert.Equal(-9997, game.Call((net, done) => net.GetClubList(done)).errno);
        server.Start();

        // Level 12 was sent under the first key, so reading it back under a new one shows that the
        // login found the same player.
        Assert.Equal(12, game.Call((net, done) => net.GetUserInfo(done)).Read<UserInfo>("userInfo")?.Level);
        Assert.NotEqual(firstKey, game.Net.ServerKey);
    }

    /// <summary>
    /// 127.0.0.1.example.com is a host name and not the local address, so it is refused. The last
    /// address is allowed and fails only on connecting.
    /// </summary>
    [Theory]
    [InlineData("http://example.com/", "AddressNotAllowed")]
    [InlineData("http://127.0.0.1.example.com/", "AddressNotAllowed")]
    [InlineData("file:///etc/hostname", "AddressNotAllowed")]
    [InlineData("http://127.0.0.1:1/", "ConnectionError")]
    public void Nothing_unencrypted_leaves_the_machine(string url, string failure)
    {
        using var game = new TestGame(new TestOptions().WithServer("http://127.0.0.1:1/"));
        var request = WebRequest.Get(url);
        game.Step();
        Assert.Equal(failure, request.Answer.Failure);
    }

    /// <summary>
    /// A scale of 10 leaves slow runs plenty of time; tests that wait for a timeout pass a small
    /// one.
    /// </summary>
    private static TestGame GameOn(ScriptedServer server, string timeoutScale = "10") =>
        GameOn(server.Url, timeoutScale);

    private static TestGame GameOn(string url, string timeoutScale) =>
        new(new TestOptions { Settings = { ["timeout-scale"] = timeoutScale } }.WithServer(url));
}
