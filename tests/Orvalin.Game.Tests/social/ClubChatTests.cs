/*
 * Plays the club chat with one or two members on a shared test server: helping with hearts,
 * opening golden tickets, refused and unreadable lines, and what becomes of the chat when a member
 * leaves or closes it midway. Ordinary actions go through the popup's controls, while Post and
 * Ticket write rows straight into the server's database to set up what a player could not easily
 * produce. The tests watch both sides, the rows and coins in the game and the records on the
 * server, and some kill and restart the game to prove that coins were really kept.
 */
using System.Globalization;
using Orvalin.Game.Net;
using Orvalin.Game.NetPacket;
using Orvalin.Game.Social;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tests;

public sealed class ClubChatTests : IDisposable
{
    /// <summary>
    /// Rows written directly into the database carry the starting time of the test world, so their
    /// age fits the clock the games begin with.
    /// </summary>
    private static readonly DateTime Now = WorldOptions.DefaultStartDate;
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_help_from_a_row_pays_three_coins_once_and_the_coins_outlast_a_kill()
    {
        using var a = TestGame.ClubPlayerOn(server, name: "Ann");
        var club = a.MakeClub("Larks");
        using var b = TestGame.ClubPlayerOn(server, name: "Ben");
        b.JoinClub(club);

        var mine = a.OpenClubPopup();
        a.Click(mine.btnRequestHeart.Owner);
        a.RunUntil("the request is shown", () => HeartRow(a, mine) is not null);
        a.Step(2);
        Assert.False(mine.btnRequestHeart.Interactable);
        Assert.Matches(@"\d", mine.txtBtnRequestHeart.Text);
        // A reader's own lines stand on the right and those of others on the left, so the one who
        // asked is checked by btnHelpRight and the helper by btnHelpLeft.
        Assert.False(HeartRow(a, mine)!.btnHelpRight.Owner.IsShown);

        var theirs = b.OpenClubPopup();
        var row = HeartRow(b, theirs)!;
        Assert.True(row.btnHelpLeft.Interactable);
        Assert.Equal("0 / 5", row.txtHeartReceivedLeft.Text);
        b.Click(row.btnHelpLeft.Owner);
        b.RunUntil("the help is paid", () => b.Me.CoinCount == ClubService.HELP_REWARD_COIN);
        // The coins arrive before the page does. The row is looked up again each time because the
        // refresh may hand the request to another row.
        b.RunUntil(
            "the page is refreshed",
            () => !theirs.chatLocked && HeartRow(b, theirs)!.txtHeartReceivedLeft.Text == "1 / 5"
        );
        Assert.False(HeartRow(b, theirs)!.btnHelpLeft.Interactable);

        // A kill leaves no time for a late save, so the coins must already have been kept when
        // they were paid.
        b.Restart(killed: true);
        Assert.Equal(ClubService.HELP_REWARD_COIN, b.Me.CoinCount);
    }

    [Fact]
    public void A_golden_ticket_pays_its_coins_once_and_a_reused_row_offers_the_next_ticket_again()
    {
        using var a = TestGame.ClubPlayerOn(server, name: "Ann");
        var club = a.MakeClub("Larks");
        var first = Ticket(club, a.Me.PID);
        var popup = a.OpenClubPopup();
        var row = a.ChatRows(popup).Single(line => line.clubMessage!.ID == first);
        Assert.True(row.btnReward.Owner.IsShown && row.btnReward.Interactable);
        Assert.Equal("Ann bought a Gold Ticket!", row.txtBuyer.Text);

        a.Click(row.btnReward.Owner);
        a.RunUntil("the gift is paid", () => a.Me.CoinCount == ClubService.TICKET_REWARD_COIN);
        // Leaves time for a second payment, which would show in the coins.
        a.Run(2f);
        Assert.Equal((ClubService.TICKET_REWARD_COIN, false), (a.Me.CoinCount, row.btnReward.Owner.IsShown));

        var second = Ticket(club, a.Me.PID);
        // Hands a new ticket to the very row whose button the first gift has hidden, as happens
        // when the list reuses its rows.
        var message = new ClubMessage
        {
            ID = second,
            SenderPID = a.Me.PID,
            MessageType = 9,
            Message = """{"Name":"Ann"}""",
        };
        // The popup counts the rows still being set up, and Setup counts itself off when it is
        // done. Called by hand, it needs the 1 put there first, or the wait below would end before
        // the row is ready.
        popup.countSetupChatMessages = 1;
        popup.StartRoutine(row.Setup(message));
        a.RunUntil("the row is set up", () => popup.countSetupChatMessages == 0);
        Assert.True(row.btnReward.Owner.IsShown && row.btnReward.Interactable);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Coins_of_the_chat_are_paid_when_the_server_agrees_though_the_popup_closes_before_the_page_is_back(
        bool helping
    )
    {
        using var a = TestGame.ClubPlayerOn(server, name: "Ann");
        var club = a.MakeClub("Larks");
        using var b = TestGame.ClubPlayerOn(server, name: "Ben");
        b.JoinClub(club);
        // The request is written as Ann's, so that Ben, who opens the chat, may help with it. It
        // runs for six hours and so is still open when he clicks.
        var request = server.Database.Row(
            $"INSERT INTO club_messages (SenderPID, ClubID, Message, MessageType, ExpiredTime, UpdatedAt, CreatedAt) VALUES ({a.Me.PID}, {club}, '', 1, {Now.AddHours(6)}, {Now}, {Now}) RETURNING ID"
        )!["ID"]!.GetValue<long>();
        var ticket = Ticket(club, b.Me.PID);

        var popup = b.OpenClubPopup();
        var row = b.ChatRows(popup).Single(line => line.clubMessage!.ID == (helping ? request : ticket));
        b.Click((helping ? row.btnHelpLeft : row.btnReward).Owner);
        // Waits for the server's record only, a mail for the help or status 1 for the ticket, so
        // that the popup closes as early as possible after the server has agreed.
        b.RunUntil(
            "the server has agreed",
            () =>
                helping
                    ? server.Database.Any($"SELECT 1 FROM mail WHERE ClubMessageID = {request}")
                    : server.Database.Any($"SELECT 1 FROM golden_bells WHERE MessageID = {ticket} AND Status = 1")
        );
        popup.Close();
        b.AwaitNoPopup();
        b.Run(1f);

        var coins = helping ? ClubService.HELP_REWARD_COIN : ClubService.TICKET_REWARD_COIN;
        // Nothing may depend on the closed popup: the coins have to arrive without it and still be
        // there after the kill.
        Assert.Equal(coins, b.Me.CoinCount);
        b.Restart(killed: true);
        Assert.Equal(coins, b.Me.CoinCount);
    }

    [Fact]
    public void A_line_past_the_servers_limit_is_dropped_without_a_word_but_logged_and_the_chat_goes_on()
    {
        using var a = TestGame.ClubPlayerOn(server, name: "Ann");
        a.MakeClub("Larks");
        // Ten lines in a row are within the server's limit and return errno 0; the next one is
        // refused.
        for (var line = 0; line < 10; line++)
            Assert.Equal(0, a.Say($"line {line}").errno);
        var popup = a.OpenClubPopup();
        var shown = a.ChatRows(popup).Select(row => row.clubMessage!.ID).ToList();

        a.RunRoutine(popup.SendChatMessage("one too many"));
        a.AwaitPopupsAtRest();

        Assert.False(server.Database.Any($"SELECT 1 FROM club_messages WHERE Message = 'one too many'"));
        // The refusal must leave no trace on the screen: no error popup, no loading overlay, no
        // locked chat and the same rows as before. Only the log tells of it.
        Assert.Null(SceneObject.FindShown<CommonNetworkErrorPopupScript>());
        Assert.False(SceneObject.FindShown<ServerLoadingPopupScript>()?.IsLoading ?? false);
        Assert.False(popup.chatLocked);
        Assert.Equal(shown, a.ChatRows(popup).Select(row => row.clubMessage!.ID));
        Assert.True(a.HasLogged("The server refused a chat line in the club's chat (errno -5101)"));
    }

    [Fact]
    public void Rows_that_cannot_read_their_message_stay_empty_and_the_page_still_completes()
    {
        using var a = TestGame.ClubPlayerOn(server);
        var club = a.MakeClub("Larks");
        // Covers a text that is no JSON, JSON cut short, an event nobody knows and an unknown
        // type. The plain line comes last, so seeing it proves that the page went on past the
        // others.
        Post(club, a.Me.PID, 10, "not json");
        Post(club, a.Me.PID, 9, "[1, 2");
        Post(club, a.Me.PID, 10, """{"Event":"DANCE","Name":"Ann"}""");
        Post(club, a.Me.PID, 42, "what is this");
        Post(club, a.Me.PID, 0, "end");

        var popup = a.OpenClubPopup();
        var rows = a.ChatRows(popup);
        Assert.Equal("end", rows[^1].txtMessageRight.Text);
        Assert.All(
            rows.Where(row =>
                row.clubMessage!.Message is "not json" or "[1, 2" or "what is this"
                || row.clubMessage.Message!.Contains("DANCE")
            ),
            row =>
            {
                Assert.False(row.goBubble.IsActive || row.goBubbleHeart.IsActive || row.goBubbleTicket.IsActive);
                Assert.False(
                    row.imgJoinOrLeave.Owner.IsActive || row.goProfileLeft.IsActive || row.goProfileRight.IsActive
                );
                // An empty row falls back to the neutral height, so it does not keep the size of
                // an earlier message.
                Assert.Equal(row.heightEntryNeutral, row.rectTEntry.Size.Y);
            }
        );
    }

    [Fact]
    public void Leaving_the_chat_mid_load_lets_go_of_its_lock_and_overlay_and_a_vanished_message_rebuilds_the_page()
    {
        using var b = TestGame.ClubPlayerOn(server);
        var club = b.MakeClub("Larks");
        using var a = TestGame.ClubPlayerOn(server);
        a.JoinClub(club);
        // Posted as the reader, so that the other member may still say a line of their own.
        foreach (var i in Enumerable.Range(0, 60))
            Post(club, a.Me.PID, 0, $"{i}");
        var popup = a.OpenClubPopup();

        popup.StartChatRoutine(popup.LoadPrevChatPage());
        // A single step starts the load without letting it finish, so the lock and the overlay are
        // both held when the member is removed.
        a.Step();
        Assert.True(popup.chatLocked && Loading(a));
        var fired = new Game.Model.NetResult();
        // The club's founder removes the reader while the reader's load is still open.
        b.RunRoutine(b.Clubs.PurgeClubMember(a.Me.PID, club, fired));
        a.RunUntil("the member is told", () => popup.goContentJoinClub.IsActive);
        Assert.False(popup.chatLocked);
        a.AwaitClubPopupReady(popup);
        Assert.False(Loading(a));

        a.JoinClub(club);
        popup.SetStateJoined();
        a.AwaitClubPopupReady(popup);
        // Deletes the oldest line on the reader's page behind the game's back. The push for the
        // line "60" then makes the chat fetch, and the page must come out without the deleted
        // line.
        server.Database.Run($"DELETE FROM club_messages WHERE ID = {a.ChatRows(popup)[0].clubMessage!.ID}");
        b.Say("60");
        a.RunUntil(
            "the push is shown",
            () => a.ChatRows(popup).LastOrDefault()?.clubMessage!.Message == "60" && !popup.chatLocked
        );
        // A page holds 50 lines, so it must match the last 50 ids that the database still has for
        // the club.
        var newest = server.Database.Column<long>($"SELECT ID FROM club_messages WHERE ClubID = {club} ORDER BY ID")[
            ^50..
        ];
        Assert.Equal(newest, a.ChatRows(popup).Select(row => row.clubMessage!.ID));
    }

    [Theory]
    [InlineData("KO", "yyyy. M. d. HH:mm")]
    [InlineData("EN", "MM/dd/yyyy HH:mm")]
    public void A_message_shows_when_it_was_sent_in_the_order_of_the_language(string language, string pattern)
    {
        using var a = TestGame.ClubPlayerOn(server);
        var club = a.MakeClub("Larks");
        Post(club, a.Me.PID, 0, "hello");
        a.ChooseLanguage(language);

        var row = a.ChatRows(a.OpenClubPopup()).Single(line => line.clubMessage!.Message == "hello");
        // The stored time is in UTC but the row shows local time, so the expected text depends on
        // the machine's time zone. The invariant culture keeps the separators of the pattern as
        // written.
        var sent = DateTime.SpecifyKind(Now, DateTimeKind.Utc).ToLocalTime();
        Assert.Equal(sent.ToString(pattern, CultureInfo.InvariantCulture), row.txtTimeRight.Text);
    }

    [Fact]
    public void A_member_list_whose_club_went_while_it_waited_takes_its_overlay_down()
    {
        using var a = TestGame.ClubPlayerOn(server);
        a.MakeClub("Larks");
        var popup = a.OpenClubPopup();
        a.Click(popup.btnTabOffMyClub.Owner);
        Assert.True(Loading(a));
        // Takes the club away while the member list is still being fetched. The waiting routine
        // has to notice this and still release the overlay and the input.
        a.Clubs.myClub = null;
        a.Run(0.5f);
        Assert.False(Loading(a));
        Assert.True(popup.cvsGrp.Interactable);
    }

    private static bool Loading(TestGame game) =>
        PopupService.Instance.popupCommonServerLoading.Require<ServerLoadingPopupScript>().IsLoading;

    /// <summary>
    /// Returns the newest heart request, type 1, or null while none is shown. Tests call it again
    /// after a refresh rather than keep the row.
    /// </summary>
    private static ChatMessageEntryScript? HeartRow(TestGame game, ClubPopupScript popup) =>
        game.ChatRows(popup).LastOrDefault(row => row.clubMessage!.MessageType == 1);

    /// <summary>
    /// Goes past the server's own handling of messages, which lets a test post broken texts and
    /// more lines than a member may say. The open chat learns of such a line only with its next
    /// fetch.
    /// </summary>
    private long Post(long club, long sender, short type, string text) =>
        server.Database.Row(
            $"INSERT INTO club_messages (SenderPID, ClubID, Message, MessageType, UpdatedAt, CreatedAt) VALUES ({sender}, {club}, {text}, {type}, {Now}, {Now}) RETURNING ID"
        )!["ID"]!.GetValue<long>();

    /// <summary>
    /// The message comes first because the golden_bells row refers to its ID. The receiver is also
    /// entered as sender, while the buyer shown on the row is the Ann of the JSON text.
    /// </summary>
    private long Ticket(long club, long receiver)
    {
        var id = Post(club, receiver, 9, """{"Name":"Ann"}""");
        server.Database.Run(
            $"INSERT INTO golden_bells (MessageID, ReceivePID, UpdatedAt, CreatedAt) VALUES ({id}, {receiver}, {Now}, {Now})"
        );
        return id;
    }
}
