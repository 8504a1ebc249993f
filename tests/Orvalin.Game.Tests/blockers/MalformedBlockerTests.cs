/*
 * Compiles a sound level, damages its JSON with one regular-expression replacement and loads the
 * result straight into a stage. The blockers are then struck over and over, and the test requires
 * that the tiles settle and the blockers disappear. The cases cover numbers out of range, a group
 * member replaced by another piece type, and blockers whose goal is absent.
 */
using System.Text.RegularExpressions;
using Orvalin.ContentBuild.LevelNotation;
using Orvalin.Game.Blockers;

namespace Orvalin.Game.Tests;

/// <summary>Level files that the compiler would refuse, made by spoiling the first place that matches a pattern.</summary>
public sealed class MalformedBlockerTests
{
    /// <summary>
    /// Both boards start the blocker at row 1, so the same four cells can be struck whichever is
    /// used.
    /// </summary>
    private const string Square = "-|../xx../xx..",
        Pair = "-|../xx../....";

    [Theory]
    [InlineData(Pair, "goal Oven; x = oven 1", "\"gl\":1", "\"gl\":0")]
    [InlineData(Pair, "goal Oven; x = oven 1", "\"gl\":1", "\"gl\":4")]
    [InlineData(Square, "goal MagicBox; x = magicbox group 1", "\"gl\":1", "\"gl\":0")]
    [InlineData(Square, "goal MagicBox; x = magicbox group 1", "\"gl\":1", "\"gl\":10")]
    [InlineData(Square, "goal Panda; x = panda 2", "\"i\":2", "\"i\":5")]
    [InlineData(Square, "goal Spider; x = web 5", "\"l\":5", "\"l\":7")]
    [InlineData(Square + ";ss../..../....", "goal Balloon; x = balloon 3; s = sky", "\"l\":3", "\"l\":6")]
    [InlineData(Pair, "goal Ghost; x = ghost, ice 3", "\"l\":3", "\"l\":5")]
    [InlineData(Square, "x = nest", "\"Nest\"", "\"Cer\"")]
    [InlineData(Square, "x = crystal", "\"Cr\"", "\"Cer\"")]
    [InlineData(Square, "goal Panda; x = panda", "\"Lp\"", "\"Cer\"")]
    [InlineData(Pair, "goal Oven; x = oven", "\"Ov\"", "\"Cer\"")]
    [InlineData(Pair, "goal Oven; x = oven", NoGoal, OtherGoal)]
    [InlineData(Square, "goal Panda; x = panda", NoGoal, OtherGoal)]
    [InlineData(Square, "goal Spider; x = web", NoGoal, OtherGoal)]
    [InlineData(Square + ";ss../..../....", "goal Balloon; x = balloon; s = sky", NoGoal, OtherGoal)]
    [InlineData(Pair, "goal Ghost; x = ghost", NoGoal, OtherGoal)]
    [InlineData(Pair, "goal SpreadableJelly; x = spreadice", NoGoal, OtherGoal)]
    [InlineData("-|../xr../....", "goal Spread; x = carpet; r = rollcross", NoGoal, OtherGoal)]
    public void A_malformed_blocker_ends_every_hit_and_wears_away(
        string board,
        string rules,
        string pattern,
        string spoilt
    )
    {
        // The added RangeBomb goal gives the NoGoal pattern its second entry and keeps a goal open
        // after the blockers' own goal is replaced.
        var sound = LevelCompiler.Compile(TestGame.BoardLevel(board, $"{rules}; goal RangeBomb 99; flow none"));
        var json = new Regex(pattern).Replace(sound, spoilt, count: 1);
        // Replace returns its input when nothing matches, so without this check a stale pattern
        // would test a sound level.
        Assert.NotEqual(sound, json);
        using var game = TestGame.EnteringStage(TestGame.TrialStage, json: json);
        game.RunUntilNextMove();

        game.Strike("1,0 1,1 2,0 2,1", times: 20, pause: 1.1f);

        // Ice and webs belong to the tile and not to its piece, so they are looked for separately.
        Assert.Empty(game.CellsWhere(tile => !tile.IsStable() || tile.jelly is not null || tile.spider is not null));
        Assert.All("1,0 1,1 2,0 2,1".Split(' '), cell => Assert.False(game.PieceAt(cell) is Blocker, cell));
    }

    /// <summary>
    /// Matches the first goal's name in both the goal list and the count table, so the two still
    /// agree after the swap. Pattern and replacement stop before the closing quote of the key,
    /// which stays in the JSON.
    /// </summary>
    private const string NoGoal = """\["\w+","RangeBomb"\],"goalCountPerType":\{"\w+""",
        OtherGoal = """["ColorBomb","RangeBomb"],"goalCountPerType":{"ColorBomb""";
}
