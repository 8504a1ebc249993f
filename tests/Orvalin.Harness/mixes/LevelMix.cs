/*
 * Mixed takes a layout from the seed and draws levels until the compiler accepts one; Alone writes
 * a level of a single kind without compiling it. In both, the constructor settles the goals and
 * the kinds they allow, Write has Map make the grids, and Strew and Plumb fill these with pieces
 * and fittings. The grids share one legend, which grows as things are put down. Choices come from
 * one Random, so adding or reordering a draw changes the level that a seed gives.
 */
using Orvalin.ContentBuild;
using Orvalin.ContentBuild.LevelNotation;

namespace Orvalin.Harness;

/// <summary>Makes up levels in which blockers and specials lie about at random. One seed is always one level.</summary>
public sealed class LevelMix
{
    private const int ScreenRows = 9,
        Columns = 8;
    private const int MovesPerScreen = 18;
    private const int DroppedGoalCount = 4;

    /// <summary>Chance may put things where the compiler refuses them, such as a web over a hole.</summary>
    private const int Attempts = 200;

    private static readonly string[] Specials =
    [
        "rowbomb",
        "columnbomb",
        "rangebomb",
        "missile",
        "missile",
        "colorbomb",
    ];

    private readonly Random random;
    private readonly MixLayout layout;
    private readonly List<MixKind> kinds;
    private readonly List<string> goals;
    private readonly List<string> legend = [];

    private LevelMix(Random random, MixLayout layout, List<MixKind> wishes)
    {
        (this.random, this.layout) = (random, layout);

        // Half of the time, the two goals go first to the kinds that cannot appear without theirs.
        var favourNeedy = random.Next(2) == 0;
        // The sort is stable, so an almond that Draw put first keeps its goal whichever way the
        // coin fell.
        var claims = wishes.OrderByDescending(kind => favourNeedy && kind.NeedsGoal);
        goals = [.. claims.Select(kind => kind.Goal).OfType<string>().Distinct().Take(2)];
        // With goals Book and Bat, a carpet is left out, as it needs Spread, while a bush stays
        // without its goal.
        kinds = wishes.FindAll(kind => !kind.NeedsGoal || goals.Contains(kind.Goal!));
    }

    private bool IsTall => layout is MixLayout.TwoScreens or MixLayout.Shaft;

    private int Rows => IsTall ? 2 * ScreenRows : ScreenRows;

    /// <summary>A plain level of one kind, with moves to spare.</summary>
    public static string Alone(MixKind kind) =>
        new LevelMix(new Random(1), MixLayout.Plain, [kind]).Write(moves: 99, colors: 4, cannon: null);

    /// <summary>
    /// The seed must not be negative, as it picks the layout: 13 % 8 = 5 gives TwoScreens. The
    /// attempts share one Random, so each draws anew; after the 200th refusal the compiler's
    /// exception reaches the caller.
    /// </summary>
    public static string Mixed(int seed)
    {
        var random = new Random(seed);
        var layouts = Enum.GetValues<MixLayout>();
        for (var attempt = 1; ; attempt++)
        {
            var level = Draw(random, layouts[seed % layouts.Length]);
            try
            {
                LevelCompiler.Compile(level);
                return level;
            }
            catch (ContentException) when (attempt < Attempts) { }
        }
    }

    private static string Draw(Random random, MixLayout layout)
    {
        var wishes = MixKind.All.OrderBy(_ => random.Next()).Take(random.Next(3, 9)).ToList();
        if (layout == MixLayout.Shaft)
            wishes = [MixKind.Almond, .. wishes.Where(kind => kind != MixKind.Almond)];

        var mix = new LevelMix(random, layout, wishes);
        var screens = mix.IsTall || layout == MixLayout.TwoMaps ? 2 : 1;
        var cannon = screens == 1 ? mix.kinds.Find(kind => kind.Drops) : null;
        return mix.Write(screens * MovesPerScreen, colors: random.Next(4, 7), cannon);
    }

    private string Write(int moves, int colors, MixKind? cannon)
    {
        // The maps are made first because Map fills the legend, which is read further down.
        List<string> maps = [.. Map(cannon)];
        if (layout == MixLayout.TwoMaps)
            maps.AddRange(["map right", .. Map(null)]);

        // What a cannon hands out has no end, so its goal needs a count.
        var endless = cannon is null ? null : cannon.Goal ?? "SpiderBomb";
        // A walnut cannon with goals Walnut and Book gives "goal Walnut 4" and "goal Book".
        var goalLines = goals.Select(goal => goal == endless ? $"goal {goal} {DroppedGoalCount}" : $"goal {goal}");
        return string.Join(
            '\n',
            [$"moves {moves}", $"colors {colors}", .. goalLines, .. MixGrid.LinesOf(legend), .. maps]
        );
    }

    private IEnumerable<string> Map(MixKind? cannon)
    {
        MixGrid[] grids = [.. Enumerable.Range(0, 4).Select(_ => new MixGrid(Rows, Columns, legend))];
        var (pieces, floor, plumbing, sky) = (grids[0], grids[1], grids[2], grids[3]);
        // The almond goes in at row 4, column 4, before anything is strewn, since Scatter then
        // leaves its cell alone.
        if (layout == MixLayout.Shaft)
            pieces.Put("almond centered", ScreenRows / 2, Columns / 2);

        // The first and last row of each screen stay clear, for entrances and exits.
        for (var top = 0; top < Rows; top += ScreenRows)
            Strew(pieces, floor, (top + 1)..(top + ScreenRows - 1));
        if (goals.Contains("Balloon"))
        {
            for (var top = 0; top < Rows; top += ScreenRows)
                sky.Put("sky", top, 0, width: Columns);
        }
        // Plumb comes first so that its grid is filled before the lines are read.
        return [.. Plumb(plumbing, cannon), .. grids.SelectMany(grid => grid.Lines)];
    }

    private void Strew(MixGrid pieces, MixGrid floor, Range band)
    {
        foreach (var kind in kinds.Where(kind => layout != MixLayout.Shaft || kind != MixKind.Almond))
        {
            // A kind of several cells comes once or twice, a small one three times, each copy with
            // its own N; a copy without room is dropped.
            for (var copies = kind.Rows * kind.Columns > 1 ? random.Next(1, 3) : 3; copies > 0; copies--)
                (kind.IsFloor ? floor : pieces).Scatter(kind.Draw(random), band, random, kind.Rows, kind.Columns);
        }
        foreach (var phrase in layout == MixLayout.Holes ? [.. Specials, "hole", "hole", "hole", "hole"] : Specials)
            pieces.Scatter(phrase, band, random);
    }

    /// <summary>Lays the exits, portals and cannon, and answers the instructions that go with the layout.</summary>
    private string[] Plumb(MixGrid grid, MixKind? cannon)
    {
        const int Half = Columns / 2;
        if (goals.Contains("Almond"))
        {
            if (layout == MixLayout.Sideways)
                grid.Put("exit", 0, Columns - 1, height: Rows);
            else
                grid.Put("exit", layout == MixLayout.Upwards ? 0 : Rows - 1, 0, width: Columns);
            if (layout == MixLayout.TwoScreens)
                grid.Put("exit", ScreenRows - 1, 0, width: Columns);
        }
        if (cannon is not null)
            grid.Put(
                $"cannon, drop {cannon.Draw(random)} every 3-5 max 5",
                layout == MixLayout.Upwards ? Rows - 1 : 0,
                0
            );
        // Put overwrites, so the portals replace an exit in columns 0 to 3 of the last row, and
        // columns 4 to 7 keep theirs. Lane 1 leads from row 8, column 1 to row 0, column 5.
        for (var lane = 0; layout == MixLayout.Portals && lane < Half; lane++)
        {
            grid.Put($"into {lane}", Rows - 1, lane);
            grid.Put($"outof {lane}", 0, Half + lane);
        }

        // This is "screen 0-8 0-7", and the second one "screen 9-17 0-7". The shaft names only the
        // first, though its map has 18 rows too.
        var first = $"screen 0-{ScreenRows - 1} 0-{Columns - 1}";
        return layout switch
        {
            MixLayout.Sideways => ["flow right"],
            MixLayout.Upwards => ["flow up"],
            MixLayout.TwoScreens => [first, $"screen {ScreenRows}-{Rows - 1} 0-{Columns - 1}"],
            MixLayout.Shaft => [first],
            _ => [],
        };
    }
}
