using Orvalin.Game.Stage;
using Orvalin.Game.Tutorial;

namespace Orvalin.Game.Tests;

public sealed class ShippedLevelTests
{
    /// <summary>Every stage up to the last, so that a gap fails too, and the lessons beyond it.</summary>
    public static TheoryData<int> Stages
    {
        get
        {
            using var game = TestGame.EnteringStage(1);
            return [.. Enumerable.Range(1, StageService.FINAL_STAGE).Union(Lessons.ByStage.Keys)];
        }
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void A_shipped_level_plays_to_its_end_and_gives_everything_back(int stage)
    {
        var result = Playthrough.Play(() => TestGame.EnteringStage(stage), seed: 1);

        Assert.True(result.Outcome is GameOutcome.Won or GameOutcome.Lost, result.Details);
    }

    [Theory]
    [InlineData(4, 2064)] // A new cereal lined up with the lesson's second owl and set it off before the tap.
    [InlineData(4, 2087)]
    public void A_seed_that_once_stalled_a_shipped_level_now_plays_to_its_end(int stage, int seed)
    {
        var result = Playthrough.Play(() => TestGame.EnteringStage(stage, new TestOptions { Seed = seed }), seed);

        Assert.True(result.Outcome is GameOutcome.Won or GameOutcome.Lost, result.Details);
    }
}
