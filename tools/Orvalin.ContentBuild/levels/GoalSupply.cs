/*
 * Tells which goals exist, how much of each the board can yield, and which goals a cell's contents
 * depend on. A goal is either made in play, and so has no fixed supply, or has an entry in Units
 * that lists a cell for every unit. Cells rather than numbers are returned so that GoalRules can
 * both count the units and tell which screen they are on. Blocks.Find must have filled the map's
 * lists before anything is counted.
 */
namespace Orvalin.ContentBuild.LevelNotation;

/// <summary>What a level has to offer for each goal.</summary>
internal static class GoalSupply
{
    /// <summary>
    /// One nest is a single block, but its corner cell is repeated 8 times, so two nests yield 16
    /// units.
    /// </summary>
    private const int BatsPerNest = 8;

    /// <summary>
    /// The order is that of the colour numbers, as GoalRules uses the position here as the colour.
    /// </summary>
    public static readonly string[] ColorGoals =
    [
        "RedPiece",
        "YellowPiece",
        "GreenPiece",
        "BluePiece",
        "PinkPiece",
        "OrangePiece",
    ];

    private static readonly string[] SpecialGoals =
    [
        "LineBomb",
        "RangeBomb",
        "MissileBomb",
        "ColorBomb",
        "SpecialBombs",
    ];

    /// <summary>For each goal that is counted off the board: one cell for every unit that it can yield.</summary>
    private static readonly Dictionary<string, Func<MapDraft, IEnumerable<Cell>>> Units = new()
    {
        ["Almond"] = map => Holding(map, "Almond"),
        ["Book"] = map => Holding(map, "Book"),
        ["Maple"] = map => Holding(map, "Maple"),
        ["Pumpkin"] = map => Holding(map, "Pumpkin"),
        ["Ring"] = map => Holding(map, "Ring"),
        ["Walnut"] = map => Holding(map, "Walnut"),
        ["SpiderBomb"] = map => Holding(map, "SpiderBomb"),
        ["Bush"] = map => Holding(map, "Bush"),
        ["Bush2"] = map => Holding(map, "Bush2"),
        ["Bush12"] = map => Holding(map, "Bush").Concat(Holding(map, "Bush2")),
        ["Jam"] = map => Marked(map, "Jam"),
        ["Pearl"] = map => Marked(map, "Pearl"),
        ["Bat"] = map => Corners(map, "Bat").SelectMany(cell => Enumerable.Repeat(cell, BatsPerNest)),
        ["Oven"] = map => Corners(map, "Oven").SelectMany(cell => Enumerable.Repeat(cell, cell.Piece!.Layers)),
        ["Panda"] = map => Corners(map, "Panda"),
        ["Crystal"] = map => Corners(map, "Crystal"),
        ["MagicBox"] = map => Holding(map, "MagicBox").Except(map.PieceBlocks.Where(IsOwlBox).SelectMany(box => box)),
        ["Ghost"] = map => map.Ghosts.Select(ghost => ghost[0]),
        ["Spider"] = map => map.Webs.Select(web => web[0]),
        ["Balloon"] = map => map.Balloons.Select(balloon => balloon[0]),
        ["Locker"] = map => map.Cells.Where(cell => cell.Lock > 0),
        ["Stick"] = map => map.Cells.SelectMany(cell => cell.Sticks.Select(_ => cell)),
        ["SpreadableJelly"] = map => map.Cells.Where(cell => cell.HasSpreadingIce),
        ["Spread"] = map =>
            map.Cells.Any(cell => cell.HasCarpet) || Holding(map, "Spread").Any()
                ? map.Cells.Where(cell => !cell.HasCarpet)
                : [],
    };

    public static bool IsKnown(string goal) => IsMadeInPlay(goal) || Units.ContainsKey(goal);

    /// <summary>
    /// A goal is also endless if any entrance drops a piece that counts for it, since the cells on
    /// the board then set no limit.
    /// </summary>
    public static bool IsEndless(LevelDraft level, string goal) =>
        IsMadeInPlay(goal) || level.Cells.Any(cell => cell.Drops.Exists(drop => drop.Kind.Goal == goal));

    /// <summary>
    /// The same cell may appear several times: an oven of 3 layers gives its corner three times.
    /// Goals made in play have no entry and give an empty sequence.
    /// </summary>
    public static IEnumerable<Cell> OnBoard(LevelDraft level, string goal) =>
        Units.TryGetValue(goal, out var units) ? level.Maps.SelectMany(units) : [];

    /// <summary>The goals without which the game would have no objects to show this cell with.</summary>
    public static IEnumerable<string> NeededBy(Cell cell)
    {
        (bool Present, string Goal)[] layers =
        [
            (cell.Ice > 0, "Ghost"),
            (cell.HasSpreadingIce, "SpreadableJelly"),
            (cell.HasCarpet, "Spread"),
            (cell.Web > 0, "Spider"),
            (cell.Balloon > 0, "Balloon"),
            (cell.IsExit, "Almond"),
        ];
        // Dropped pieces count as well, since they will appear on the board. A kind with the
        // NeedsGoal trait must name its goal, as the result below relies on it.
        var kinds = cell
            .Stack.Concat(cell.Drops)
            .Select(piece => piece.Kind)
            .Where(kind => kind.Is(PieceKind.Traits.NeedsGoal));
        return layers
            .Where(layer => layer.Present)
            .Select(layer => layer.Goal)
            .Concat(kinds.Select(kind => kind.Goal!));
    }

    private static bool IsMadeInPlay(string goal) => ColorGoals.Contains(goal) || SpecialGoals.Contains(goal);

    /// <summary>
    /// Gives a cell at most once, whichever of its cover and piece matches.
    /// </summary>
    private static IEnumerable<Cell> Holding(MapDraft map, string goal) =>
        map.Cells.Where(cell => PieceFor(cell, goal) is not null);

    /// <summary>
    /// Adds the pieces marked as goals to a number drawn from those marked as random. With 3 goal
    /// jams and 6 random ones whose number is 2, the supply is 5.
    /// </summary>
    private static IEnumerable<Cell> Marked(MapDraft map, string goal)
    {
        var drawn = map.Cells.Where(cell => PieceFor(cell, goal) is { Random: > 0 }).ToList();
        // The first random piece gives the number for the whole map, and the first cells of the
        // list stand for the draw. Union keeps a cell that is in both groups from counting twice.
        return map
            .Cells.Where(cell => PieceFor(cell, goal) is { IsGoal: true })
            .Union(drawn.Take(drawn is [var first, ..] ? PieceFor(first, goal)!.Random : 0));
    }

    /// <summary>
    /// A block is counted by its top-left cell, so a panda that fills several cells is one unit.
    /// </summary>
    private static IEnumerable<Cell> Corners(MapDraft map, string goal) =>
        map.PieceBlocks.Select(block => block[0]).Where(cell => cell.Piece!.Kind.Goal == goal);

    /// <summary>
    /// Looks through the cover to the piece below, so a covered piece still counts for its own
    /// goal.
    /// </summary>
    private static PieceDraft? PieceFor(Cell cell, string goal) =>
        cell.Stack.FirstOrDefault(piece => piece.Kind.Goal == goal);

    /// <summary>A big box of four owl cells fires its owls and leaves no small boxes to count.</summary>
    private static bool IsOwlBox(Cell[] block) => block.All(cell => cell.Piece!.Kind.Name == "magicbox3");
}
