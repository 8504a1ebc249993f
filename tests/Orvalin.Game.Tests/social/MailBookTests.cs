using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Social;
using Orvalin.Game.Ui;
using Orvalin.Server;

namespace Orvalin.Game.Tests;

public sealed class MailBookTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void Hearts_from_the_club_are_collected_as_far_as_there_is_room_and_the_rest_wait_in_the_mail()
    {
        using var me = TestGame.InStreet(new TestOptions { Player = p => p.Level = 40 }.WithServer(server.Url));
        var club = me.MakeClub("Larks");
        using var helper = server.NewGame();
        helper.JoinClub(club);

        // One heart comes as the answer to a request in the chat, four more as other answers.
        var asked = me.AskClubForHearts();
        Assert.Equal(0, helper.HelpWithHeart(asked.value!.ID).errno);
        for (var i = 0; i < 4; i++)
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
        var row = Assert.Single(page.trMessageEntryList.Children, child => child.IsShown).Require<MessageEntryScript>();
        Assert.Equal((MessageService.MessageGroup.ClubHeartReceived, 5), (row.messageGroup, row.messageBundle.Count));
        Assert.True(row.btnReceive.Owner.IsShown && !row.btnSend.Owner.IsShown);

        me.SetPlayer(p => p.HeartCount = 3);
        me.RunRoutine(row.DoProcess());
        me.RunUntil("two hearts are collected", () => row.messageBundle.Count == 3 && row.btnReceive.Interactable);
        Assert.Equal(Constants.MAX_HEART, me.Me.HeartCount);
        Assert.Equal(2, Collected(me));

        // Full hearts are full: nothing more is taken from the mail.
        me.RunRoutine(row.DoProcess());
        Assert.Equal(3, row.messageBundle.Count);
        Assert.Equal(2, Collected(me));

        me.Restart();
        Assert.Equal(Constants.MAX_HEART, me.Me.HeartCount);
    }

    private long Collected(TestGame me) =>
        server
            .Database.Row($"SELECT count(*) AS n FROM mail WHERE ReceiverPID = {me.Me.PID} AND Status = 4")!
            .Number("n");
}
