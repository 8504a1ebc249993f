namespace Orvalin.Game.Tests;

public sealed class BlockerMixTests
{
    /// <summary>Set ORVALIN_MIXES to a number of games for a longer run.</summary>
    private static readonly int Games = int.Parse(Environment.GetEnvironmentVariable("ORVALIN_MIXES") ?? "8");

    [Theory]
    [MemberData(nameof(BlockerMix.Winnable), MemberType = typeof(BlockerMix))]
    public void A_level_of_one_kind_is_won(string kind)
    {
        var result = Play(BlockerMix.Alone(kind), seed: 1);

        Assert.True(result.Outcome == GameOutcome.Won, $"{result.Outcome}: {result.Details}");
    }

    [Fact]
    public void Random_mixes_of_kinds_end_without_a_stall_a_fault_or_a_leak()
    {
        var faults =
            from seed in Enumerable.Range(1, Games).AsParallel().WithDegreeOfParallelism(2)
            let result = Play(BlockerMix.Mixed(seed), seed)
            where result.Outcome is GameOutcome.Stalled or GameOutcome.Error
            select $"Seed {seed}: {result.Details}\n{BlockerMix.Mixed(seed)}";

        string report = string.Join('\n', faults);
        Assert.True(report.Length == 0, report);
    }

    private static GameResult Play(string level, int seed) =>
        Playthrough.Play(() => TestGame.EnteringLevel(level, options: new() { Seed = seed }), seed);
}
