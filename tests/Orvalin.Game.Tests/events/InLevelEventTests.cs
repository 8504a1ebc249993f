/*
 * Plays levels with chosen events running and checks what the stage makes of them. Running puts an
 * event state straight into the game's list, Playing starts a level, and the assertions then read
 * the stage's tiles, labels and the event's own data. The order of those two calls matters: a
 * grand prize added after the level has started isn't counted until a later level, and the season
 * test depends on the same rule for its medals.
 */
using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Stage;
using Orvalin.Game.StageUi;
using static Orvalin.Game.Frame.Constants;
using Alias = Orvalin.Game.Events.EventService.EventAlias;

namespace Orvalin.Game.Tests;

/// <summary>What the live events do while a level is played: the streaks' boosters, the grand prize's count and the panel.</summary>
public sealed class InLevelEventTests
{
    /// <summary>An event running from yesterday until a few days on, by the game's clock.</summary>
    private static T Running<T>(TestGame game, int id, double daysLeft = 5)
        where T : EventState
    {
        var now = game.Player.GetServerUtcNow();
        var state = (T)
            EventService.Build(id, LevelEventFixture.Listed(id, now.AddDays(-1), now.AddDays(daysLeft)), null)!;
        // A state with the same id is dropped first, so the list holds one state for the id, the
        // one returned here.
        game.Events.eventStateList.RemoveAll(running => running.id == id);
        game.Events.eventStateList.Add(state);
        return state;
    }

    /// <summary>
    /// Three wins reach the oven's first step and throw one line bomb; two fall short and throw
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(Alias.IngameOven, 3, "line", 1)]
    [InlineData(Alias.IngameTeapot, 2, "line", 1)]
    [InlineData(Alias.IngameDoubleBomb, 4, "multi", 2)]
    [InlineData(Alias.IngameOven, 2, "", 0)]
    public void A_streak_that_has_reached_a_step_throws_a_booster_for_each_win_onto_the_board_as_the_level_starts(
        int id,
        int wins,
        string special,
        int thrown
    )
    {
        using var game = LevelRoad.InStreet(40);
        var streak = Running<EventStateIngameStreak>(game, id);
        // The wins go straight into the streak before the level starts, since the boosters are
        // thrown at its start.
        for (var i = 0; i < wins; i++)
            streak.StepForward();

        game.Playing();

        var specials = game.Stage.WindowTiles().Select(tile => tile.TopPiece).OfType<SpecialCerealScript>().ToList();
        Assert.Equal(thrown, specials.Count);
        // A bomb of another kind falls through to its class name, so a failure tells which piece
        // it was. When nothing is thrown this passes on an empty list, and the count above
        // decides.
        Assert.All(
            specials,
            piece =>
                Assert.Equal(
                    special,
                    piece switch
                    {
                        RowBombCerealScript or ColumnBombCerealScript => "line",
                        MultipleRangeBombCerealScript => "multi",
                        _ => piece.GetType().Name,
                    }
                )
        );
        Assert.False(game.HasLogged("has no character"));
    }

    // The content's grand prize asks for ten line bombs first.
    [Theory]
    [InlineData(TargetType.LineBomb, false, 0, 1)]
    [InlineData(TargetType.LineBomb, false, 9, 10)]
    [InlineData(TargetType.LineBomb, false, 10, 10)]
    [InlineData(TargetType.RangeBomb, false, 0, 0)]
    [InlineData(TargetType.Red, false, 0, 0)]
    [InlineData(TargetType.LineBomb, true, 0, 0)]
    public void The_grand_prize_counts_a_cleared_piece_of_its_kind_outside_crunch_time_until_its_step_is_full(
        TargetType piece,
        bool crunchTime,
        int before,
        int after
    )
    {
        using var game = LevelRoad.InStreet(40);
        // The event has to be running before the level starts; otherwise the stage would count
        // nothing for it.
        var prize = Running<EventStateIngameGrandPrize>(game, Alias.IngameGrandPrize);
        game.Playing();
        var stage = game.Stage;
        prize._specificData.countCurrent = before;
        stage.crunchTimeStarted = crunchTime;
        // A counted piece raises a "+1" label. Labels are counted before and after the call, so
        // that ones already on the layer don't matter.
        int Risen() => stage.UILayer1.GetAllInChildren<RisingInfoScript>().Count(rising => rising.txtInfo.Text == "+1");
        var risen = Risen();

        stage.CountClearedPiece(game.TileAt("2,3"), piece);

        // The labels must rise by as much as the count: from 9 to 10 gives one label, while a full
        // step at 10 gives none.
        Assert.Equal((after, after - before), (prize._specificData.countCurrent, Risen() - risen));
    }

    [Fact]
    public void A_grand_prize_that_starts_during_a_level_counts_from_the_next_one()
    {
        using var game = LevelRoad.InStreet(40).Playing();
        var prize = Running<EventStateIngameGrandPrize>(game, Alias.IngameGrandPrize);

        game.Stage.CountClearedPiece(game.TileAt("2,3"), TargetType.LineBomb);

        Assert.Equal(0, prize._specificData.countCurrent);
    }

    [Theory]
    [InlineData(false, 5, false, "")]
    [InlineData(true, 5, true, "1")]
    [InlineData(true, 1, true, "2")]
    public void The_panel_shows_the_medals_that_an_open_season_pays_for_the_level_twice_in_its_last_days(
        bool season,
        double daysLeft,
        bool shown,
        string medals
    )
    {
        using var game = LevelRoad.InStreet(40);
        if (season)
            Running<TicketEventState>(game, TestGame.TicketSeason, daysLeft);

        game.Playing();

        var stage = game.Stage;
        // The amount is read only while the medal is shown; a hidden one is compared as empty
        // text, whatever its label holds.
        Assert.Equal((shown, medals), (stage.medal.IsActive, shown ? stage.medalAmount.Text : ""));
    }

    // The level after a season pays what its own panel showed, even when a season opens while it is played.
    [Fact]
    public void A_season_that_opens_during_a_level_pays_it_nothing_whatever_the_level_before_showed()
    {
        using var game = LevelRoad.InStreet(40, winnable: true);
        // With one day left the season pays double, which is why the first win brings 2 medals.
        Running<TicketEventState>(game, TestGame.TicketSeason, daysLeft: 1);
        game.Playing().Swipe(LevelRoad.Move);
        game.TapPrizeAway();
        game.AwaitStreet();
        var season = game.Events.GetTicketEventState()!;
        Assert.Equal(2, season.GetMedalCount());

        // Without the season the second level starts with no medal on its panel. The same state
        // goes back in while that level is played, still holding its 2 medals.
        game.Events.eventStateList.Remove(season);
        game.Playing();
        Assert.False(game.Stage.medal.IsActive);
        game.Events.eventStateList.Add(season);
        game.Swipe(LevelRoad.Move);
        game.TapPrizeAway();
        game.AwaitStreet();

        // Level 42 proves that both levels were won, so the 2 medals are unchanged because the
        // second win paid none.
        Assert.Equal((42, 2), (game.Me.Level, game.Events.GetTicketEventState()!.GetMedalCount()));
    }

    [Theory]
    [InlineData(StageMode.Normal, "41")]
    [InlineData(StageMode.TrophyEvent, "7")]
    public void A_trophy_level_shows_the_event_s_own_number_on_its_panel(StageMode mode, string number)
    {
        using var game = LevelRoad.InStreet(41).Playing();
        // The event's number, 7, differs from the player's level, 41, so the label shows which of
        // the two was used.
        Running<EventStateIngameTrophy>(game, Alias.IngameTrophy1)._specificData.stage = 7;
        StageService.Instance.stageMode = mode;

        // The mode was changed after the level had started, so the panel's texts must be set
        // again.
        game.Stage.InitStageInfo();

        Assert.Equal(number, game.Stage.panelLeft.Child("StageNo").Require<Label>().Text);
    }
}
