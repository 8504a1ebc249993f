/*
 * Plays three games side by side in one process, two with seed 7 and one with seed 8, and compares
 * them after each of five rounds. The games take turns move by move, so state leaking between them
 * would part the twins. One twin also draws before each frame, which shows that drawing changes
 * nothing in the play.
 */
namespace Orvalin.Game.Tests;

public sealed class ReplayTests
{
    private const string Level =
        "moves 20\ncolors 4\ngoal RedPiece 500\ngrid\n  .......\n  .......\n  ...@...\n  .......\n  .......";

    [Fact]
    public void Games_in_one_process_keep_apart_and_one_seed_replays_the_same_whether_drawn_or_not()
    {
        using var first = Start(seed: 7);
        using var twin = Start(seed: 7);
        using var other = Start(seed: 8);
        var picture = new DrawList();
        twin.BeforeFrame = () => twin.World.Draw(picture);

        for (var move = 0; move < 5; move++)
        {
            foreach (var game in new[] { first, other, twin })
            {
                new BoardPlayer(game).MakeMove();
                game.RunUntilNextMove();
            }
            Assert.Equal(StateOf(first), StateOf(twin));
            Assert.NotEqual(StateOf(first), StateOf(other));
        }
    }

    private static TestGame Start(int seed) => TestGame.OnLevel(Level, new TestOptions { Seed = seed });

    /// <summary>
    /// The frame number is part of the text, so twins must also need equally many frames for each
    /// move.
    /// </summary>
    private static string StateOf(TestGame game) =>
        $"{game.World.Frame} {game.Stage.achievedGoalCount} "
        + string.Join(
            ' ',
            game.Stage.WindowTiles().Select(tile => $"{tile.TopPiece?.piece.color}{tile.TopPiece?.GetType().Name}")
        );
}
