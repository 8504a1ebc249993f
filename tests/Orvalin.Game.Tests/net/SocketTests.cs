/*
 * Drives the game's socket client against a real TestServer for chat, dismissal and account
 * takeover, and against a ScriptedServer that answers frame by frame for the wire format. Requests
 * go out through Call, while anything the server pushes is waited for with AwaitPush or
 * AwaitListening, because it arrives in its own time. One test hands raw strings straight to
 * HandleMessage, and the last uses the two plain socket classes without a game around them. xunit
 * builds the class anew for each test, so the TestServer field is never shared between tests.
 */
using Orvalin.Game.Net;

namespace Orvalin.Game.Tests;

public sealed class SocketTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void Club_chat_is_pushed_also_after_a_reconnect_and_so_is_being_fired()
    {
        using var leader = server.NewGame();
        using var member = server.NewGame();
        var club = leader.Call((net, done) => net.MakeClub("Larks", "", 0, 0, 0, done)).Read<long>("ClubID");
        member.Call((net, done) => net.JoinClub(club, done));
        // Chat and dismissal go into one list, so the final comparison also catches a wrong order
        // or a message delivered twice.
        var heard = new List<string?>();
        member.Net.RegisterClubMessageEvent(club, message => heard.Add(message.Message));
        member.Net.RegisterFiredFromClubEvent(() => heard.Add("fired"));

        Say("before");
        server.Stop();
        // Without this wait the server could be back before the client noticed, and "after" would
        // prove nothing about reconnecting. The club is not registered again, so the client has to
        // renew that by itself.
        member.AwaitPush("the drop is noticed", () => !member.Net.Ready);
        server.Start();
        Say("after");
        leader.Call((net, done) => net.FireClubMember(long.Parse(member.Net.ServerPID!), club, done));
        member.AwaitPush("the member is told", () => heard.Contains("fired"));

        Assert.Equal(["before", "after", "fired"], heard);

        // The server must list the member as a listener before the leader speaks, or the message
        // would go out with nobody to receive it.
        void Say(string text)
        {
            server.AwaitListening(member, club);
            leader.Call((net, done) => net.SendClubMessage(text, done));
            member.AwaitPush("the chat arrives", () => heard.Contains(text));
        }
    }

    [Fact]
    public void The_socket_waits_for_a_login_and_then_brings_closings_and_takeovers()
    {
        using var first = server.NewGame();
        using var second = server.NewGame();
        var takenOver = false;
        first.Net.RegisterDisconnectedEvent(_ => takenOver = true);
        first.Run(3f);
        Assert.False(first.Net.HasConnected);
        first.Call((net, done) => net.ConnectSnsID(3, "robin", done));
        // Kept now because the first device's ServerPID changes once the account is taken over, as
        // the last assertion requires.
        var account = first.Net.ServerPID;
        server.AwaitListening(first);

        // False comes first, so that the following true can only be met by a further change
        // reaching the client.
        foreach (var active in new[] { false, true })
        {
            server.Server.Active = active;
            first.AwaitPush("the client follows", () => first.Net.CheckActive(null) == active);
        }

        second.Call((net, done) => net.ConnectSnsID(3, "robin", done));
        first.AwaitPush("the old device is told", () => takenOver);
        Assert.True(first.Call((net, done) => net.GetUserInfo(done)).Succeeded);
        Assert.Equal(account, second.Net.ServerPID);
        Assert.NotEqual(account, first.Net.ServerPID);
    }

    [Fact]
    public void The_client_speaks_the_handshake_pongs_commands_and_named_events_frame_for_frame()
    {
        using var scripted = new ScriptedServer(_ => (200, """{"errno":0,"KEY":"k","PID":"7","ClientIP":""}"""))
        {
            SocketReplies = frame =>
                frame switch
                {
                    "" => ["0{}"],
                    "40" => ["40{}", "2", """42{"cmd":"CMD_REQ_PID"}""", """42{"cmd":"CMD_REQ_ALIVE"}"""],
                    """421["ask"]""" => ["""42["message",{"DataString":"hello","DataByte":[0]}]""", "431[5]"],
                    _ => [],
                },
        };
        using var game = new TestGame(new TestOptions().WithServer(scripted.Url));
        var heard = new List<string?>();
        game.Net.OnReceivedStringDataEvent += heard.Add;
        game.Net.OnReceivedByteDataEvent += _ => heard.Add("bytes");
        game.Net.RegisterClubMessageEvent(77, _ => { });
        game.Call((net, done) => net.GetUserInfo(done));
        // The heartbeat repeats a frame if this takes long enough.
        game.AwaitPush(
            "the client has introduced itself",
            () => scripted.Frames.Distinct().Count() == 6 && game.Net.Ready
        );

        // Distinct keeps first occurrences in order: 40 answers the opening, 3 the ping, and the
        // PID, device id and club 77 follow CMD_REQ_PID. The club was registered before the login,
        // so it has to be remembered until then.
        Assert.Equal(
            [
                "40",
                "3",
                """42{"cmd":"CMD_SEND_PID","content":"7"}""",
                $$"""42{"cmd":"CMD_SEND_DEVICE_ID","content":"{{game.Net.UUID}}"}""",
                """42{"cmd":"CMD_REGISTER_CLUBID","content":77}""",
                """42{"cmd":"CMD_RES_ALIVE","content":"7"}""",
            ],
            scripted.Frames.Distinct()
        );

        game.Step();
        game.Net.Emit("ask", answer => heard.Add(answer?.ToJsonString()));
        // One frame brings "hello" as an event, the other hands "[5]" to the callback of Emit. A
        // "bytes" entry would break the comparison.
        game.AwaitPush("the answers are in", () => heard.Count == 2);
        Assert.Equal(["hello", "[5]"], heard);
    }

    [Fact]
    public void Rubbish_on_the_socket_is_ignored()
    {
        using var game = new TestGame();
        game.Net.RegisterClubMessageEvent(77, _ => Assert.Fail("There was no message."));
        string[] rubbish =
        [
            "",
            "[1]",
            "{",
            """{"cmd":{}}""",
            """{"cmd":"CMD_NOTIFY_CLUBID"}""",
            """{"cmd":"CMD_NOTIFY_CLUBID","content":{"CreatedAt":7}}""",
        ];

        Array.ForEach(rubbish, game.Net.HandleMessage);
    }

    [Fact]
    public async Task The_plain_clients_send_in_order_and_close_cleanly()
    {
        var url = $"ws{server.Url[4..]}socket.io/?EIO=4";
        using var util = new WebSocketUtil(url);
        util.Create();
        util.Connect();
        util.MainMessageQueue.Add(new SendCommand("40"));
        Until(() => util.ReceiveQueue.Count == 3);
        Assert.Contains("CMD_REQ_PID", util.ReceiveQueue.Last());
        util.Close();
        util.Exit();
        Assert.True(util.IsConnectionClosed() && util.ReceiveQueue.IsEmpty);

        var failures = 0;
        var received = new List<string>();
        var wrapper = new ClientWebSocketWrapper(() => failures++);
        wrapper.OnReceived += received.Add;
        // Sending before Connect must neither throw nor count as a failure.
        wrapper.Send("""42{"cmd":"CMD_SEND_DEVICE_ID","content":"too early"}""");
        var connection = wrapper.Connect(url);
        Until(() =>
        {
            wrapper.PumpMessage();
            return received.Count > 0;
        });
        wrapper.Send("42" + Protocol.Message(Protocol.CMD_REGISER_CLUBID, 77));
        // The club is paired with null because this client has sent no PID.
        Until(() => server.Server.Listeners.Contains((null, 77)));
        wrapper.Destroy();
        // Destroy has to let the pending Connect task finish, without reporting a failure; the
        // refused connection below reports exactly one.
        await connection;
        Assert.Equal(0, failures);
        await wrapper.Connect("ws://127.0.0.1:1/");
        Assert.Equal(1, failures);

        static void Until(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(condition, 20_000));
    }
}
