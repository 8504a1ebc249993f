/*
 * Checks how the player's list of events follows the server's. A test writes rows to the events
 * table, lets the game run Refresh and looks at the states that the service then holds, asking for
 * them again after each refresh because the objects may be replaced. Progress can live in memory,
 * in the local save or in a finished season that waits to be harvested, and the tests tell these
 * apart by saving, restarting or moving the clocks in between. Where time passes, the game's clock
 * and, for the seasons, the server's are moved too.
 */
using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Alias = Orvalin.Game.Events.EventService.EventAlias;

namespace Orvalin.Game.Tests;

public sealed class EventListTests : IDisposable
{
    private static readonly DateTime Now = WorldOptions.DefaultStartDate;
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Looks the service up at each use, so after a restart a test does not go on asking an old
    /// one.
    /// </summary>
    private static EventService Events => EventService.Instance;

    /// <summary>
    /// Writes to the server's table only; the game learns of the event at its next refresh.
    /// </summary>
    private void List(int id, DateTime start, DateTime end) =>
        server.Database.Run(
            $"INSERT INTO events (StartDate, EndDate, EventType) VALUES ({Wire(start)}, {Wire(end)}, {id})"
        );

    private static string Wire(DateTime date) => date.ToString("yyyy-MM-dd HH:mm:ss");

    /// <summary>
    /// The level is set before the game reaches the street, since it decides which events the
    /// player may have.
    /// </summary>
    private TestGame Street(int level) =>
        TestGame.InStreet(new TestOptions { Player = me => me.Level = level }.WithServer(server.Url));

    [Fact]
    public void A_moved_event_keeps_its_progress_an_unlisted_one_goes_and_an_unreachable_server_keeps_the_list()
    {
        List(Alias.IngameOven, Now.AddDays(-1), Now.AddDays(1));
        using var game = Street(20);
        game.RunRoutine(Events.Refresh());
        var oven = (EventStateIngameOven)Events.GetEventState(Alias.IngameOven)!;
        oven.StepForward();
        oven.StepForward();
        game.Player.SaveLocalUserInfo();

        // Only the end moves and the start stays, so the refresh must take this for the same event
        // and keep its two wins.
        server.Database.Run($"UPDATE events SET EndDate = {Wire(Now.AddDays(3))}");
        game.RunRoutine(Events.Refresh());
        oven = (EventStateIngameOven)Events.GetEventState(Alias.IngameOven)!;
        Assert.Equal((2, Now.AddDays(3).Ticks), (oven._specificData.levels, oven.endDateUtc.Ticks));

        // A refresh without an answer must not be taken for an empty list, which would remove the
        // event and its progress.
        server.Stop();
        game.RunRoutine(Events.Refresh());
        Assert.Equal(2, ((EventStateIngameOven)Events.GetEventState(Alias.IngameOven)!)._specificData.levels);

        server.Start();
        server.Database.Run($"DELETE FROM events");
        // A client that has just found the server gone may need a try or two before it reaches it again.
        for (var attempt = 0; attempt < 5 && Events.GetEventState(Alias.IngameOven) is not null; attempt++)
            game.RunRoutine(Events.Refresh());
        Assert.Null(Events.GetEventState(Alias.IngameOven));
    }

    [Fact]
    public void A_refresh_keeps_the_progress_that_no_save_has_written_yet()
    {
        List(Alias.IngameOven, Now.AddDays(-1), Now.AddDays(1));
        List(Alias.IngameGrandPrize, Now.AddDays(-1), Now.AddDays(1));
        using var game = Street(20);
        game.RunRoutine(Events.Refresh());
        ((EventStateIngameOven)Events.GetEventState(Alias.IngameOven)!).StepForward();
        ((EventStateIngameGrandPrize)Events.GetEventState(Alias.IngameGrandPrize)!).AddCount(1);

        // No save comes before this second refresh, so the progress can only be carried over from
        // the states in memory.
        game.RunRoutine(Events.Refresh());

        var oven = (EventStateIngameOven)Events.GetEventState(Alias.IngameOven)!;
        var prize = (EventStateIngameGrandPrize)Events.GetEventState(Alias.IngameGrandPrize)!;
        // The prize's previous count is 1 as well, because the rebuilt state takes the current
        // count as its new starting point.
        Assert.Equal(
            (1, 1, 1),
            (oven._specificData.levels, prize._specificData.countPrev, prize._specificData.countCurrent)
        );
    }

    [Fact]
    public void A_finished_season_still_to_harvest_outlives_a_restart_with_what_was_taken_and_goes_once_harvested()
    {
        List(TestGame.TicketSeason, Now.AddDays(-1), Now.AddDays(1));
        using var game = TestGame.InStreet(
            new TestOptions { Player = me => me.Level = 37, ExtraAssets = [HarvestVersion()] }.WithServer(server.Url)
        );
        game.CloseArrivalPopups();
        // Both clocks move by the same two days, so game and server agree that the season, which
        // ended after one, is over.
        game.SkipTime(TimeSpan.FromDays(2));
        server.Advance(TimeSpan.FromDays(2));
        server.Database.Run($"DELETE FROM events");
        game.RunRoutine(Events.Refresh());
        var season = Events.GetTicketEventStateToHarvest()!;
        // A mark on the season, by which the later checks recognise its progress.
        season.GetSpecificData().NormalRewardedList.Add(1);
        game.Player.SaveLocalUserInfo();

        // The game is killed rather than closed, so what it knows afterwards must come from the
        // save made just before.
        game.Restart(killed: true, closedFor: TimeSpan.Zero);
        game.ToStreet();
        season = Events.GetTicketEventStateToHarvest()!;
        Assert.Equal([1], season.GetSpecificData().NormalRewardedList);
        Assert.Same(season, Events.GetEventState(TestGame.TicketSeason));
        // The season is still found by its id and as the one to harvest, but it no longer counts
        // as running.
        Assert.Null(Events.GetTicketEventState());

        // Ends the harvest. The save and restart that follow show that the season does not come
        // back from the stored record.
        Events.UnsetTicketEventStateToHarvest();
        game.Player.SaveLocalUserInfo();
        game.Restart(killed: true, closedFor: TimeSpan.Zero);
        game.ToStreet();
        Assert.Null(Events.GetTicketEventStateToHarvest());
        Assert.Null(Events.GetEventState(TestGame.TicketSeason));
    }

    [Fact]
    public void A_season_listed_again_before_its_harvest_is_harvested_first_and_then_starts_afresh()
    {
        List(TestGame.TicketSeason, Now.AddDays(-1), Now.AddDays(1));
        using var game = TestGame.InStreet(
            new TestOptions { Player = me => me.Level = 37, ExtraAssets = [HarvestVersion()] }.WithServer(server.Url)
        );
        game.CloseArrivalPopups();
        var running = Events.GetTicketEventState()!;
        running.GetSpecificData().NormalRewardedList.Add(1);
        game.Player.SaveLocalUserInfo();

        // The player is away over the whole gap: the next refresh already finds the next season listed.
        game.SkipTime(TimeSpan.FromDays(5));
        server.Advance(TimeSpan.FromDays(5));
        // The first season ended a day after the start. The same id is now listed from day 4 to
        // day 14, and on day 5 the clock stands within that period.
        server.Database.Run($"UPDATE events SET StartDate = {Wire(Now.AddDays(4))}, EndDate = {Wire(Now.AddDays(14))}");
        game.RunRoutine(Events.Refresh());
        var season = Events.GetTicketEventStateToHarvest();
        Assert.NotNull(season);
        Assert.Equal([1], season.GetSpecificData().NormalRewardedList);
        // While the harvest is open, the id still leads to the old season, although the new one is
        // already listed.
        Assert.Same(season, Events.GetEventState(TestGame.TicketSeason));

        Events.UnsetTicketEventStateToHarvest();
        // With the harvest out of the way, the same listing now gives a new state with no rewards
        // taken.
        game.RunRoutine(Events.Refresh());
        Assert.Null(Events.GetTicketEventStateToHarvest());
        var next = Events.GetTicketEventState();
        Assert.NotNull(next);
        Assert.NotSame(season, next);
        Assert.Empty(next.GetSpecificData().NormalRewardedList);
    }

    /// <summary>
    /// Replaces the version table by a single row. Its version is the one that the test game
    /// reports, and its last column names the ticket season as one to be harvested.
    /// </summary>
    private static FakeAssets HarvestVersion() =>
        new()
        {
            [TableService.Folder + "VersionData"] = LevelEventFixture.Compiled(
                "VersionData",
                "Row,Version,FinalStage1,FinalQuest1,FinalStage2,FinalQuest2,VersionUpNotice,TicketEventHarvest\n"
                    + $"1,{new TestOptions().Version},1310,45,1310,45,0,{TestGame.TicketSeason}"
            ),
        };

    [Fact]
    public void An_event_listed_again_after_it_ended_starts_afresh()
    {
        List(Alias.IngameTeapot, Now.AddDays(-1), Now.AddHours(1));
        using var game = Street(20);
        game.RunRoutine(Events.Refresh());
        ((EventStateIngameTeapot)Events.GetEventState(Alias.IngameTeapot)!).StepForward();
        game.Player.SaveLocalUserInfo();

        // The clock now stands an hour after the first period's end, while the new listing runs
        // until two days after the start.
        game.SkipTime(TimeSpan.FromHours(2));
        server.Database.Run($"UPDATE events SET StartDate = {Wire(Now)}, EndDate = {Wire(Now.AddDays(2))}");
        // Gives the state in hand an end that has passed, so the refresh meets a finished event
        // under an id that is listed again.
        Events.GetEventState(Alias.IngameTeapot)!.endDateUtc = Now.AddHours(1);
        game.RunRoutine(Events.Refresh());

        // The one win was both in memory and in the save, and neither may bring it into the new
        // run.
        Assert.Equal(0, ((EventStateIngameTeapot)Events.GetEventState(Alias.IngameTeapot)!)._specificData.levels);
    }

    [Fact]
    public void Ids_that_are_no_event_and_offers_without_a_row_are_passed_over()
    {
        foreach (var id in new[] { 12345678, 900990000, Alias.IngameOven })
            List(id, Now.AddDays(-1), Now.AddDays(1));
        using var game = Street(20);
        // A sale without a row is an error of the list's, which the game reports and passes over.
        game.ExpectLog("Invalid Key. Please Check Event id : 300990000");
        // Listed only after the street was entered, so the refresh below is the first to meet this
        // sale.
        List(300990000, Now.AddDays(-1), Now.AddDays(1));
        game.RunRoutine(Events.Refresh());

        // The unknown ids leave no state, but the sale without a row does. Sorting and reversing
        // puts the higher id, the oven's, first.
        Assert.Equal([Alias.IngameOven, 300990000], Events.eventStateList.Select(state => state.id).Order().Reverse());
        Events.CheckEventPopupOnStreetSceneStart();
        // A sale with nothing to offer counts as sold out, and the popup check before it has to
        // get past it without failing.
        Assert.True(((OnlineSaleEventState)Events.GetEventState(300990000)!).IsSoldOut());
        // Both owners must have reported the missing row, and their reports must be errors and not
        // mere warnings.
        foreach (var owner in new[] { "<EventService>", "<OnlineEventSalePopupState>" })
        {
            var lines = game
                .Log.Where(entry => entry.Message.StartsWith(owner + " Invalid Key", StringComparison.Ordinal))
                .ToList();
            Assert.NotEmpty(lines);
            Assert.All(lines, line => Assert.Equal(LogKind.Error, line.Kind));
        }
        Assert.True(game.HasLogged("12345678, which is no event id"));
    }

    [Fact]
    public void A_fresh_install_has_only_the_starter_and_only_at_its_level()
    {
        using var game = Street(2);
        Assert.Equal([Alias.IngameStarter], Events.eventStateList.Select(state => state.id));
        Assert.Single(game.Me.LocalDailyRepeatEventList);

        // Level 12 is the last at which the starter event stays; at 13 the next refresh removes
        // it.
        game.Me.Level = 12;
        game.RunRoutine(Events.Refresh());
        Assert.Single(Events.eventStateList);
        game.Me.Level = 13;
        game.RunRoutine(Events.Refresh());
        Assert.Empty(Events.eventStateList);
    }

    // Running now: start at or before the clock, end after it; a sale ends at its own time.
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(-1, 0, false)]
    [InlineData(1, 2, false)]
    public void An_event_runs_from_its_start_up_to_but_not_at_its_end(int startHours, int endHours, bool running)
    {
        using var game = new TestGame();
        var now = PlayerService.Instance.GetServerUtcNow();
        // The hours are counted from the same reading of the clock. A start of 0 is this very
        // moment and counts as running, while an end of 0 is this very moment and does not.
        var oven = new EventState(
            LevelEventFixture.Listed(Alias.ClubChest, now.AddHours(startHours), now.AddHours(endHours))
        );

        Assert.Equal(running, Events.IsInProgress(oven));
        Assert.Equal(running ? "" : "Ended", running ? "" : Events.GetRemainingTimeStr(false, TimeSpan.Zero));
        // No event at all gives an empty text rather than an exception.
        Assert.Equal("", Events.GetRemainingTimeStr((EventState?)null));
    }
}
