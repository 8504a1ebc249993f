using Orvalin.Game.Stage;

namespace Orvalin.Game.Tests;

/// <summary>A player who thinks over a move for a long while should never make the collector run.</summary>
public sealed class IdleFrameTests
{
    private const int SettlingSeconds = 3;

    [Theory]
    [InlineData("holes")]
    [InlineData("portals")]
    public void A_level_at_rest_allocates_nothing_until_the_hint(string board)
    {
        var level = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "stage", "boards", $"{board}.level"));
        using var game = TestGame.EnteringLevel(level);
        game.RunUntilNextMove();
        game.Run(SettlingSeconds);

        // Up to the moment that the first hint shows, every frame is the same wait.
        var frames = (int)((StageScene.HINT_WAIT_TIME - SettlingSeconds - 1f) / TestGame.FrameSeconds);
        game.Step();
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(frames);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(game.Stage.isWaiting, "The board should still wait for a move.");
        Assert.Equal(0, allocated);
    }
}
