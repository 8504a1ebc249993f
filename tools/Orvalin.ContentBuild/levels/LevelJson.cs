/*
 * Projects a finished level onto nested anonymous objects, whose property names become the JSON
 * member names, and serializes them into one string. Write builds the part that covers the whole
 * level and hands each map to MapOf, which lists tiles and pieces cell by cell and other features
 * by position. Positions go through Place, which adds the map's padding, so the padding must be
 * settled before Write runs.
 */
using System.Text.Json;

namespace Orvalin.ContentBuild.LevelNotation;

/// <summary>Writes a checked level in the game's format. Member names are the format's own abbreviations.</summary>
internal static class LevelJson
{
    /// <summary>
    /// Goal names must be unique by now, because ToDictionary throws on a repeated key. The first
    /// map is written with neighbour -1 and placement "Center", the defaults that the parser leaves
    /// on it.
    /// </summary>
    public static string Write(LevelDraft level) =>
        JsonSerializer.Serialize(
            new
            {
                stageInfo = new
                {
                    goalTypeList = level.Goals.Select(goal => goal.Name),
                    goalCountPerType = level.Goals.ToDictionary(goal => goal.Name, goal => goal.Count),
                    totalMoves = level.Moves,
                    difficulty = level.Difficulty,
                    mapInfo = new
                    {
                        mapList = Numbered(level.Maps, (map, id) => MapOf(level, map, id)),
                        mapPosition = Numbered(
                            level.Maps,
                            (map, _) => new { mapId = map.Neighbour, adjacentPosition = map.Placement }
                        ),
                        centerTilesListToPreview = TourOf(level)
                            .Select(stop =>
                                Corners(stop).Select(position => new { mapId = level.Maps.IndexOf(stop.Map), position })
                            ),
                    },
                },
            }
        );

    /// <summary>The tour looks at the screens from last to first, and always ends where play begins.</summary>
    private static List<Area> TourOf(LevelDraft level)
    {
        level.Tour.ForEach(Screens.CheckInside);
        // With screens A, B, C and no previews the tour is C, B, A; with a single preview P it is
        // P, A. A lone stop leaves nothing to travel, so it becomes an empty list.
        List<Area> tour = level.Tour.Count > 0 ? [.. level.Tour, level.Screens.First()] : [.. level.Screens.Reverse()];
        return tour.Count > 1 ? tour : [];
    }

    private static object MapOf(LevelDraft level, MapDraft map, int id)
    {
        object At(Cell cell) => Place(map, cell.Row, cell.Column);

        // A lock belongs to the cell but is written on the top piece of its stack, so deeper
        // pieces get 0. Webs and balloons are written once, at their first cell, while a ghost has
        // an entry per cell under a shared id.
        return new
        {
            id,
            seedColorCount = map.Colors,
            tileList = Padded(map, cell => TileOf(map, cell)),
            pieceList = Padded(
                map,
                cell => cell?.Stack.Select((piece, depth) => PieceOf(level, piece, depth == 0 ? cell.Lock : 0)) ?? []
            ),
            spiderList = map.Webs.Select(web => new
            {
                p = At(web[0]),
                l = web[0].Web,
                s = web[0].IsWebStrong,
            }),
            balloonList = map.Balloons.Select(balloon => new { p = At(balloon[0]), l = balloon[0].Balloon }),
            jellyList = map.Cells.Where(cell => cell.Ice > 0).Select(cell => new { p = At(cell), l = cell.Ice }),
            jellyBelowInfoList = map.Ghosts.SelectMany(ghost =>
                ghost.Select(cell => new { id = GhostId(level, ghost), p = At(cell) })
            ),
            spreadList = map.Cells.Where(cell => cell.HasCarpet).Select(At),
            spreadableJellyList = map
                .Cells.Where(cell => cell.HasSpreadingIce)
                .Select(cell => new { p = At(cell), l = 1 }),
            centerTileList = map.Screens.Select(Corners),
            goalCountPerScene = Numbered(map.Screens, (screen, _) => screen.Goals),
        };
    }

    /// <summary>Ids run through the whole level, since equal ones on two maps would be one ghost.</summary>
    private static int GhostId(LevelDraft level, Cell[] ghost) =>
        level.Maps.SelectMany(map => map.Ghosts).ToList().IndexOf(ghost);

    private static object TileOf(MapDraft map, Cell? cell)
    {
        // Holes and padding both arrive as null and become blocked tiles. The casts are needed
        // because an anonymous object cannot infer a type from a bare null.
        if (cell is null)
            return new
            {
                u = new[] { "B" },
                d = "N",
                t = (object?)null,
                p = (object?)null,
            };
        (bool Has, string Code)[] usages =
        [
            (true, "C"),
            (cell.IsEntrance == true, "E"),
            (cell.IsExit, "G"),
            (cell.IsBalloonGoal, "BG"),
            (cell.IsSceneSwitch, "S"),
        ];
        // Codes keep the order of the table and start with "C", so an entrance that is also an
        // exit gives C, E, G. The entrance part is left out only when IsEntrance is false, not
        // null, and the cell has no portal end.
        return new
        {
            u = usages.Where(usage => usage.Has).Select(usage => usage.Code),
            d = cell.Flow?.FlowCode ?? "N",
            t = cell.PortalSource is { } source ? Place(map, source.Row, source.Column) : null,
            s = cell.Sticks.Select(side => side.Code),
            p = cell is { IsEntrance: false, PortalInto: null, PortalOutOf: null } ? null : EntranceOf(cell),
        };
    }

    /// <summary>
    /// A portal cell gets this object too, for its ring, even when it drops nothing. A drop of
    /// "pearl 2 max 3 every 3-5" gives t "Pl", l 2, m 3, mn 3 and mx 5.
    /// </summary>
    private static object EntranceOf(Cell cell) =>
        new
        {
            s = cell.Gate?.Code ?? "N",
            c = Bit(cell.HasCannon),
            n = Bit(cell.IsEntrance == true && cell.TakesBoosters),
            e = Bit(cell.PortalInto is not null && cell.HasRing),
            g = Bit(cell.PortalOutOf is not null && cell.HasRing),
            cd = cell.Drops.Select(drop => new
            {
                t = drop.Kind.Code,
                c = ColorOf(drop),
                l = drop.Layers,
                m = drop.Max,
                mn = drop.Every.From,
                mx = drop.Every.To,
                g = Bit(drop.IsGoal),
                r = drop.Random,
            }),
        };

    /// <summary>
    /// A piece that spans several cells counts as a goal as soon as the level asks for its kind,
    /// while others need the word "goal". An oven repeats its layers in gl, since the notation
    /// accepts "group" only for magic boxes.
    /// </summary>
    private static object PieceOf(LevelDraft level, PieceDraft piece, int locks) =>
        new
        {
            t = piece.Kind.Code,
            c = ColorOf(piece),
            l = locks,
            i = piece.Layers,
            gl = piece.Kind.Name == "oven" ? piece.Layers : piece.GroupLayers,
            g = Bit(piece.IsGoal || (piece.Kind.IsBlock && level.HasGoal(piece.Kind.Goal))),
            r = piece.Random,
            ct = Bit(piece.IsCentered),
        };

    private static IEnumerable<IEnumerable<T>> Padded<T>(MapDraft map, Func<Cell?, T> write)
    {
        // Indices start below zero so that map.At returns null for the added cells. A height of 9
        // with 1 row above and 2 below gives rows -1 to 10, twelve in all.
        var (top, left, bottom, right) = map.Padding;
        return Enumerable
            .Range(-top, top + map.Height + bottom)
            .Select(row =>
                Enumerable.Range(-left, left + map.Width + right).Select(column => write(map.At(row, column)))
            );
    }

    /// <summary>The game centres its view on the mean of these cells.</summary>
    private static object[] Corners(Area area) =>
        [Place(area.Map, area.Rows.From, area.Columns.From), Place(area.Map, area.Rows.To, area.Columns.To)];

    /// <summary>
    /// The shift must match Padded, which writes row -Top first: with a top padding of 1, grid row
    /// 0 is the second row written.
    /// </summary>
    private static object Place(MapDraft map, int row, int column) =>
        new { r = row + map.Padding.Top, c = column + map.Padding.Left };

    private static Dictionary<string, TOut> Numbered<TIn, TOut>(List<TIn> items, Func<TIn, int, TOut> write) =>
        items.Index().ToDictionary(entry => $"{entry.Index}", entry => write(entry.Item, entry.Index));

    /// <summary>
    /// The initial is the whole code, so two colours must not share a first letter. A colour left
    /// open gives "N".
    /// </summary>
    private static string ColorOf(PieceDraft piece) =>
        piece.Color is { } color ? PieceDraft.Colors[color][..1].ToUpperInvariant() : "N";

    private static int Bit(bool on) => on ? 1 : 0;
}
