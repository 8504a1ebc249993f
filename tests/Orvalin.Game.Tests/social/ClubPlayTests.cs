/*
 * Tests what club members do to each other through the server, with two games and no popups: chat,
 * heart requests, help and firing. One game acts, and the other listens for pushes and waits with
 * AwaitPush before its state is checked. Listening starts after the join, since the tests count or
 * await what arrives from then on.
 */
using Orvalin.Game.Model;
using Orvalin.Game.Net;
using Orvalin.Game.NetPacket;
using Orvalin.Game.Social;

namespace Orvalin.Game.Tests;

public sealed class ClubPlayTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_chat_line_and_a_heart_request_reach_the_other_member_at_once_and_a_help_pays_once()
    {
        using var a = server.NewGame();
        using var b = server.NewGame();
        var club = a.MakeClub("Larks");
        Assert.Equal(0, b.JoinClub(club).errno);
        Assert.Equal(club, b.Clubs.myClub!.ID);
        b.ListenToClub(server);

        a.Say("<b>hello</b>");
        // Heard counts the pushes since b began to listen: the line, the request and the help
        // bring it to 1, 2 and 3. The waits compare for equality, so a push too many would fail
        // them.
        b.AwaitPush("the line is pushed", () => b.Heard.Count == 1);
        var asked = a.AskClubForHearts();
        b.AwaitPush("the request is pushed", () => b.Heard.Count == 2);

        Assert.Equal(0, asked.errno);
        // The clock moves on between the request and this line, hence the tolerance of two
        // seconds.
        Assert.Equal(
            a.Player.GetServerUtcNow() + ClubService.HEART_REQUEST_CHAT_DISABLE_DURATION,
            a.Me.HeartRequestChatAvailableTime,
            TimeSpan.FromSeconds(2)
        );
        var chat = b.ReadChat();
        Assert.Contains(chat, line => line is { MessageType: 0, Message: "<b>hello</b>" });
        var request = Assert.Single(chat, line => line.MessageType == 1);
        Assert.Equal(asked.value!.ID, request.ID);

        Assert.Equal(0, b.HelpWithHeart(request.ID).errno);
        // The second help is refused with an error code. The heart count of 1 and the single mail
        // on either side show that it had no effect.
        Assert.True(b.HelpWithHeart(request.ID).Is(NetService.ErrorCode.ClubIAlreadySendHeart));
        b.AwaitPush("the help is pushed", () => b.Heard.Count == 3);
        Assert.Equal(1, b.ReadChat().Single(line => line.ID == request.ID).ReceivedHeartNumber);

        Assert.Equal(0, a.FetchMail().errno);
        Assert.Single(a.Mail.GetMessageListByGroup(MessageService.MessageGroup.ClubHeartReceived)!);
        Assert.Equal(0, b.FetchMail().errno);
        Assert.Single(b.Mail.GetMessageListByGroup(MessageService.MessageGroup.ClubHeartSent)!);
    }

    [Fact]
    public void A_fired_member_leaves_locally_at_once_and_the_leaders_member_list_is_merged()
    {
        using var a = server.NewGame();
        using var b = server.NewGame();
        var club = a.MakeClub("Wrens");
        b.JoinClub(club);
        b.ListenToClub(server);
        var members = new NetResult<List<ClubMemberView>>();
        a.RunRoutine(a.Clubs.GetClubMemberList(club, members));
        Assert.Equal(2, a.Clubs.myClubMemberDic!.Count);

        var fired = new NetResult();
        a.RunRoutine(a.Clubs.PurgeClubMember(b.Me.PID, club, fired));
        // b fetches nothing here and learns of the firing from the push alone, which is why it had
        // to listen beforehand.
        b.AwaitPush("the member is told", () => !b.Clubs.IsJoiningClub());

        Assert.Equal(0, fired.errno);
        Assert.Null(b.Clubs.myClub);
        a.RunRoutine(a.Clubs.GetClubMemberList(club, members));
        Assert.Single(members.value!);
        // The fetched list is down to one member, but the dictionary still has two: a fetch merges
        // into it and does not remove those who are gone, so its count is not the club's size.
        Assert.Equal(2, a.Clubs.myClubMemberDic.Count);
    }
}
