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
        server.Database.Run(
            $"INSERT INTO events (StartDate, EndDate, EventType) VALUES ({Now.AddDays(-1):yyyy-MM-dd HH:mm:ss}, {Now.AddDays(2):yyyy-MM-dd HH:mm:ss}, {Alias.ClubChest})"
        );
        using var me = TestGame.InStreet(new TestOptions { Player = p => p.Level = 40 }.WithServer(server.Url));
        var club = me.MakeClub("Larks");
        var keys = new Dictionary<long, (int Keys, long Bound)> { [me.Me.PID] = (0, club) };
        foreach (var (count, bound) in new[] { (7, club), (12, 0L), (30, 999L) })
        {
            using var other = server.NewGame();
            other.JoinClub(club);
            keys[other.Me.PID] = (count, bound);
        }
        foreach (var (pid, (count, bound)) in keys)
            server.Database.Run(
                $"UPDATE players SET ClubChestKeyCount = {count}, ClubIDClubChestEventBound = {bound} WHERE PID = {pid}"
            );
        me.World.MakeCurrent();
        me.RunRoutine(me.Events.Refresh());

        PopupService.Instance.GetPopUp(PopupService.UIPrefabName.PopupStreetClubChestEvent)!.Activate();
        var popup = me.AwaitPopup<ClubChestEventPopupScript>();
        me.RunUntil("the club is shown", () => popup.contentType1.IsShown);

        var rows = popup
            .trClubMemberList.Children.Where(row => row.IsShown)
            .Select(row => row.Require<ClubMemberEntryScript>());
        Assert.Equal([("1", "12"), ("2", "7"), ("3", "0")], rows.Select(row => (row.txtRank.Text, row.txtFigure.Text)));
        Assert.Equal("19/50", popup.txtKeyCount.Text);
        Assert.Equal(19f / 50, popup.sldGage.Value, 3);
        Assert.False(popup.btnClaim.Owner.IsShown);
        Assert.True(popup.btnOK.Owner.IsShown);
    }
}
