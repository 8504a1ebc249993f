/*
 * Exercises the mail book's rows, from a single row fading out to hearts collected from a server.
 * The two collecting tests run a player and a helper against one TestServer: HeartsInMail has the
 * helper answer a heart request, multiplies that mail in the database and returns the row that
 * bundles it. The tests then compare the player's own heart count with Collected, which asks the
 * server's table. The two must agree even after the game is killed halfway.
 */
using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.NetPacket;
using Orvalin.Game.Social;
using Orvalin.Game.Ui;
using Orvalin.Server;

namespace Orvalin.Game.Tests;

public sealed class MailBookTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_row_that_fades_out_loses_its_alpha_over_a_second_and_is_then_destroyed()
    {
        using var game = new TestGame();
        var row = new SceneObject("MessageEntry").Add<MessageEntryScript>();

        row.StartRoutine(row.Fadeout());
        game.Run(0.5f);
        // Alpha falls from 1 to 0 in one second, so half a second leaves about 0.5; the tolerance
        // allows for whole frames.
        Assert.Equal(0.5f, row.Owner.Require<CanvasGroup>().Alpha, 0.05f);
        Assert.False(row.remove);
        // Together with the first run this makes 1.1 seconds, just past the end of the fade.
        game.Run(0.6f);

        Assert.True(row.remove);
        Assert.False(row.Owner.IsAlive());
    }

    [Fact]
    public void Hearts_from_the_club_are_collected_as_far_as_there_is_room_and_the_rest_wait_in_the_mail()
    {
        using var me = TestGame.InStreet(new TestOptions { Player = p => p.Level = 40 }.WithServer(server.Url));
        using var helper = server.NewGame();
        var row = HeartsInMail(me, helper, 5);
        Assert.Equal((MessageService.MessageGroup.ClubHeartReceived, 5), (row.messageGroup, row.messageBundle.Count));
        Assert.True(row.btnReceive.Owner.IsShown && !row.btnSend.Owner.IsShown);
        // Five mails share one row: the sender's name comes from the club's member list, and the
        // other four are given as a number.
        Assert.Equal("Ben and 4 more sent you a heart", row.txtDesc.Text);
        // Senders the club's list does not know are the club, and those the friends list does not know are a friend;
        // Korean joins the honorific to them.
        me.Clubs.myClubMemberDic = null;
        // Setup changes the row's group, so the group is kept here and put back after the loop,
        // before the row is processed.
        var club = row.messageGroup;
        foreach (
            var (group, language, text) in new[]
            {
                (club, "KO", "클럽 멤버님이 하트를 보냈어요"),
                (club, "EN", "Your club sent you a heart"),
                (MessageService.MessageGroup.HeartRecieved, "KO", "친구 외 4명님이 하트를 보냈어요"),
                (MessageService.MessageGroup.HeartRecieved, "EN", "A friend and 4 more sent you a heart"),
            }
        )
        {
            me.ChooseLanguage(language);
            row.Setup(group, row.messageBundle);
            Assert.Equal(text, row.txtDesc.Text);
        }
        row.Setup(club, row.messageBundle);

        // Starting from 3, only two of the five hearts fit under the maximum of 5, so three stay
        // in the bundle.
        me.SetPlayer(p => p.HeartCount = 3);
        me.RunRoutine(row.DoProcess());
        me.RunUntil("two hearts are collected", () => row.messageBundle.Count == 3 && row.btnReceive.Interactable);
        Assert.Equal(Constants.MAX_HEART, me.Me.HeartCount);
        Assert.Equal(2, Collected(me));

        // Full hearts are full: nothing more is taken from the mail.
        me.RunRoutine(row.DoProcess());
        Assert.Equal(3, row.messageBundle.Count);
        Assert.Equal(2, Collected(me));

        // The count has to come back from the save, not just stand in memory.
        me.Restart();
        Assert.Equal(Constants.MAX_HEART, me.Me.HeartCount);
    }

    [Fact]
    public void A_game_that_dies_while_hearts_are_collected_has_each_heart_the_server_collected_once()
    {
        using var me = TestGame.InStreet(new TestOptions { Player = p => p.Level = 40 }.WithServer(server.Url));
        using var helper = server.NewGame();
        var row = HeartsInMail(me, helper, 3);
        // An empty heart count makes every heart owned later comparable with the collected mails.
        // With the fill time 29 minutes ahead, no timed heart should slip into that comparison.
        me.SetPlayer(p =>
        {
            p.HeartCount = 0;
            p.HeartFillTime = me.Player.GetServerUtcNow().AddMinutes(29);
        });

        // Process only starts the work, unlike running DoProcess to its end, so the kill below can
        // fall in the middle of it.
        row.Process();
        me.RunUntil("a heart is collected", () => Collected(me) > 0);
        me.Restart(killed: true);
        me.ToStreet();
        // Straight after the kill the server may have collected a heart the player does not have
        // yet, but the player must never have more than were collected.
        Assert.True(me.Me.HeartCount <= Collected(me));
        // Zero sends no new hearts and only opens the mail book; once it has refreshed, the counts
        // must be equal and nothing may be left pending.
        HeartsInMail(me, helper, 0);

        Assert.Equal(Collected(me), me.Me.HeartCount);
        Assert.Empty(me.Me.CollectingMailList);
        // A second kill shows that the settled count was saved and that the same hearts are not
        // granted again.
        me.Restart(killed: true);
        Assert.Equal(Collected(me), me.Me.HeartCount);
    }

    /// <summary>
    /// Has the helper answer a heart request of the player's in their club, and copies that heart until the mail holds
    /// this many; then opens the mail book and answers its one row.
    /// </summary>
    private MessageEntryScript HeartsInMail(TestGame me, TestGame helper, int hearts)
    {
        if (hearts > 0)
        {
            var club = me.MakeClub("Larks");
            helper.JoinClub(club);
            var asked = me.AskClubForHearts();
            Assert.Equal(0, helper.HelpWithHeart(asked.value!.ID).errno);
            // The helper's game acted last, so the player's world is made current before the
            // player's services are used.
            me.World.MakeCurrent();
            me.Clubs.UpdateMyClubMemberDic([new ClubMemberView { PID = helper.Me.PID, Name = "Ben" }]);
        }
        // The loop starts at 1 because the helper's own heart is the first: for 3 hearts it adds
        // two copies. LIMIT 1 makes each pass add one row instead of doubling what is there.
        for (var i = 1; i < hearts; i++)
            server.Database.Run(
                $"""
                INSERT INTO mail (SenderPID, ReceiverPID, MessageType, Status, ClubMessageID, UpdatedAt, CreatedAt)
                SELECT SenderPID, ReceiverPID, MessageType, Status, ClubMessageID, UpdatedAt, CreatedAt FROM mail
                WHERE ReceiverPID = {me.Me.PID} LIMIT 1
                """
            );

        me.World.MakeCurrent();
        var page = PopupService.Instance.uiMailBook;
        page.Owner.SetActive(true);
        me.RunRoutine(page.Refresh());
        // With no hearts there is no row to return, so callers that pass 0 must ignore the result.
        return hearts > 0
            ? Assert.Single(page.trMessageEntryList.Children, child => child.IsShown).Require<MessageEntryScript>()
            : null!;
    }

    /// <summary>
    /// Counts the player's mails with status 4 in the server's table, independently of what the
    /// game believes it has collected.
    /// </summary>
    private long Collected(TestGame me) =>
        server
            .Database.Row($"SELECT count(*) AS n FROM mail WHERE ReceiverPID = {me.Me.PID} AND Status = 4")!
            .Number("n");
}
