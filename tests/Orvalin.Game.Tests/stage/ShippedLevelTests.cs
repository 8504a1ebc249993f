using System.Collections.Concurrent;
using Orvalin.Game.Stage;
using Orvalin.Game.Tutorial;

namespace Orvalin.Game.Tests;

public sealed class ShippedLevelTests
{
    /// <summary>Every stage up to the last, so that a gap fails too, and the lessons beyond it.</summary>
    public static IReadOnlyList<int> Stages
    {
        get
        {
            using var game = TestGame.EnteringStage(1);
            return [.. Enumerable.Range(1, StageService.FINAL_STAGE).Union(Lessons.ByStage.Keys)];
        }
    }

    /// <summary>
    /// Plays every shipped stage, each in a game of its own on one of several threads, and fails naming each stage
    /// whose play answered a fault or threw.
    /// </summary>
    internal static void PlayEach(Func<int, string?> play)
    {
        var faults = new ConcurrentDictionary<int, string>();
        Parallel.ForEach(
            Stages,
            new ParallelOptions { MaxDegreeOfParallelism = Math.Max(2, Environment.ProcessorCount / 2) },
            stage =>
            {
                try
                {
                    if (play(stage) is { } fault)
                        faults[stage] = fault;
                }
                catch (Exception error)
                {
                    faults[stage] = error.Message;
                }
            }
        );
        Assert.True(
            faults.IsEmpty,
            string.Join("\n", faults.OrderBy(fault => fault.Key).Select(fault => $"stage {fault.Key}: {fault.Value}"))
        );
    }

    [Fact]
    public void Every_shipped_level_plays_to_its_end_and_gives_everything_back() =>
        PlayEach(stage =>
        {
            var result = Playthrough.Play(() => TestGame.EnteringStage(stage), seed: 1);
            return result.Outcome is GameOutcome.Won or GameOutcome.Lost ? null : $"{result.Outcome}: {result.Details}";
        });

    [Theory]
    [InlineData(4, 2064)] // A new cereal lined up with the lesson's second owl and set it off before the tap.
    [InlineData(4, 2087)]
    public void A_seed_that_once_stalled_a_shipped_level_now_plays_to_its_end(int stage, int seed)
    {
        var result = Playthrough.Play(() => TestGame.EnteringStage(stage, new TestOptions { Seed = seed }), seed);

        Assert.True(result.Outcome is GameOutcome.Won or GameOutcome.Lost, result.Details);
    }
}
