/*
 * Checks that proposed level texts are repeatable, compile and obey the road's rules, and that the
 * tuner picks a move count from the results of played games. The proposal tests run Proposer on an
 * empty temporary folder and pass its text through LevelCompiler, LevelTraits and LevelRoad. The
 * tuner tests need no level, only a list of the moves each game took.
 */
using Orvalin.ContentBuild.LevelNotation;
using Orvalin.LevelProposals;

namespace Orvalin.ContentBuild.Tests;

public sealed class LevelProposalTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("proposals").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    // Plain stages, hard and super hard ones, and stages just after a late lesson, where its mechanic is practised.
    [InlineData(151)]
    [InlineData(341)]
    [InlineData(455)]
    [InlineData(575)]
    [InlineData(901)]
    [InlineData(1185)]
    [InlineData(1309)]
    public void A_proposal_compiles_says_its_idea_and_uses_only_what_was_taught(int stage)
    {
        var text = new Proposer(8000, folder).Propose(stage, 0, out _);

        // A second Proposer shows that the text depends on its arguments and not on state left in
        // the first one. Changing only the second argument of Propose must change the text.
        Assert.Equal(text, new Proposer(8000, folder).Propose(stage, 0, out _));
        Assert.NotEqual(text, new Proposer(8000, folder).Propose(stage, 1, out _));
        Assert.StartsWith("// ", text);
        LevelCompiler.Compile(text);
        var traits = LevelTraits.Read(text);
        // A road of one stage has no neighbours, so only faults of the level by itself can appear,
        // such as a mechanic used before its lesson.
        Assert.Empty(LevelRoad.Faults(new Dictionary<int, LevelTraits> { [stage] = traits }));
        Assert.Equal(
            LevelCurve.KindOf(stage) is LevelCurve.Kind.Hard or LevelCurve.Kind.SuperHard,
            text.Split('\n').Contains("hard")
        );
    }

    [Fact]
    public void Proposals_in_a_row_never_reuse_an_outline_within_five_stages()
    {
        // One proposer serves all 30 stages in rising order, and ToList runs it once per stage
        // before any comparison.
        var proposer = new Proposer(8000, folder);
        var outlines = Enumerable
            .Range(401, 30)
            .Select(stage =>
            {
                proposer.Propose(stage, 0, out var made);
                return (stage, made.Outline);
            })
            .ToList();

        foreach (var (stage, outline) in outlines)
            Assert.DoesNotContain(
                outlines,
                other => other.stage != stage && Math.Abs(other.stage - stage) <= 5 && other.Outline == outline
            );
    }

    [Theory]
    // A plain stage tuned for 66 %, a hard one for 30 %, a super hard one for 12 %.
    [InlineData(151, 23, 0.65)]
    [InlineData(155, 16, 0.3)]
    [InlineData(175, 12, 0.1)]
    public void The_tuner_gives_the_fewest_moves_that_win_the_planned_share(int stage, int moves, double won)
    {
        // Twenty games, won with 11 to 30 moves, one of each: within m moves, (m - 10) of them are won.
        var used = Enumerable.Range(11, 20).Select(count => (int?)count).ToArray();

        // For stage 151, 23 moves win 13 of 20 games, or 0.65, which is nearer to 0.66 than the
        // 0.70 of 24 moves. The ceiling is 1.0 because no game was lost.
        var outcome = Tuner.Choose(stage, used, stalled: false);

        Assert.Equal((moves, won, 1.0), (outcome.Moves, Math.Round(outcome.Won, 2), outcome.Ceiling));
    }

    [Fact]
    public void The_tuner_counts_lost_games_and_rewrites_only_the_moves_line()
    {
        // A null is a lost game and still counts in the total: one win in four gives 0.25 for both
        // the share and the ceiling.
        var outcome = Tuner.Choose(151, [null, null, 12, null], stalled: true);
        Assert.Equal((0.25, 0.25, true), (outcome.Won, outcome.Ceiling, outcome.Stalled));

        // The first line also contains "moves 30", so a plain text replacement would fail here.
        var text = "// wins in moves 30 or fewer\nmoves 30\ngoal RedPiece 20\n";
        Assert.Equal("// wins in moves 30 or fewer\nmoves 24\ngoal RedPiece 20\n", Tuner.WithMoves(text, 24));
    }
}
