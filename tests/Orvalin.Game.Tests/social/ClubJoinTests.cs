/*
 * Checks how a player finds and joins a club, on a server that already has clubs in it. One test
 * brings the player to a level on the developer road, asks for suggestions and joins without a
 * popup. The other goes through the info popup, where the game itself turns down a full club or a
 * low level, and then follows one join to the end. Both depend on the game and the server agreeing
 * on the player's level.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Model;
using Orvalin.Game.NetPacket;
using Orvalin.Game.Social;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tests;

public sealed class ClubJoinTests : IDisposable
{
    /// <summary>
    /// With company: true the server comes with clubs and members of its own; the clubs named in
    /// the tests are not made by them.
    /// </summary>
    private readonly TestServer server = new(company: true);

    public void Dispose() => server.Dispose();

    // The server suggests clubs and lets a player in by its own copy of the level, so a level that the developer
    // road grants must reach it as a won level's does.
    [Fact]
    public void A_player_brought_to_a_level_on_the_developer_road_is_suggested_clubs_and_may_join_at_once()
    {
        using var me = server
            .NewGame(
                new TestOptions
                {
                    StartsGame = true,
                    Settings = { [DeveloperRoad.LevelSetting] = "100", [DeveloperRoad.SkipWaitsSetting] = "true" },
                }
            )
            .ToStreet();
        var clubs = new NetResult<List<ClubInfo>>();
        me.RunRoutine(me.Clubs.GetClubListToJoin(clubs));

        // The names are sorted first, so the order in which the server suggests clubs is not part
        // of the check.
        Assert.Equal(["Sunny Bakers", "Tram Spotters"], clubs.value!.Select(club => club.Name).Order());
        Assert.Equal(0, me.JoinClub(clubs.value![0].ID).errno);
    }

    [Fact]
    public void Joining_is_refused_here_for_a_full_club_or_a_low_level_and_otherwise_makes_the_club_the_players()
    {
        using var me = TestGame.InStreet(new TestOptions { Player = p => p.Level = 49 }.WithServer(server.Url));
        // The option above sets the level in the game, and this sets the server's copy to the same
        // 49.
        server.Database.Run($"UPDATE players SET Level = 49 WHERE PID = {me.Net.ServerPID}");
        var clubs = new NetResult<List<ClubInfo>>();
        me.RunRoutine(me.Clubs.GetClubListByName("e", clubs));
        var garden = clubs.value!.Single(club => club.Name == "Rooftop Garden");
        var bakers = clubs.value!.Single(club => club.Name == "Sunny Bakers");
        // The club is full only in this copy, which is handed to the popup; the server's row is
        // untouched, so the refusal has to come from the game.
        var full = new ClubInfo
        {
            ID = bakers.ID,
            Name = bakers.Name,
            MemberCount = ClubService.CLUB_MEMBERS_MAX,
        };

        foreach (
            var (club, notice) in new[]
            {
                (garden, "ui.tip.club.notreachedlevellimit"),
                (full, "ui.tip.club.memberfull"),
            }
        )
        {
            var popup = Open(me, club);
            Assert.Equal(
                (true, false, false),
                (popup.btnJoin.Owner.IsShown, popup.btnLeave.Owner.IsShown, popup.btnEdit.Owner.IsShown)
            );
            me.Click(popup.btnJoin.Owner);
            Assert.Equal(LanguageService.Instance.Get(notice), Bubble());
            // Three more seconds give a join that was sent after all the time to arrive before
            // membership is checked.
            me.Run(3f);
            Assert.False(me.Clubs.IsJoiningClub());
            popup.Close();
            me.AwaitNoPopup();
        }

        var joining = Open(me, bakers);
        me.Click(joining.btnJoin.Owner);
        me.RunUntil("the player is in the club", () => me.Clubs.myClub?.ID == bakers.ID);
        me.AwaitNoPopup();
        // The five include the newcomer, so the club had four members before.
        Assert.Equal(
            5,
            server.Database.Column<long>($"SELECT count(*) FROM players WHERE ClubID = {bakers.ID}").Single()
        );

        // A player who is in a club sees neither button on another one. In their own club they may
        // leave, but editing is not offered to a member who does not lead it.
        var other = Open(me, garden);
        Assert.False(other.btnJoin.Owner.IsShown || other.btnLeave.Owner.IsShown);
        other.Close();
        me.AwaitNoPopup();
        var mine = Open(me, me.Clubs.myClub!);
        Assert.Equal((true, false), (mine.btnLeave.Owner.IsShown, mine.btnEdit.Owner.IsShown));
    }

    private static string Bubble() => PopupService.Instance.shortNotice.Child("Text").Require<Label>().Text;

    private static ClubInfoPopupScript Open(TestGame me, ClubInfo club)
    {
        me.World.MakeCurrent();
        PopupService.Instance.PopupStreetClubInfo.Activate(new() { ["club"] = club });
        var popup = me.AwaitPopup<ClubInfoPopupScript>();
        me.RunUntil("the members are listed", () => popup.trClubMemberList.IsShown);
        return popup;
    }
}
