/*
 * Speaks the chat socket's text frames by hand against a running server. Listen makes the
 * handshake, names a player, device and club, and returns once the server lists the registration;
 * the tests then act over HTTP and read what is pushed. Next passes over pings, while Receive
 * returns whatever comes. Reads, sends and waits share one time limit, so a frame that never
 * arrives ends the test instead of hanging it.
 */
using System.Net.WebSockets;
using System.Text;

namespace Orvalin.Server.Tests;

public sealed class SocketTests : ServerTest
{
    /// <summary>
    /// The test class is built anew for each test, so the 30 seconds cover a whole test and not a
    /// single read.
    /// </summary>
    private readonly CancellationToken patience = new CancellationTokenSource(TimeSpan.FromSeconds(30)).Token;

    [Fact]
    public async Task Chat_reaches_registered_members_and_nobody_else()
    {
        var (club, members) = await Club(2);
        using var member = await Listen(members[1].Device, members[1].Pid, club);
        // Gives the member's PID with a device that did not log in as that member. Listen still
        // returns, so the server lists this socket too, and only the pushes can tell the two
        // apart.
        using var impostor = await Listen((await Login("impostor")).Device, members[1].Pid, club);

        await members[0].Post("club_message", new { Message = "hello" });
        Assert.Matches("""^42\{"cmd":"CMD_NOTIFY_CLUBID","content":\{.*"Message":"hello",""", await Next(member));

        // The member is removed and then joins again over HTTP with the socket left open; the
        // check below shows that joining pushes nothing to it.
        await members[0].Get($"fire_club?FirePID={members[1].Pid}&FireClubID={club}");
        Assert.Contains("CMD_NOTIFY_FIRED_FROM_CLUB", await Next(member));
        (await members[1].Get($"join_club?ClubID={club}")).Ok();

        // Frames keep their order, so this being next shows that nothing else was sent.
        Server.Active = false;
        // For the impostor this is the first frame since its handshake other than pings, so
        // neither the chat line nor the dismissal reached it.
        foreach (var socket in new[] { member, impostor })
            Assert.Equal("""42{"cmd":"CMD_REQ_ALIVE","isActive":false}""", await Next(socket));
    }

    [Fact]
    public async Task Lines_posted_at_once_by_many_members_are_pushed_in_the_order_the_chat_keeps_them()
    {
        // Ten lines each, which is as many as one member may post in ten seconds.
        const int Posters = 20,
            Lines = 10;
        // One more than the posters: the leader, members[0], only listens, and the other 20 write.
        var (club, members) = await Club(Posters + 1);
        using var member = await Listen(members[0].Device, members[0].Pid, club);

        await Task.WhenAll(
            members[1..]
                .Select(poster =>
                    Task.Run(async () =>
                    {
                        // Each member waits for an answer before the next line, so lines race
                        // between members but not within one.
                        for (var line = 0; line < Lines; line++)
                            (await poster.Post("club_message", new { Message = $"line {line}" })).Ok();
                    })
                )
        );

        List<long> pushed = [];
        // Waits for all 200 lines; a lost one shows as a cancelled read when the time runs out,
        // not as a failed assertion.
        while (pushed.Count < Posters * Lines)
        {
            var frame = await Next(member);
            if (frame.Contains("CMD_NOTIFY_CLUBID") && frame.Contains("\"Message\":\"line "))
                pushed.Add((long)JsonNode.Parse(frame[2..])!["content"]!["ID"]!);
        }
        Assert.Equal(pushed.Order(), pushed);
        // The check of order alone would let a line pushed twice through, since 5, 5 is already
        // sorted.
        Assert.Equal(pushed.Count, pushed.Distinct().Count());
    }

    [Fact]
    public async Task The_old_device_hears_of_a_takeover_but_not_the_new_ones_id()
    {
        var first = await (await Login("first")).Link("robin");
        using var socket = await Listen(first.Device, first.Pid, club: 1);
        // Receive and not Next, which would swallow the very ping looked for. ServerTest sets the
        // interval to 100 milliseconds.
        Assert.Equal("2", await Receive(socket));

        await (await Login("second")).Link("robin");

        var notice = await Next(socket);
        Assert.Contains("CMD_NOTIFY_DISCONNECTED", notice);
        Assert.DoesNotContain("second", notice);
    }

    /// <summary>Only a heartbeat, whole and alone, is passed over; anything more is read in full.</summary>
    [Theory]
    [InlineData("""42{"cmd":"CMD_SEND_PID","content":"7"}""", true)]
    [InlineData("""42{"content":{"pid":[7]},"cmd":"CMD_SEND_PID"}""", true)]
    [InlineData("""42{"cmd":"CMD_SEND_DEVICE_ID","content":"7"}""", false)]
    [InlineData("""42{"cmd":"CMD_SEND_PID","cmd":"CMD_REGISTER_CLUBID","content":5}""", false)]
    [InlineData("""42{"cmd":7}""", false)]
    [InlineData("""42{"cmd":"CMD_SEND_PID""", false)]
    [InlineData("""42{"cmd":"CMD_SEND_PID"}{}""", false)]
    [InlineData("""42["CMD_SEND_PID"]""", false)]
    [InlineData("""40{"cmd":"CMD_SEND_PID"}""", false)]
    [InlineData("3", false)]
    public void A_heartbeat_is_told_apart_from_a_command_without_reading_it_into_text(string frame, bool heartbeat) =>
        Assert.Equal(heartbeat, SocketPeer.IsSignOfLife(Encoding.UTF8.GetBytes(frame)));

    private async Task<ClientWebSocket> Listen(string device, long pid, long club)
    {
        var socket = new ClientWebSocket();
        await socket.ConnectAsync(
            new Uri($"ws{Server.Url[4..]}socket.io/?EIO=4&transport=websocket"),
            Player.Http,
            patience
        );
        Assert.StartsWith("0{", await Next(socket));
        await Send("40");
        Assert.StartsWith("40{", await Next(socket));
        Assert.Contains("CMD_REQ_PID", await Next(socket));

        // The connection must outlive these malformed frames, or the registration that follows
        // would never be listed.
        foreach (var nonsense in new[] { "", "42", "42[1]", """42{"cmd":"CMD_REGISTER_CLUBID","content":{}}""" })
            await Send(nonsense);
        await Send($$"""42{"cmd":"CMD_SEND_PID","content":"{{pid}}"}""");
        await Send($$"""42{"cmd":"CMD_SEND_DEVICE_ID","content":"{{device}}"}""");
        await Send($$"""42{"cmd":"CMD_REGISTER_CLUBID","content":{{club}}}""");
        // The registration is not answered with a frame, so the server's own list is polled.
        // Returning sooner would let a test post a line before this socket is registered.
        while (!Server.Listeners.Contains((device, club)))
            await Task.Delay(2, patience);
        return socket;

        Task Send(string frame) =>
            socket.SendAsync(Encoding.UTF8.GetBytes(frame), WebSocketMessageType.Text, true, patience);
    }

    /// <summary>The next frame that is not a ping.</summary>
    private async Task<string> Next(WebSocket socket) =>
        await Receive(socket) is not "2" and var frame ? frame : await Next(socket);

    /// <summary>
    /// Makes a single read, so a frame must fit in 4096 bytes to come back whole.
    /// </summary>
    private async Task<string> Receive(WebSocket socket)
    {
        var buffer = new byte[4096];
        return Encoding.UTF8.GetString(buffer, 0, (await socket.ReceiveAsync(buffer, patience)).Count);
    }
}
