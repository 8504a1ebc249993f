/*
 * Drives the club info popup, and the edit, emblem and purge popups, against a running test
 * server, so that what a player sees is checked together with what the database holds. A test
 * makes a leader's game, founds a club, adds members with Member where it needs them, and opens
 * the popup through Open or OpenEdit. The server keeps its own copy of a player's level, apart
 * from the one in the game, so the helpers also write levels to the database. ShownMembers and
 * LeaderPid then read the outcome from the screen and from the server.
 */
using Orvalin.Game.Model;
using Orvalin.Game.Net;
using Orvalin.Game.NetPacket;
using Orvalin.Game.Social;
using Orvalin.Game.Ui;
using Orvalin.Server;

namespace Orvalin.Game.Tests;

public sealed class ClubInfoPopupTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no club or player carries
    /// over from one test to the next. The games are declared with using inside the tests and are
    /// disposed of before Dispose ends the server.
    /// </summary>
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_leaving_leader_keeps_the_club_without_a_fresh_member_list_and_hands_it_to_its_last_other_member()
    {
        using var leader = Player(50);
        var club = leader.MakeClub("Larks");
        // The three join in this order, and c is both the last to join and the lowest in level,
        // which is what makes it the last row below and the heir at the end.
        var (a, b, c) = (Member(club, 60), Member(club, 40), Member(club, 36));
        LeaderPid(club);

        var popup = Open(leader, club);
        // The rows run from the highest level down: 60, 50, 40, 36. The score of 186 is the sum of
        // these four levels.
        Assert.Equal([a, leader.Me.PID, b, c], ShownMembers(popup));
        Assert.Equal("4 / 30", popup.txtMembers.Text);
        Assert.Equal("186", popup.txtClubScore.Text);
        Assert.True(popup.btnEdit.Owner.IsShown && popup.btnLeave.Owner.IsShown && !popup.btnJoin.Owner.IsShown);

        // Without the server the members cannot be fetched: the club's own figures stand, and the leader stays.
        popup.Close();
        leader.AwaitNoPopup();
        // JoinedClub reads the club from the server again, so the game's own copy holds the four
        // members and the 186 points before the server goes away.
        leader.RunRoutine(leader.Clubs.JoinedClub(club, new NetResult()));
        server.Stop();
        // With the server stopped the member list does not appear, so waiting for it would time
        // out; listed: false skips that wait.
        popup = Open(leader, club, listed: false);
        leader.AwaitPopup<CommonNetworkErrorPopupScript>().Close();
        // Only the error was closed, yet no popup may be left, because the error takes the club
        // popup with it. The labels of the closed popup can still be read.
        leader.AwaitNoPopup();
        Assert.Equal("4 / 30", popup.txtMembers.Text);
        Assert.Equal("186", popup.txtClubScore.Text);
        popup = Open(leader, club, listed: false);
        leader.AwaitPopup<CommonNetworkErrorPopupScript>().Close();
        server.Start();
        popup = Open(leader, club);
        // The list is already on show when the server stops, so the error that follows comes from
        // leaving and not from opening. A failed leave must change neither the game's membership
        // nor the leader in the database.
        server.Stop();
        leader.Click(popup.btnLeave.Owner);
        leader.AwaitPopup<CommonNetworkErrorPopupScript>().Close();
        leader.AwaitNoPopup();
        server.Start();
        Assert.True(leader.Clubs.IsJoiningClub());
        Assert.Equal(leader.Me.PID, LeaderPid(club));

        popup = Open(leader, club);
        leader.Click(popup.btnLeave.Owner);
        leader.RunUntil("the leader has left", () => !leader.Clubs.IsJoiningClub());
        Assert.Equal(c, LeaderPid(club));
    }

    [Fact]
    public void A_leader_fires_a_member_from_the_row_menu_and_the_list_is_fetched_again()
    {
        using var leader = Player(50);
        var club = leader.MakeClub("Wrens");
        var fired = Member(club, 40);
        var popup = Open(leader, club);
        var rows = popup.trClubMemberList.Children.Where(row => row.IsShown).ToList();
        var own = rows.Single(row => row.Require<ClubMemberEntryScript>().member!.PID == leader.Me.PID);
        Assert.False(own.Require<ClubMemberEntryScript>().btnShowClubInfo.Interactable);

        var other = rows.Single(row => row.Require<ClubMemberEntryScript>().member!.PID == fired);
        leader.Click(other);
        var entry = other.Require<ClubMemberEntryScript>();
        Assert.True(entry.goMenu.IsShown);
        leader.Click(entry.goMenu.Find("ButtonPurge")!);
        var purge = leader.AwaitPopup<ClubMemberPurgePopupScript>();
        Assert.Equal(fired, purge.clubMember!.PID);
        leader.Click(purge.btnPurge.Owner);
        // Nothing here reopens the popup, so the open one has to fetch the list itself; the wait
        // ends when the leader's row is the only one shown.
        leader.RunUntil("the member list is fetched again", () => ShownMembers(popup).SequenceEqual([leader.Me.PID]));
        Assert.Equal("1 / 30", popup.txtMembers.Text);
    }

    [Fact]
    public void A_member_who_has_no_name_yet_is_called_so_in_the_member_rows_and_the_chats_notice()
    {
        using var leader = Player(50);
        var club = leader.MakeClub("Wrens");
        long nameless;
        // The empty name is set as the game is made, before the join. The block closes that game
        // before the leader looks, so the id is kept in a variable outside it.
        using (var other = server.NewGame(new TestOptions { Player = me => (me.Name, me.Level) = ("", 40) }))
        {
            Assert.Equal(0, other.JoinClub(club).errno);
            nameless = other.Me.PID;
        }

        var popup = Open(leader, club);
        Assert.Equal([leader.Me.PID, nameless], ShownMembers(popup));
        var row = popup
            .trClubMemberList.Children.Select(row => row.Require<ClubMemberEntryScript>())
            .Single(row => row.member!.PID == nameless);
        Assert.Equal("No name yet", row.txtName.Text);
        popup.Close();
        leader.AwaitNoPopup();

        var chat = leader.OpenClubPopup();
        leader.RunUntil(
            "the newcomer is announced",
            () =>
                leader.ChatRows(chat).Exists(line => line.txtJoinOrLeaveMessage.Text == "No name yet joined the club.")
        );
    }

    [Fact]
    public void The_edit_form_keeps_a_limit_that_is_none_of_the_choices_and_steps_through_the_choices_within_bounds()
    {
        using var leader = Player(120);
        var club = leader.MakeClub("Finches");
        server.Database.Run($"UPDATE clubs SET LevelLimit = 77 WHERE ID = {club}");
        // The update went straight to the database, so the game's copy of the club keeps the old
        // limit until JoinedClub reads it again.
        leader.RunRoutine(leader.Clubs.JoinedClub(club, new NetResult()));
        var edit = OpenEdit(leader);
        // An index of -1 means that the limit matches none of the choices; the form then shows the
        // number itself, and saving must send that number back unchanged.
        Assert.Equal((-1, "77"), (edit.levelLimitIndex, edit.txtLevelLimit.Text));

        edit.ifClubIntroduction.Text = "We help <b>everyone</b>";
        leader.Click(edit.btnEdit.Owner);
        leader.AwaitNoPopup();
        var saved = server.Database.Row($"SELECT LevelLimit, Introduction FROM clubs WHERE ID = {club}")!;
        Assert.Equal(77, saved.Number("LevelLimit"));
        Assert.Equal("We help <b>everyone</b>", saved.Text("Introduction"));
        Assert.Equal(77, leader.Clubs.myClub!.LevelLimit);

        // Only the game's copy changes here, while the database still holds 77. OpenEdit hands
        // this very object to the form, so that is enough to start it at 100.
        leader.Clubs.myClub.LevelLimit = 100;
        edit = OpenEdit(leader);
        (Button Handle, string Shown)[] steps =
        [
            (edit.btnLevelLimitHandleR, "100"),
            (edit.btnLevelLimitHandleL, "50"),
            (edit.btnLevelLimitHandleL, "35"),
            (edit.btnLevelLimitHandleL, "35"),
            (edit.btnClubTypeHandleL, "35"),
        ];
        // The choices seen here are 35, 50 and 100, at indexes 0 to 2. The step right from 100 and
        // the third step left change nothing, as stepping stops at the ends and does not wrap
        // round. The last step turns the club type and shows that the limit stays as it was.
        Assert.Equal(2, edit.levelLimitIndex);
        foreach (var (handle, shown) in steps)
        {
            leader.Click(handle.Owner);
            Assert.Equal(shown, edit.txtLevelLimit.Text);
        }
        Assert.Equal(0, edit.clubType);
        // Two clicks from 0 end at 1, so the club type stops at its upper end as well.
        leader.Click(edit.btnClubTypeHandleR.Owner);
        leader.Click(edit.btnClubTypeHandleR.Owner);
        Assert.Equal(1, edit.clubType);
    }

    [Fact]
    public void An_emblem_beyond_the_grid_selects_nothing_and_is_kept_until_another_is_picked()
    {
        using var leader = Player(50);
        leader.MakeClub("Robins");
        // The grid has 14 emblems, at indexes 0 to 13, so 99 matches none of them. Pressing OK
        // with nothing selected must leave the 99 in the form.
        leader.Clubs.myClub!.Emblem = 99;
        var edit = OpenEdit(leader);
        leader.Click(edit.btnChange.Owner);
        var grid = leader.AwaitPopup<ClubEmblemPopupScript>();
        var emblems = grid.emblemList!;
        Assert.Equal(14, emblems.Count);
        Assert.Null(grid.emblemSelected);
        Assert.DoesNotContain(emblems, emblem => emblem.Find("Selected")!.IsShown);
        leader.Click(FindOk(grid));
        leader.AwaitPopup<ClubEditPopupScript>();
        Assert.Equal(99, edit.clubEmblemIndex);

        leader.Click(edit.btnChange.Owner);
        grid = leader.AwaitPopup<ClubEmblemPopupScript>();
        // The emblems were read when the grid first opened and are not read again, so this click
        // relies on the popup keeping its tiles between openings.
        leader.Click(emblems[3]);
        Assert.True(emblems[3].Find("Selected")!.IsShown);
        leader.Click(FindOk(grid));
        leader.AwaitPopup<ClubEditPopupScript>();
        Assert.Equal(3, edit.clubEmblemIndex);
    }

    // The panel's wood takes its outer fiftieth of a thousand: the club's figures stand on the cream inside it, above
    // the lowest of them, whatever the language and the screen's shape.
    [Theory]
    [InlineData("en", 1280, 720)]
    [InlineData("ko", 1440, 1080)]
    public void The_clubs_figures_keep_inside_the_panels_frame(string language, int width, int height)
    {
        using var leader = TestGame.InStreet(
            new TestOptions
            {
                Language = language,
                Width = width,
                Height = height,
                Player = p => p.Level = 50,
            }.WithServer(server.Url)
        );
        var popup = Open(leader, leader.MakeClub("Larks"));
        // The bounds are measured once the popups have come to rest, or they could be those of a
        // panel still moving.
        leader.AwaitPopupsAtRest();
        var panel = popup.Owner.Find("Panel")!.Rect.ScreenBounds;
        // A panel 800 high gives 800 * 50 / 1000 = 40 for the wood at the top and at the bottom.
        // Only the vertical bounds are checked.
        var wood = panel.Height * 50 / 1000;
        var figures = popup.Owner.Subtree(includeHidden: false).Where(part => part.Name == "Figure").ToList();
        // The count guards the loop below, which would check nothing and still pass if no part
        // bore that name.
        Assert.Equal(5, figures.Count);
        foreach (var figure in figures)
        {
            var bounds = figure.Rect.ScreenBounds;
            Assert.True(
                bounds.Max.Y <= panel.Max.Y - wood && bounds.Min.Y >= panel.Min.Y + wood,
                $"{figure.Name} at {bounds} in {panel}"
            );
        }
    }

    private static SceneObject FindOk(ClubEmblemPopupScript grid) => grid.Owner.Find("Panel/Buttons/ButtonOK")!;

    private TestGame Player(int level)
    {
        // This sets the level in the game; Open copies it to the server's row when the members are
        // to be listed.
        var game = TestGame.InStreet(new TestOptions { Player = p => p.Level = level }.WithServer(server.Url));
        return game;
    }

    /// <summary>A member of that level, who joins and leaves the game at once; their id.</summary>
    private long Member(long club, int level)
    {
        // The level is written after the join, so the join itself is judged by the level a new
        // game starts with. The game is closed on return, once its id has been read.
        using var other = server.NewGame();
        Assert.Equal(0, other.JoinClub(club).errno);
        server.Database.Run($"UPDATE players SET Level = {level} WHERE PID = {other.Me.PID}");
        return other.Me.PID;
    }

    private long LeaderPid(long club) =>
        server.Database.Row($"SELECT LeaderPID FROM clubs WHERE ID = {club}")!.Number("LeaderPID");

    private ClubInfoPopupScript Open(TestGame me, long club, bool listed = true)
    {
        // Several games can live in one test and PopupService.Instance follows the current world,
        // so the right one is chosen before the popup is activated.
        me.World.MakeCurrent();
        // The server ranks and scores members by its own copy of the level, so without this the
        // leader would not count as 50 of the 186.
        if (listed)
            server.Database.Run($"UPDATE players SET Level = {me.Me.Level} WHERE PID = {me.Me.PID}");
        // The player's own club is passed as the object the game holds, figures included; for
        // another club only the id is given.
        var shown = me.Clubs.myClub is { } mine && mine.ID == club ? mine : new ClubInfo { ID = club };
        PopupService.Instance.PopupStreetClubInfo.Activate(new() { ["club"] = shown });
        var popup = me.AwaitPopup<ClubInfoPopupScript>();
        if (listed)
            me.RunUntil("the members are listed", () => popup.trClubMemberList.IsShown);
        return popup;
    }

    private static ClubEditPopupScript OpenEdit(TestGame me)
    {
        me.World.MakeCurrent();
        PopupService.Instance.PopupStreetClubEdit.Activate(new() { ["club"] = me.Clubs.myClub });
        return me.AwaitPopup<ClubEditPopupScript>();
    }

    private static List<long> ShownMembers(ClubInfoPopupScript popup) =>
        [
            .. popup
                .trClubMemberList.Children.Where(row => row.IsShown)
                .Select(row => row.Require<ClubMemberEntryScript>().member!.PID),
        ];
}
