/*
 * Generates level text around two-by-two plots of blockers and lets an automatic player finish the
 * game. One test demands a win for each goal, while the other mixes kinds and accepts a win or a
 * loss, so it catches games that get stuck. Levels and play are seeded, so a failing case can be
 * repeated.
 */
namespace Orvalin.Game.Tests;

/// <summary>Whole games on boards of the blockers that span several cells, and of ice.</summary>
public sealed class LargeBlockerPlayTests
{
    /// <summary>Each fills a plot of two by two cells.</summary>
    static readonly (string Goal, string Plot, string Legend)[] Kinds =
    [
        ("Crystal", "c.c.", "c = crystal"),
        ("Bat", "nnnn", "n = nest"),
        ("MagicBox", "mjkl", "m = magicbox 2 group 2; j = magicbox2; k = magicbox12 2; l = magicbox3"),
        ("ColorBomb 2", "xyyy", "x = magicbox3 group 1; y = magicbox3"),
        ("Oven", "oo..", "o = oven 2"),
        ("Panda", "pppp", "p = panda 2"),
        ("Ghost", "gggg", "g = ghost, ice 2"),
        ("SpreadableJelly", "ii.i", "i = spreadice"),
        ("Spider", "wwww", "w = web 3"),
        ("Spider", "zzzz", "z = web 2 strong"),
        ("Balloon", "bbbb", "b = balloon 2"),
    ];

    /// <summary>The first few kinds may lie on a board that does not ask for them.</summary>
    const int FreeKinds = 4;

    /// <summary>
    /// Spider has two kinds but appears once here, and the lookup by goal finds the first, so the
    /// strong web turns up just in the mixes.
    /// </summary>
    public static TheoryData<string> Goals => [.. Kinds.Select(kind => kind.Goal).Distinct()];

    [Theory]
    [MemberData(nameof(Goals))]
    public void Each_kind_can_be_won(string goal)
    {
        var level = Level([Array.FindIndex(Kinds, kind => kind.Goal == goal)], [goal], moves: 60, new Random(1));

        var result = Playthrough.Play(() => TestGame.EnteringLevel(level), seed: 1);

        Assert.True(result.Outcome == GameOutcome.Won, $"{result}");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_mix_with_specials_lying_about_plays_to_its_end(int seed)
    {
        var dice = new Random(seed);
        // The second pick comes from the kinds that need their goal, so it can never equal one of
        // the free kinds added next.
        int[] wanted = [dice.Next(Kinds.Length), dice.Next(FreeKinds, Kinds.Length)];
        // Duplicates are dropped, which leaves two to four kinds and so never more than there are
        // plots.
        int[] kinds = [.. wanted.Concat(dice.GetItems([.. Enumerable.Range(0, FreeKinds)], 2)).Distinct()];
        var level = Level(kinds, wanted.Select(kind => Kinds[kind].Goal).Distinct(), moves: 20, dice);

        var result = Playthrough.Play(() => TestGame.EnteringLevel(level, options: new() { Seed = seed }), seed);

        Assert.True(result.Outcome is GameOutcome.Won or GameOutcome.Lost, $"{result}\n{level}");
    }

    static string Level(int[] kinds, IEnumerable<string> goals, int moves, Random dice)
    {
        (int Row, int Column)[] plots = [(3, 2), (3, 5), (6, 1), (6, 5)];
        // Row 0 is all sky, and the other rows are mostly dots with a few specials.
        char[][] grid =
        [
            .. Enumerable
                .Range(0, 9)
                .Select(row => row == 0 ? [.. "sssssssss"] : dice.GetItems<char>("..............-|*!".AsSpan(), 9)),
        ];
        // Zip stops at the shorter list, leaving spare plots as they were. Symbols must differ
        // between kinds, because their legends end up in one level.
        foreach (var ((row, column), kind) in plots.Zip(kinds))
        {
            // A plot is read row by row: index 3 lands at row + 1, column + 1. Its dots also
            // overwrite specials drawn earlier.
            foreach (var (index, symbol) in Kinds[kind].Plot.Index())
                grid[row + index / 2][column + index % 2] = symbol;
        }
        return string.Join(
            '\n',
            [
                $"moves {moves}",
                "colors 4",
                "s = sky",
                .. goals.Select(goal => $"goal {goal}"),
                .. kinds.SelectMany(kind => Kinds[kind].Legend.Split("; ")),
                "grid",
                .. grid.Select(row => $"  {new string(row)}"),
            ]
        );
    }
}
