using Orvalin.ContentBuild.LevelNotation;
using Orvalin.Game.Stage;

namespace Orvalin.Game.Tests;

/// <summary>A player who thinks over a move for a long while should never make the collector run.</summary>
public sealed class IdleFrameTests
{
    private const int SettlingSeconds = 3;

    /// <summary>Long enough for the hint to come up and bounce for a while.</summary>
    private const float HintShownSeconds = 2f;

    /// <param name="fromTheStreet">
    /// Comes in as a player does, with the street's services running (the heart count asks the events every few
    /// frames) and the pieces made by the pools of a whole game.
    /// </param>
    [Theory]
    [InlineData("holes", false)]
    [InlineData("portals", false)]
    [InlineData("holes", true)]
    [InlineData("portals", true)]
    public void A_level_at_rest_allocates_nothing_even_for_its_hint(string board, bool fromTheStreet)
    {
        var level = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "stage", "boards", $"{board}.level"));
        using var game = fromTheStreet ? TestGame.InStreet() : TestGame.EnteringLevel(level);
        if (fromTheStreet)
        {
            game.ReachStage(TestGame.TrialStage, LevelCompiler.Compile(level));
            game.ToStage(TestGame.TrialStage);
        }
        game.RunUntilNextMove();
        game.Run(SettlingSeconds);

        var frames = (int)((StageScene.HINT_WAIT_TIME - SettlingSeconds + HintShownSeconds) / TestGame.FrameSeconds);
        game.Step();
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(frames);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(game.Stage.isWaiting, "The board should still wait for a move.");
        Assert.True(game.Stage.showingHint, "The hint should have come up meanwhile.");
        Assert.Equal(0, allocated);
    }
}
