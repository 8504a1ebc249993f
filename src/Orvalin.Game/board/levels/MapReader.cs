/*
 * Builds one Map from its JSON node. The constructor takes the map's size from "tileList", and
 * Read then holds the other grids and the item layers to that size. One PieceReader serves both
 * the stacks and the entrance candidates, and it gathers random goal cells while the stacks are
 * read. An instance is meant for a single Read, because a second would add the same cells to that
 * collection again.
 */
using Orvalin.Game.Blockers;

namespace Orvalin.Game.Board;

/// <summary>Reads one map of a level file.</summary>
internal sealed class MapReader
{
    private readonly LevelNode map;
    private readonly int rows,
        columns,
        seedColorCount;
    private readonly PieceReader pieceReader;

    public MapReader(LevelNode map)
    {
        this.map = map;
        var tileRows = map["tileList"].Items();
        rows = tileRows.Count;
        // The first row alone sets the width; Grid checks the others against it.
        columns = rows > 0 ? tileRows[0].Items().Count : throw map.Refuse("\"tileList\" is empty");
        seedColorCount = map.Int("seedColorCount");
        // Checked before the count is handed to PieceReader, which builds its colour table from
        // it. 0 is allowed, and is what a missing count gives.
        if (seedColorCount is < 0 or > PieceColors.Count)
            throw map.Refuse($"there are only {PieceColors.Count} colours");
        pieceReader = new PieceReader(seedColorCount);
    }

    public Map Read(IEnumerable<GoalType> goals, Action<List<Position>> shuffle)
    {
        var tiles = Grid("tileList", (cell, _) => ReadTile(cell));
        var pieces = Grid("pieceList", pieceReader.ReadStack);
        // Has to come after the stacks, since ReadStack records the candidate cells. It changes
        // the pieces in the grid in place, before the Map receives them.
        pieceReader.DrawRandomGoals(pieces, goals, shuffle);
        var scenes = map["centerTileList"]
            .Items()
            .ConvertAll(scene => scene.Items().ConvertAll(cell => cell.Position()));
        // Goal counts are looked up by scene number: two scenes read "0" and "1", and a scene
        // without an entry gets 0. Items of "spreadList" are positions themselves, whereas the
        // other layers keep theirs under "p".
        return new Map(
            tiles,
            pieces,
            Layer("jellyList", item => new Jelly(item.Int("l"))),
            map["jellyBelowInfoList"].Items().ConvertAll(ReadHiddenCell),
            Layer("spreadList", _ => new Spread(), placeOf: item => item),
            Layer("spreadableJellyList", item => new SpreadableJelly(item.Int("l"))),
            Layer("spiderList", item => new Spider(item.Int("l"), item.Bool("s"))),
            Layer("balloonList", item => new Balloon(item.Int("l"))),
            seedColorCount,
            scenes,
            Enumerable
                .Range(0, scenes.Count)
                .ToDictionary(scene => scene, scene => map["goalCountPerScene"].Int($"{scene}"))
        );
    }

    /// <summary>
    /// "p" and "t" must be present but may be null, while "s" may be left out. An empty "s" list
    /// becomes null, the same as none.
    /// </summary>
    private Tile ReadTile(LevelNode cell) =>
        new(
            [.. cell["u"].Items().Select(usage => Tile.GetUsage(usage.Text()))],
            cell.Nullable("p") is { } entrance ? ReadEntrance(entrance) : null,
            Tile.GetPieceFlowDirection(cell.Text("d")),
            cell.Nullable("t") is { } source ? Inside(source) : null,
            cell.Optional("s")?.Items() is { Count: > 0 } sticks
                ? [.. sticks.Select(side => Tile.GetStick(side.Text()))]
                : null
        );

    private Tile.PieceEntranceProperty ReadEntrance(LevelNode entrance) =>
        new(
            Tile.GetPieceGateSide(entrance.Text("s")),
            showCannon: entrance.Flag("c"),
            entrance.Nullable("cd")?.Items().ConvertAll(pieceReader.ReadCandidate),
            useAsNormalEntrance: entrance.Flag("n"),
            showPortalExit: entrance.Flag("e"),
            showPortalGate: entrance.Flag("g")
        );

    private JellyBelow ReadHiddenCell(LevelNode item)
    {
        var (row, column) = Inside(item["p"]);
        return new JellyBelow(item.Int("id"), row, column);
    }

    private T[,] Grid<T>(string name, Func<LevelNode, Position, T> read)
    {
        var grid = new T[rows, columns];
        var lines = map[name].Items();
        for (var row = 0; row < rows; row++)
        {
            // The row count is tested first, so that lines[row] is never read past the end. Too
            // few cells are refused and surplus ones ignored: in a map 4 wide, a row of 3 fails
            // and a row of 5 loses its last.
            if (row >= lines.Count || lines[row].Items() is var cells && cells.Count < columns)
                throw map[name].Refuse($"row {row} needs {columns} cells");
            for (var column = 0; column < columns; column++)
                grid[row, column] = read(cells[column], new Position(row, column));
        }
        return grid;
    }

    /// <summary>
    /// Cells without an item stay null, and if two items name the same cell the later one wins.
    /// </summary>
    private T?[,] Layer<T>(string name, Func<LevelNode, T> read, Func<LevelNode, LevelNode>? placeOf = null)
    {
        var grid = new T?[rows, columns];
        foreach (var item in map[name].Items())
        {
            var (row, column) = Inside(placeOf?.Invoke(item) ?? item["p"]);
            grid[row, column] = read(item);
        }
        return grid;
    }

    /// <summary>
    /// Rows and columns count from 0, so with 9 rows, 8 is the last one accepted. A missing
    /// coordinate reads as 0 and passes.
    /// </summary>
    private Position Inside(LevelNode place) =>
        place.Position() is { row: >= 0, col: >= 0 } cell && cell.row < rows && cell.col < columns
            ? cell
            : throw place.Refuse("outside the map");
}
