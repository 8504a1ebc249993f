/*
 * Plays whole games through Playthrough.Play and checks the GameResult it answers: the outcome,
 * the moves left and the details that explain a failure. Play takes a factory rather than a
 * finished game, so the same start can be used for several runs. Two tests spoil a small board
 * through PlaySabotaged and expect the fault to be named. The crunch-time test needs no result and
 * drives a TestGame by hand.
 */
using Orvalin.Game.Board;
using Orvalin.Game.Stage;

namespace Orvalin.Game.Tests;

public sealed class PlaythroughTests
{
    [Theory]
    [InlineData("holes")]
    [InlineData("portals")]
    [InlineData("sideways")]
    [InlineData("screens")]
    public void An_awkward_board_plays_to_its_end_and_gives_everything_back(string board)
    {
        var level = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "stage", "boards", $"{board}.level"));

        var result = Playthrough.Play(() => TestGame.EnteringLevel(level), seed: 1);

        Assert.True(result.Outcome is GameOutcome.Won or GameOutcome.Lost, result.Details);
    }

    [Theory]
    [InlineData(122)] // Streams carry the buds to their exits.
    [InlineData(125)] // A super hard one on two screens, mostly lost.
    [InlineData(133)] // Buds through portals.
    public void A_game_that_stops_when_its_goals_are_met_ends_as_the_whole_game_does(int stage)
    {
        foreach (var seed in new[] { 1, 2, 3 })
        {
            // The board and the playthrough share one seed, so the two runs differ only in
            // untilGoalsMet.
            TestGame Start() => TestGame.EnteringStage(stage, new TestOptions { Seed = seed });
            var whole = Playthrough.Play(Start, seed);
            var quick = Playthrough.Play(Start, seed, untilGoalsMet: true);

            Assert.Equal((whole.Outcome, whole.MovesLeft), (quick.Outcome, quick.MovesLeft));
        }
    }

    [Fact]
    public void Crunch_time_dies_down_even_on_a_full_board_of_three_colours()
    {
        var rows = string.Concat(Enumerable.Repeat("\n  ..........!", StageScene.WindowRows));
        using var game = TestGame.OnLevel($"moves 2\ncolors 3\ngoal RedPiece 1\ngrid{rows}");

        game.DoubleTap("4,10");
        game.RunUntil("crunch time starts", () => game.Stage.crunchTimeStarted, 180f);

        // This wait is the real check: counted from the start of crunch time, a cascade that keeps
        // feeding itself would use up the 45 seconds.
        game.RunUntil("the level is paid", () => game.Stage.doingStageClearedFinally, 45f);
    }

    [Fact]
    public void A_stall_is_reported_with_what_the_turn_waits_for()
    {
        var result = PlaySabotaged(game =>
        {
            // Two independent causes, a tile with its flow paused and a listed object that nobody
            // removes, so the details must name both.
            game.TileAt("1,3").pauseFlow = true;
            game.Stage.AddToStableCheckList(new SceneObject("Lost owl"));
        });

        Assert.Equal(GameOutcome.Stalled, result.Outcome);
        Assert.All(["userTurnStarted", "Lost owl", "pauseFlow"], clue => Assert.Contains(clue, result.Details));
    }

    [Fact]
    public void An_object_that_is_never_given_back_is_reported()
    {
        var result = PlaySabotaged(_ => BoardObjects.Borrow(GameObjectPoolKey.MagicHand));

        Assert.Equal((GameOutcome.Error, "Not given back: 1 MagicHand"), (result.Outcome, result.Details));
    }

    private static GameResult PlaySabotaged(Action<TestGame> sabotage) =>
        Playthrough.Play(
            () =>
            {
                // The sabotage is done inside the factory, so the playthrough receives a board
                // that is already spoiled.
                var game = TestGame.OnBoard("RR../..R.", "goal RedPiece 3");
                sabotage(game);
                return game;
            },
            seed: 1
        );
}
