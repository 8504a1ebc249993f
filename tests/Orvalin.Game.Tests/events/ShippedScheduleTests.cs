/*
 * Plays a street game against a server that runs the shipped event schedule, moving time forward
 * to see what that rotation brings. One test lets a ticket season end with a single reward untaken
 * and follows its harvest to the close. The other lives through three weeks a day at a time and
 * gathers the sales met. Both move time through Pass, which keeps the server and the game in step
 * and enters the street again.
 */
using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.StageUi;
using Orvalin.Game.Ui;
using Orvalin.Server;

namespace Orvalin.Game.Tests;

// What the server's own rotation brings a player, on the tables that the game ships.
public sealed class ShippedScheduleTests : IDisposable
{
    private readonly TestServer server = new(EventSchedule.Shipped);

    public void Dispose() => server.Dispose();

    private TestGame Street(int level) =>
        TestGame.InStreet(new TestOptions { Player = me => me.Level = level }.WithServer(server.Url, server.StoreKey));

    /// <summary>
    /// Both clocks move by the same span, or the game and the server would disagree on which events
    /// are running. The street is then entered afresh, since that arrival is what the tests
    /// examine.
    /// </summary>
    private static void Pass(TestGame game, TestServer server, TimeSpan time)
    {
        server.Advance(time);
        game.SkipTime(time);
        game.SceneService.SwitchTo(SceneName.StreetScene);
        game.AwaitStreet();
    }

    [Fact]
    public void Every_season_that_ends_is_harvested_at_the_next_street_start_and_owned_decorations_do_not_hold_it_open()
    {
        using var game = Street(37);
        var harvest = TableService.Instance.VersionDataTable.Find(App.Version)!.TicketEventHarvest;
        // The version row names a single event type to harvest, so every schedule line of category
        // 4 must use that type, or its season would end without a harvest.
        Assert.All(
            EventSchedule.Shipped.Lines.Where(line => EventService.GetEventType(line.EventType) == 4),
            line => Assert.Equal(harvest, line.EventType)
        );
        game.CloseArrivalPopups();

        // The season's last level reached with the gold ticket, every reward taken but one plain one and the two
        // decorations, which the player owns from the season's turn before.
        var season = game.Events.GetTicketEventState()!;
        var data = season.GetSpecificData();
        var (normal, gold) = TicketSeason.Of(season.key) is { } shipped ? (shipped.Normal, shipped.Gold) : default;
        (data.Level, data.MedalCount, data.PrevMedalCount) = (10, 385, 385);
        season.ActivateGoldTicket();
        // Only normal[3] stays unclaimed on this track, and it is the reward claimed by hand
        // further down. On the gold track the first row and the decorations are left out of the
        // list, yet neither may keep the harvest open.
        data.NormalRewardedList.AddRange(normal.Where(reward => reward != normal[3]).Select(reward => reward.Index));
        data.GoldRewardedList.AddRange(
            gold.Skip(1).Where(reward => reward.RewardType != RewardType.Deco).Select(reward => reward.Index)
        );
        foreach (var decoration in gold.Where(reward => reward.RewardType == RewardType.Deco))
            game.Player.AddReward(new RandomReward(RewardType.Deco, decoration.RewardSubtype, 1), true);
        game.Player.SaveLocalUserInfo();

        // The time left plus one hour lands an hour past the end, wherever the server's clock
        // stands now.
        Pass(game, server, season.endDateUtc - game.Player.GetServerUtcNow() + TimeSpan.FromHours(1));
        var popup = game.AwaitSeasonAtRest();
        Assert.True(popup.forHarvest);
        // The first press on close must leave the same popup in place, because one reward is still
        // untaken.
        game.Click(popup.closeButton.Owner);
        game.AwaitPopupsAtRest();
        Assert.Same(popup, PopupService.Instance.currentPopupInfo?.popupScript);

        game.ClaimSeasonReward(3, gold: false);
        game.Click(popup.closeButton.Owner);
        game.RunUntil("the harvest is closed", () => PopupService.Instance.currentPopupInfo?.popupScript != popup);
        // Closing must clear both the harvest slot and the event state itself, so that nothing is
        // left to greet the player again.
        Assert.Null(game.Events.GetTicketEventStateToHarvest());
        Assert.Null(game.Events.GetEventState(harvest));
    }

    [Fact]
    public void Over_three_weeks_every_sale_that_the_content_holds_greets_the_player_and_offers_itself_on_the_hud()
    {
        using var game = Street(25);
        HashSet<string> popups = [];
        HashSet<int> sales = [];
        HashSet<int> onHud = [];
        for (var day = 0; day < 21; day++)
        {
            // Popups are gathered and closed before the day's sales are read, and the clock moves
            // only at the end of the round, so day 0 counts too and 21 arrivals are looked at.
            popups.UnionWith(game.CloseArrivalPopups());
            foreach (var sale in game.Events.eventStateList.OfType<OnlineSaleEventState>())
            {
                sales.Add(sale.id);
                if (
                    PopupService.Instance.uiHud.GetDynamicHudBotton(UIHud.DynamicHudButton.ForEvent, sale.id)
                    is not null
                )
                    onHud.Add(sale.id);
            }
            Pass(game, server, TimeSpan.FromDays(1));
        }

        // The ids are in ascending order to match the sorted sets. A sale that runs without a
        // button on the HUD would fail the second comparison only.
        int[] shipped = [300010000, 300020000, 300030000, 301010000];
        Assert.Equal(shipped, sales.Order());
        Assert.Equal(shipped, onHud.Order());
        // Superset lets other arrival popups appear as well; just these two must be among them.
        Assert.Superset(
            new HashSet<string> { "PopupStreetOnlineSaleEvent", "PopupStreetOnlineSaleEvent3Step" },
            popups
        );
    }
}
