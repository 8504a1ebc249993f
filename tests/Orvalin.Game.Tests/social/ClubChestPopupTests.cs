/*
 * Checks the popup of the club chest: the ranking of members by keys, the progress towards the
 * goal, who may claim the chest, and when the street greets a member with it. InClub builds a club
 * whose members hold chosen numbers of keys, and Open shows the popup and waits for its content.
 * The keys are written into the server's database, so the popup has to be opened or the street
 * entered after InClub for them to show.
 */
using Orvalin.Game.Social;
using Orvalin.Game.Ui;
using Alias = Orvalin.Game.Events.EventService.EventAlias;

namespace Orvalin.Game.Tests;

public sealed class ClubChestPopupTests : IDisposable
{
    private static readonly DateTime Now = WorldOptions.DefaultStartDate;
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void The_chest_ranks_the_members_by_keys_leaves_out_those_of_another_clubs_chest_and_counts_the_rest()
    {
        // The member with 12 keys is bound to no club's chest and counts, while the one with 30 is
        // bound to club 999 and does not. That leaves 12 + 7 + 0 = 19 of 50.
        using var me = InClub(0, (7, Bound), (12, 0), (30, 999));
        var popup = Open(me);

        var rows = popup
            .trClubMemberList.Children.Where(row => row.IsShown)
            .Select(row => row.Require<ClubMemberEntryScript>());
        Assert.Equal([("1", "12"), ("2", "7"), ("3", "0")], rows.Select(row => (row.txtRank.Text, row.txtFigure.Text)));
        Assert.Equal("19/50", popup.txtKeyCount.Text);
        Assert.Equal(19f / 50, popup.sldGage.Value, 3);
        Assert.False(popup.btnClaim.Owner.IsShown);
        Assert.True(popup.btnOK.Owner.IsShown);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(2, false)]
    public void A_full_chest_opens_once_for_a_member_who_brought_enough(int mine, bool claims)
    {
        // The others fill the chest alone, 30 + 20 = 50, so the player's own 3 or 2 keys decide
        // only whether they may claim it. The surplus is not shown: 53 still reads 50/50.
        using var me = InClub(mine, (30, Bound), (20, Bound));
        var chest = (EventStateClubChest)me.Events.GetEventState(Alias.ClubChest)!;
        var popup = Open(me);

        Assert.Equal("50/50", popup.txtKeyCount.Text);
        Assert.Equal(claims, popup.btnClaim.Owner.IsShown);
        Assert.Equal(!claims, popup.imgChestNotClaimed.Owner.IsShown);
        if (!claims)
            return;
        me.Click(popup.btnClaim.Owner);
        me.RunUntil("the chest is claimed", () => chest.IsClubChestClaimed() && !popup.Owner.IsShown);
        // Claiming also marks the member as informed of the chest.
        Assert.True(chest.informed);
    }

    /// <summary>The street greets a member with the full chest only once their own keys reach the contribution, 3.</summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(2, false)]
    public void The_street_greets_with_a_full_chest_only_a_member_who_brought_enough(int mine, bool greets)
    {
        using var me = InClub(mine, (30, Bound), (20, Bound));
        // Clears the greetings of the first arrival, so that what is collected below comes from
        // the second one alone.
        me.CloseArrivalPopups();

        me.Arrive();
        me.AwaitStreet();
        Assert.Equal(
            greets,
            me.CloseArrivalPopups().Contains(nameof(PopupService.UIPrefabName.PopupStreetClubChestEvent))
        );
    }

    [Fact]
    public void A_full_chest_whose_event_is_new_to_the_member_greets_only_once()
    {
        using var me = InClub(3, (30, Bound), (20, Bound));
        me.CloseArrivalPopups();
        ((EventStateClubChest)me.Events.GetEventState(Alias.ClubChest)!).informed = false;

        // The chest is now both new to the member and full, two reasons to greet on one arrival,
        // and the popup must still come up once.
        me.Arrive();
        Assert.Single(
            me.CloseArrivalPopups(),
            name => name == nameof(PopupService.UIPrefabName.PopupStreetClubChestEvent)
        );
    }

    [Fact]
    public void Keys_beyond_the_goal_fill_the_chest_but_a_member_who_brought_none_cannot_open_it()
    {
        server.ChestKeyGoal = 15;
        // The server is restarted so that it runs with the new goal. The keys come to 7 + 12 = 19,
        // which is shown as 15/15 with a gauge at 1 and not above it.
        server.Stop();
        server.Start();
        using var me = InClub(0, (7, Bound), (12, Bound));
        var popup = Open(me);

        Assert.Equal("15/15", popup.txtKeyCount.Text);
        Assert.Equal(1f, popup.sldGage.Value, 3);
        Assert.False(popup.btnClaim.Owner.IsShown);
        Assert.True(popup.imgChestNotClaimed.Owner.IsShown);
        Assert.True(popup.btnOK.Owner.IsShown);
    }

    /// <summary>Stands for the club being made; members bound to it are given its id.</summary>
    private const long Bound = -1;

    /// <summary>
    /// Makes a club of the player and one more member for each pair given. The event has to exist
    /// before the game starts, and the club before the others can join it and before Bound can be
    /// replaced by its id.
    /// </summary>
    private TestGame InClub(int mine, params (int Keys, long Bound)[] others)
    {
        server.Database.Run(
            $"INSERT INTO events (StartDate, EndDate, EventType) VALUES ({Now.AddDays(-1):yyyy-MM-dd HH:mm:ss}, {Now.AddDays(2):yyyy-MM-dd HH:mm:ss}, {Alias.ClubChest})"
        );
        var me = TestGame.InStreet(new TestOptions { Player = p => p.Level = 40 }.WithServer(server.Url));
        var club = me.MakeClub("Larks");
        var keys = new Dictionary<long, (int, long)> { [me.Me.PID] = (mine, club) };
        foreach (var (count, bound) in others)
        {
            using var other = server.NewGame();
            other.JoinClub(club);
            keys[other.Me.PID] = (count, bound == Bound ? club : bound);
        }
        // Each other member was a game of its own, so the player's world has to be made current
        // again before its services are used.
        me.World.MakeCurrent();
        me.RunRoutine(me.Events.Refresh());
        var chest = (EventStateClubChest)me.Events.GetEventState(Alias.ClubChest)!;
        // Gives the running game its own count of keys, since the database rows written below do
        // not reach it by themselves.
        chest.AddClubChestKeyCurrent(mine);
        me.Run(0.5f);
        // Comes last, so that these counts and bindings replace whatever joining the club or
        // adding keys has stored.
        foreach (var (pid, (count, bound)) in keys)
            server.Database.Run(
                $"UPDATE players SET ClubChestKeyCount = {count}, ClubIDClubChestEventBound = {bound} WHERE PID = {pid}"
            );
        return me;
    }

    private static ClubChestEventPopupScript Open(TestGame me)
    {
        PopupService.Instance.GetPopUp(PopupService.UIPrefabName.PopupStreetClubChestEvent)!.Activate();
        var popup = me.AwaitPopup<ClubChestEventPopupScript>();
        // The popup is up before the club's data has arrived, and contentType1 appears only with
        // that data, so the rows and counts must not be read earlier.
        me.RunUntil("the club is shown", () => popup.contentType1.IsShown);
        return popup;
    }
}
