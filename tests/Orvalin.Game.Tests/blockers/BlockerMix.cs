/*
 * Writes random level texts in the level notation, for tests to play. Alone makes a level of one
 * kind and Mixed draws several from both tables; Level then writes the definitions, the goals and
 * two grids, while Place puts each symbol on free cells. One Random is handed through all of it,
 * so a seed gives the same text only while the tables and the order of draws stay as they are.
 */
using System.Text;

namespace Orvalin.Game.Tests;

/// <summary>Makes up levels in which blockers and specials lie about at random.</summary>
internal static class BlockerMix
{
    private const int Rows = 7,
        Columns = 8;

    private static readonly Kind[] Kinds =
    [
        new("cupcake N", 5, "Book"),
        new("licorice N", 3, "Maple"),
        new("pearl N goal", 4, "Pearl"),
        new("pumpkin N", 2, "Pumpkin"),
        new("walnut N", 2, "Walnut"),
        new("bracelet N", 3, "Ring"),
        new("jam N goal", 5, "Jam"),
        new("jam N goal, rangebomb", 2, "Jam"),
        new("bush", 1, "Bush12"),
        new("bush2 N", 2, "Bush12"),
        new("spiderbomb 19", 1, "SpiderBomb"),
        new("spiderbomb N", 5),
        new("spiderbomb2 N", 5),
        new("lock N", 2, "Locker"),
        new("stick left top", 1, "Stick"),
        new("almond", 1, "Almond", NeedsGoal: true),
        new("carpet", 1, "Spread", NeedsGoal: true),
        new("rollcross N", 5, "Spread", NeedsGoal: true),
        new("rollrange N", 5, "Spread", NeedsGoal: true),
    ];

    /// <summary>
    /// Only Mixed draws from these. A kind larger than one cell is placed once, but the one-cell
    /// kinds here get three copies like those above.
    /// </summary>
    private static readonly Kind[] LargeKinds =
    [
        new("crystal", 1, "Crystal", Height: 2),
        new("nest", 1, "Bat", Width: 2, Height: 2),
        new("magicbox12 N group N", 3, "MagicBox", Width: 2, Height: 2),
        new("magicbox2 N", 2, "MagicBox"),
        new("magicbox3", 1),
        new("oven N", 2, "Oven", NeedsGoal: true, Width: 2),
        new("panda N", 3, "Panda", NeedsGoal: true, Width: 2, Height: 2),
        new("ghost, ice N", 3, "Ghost", NeedsGoal: true, Height: 2),
        new("ghost, ice N, bush", 2, "Ghost", NeedsGoal: true, Width: 2),
        new("spreadice", 1, "SpreadableJelly", NeedsGoal: true),
        new("web N, licorice", 5, "Spider", NeedsGoal: true, Width: 2, Height: 2),
        new("web N strong", 3, "Spider", NeedsGoal: true, Width: 2, Height: 2),
        new("balloon N", 3, "Balloon", NeedsGoal: true, Width: 2, Height: 2),
    ];

    /// <summary>The phrases of the one-cell kinds that can be a level's goal.</summary>
    public static TheoryData<string> Winnable =>
        [.. Kinds.Where(kind => kind.Goal is not null).Select(kind => kind.Phrase)];

    public static string Alone(string phrase) =>
        Level([Kinds.Single(kind => kind.Phrase == phrase)], new Random(1), moves: 99, colors: 4);

    public static string Mixed(int seed)
    {
        var random = new Random(seed);
        // The query is lazy: the count of 3 to 6 is drawn here, and the sort keys only when the
        // list is built below, just before the colours are drawn.
        var kinds = Kinds.Concat(LargeKinds).OrderBy(_ => random.Next()).Take(random.Next(3, 7));
        return Level([.. kinds], random, moves: 15, colors: random.Next(4, 7));
    }

    private static string Level(List<Kind> kinds, Random random, int moves, int colors)
    {
        // False sorts before true, so kinds that need their goal come first and the limit of two
        // falls on the others. Jam, pearl and carpet, in that order, give the goals Spread and
        // Jam.
        var goals = kinds
            .OrderBy(kind => !kind.NeedsGoal)
            .Select(kind => kind.Goal)
            .OfType<string>()
            .Distinct()
            .Take(2)
            .ToList();
        var grid = Enumerable.Range(0, Rows).Select(_ => new string('.', Columns).ToCharArray()).ToArray();
        var level = new StringBuilder($"moves {moves}\ncolors {colors}\nX = exit\nS = sky\n");
        char symbol = 'a';
        // A kind that needs its goal is left out when two other goals took the places; the rest
        // are laid without one.
        foreach (var kind in kinds.Where(kind => !kind.NeedsGoal || goals.Contains(kind.Goal!)))
        {
            for (int copy = 0; copy < (kind.Width * kind.Height > 1 ? 1 : 3); copy++)
            {
                // Each copy has its own symbol, starting at b, and so its own number of layers.
                // Six kinds of three copies reach s, still within the small letters.
                symbol++;
                level.AppendLine($"{symbol} = {kind.Phrase.Replace("N", $"{random.Next(kind.Layers) + 1}")}");
                Place(grid, symbol, kind.Width, kind.Height, random);
            }
        }
        foreach (char special in "-|*!!@")
            Place(grid, special, 1, 1, random);

        goals.ForEach(goal => level.AppendLine($"goal {goal}"));
        level.AppendLine(goals.Count == 0 ? "goal RedPiece 60" : "").AppendLine("grid");
        level.AppendJoin("", grid.Select(row => $"  {new string(row)}\n"));
        var rims = Enumerable.Repeat(new string('.', Columns), Rows).ToArray();
        if (goals.Contains("Balloon"))
            rims[0] = new string('S', Columns);
        if (goals.Contains("Almond"))
            rims[^1] = new string('X', Columns);
        return level.AppendLine("grid").AppendJoin("", rims.Select(row => $"  {row}\n")).ToString();
    }

    /// <summary>The top and bottom rows stay clear, for entrances and exits.</summary>
    private static void Place(char[][] grid, char symbol, int width, int height, Random random)
    {
        // The second argument of Range is a count. With 7 rows, a height of 1 gives rows 1 to 5
        // and a height of 2 gives 1 to 4, so the lowest cell is in row 5 either way.
        var free =
            from row in Enumerable.Range(1, Rows - 1 - height)
            from column in Enumerable.Range(0, Columns + 1 - width)
            where grid[row..(row + height)].All(line => line.AsSpan(column, width).IndexOfAnyExcept('.') < 0)
            select (row, column);
        // When no free place is left, nothing is laid and the level simply goes without this copy.
        foreach (var (row, column) in free.OrderBy(_ => random.Next()).Take(1))
            Array.ForEach(grid[row..(row + height)], line => Array.Fill(line, symbol, column, width));
    }

    /// <param name="Phrase">In the level notation, with N for a number from 1 to <paramref name="Layers"/>.</param>
    /// <param name="NeedsGoal">A level can hold the kind only with its goal.</param>
    private sealed record Kind(
        string Phrase,
        int Layers,
        string? Goal = null,
        bool NeedsGoal = false,
        int Width = 1,
        int Height = 1
    );
}
