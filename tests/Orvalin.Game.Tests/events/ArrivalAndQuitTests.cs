/*
 * Follows events through arrivals in the street, lost and won levels, and the closing of the game.
 * Each test lists events in the server's database first and then runs Refresh, which brings them
 * into the game. The win streak of the oven event is raised by calling StepForward directly, and
 * the game is then played, closed or restarted to see what becomes of it.
 */
using Orvalin.Game.Events;
using Orvalin.Game.Player;
using Orvalin.Game.StageUi;
using Alias = Orvalin.Game.Events.EventService.EventAlias;

namespace Orvalin.Game.Tests;

public sealed class ArrivalAndQuitTests : IDisposable
{
    private static readonly DateTime Now = WorldOptions.DefaultStartDate;
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Adds one row for each id in the order given, with a period from a day before the game's
    /// starting time to two days after it. The order matters to the arrival test, which expects the
    /// popups in reverse.
    /// </summary>
    private void List(params int[] ids)
    {
        foreach (var id in ids)
            server.Database.Run(
                $"INSERT INTO events (StartDate, EndDate, EventType) VALUES ({Now.AddDays(-1):yyyy-MM-dd HH:mm:ss}, {Now.AddDays(2):yyyy-MM-dd HH:mm:ss}, {id})"
            );
    }

    [Fact]
    public void New_events_greet_the_arrival_once_each_the_last_listed_first()
    {
        List(Alias.IngameOven, Alias.IngameMagicBox);
        using var game = TestGame.InStreet(new TestOptions { Player = me => me.Level = 20 }.WithServer(server.Url));
        game.RunRoutine(game.Events.Refresh());
        // The events came in while the player was already in the street, so the scene is entered
        // again to bring about an arrival.
        game.SceneService.SwitchTo(SceneName.StreetScene);
        game.AwaitStreet();

        Assert.Equal(["PopupCommonEventIngameMagicBox", "PopupCommonEventIngameOven"], game.CloseArrivalPopups());
        Assert.All(
            game.Events.eventStateList.Where(state => state.id != Alias.IngameStarter),
            state => Assert.True(state.informed)
        );

        game.SceneService.SwitchTo(SceneName.StreetScene);
        game.AwaitStreet();
        // The states are now marked as informed, so a second arrival greets the player with
        // nothing.
        Assert.Empty(game.CloseArrivalPopups());
    }

    /// <summary>
    /// Two wins are counted before the level starts. Closing in the middle of it drops the streak
    /// from 2 to 0, while closing on the prize popup counts the win and gives 3.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 3)]
    public void Closing_the_window_mid_level_loses_the_streak_and_on_the_prize_keeps_it(bool won, int levels)
    {
        List(Alias.IngameOven);
        using var game = LevelRoad.InStreet(20, winnable: true, options: new TestOptions().WithServer(server.Url));
        game.RunRoutine(game.Events.Refresh());
        var oven = game.EventState<EventStateIngameOven>(Alias.IngameOven);
        oven.StepForward();
        oven.StepForward();
        // The streak of 2 is saved before play, so the 0 or 3 found later must come from the level
        // itself.
        game.Player.SaveLocalUserInfo();

        game.Playing();
        if (won)
        {
            game.Stage.WinnerButton();
            game.AwaitPopup<SuccessPopupScript>();
        }
        game.Restart();

        var saved = RecordJson.Read<EventStateIngameOven.SpecificData>(
            game.Me.EventStateList.Single(state => state.id == Alias.IngameOven).specificData!
        )!;
        Assert.Equal(levels, saved.levels);
        // The copy on the server must agree with the local save, or the streak could return from
        // there.
        var uploaded = RecordJson.Read<List<EventState>>(server.Stored<string>(game, "EventList"))!;
        Assert.Equal(
            levels,
            RecordJson
                .Read<EventStateIngameOven.SpecificData>(
                    uploaded.Single(state => state.id == Alias.IngameOven).specificData!
                )!
                .levels
        );
    }

    // The streak that the oven would lose is shown once before the player may give the level up.
    [Fact]
    public void With_the_oven_at_its_second_step_closing_the_last_offer_warns_first_and_then_leaves()
    {
        List(Alias.IngameOven);
        using var game = LevelRoad.InStreet(20, options: new TestOptions().WithServer(server.Url));
        game.RunRoutine(game.Events.Refresh());
        var oven = game.EventState<EventStateIngameOven>(Alias.IngameOven);
        // Its second step takes five wins in a row, and has given a row bomb and a range bomb.
        for (var win = 0; win < 5; win++)
            oven.StepForward();
        // The streak counts the steps reached and not the wins: five wins make 2.
        Assert.Equal(2, ((IWinStreak)oven).Streak);

        game.Playing();
        game.RunOutOfMoves();
        var offer = game.AwaitPopup<ExtraMovesPurchasePopupScript>();
        game.Run(1f);
        // The first close does not leave. The popup stays open and turns to the warning, with
        // pictures of just the two boosters at stake.
        offer.Close();
        game.Run(1f);
        Assert.True(offer.goDissuade.IsActive && offer.Owner.IsShown);
        Assert.Equal(
            ["special_default_row", "special_default_range"],
            offer.imgBoosters.Where(picture => picture.Owner.IsShown).Select(picture => picture.Sprite!.Name)
        );

        // With the warning already shown, the second close is accepted and leads back to the popup
        // that starts a level.
        offer.Close();
        game.AwaitPopup<StageReadyPopupScript>();
    }
}
