/*
 * Plays the club popup through one or more games on one test server: making, finding and joining a
 * club, its chat, its rankings and the errors on the way. One player's change reaches another
 * through the server, so the tests wait for a condition before they check it. Post puts messages
 * straight into the database, while Shown and RankRows read back what the popup displays.
 */
using Orvalin.Game.Social;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tests;

public sealed class ClubPopupTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_club_made_for_all_the_coins_is_found_and_joined_and_its_maker_sees_the_newcomer_at_once()
    {
        // The coins are exactly the price, so a balance of 0 after the club is made proves that
        // the whole price was taken, and just once.
        using var a = TestGame.ClubPlayerOn(server, coins: ClubService.CLUB_MAKE_COST, name: "Ann");
        var popup = a.OpenClubPopup();
        Assert.True(popup.goContentJoinClub.IsActive);
        Assert.False(popup.goTabOffChat.IsActive || popup.goTabOnChat.IsActive);

        // This form must be turned down: after a second there is still no club, and no coins have
        // been spent.
        a.FillClubForm(popup, "La");
        a.Click(popup.btnMakeClub.Owner);
        a.Run(1);
        Assert.False(a.Clubs.IsJoiningClub());
        Assert.Equal(ClubService.CLUB_MAKE_COST, a.Me.CoinCount);

        a.MakeClubInPopup(popup, "Larks", "Early birds");
        Assert.Equal(0, a.Me.CoinCount);
        Assert.True(popup.goContentChat.IsActive);
        Assert.False(popup.goTabOffMakeClub.IsActive || popup.goTabOffJoinClub.IsActive);
        Assert.Equal("Larks", popup.txtMyClubName.Text);

        using var b = TestGame.ClubPlayerOn(server, name: "Ben");
        var other = b.OpenClubPopup();
        // The search ignores case and accepts part of a name, so "lark" finds "Larks".
        var found = Assert.Single(b.SearchClubs(other, "lark"));
        Assert.Equal("Larks", found.txtName.Text);
        Assert.True(found.btnJoin.Owner.IsShown);
        Assert.False(found.txtScoreTag.Owner.Parent!.IsShown);
        b.JoinFoundClub(other, found);
        Assert.True(other.goContentChat.IsActive);

        // The wait allows 10 seconds although 5 is the limit, so a notice that comes late, say
        // after 7, fails with its time in the message and not as a bare timeout.
        var waited = a.RunUntil(
            "the newcomer is announced",
            () => a.ChatRows(popup).Exists(row => row.txtJoinOrLeaveMessage.Text.Contains("Ben")),
            timeoutSeconds: 10
        );
        Assert.True(waited < 5, $"The notice took {waited} s.");
    }

    [Fact]
    public void The_chat_shows_the_newest_fifty_and_pages_back_by_dragging_past_the_top()
    {
        using var a = TestGame.ClubPlayerOn(server);
        var club = a.MakeClub("Larks");
        Post(club, a.Me.PID, Enumerable.Range(0, 120).Select(i => $"{i}"));

        var popup = a.OpenClubPopup();
        // Of the messages 0 to 119 the newest fifty are 70 to 119. The page before it is 21 to 70,
        // again fifty, because neighbouring pages share one message; that leaves 0 to 21 for the
        // oldest page.
        Assert.Equal((70, 119), Shown(a, popup));
        a.WheelChat(popup, 80);
        Assert.Equal((21, 70), Shown(a, popup));
        a.DragChat(popup, towardOlder: true);
        Assert.Equal((0, 21), Shown(a, popup));
        // There is nothing older than message 0, so another drag leaves the page as it is.
        a.DragChat(popup, towardOlder: true);
        Assert.Equal((0, 21), Shown(a, popup));
        a.DragChat(popup, towardOlder: false);
        Assert.Equal((21, 70), Shown(a, popup));
        // The popup now stands on the middle page, with 70 to 119 still to come.
        Assert.False(popup.IsLastPage());
    }

    // The error of a failed call takes the popup that waited for it along when it closes.
    [Fact]
    public void A_taken_name_is_refused_for_no_coins_and_the_error_closes_the_club_popup_with_it()
    {
        using var a = TestGame.ClubPlayerOn(server);
        a.MakeClub("Larks");
        // b can pay the full price, so the refusal is due to the name alone, and the unchanged
        // balance at the end shows that nothing was charged.
        using var b = TestGame.ClubPlayerOn(server, coins: ClubService.CLUB_MAKE_COST);
        var popup = b.OpenClubPopup();
        b.FillClubForm(popup, "Larks", "Early birds");
        b.Click(popup.btnMakeClub.Owner);

        var error = b.AwaitPopup<Game.Net.CommonNetworkErrorPopupScript>();
        Assert.Equal(LanguageService.Instance.Get("ui.tip.club.clubnamealreadyexists"), error.txtMessage.Text);
        error.Close();
        b.AwaitNoPopup();
        Assert.Equal(ClubService.CLUB_MAKE_COST, b.Me.CoinCount);
        Assert.False(b.Clubs.IsJoiningClub());
    }

    [Fact]
    public void The_rankings_are_labelled_and_fetched_once_and_an_error_over_them_closes_the_club_popup()
    {
        using var a = TestGame.ClubPlayerOn(server);
        a.MakeClub("Larks");
        using var b = TestGame.ClubPlayerOn(server);
        b.MakeClub("Wrens");
        using var me = TestGame.ClubPlayerOn(server);
        var popup = me.OpenClubPopup();
        me.Click(popup.btnTabOffRank.Owner);
        me.AwaitClubPopupReady(popup);
        Assert.Equal(LanguageService.Instance.Get("ui.button.searchclub"), popup.txtSearchBtnRank.Text);
        Assert.Equal(["1", "2"], RankRows(popup).Select(row => row.txtRank.Text));
        // The world ranking is the one on show, so its own button is disabled.
        Assert.False(popup.btnWorldRankOfClub.Interactable);

        // The domestic list is fetched afresh, and fails without the server.
        server.Stop();
        me.Click(popup.btnDomesticRankOfClub.Owner);
        me.AwaitPopup<Game.Net.CommonNetworkErrorPopupScript>().Close();
        me.AwaitNoPopup();
        server.Start();
    }

    // The club button with the server gone: the error names its code, and once the server is back the clubs are listed.
    [Fact]
    public void Opening_the_club_without_the_server_shows_the_error_code_and_works_again_once_it_is_back()
    {
        using var a = TestGame.ClubPlayerOn(server);
        a.MakeClub("Larks");
        using var me = TestGame.ClubPlayerOn(server);
        me.AwaitPopupsAtRest();
        // Popups that are already open are closed one at a time, each settling before the next, so
        // that the click below reaches the club button.
        while (PopupService.Instance.DoesPopupExist())
        {
            PopupService.Instance.CloseCurrentPopup();
            me.AwaitPopupsAtRest();
        }

        server.Stop();
        me.Click(PopupService.Instance.uiHud.clubButton!.ButtonTarget.Owner);
        var error = me.AwaitPopup<Game.Net.CommonNetworkErrorPopupScript>();
        Assert.EndsWith("\nErrorCode : -9997", error.txtMessage.Text);
        error.Close();
        me.AwaitNoPopup();

        server.Start();
        var popup = me.OpenClubPopup();
        Assert.True(popup.goContentJoinClub.IsActive);
        Assert.Contains(
            "Larks",
            popup
                .trClubEntryToJoinList.Children.Where(row => row.IsShown)
                .Select(row => row.Require<ClubEntryScript>().txtName.Text)
        );
    }

    // The players' ranking is fetched once; shown again after a change of language, its rows take up the new one.
    [Fact]
    public void A_players_ranking_shown_again_after_the_language_changed_speaks_the_new_language()
    {
        using var a = TestGame.ClubPlayerOn(server);
        a.MakeClub("Larks");
        using var me = TestGame.ClubPlayerOn(server);
        var popup = me.OpenClubPopup();
        me.Click(popup.btnTabOffRank.Owner);
        me.AwaitClubPopupReady(popup);
        me.Click(popup.goTabOffPlayerRank);
        me.AwaitClubPopupReady(popup);
        // The row is looked up once, before the language changes, and the same object is checked
        // afterwards. That holds only while the popup keeps its rows and relabels them when the
        // ranking is shown again.
        var row = popup
            .trWorldRankOfPlayerEntryList.Children.Where(row => row.IsShown)
            .Select(row => row.Require<ClubMemberEntryScript>())
            .First();
        Assert.Equal("Level", row.txtLevelTag.Text);

        LanguageService.Instance.SetLanguage("KO");
        // Going to the clubs' ranking and back is what shows the players' ranking anew.
        me.Click(popup.goTabOffClubRank);
        me.AwaitClubPopupReady(popup);
        me.Click(popup.goTabOffPlayerRank);
        me.AwaitClubPopupReady(popup);
        Assert.True(popup.goWorldRankOfPlayersScrollView.IsShown);
        Assert.Equal(LanguageService.Instance.Get("ui.tag.level"), row.txtLevelTag.Text);
        // Comparing with the service is not enough, as a missing translation could give "Level" on
        // both sides.
        Assert.NotEqual("Level", row.txtLevelTag.Text);
        Assert.Equal(LanguageService.Instance.currentFont, row.txtLevelTag.Font);
    }

    /// <summary>
    /// A hidden ranking counts as having no rows, so rows left in it cannot pass for shown ones.
    /// The query is lazy and reads the popup when it is enumerated.
    /// </summary>
    private static IEnumerable<ClubEntryScript> RankRows(ClubPopupScript popup) =>
        popup.goWorldRankOfClubScrollView.IsShown
            ? popup
                .trWorldRankOfClubEntryList.Children.Where(row => row.IsShown)
                .Select(row => row.Require<ClubEntryScript>())
            : [];

    [Fact]
    public void A_member_fired_with_the_chat_open_is_switched_to_the_join_tab()
    {
        using var a = TestGame.ClubPlayerOn(server);
        var club = a.MakeClub("Wrens");
        using var b = TestGame.ClubPlayerOn(server);
        b.JoinClub(club);
        var popup = b.OpenClubPopup();
        Assert.True(popup.goContentChat.IsActive);

        var fired = new Game.Model.NetResult();
        a.RunRoutine(a.Clubs.PurgeClubMember(b.Me.PID, club, fired));
        // b does nothing after opening the popup; the news from the server must switch the tab by
        // itself and also end the loop that receives chat.
        b.RunUntil("the member is told", () => popup.goContentJoinClub.IsActive, timeoutSeconds: 10);

        Assert.False(b.Clubs.IsJoiningClub());
        Assert.False(popup.goTabOffChat.IsActive || popup.goTabOnChat.IsActive || popup.goContentChat.IsActive);
        Assert.True(popup.goTabOffMakeClub.IsActive);
        Assert.False(popup.processingReceiveChatLoop);
    }

    [Fact]
    public void Long_markup_and_control_characters_show_as_cut_plain_text_on_both_clients()
    {
        // One piece is 17 characters long, so 700 of them make 11,900, cut here to 10,000. It
        // mixes tags, two control characters, a format placeholder and line breaks.
        var hostile = string.Concat(Enumerable.Repeat("<b>\u0007\u001b[31m{0}</b>\n", 700))[..10_000];
        using var a = TestGame.ClubPlayerOn(server);
        var club = a.MakeClub("Larks");
        using var b = TestGame.ClubPlayerOn(server);
        // The holes in these statements stand without quotes even for text, so Run has to bind
        // them as values. The name is in place before the join, and the join notice is expected to
        // show it.
        server.Database.Run($"UPDATE players SET Name = {hostile} WHERE PID = {b.Me.PID}");
        b.JoinClub(club);
        server.Database.Run($"UPDATE clubs SET Name = {hostile} WHERE ID = {club}");
        Post(club, b.Me.PID, [hostile]);

        foreach (var game in new[] { a, b })
        {
            var popup = game.OpenClubPopup();
            var row = game.ChatRows(popup).Last(row => row.clubMessage!.MessageType == 0);
            // A player's own messages stand on the right and those of others on the left. b is the
            // sender, so b's game checks the right side and a's game the left.
            var text = row.clubMessage!.SenderPID == game.Me.PID ? row.txtMessageRight : row.txtMessageLeft;
            var name = row.clubMessage.SenderPID == game.Me.PID ? row.txtNameRight : row.txtNameLeft;
            // The extra character is the ellipsis that marks the cut.
            Assert.True(text.Text.Length <= PlainText.MessageLength + 1 && text.Text.EndsWith('…'));
            // Text of n lines has n - 1 breaks, so the count must stay below the number of lines.
            Assert.True(text.Text.Count(c => c == '\n') < PlainText.MessageLines);
            Assert.DoesNotContain(text.Text, c => char.IsControl(c) && c != '\n');
            // Each of the two control characters has become a space, while the tags and the
            // placeholder stay as typed. With RichText off the label draws them as plain
            // characters.
            Assert.StartsWith("<b>  [31m{0}</b>", text.Text);
            Assert.True(name.Text.Length <= PlainText.NameLength + 1);
            Assert.True(popup.txtMyClubName.Text.Length <= PlainText.NameLength + 1);
            Assert.All(new[] { text, name, popup.txtMyClubName }, label => Assert.False(label.RichText));
            Assert.InRange(row.rectTEntry.Size.Y, 135, 800);
            Assert.Contains(game.ChatRows(popup), line => line.txtJoinOrLeaveMessage.Text.StartsWith("<b>"));
        }
    }

    private void Post(long club, long sender, IEnumerable<string> texts, short type = 0)
    {
        // The messages share one timestamp, so their order on a page has to come from the order of
        // insertion and not from the time.
        var now = WorldOptions.DefaultStartDate;
        foreach (var text in texts)
            server.Database.Run(
                $"INSERT INTO club_messages (SenderPID, ClubID, Message, MessageType, UpdatedAt, CreatedAt) VALUES ({sender}, {club}, {text}, {type}, {now}, {now})"
            );
    }

    /// <summary>The first and last text message of the page, by the number each carries.</summary>
    private static (int, int) Shown(TestGame game, ClubPopupScript popup)
    {
        var numbers = game.ChatRows(popup)
            .Where(row => row.clubMessage!.MessageType == 0)
            .Select(row => int.Parse(row.clubMessage!.Message!))
            .ToList();
        // The numbers must follow each other without a gap or a repeat, so the first and the last
        // describe the whole page. An empty page fails here with an exception, as numbers[0] does
        // not exist.
        Assert.Equal(Enumerable.Range(numbers[0], numbers.Count), numbers);
        return (numbers[0], numbers[^1]);
    }
}
