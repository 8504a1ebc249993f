namespace Orvalin.Game.Tests;

/// <summary>Whole games on made-up levels. For a long run, use "scripts/playtest --mixes 2000".</summary>
public sealed class BlockerMixTests
{
    public static TheoryData<string> GoalKinds =>
        [.. MixKind.All.Where(kind => kind.Goal is not null).Select(kind => kind.Phrase)];

    /// <summary>Consecutive seeds take the layouts in turn.</summary>
    public static TheoryData<int> OneOfEachLayout => [.. Enumerable.Range(1, Enum.GetValues<MixLayout>().Length)];

    [Theory]
    [MemberData(nameof(GoalKinds))]
    public void A_level_of_one_kind_is_won(string phrase)
    {
        var result = Play(LevelMix.Alone(MixKind.All.Single(kind => kind.Phrase == phrase)), seed: 1);

        Assert.True(result.Outcome == GameOutcome.Won, $"{result.Outcome}: {result.Details}");
    }

    [Theory]
    [MemberData(nameof(OneOfEachLayout))]
    [InlineData(1103)] // An owl is drawn to a panda's cage that the view cuts in two.
    [InlineData(1119)]
    public void A_random_mix_ends_without_a_stall_a_fault_or_a_leak(int seed)
    {
        var level = LevelMix.Mixed(seed);

        var result = Play(level, seed);

        Assert.True(result.Outcome is GameOutcome.Won or GameOutcome.Lost, $"{result.Details}\n{level}");
    }

    private static GameResult Play(string level, int seed) =>
        Playthrough.Play(() => TestGame.EnteringLevel(level, options: new() { Seed = seed }), seed);
}
