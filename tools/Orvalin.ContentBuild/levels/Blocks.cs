/*
 * Groups the marked cells of a map into blocks, webs, balloons and ghosts, and adds each group to
 * the map's lists as an array whose first cell is its top-left one. Fixed sizes go through Scan,
 * which claims cells greedily, while ghosts are measured from their first cell because their size
 * is free. The order in Find matters: the balloons' ways are checked after the balloons are
 * listed, and big magic boxes join the piece blocks that are already there. GoalSupply later
 * counts from these lists.
 */
namespace Orvalin.ContentBuild.LevelNotation;

/// <summary>Finds the things that span several cells, as the game will: each from its top-left cell, in reading order.</summary>
internal static class Blocks
{
    public static void Find(MapDraft map)
    {
        foreach (var kind in PieceKind.ByName.Values.Where(kind => kind.IsBlock))
            map.PieceBlocks.AddRange(Whole(map, kind.Name, kind.Rows, kind.Columns, cell => cell.Piece?.Kind == kind));
        map.Webs.AddRange(Whole(map, "web", 2, 2, cell => cell.Web > 0));
        map.Balloons.AddRange(Whole(map, "balloon", 2, 2, cell => cell.Balloon > 0));
        CheckWaysUp(map);
        FindBigBoxes(map);
        FindGhosts(map);
    }

    private static List<Cell[]> Whole(MapDraft map, string name, int rows, int columns, Func<Cell, bool> isPart)
    {
        var blocks = Scan(map, rows, columns, isPart, out var left);
        var article = "aeiou".Contains(name[0]) ? "an" : "a";
        left.FirstOrDefault()
            ?.Require(false, $"{article} {name} fills {rows} by {columns} cells, and this one is incomplete");
        return blocks;
    }

    /// <summary>
    /// Each corner claims its rectangle if all of it is still free. Of a web 2 rows high and 3
    /// columns wide, the cell at (0, 0) takes four cells, and (0, 2) and (1, 2) are left over.
    /// </summary>
    private static List<Cell[]> Scan(MapDraft map, int rows, int columns, Func<Cell, bool> isPart, out List<Cell> left)
    {
        var (blocks, free) = (new List<Cell[]>(), map.Cells.Where(isPart).ToList());
        // The loop runs over a copy because free shrinks inside it. A corner that is already
        // claimed is itself missing from its rectangle, so the length test below skips it.
        foreach (var corner in free.ToArray())
        {
            var cells = Rectangle(map, corner, rows, columns).Where(free.Contains).ToArray();
            if (cells.Length < rows * columns)
                continue;
            blocks.Add(cells);
            free.RemoveAll(cells.Contains);
        }
        left = free;
        return blocks;
    }

    private static IEnumerable<Cell> Rectangle(MapDraft map, Cell corner, int rows, int columns) =>
        map.Rows.Skip(corner.Row).Take(rows).SelectMany(row => row.Skip(corner.Column).Take(columns));

    private static void FindBigBoxes(MapDraft map)
    {
        // Leftover cells are ignored here, since a magic box may also stand alone as a small one.
        foreach (var box in Scan(map, 2, 2, cell => cell.Piece?.Kind.IsMagicBox == true, out _))
        {
            var corner = box[0];
            corner.Require(
                corner.Piece!.GroupLayers > 0,
                "four magic boxes in a square make a big one, whose first cell needs \"group\""
            );
            // The corner must stay one row and one column short of the window's edge, as the box
            // reaches one cell further down and right.
            corner.Require(
                corner.Row + map.Padding.Top < Screens.WindowRows - 1
                    && corner.Column + map.Padding.Left < Screens.WindowColumns - 1,
                "a big magic box must lie within the first 9 rows and 11 columns of the padded map"
            );
            map.PieceBlocks.Add(box);
        }
        // This is the reverse check, and it needs the boxes added above: a cell with group layers
        // that belongs to no block is refused.
        foreach (var cell in map.Cells.Where(cell => cell.Piece is { GroupLayers: > 0 }))
            cell.Require(
                map.PieceBlocks.Exists(block => block.Contains(cell)),
                "a big magic box fills 2 by 2 cells, and this one is incomplete"
            );
    }

    private static void FindGhosts(MapDraft map)
    {
        // The filter is evaluated lazily, cell by cell, so it sees the ghosts added during the
        // loop and passes over their cells.
        foreach (
            var corner in map.Cells.Where(cell =>
                cell.GhostSymbol is not null && !map.Ghosts.Exists(ghost => ghost.Contains(cell))
            )
        )
        {
            bool IsPart(Cell? cell) => cell?.GhostSymbol == corner.GhostSymbol;
            var rows = Enumerable
                .Range(0, map.Height)
                .TakeWhile(n => IsPart(map.At(corner.Row + n, corner.Column)))
                .Count();
            var columns = Enumerable
                .Range(0, map.Width)
                .TakeWhile(n => IsPart(map.At(corner.Row, corner.Column + n)))
                .Count();
            var cells = Rectangle(map, corner, rows, columns).ToArray();
            var around = cells.SelectMany(cell => Side.All.Select(side => map.Beside(cell, side))).Except(cells);
            // For a ghost on (0, 0), (1, 0) and (1, 1), the runs give 2 rows by 1 column. The cell
            // at (1, 1) then lies beside that rectangle with the same symbol, so the shape is
            // refused.
            corner.Require(
                cells.All(IsPart) && !around.Any(IsPart),
                "a ghost fills a rectangle; ghosts that touch need different symbols"
            );
            map.Ghosts.Add(cells);
        }
    }

    /// <summary>A cell knows only one balloon, so one that another rose over could never be hit again.</summary>
    private static void CheckWaysUp(MapDraft map)
    {
        var taken = new HashSet<Cell>();
        foreach (var balloon in map.Balloons)
            balloon[0].Require(WayUp(map, balloon).All(taken.Add), "this balloon would rise into another's way");
    }

    /// <summary>
    /// Collects the balloon's own cells and both columns above it, up to the first row with a goal
    /// cell. It has to be a set: the loop starts on the balloon's top row, and a cell given twice
    /// would make the caller's taken.Add fail.
    /// </summary>
    private static HashSet<Cell> WayUp(MapDraft map, Cell[] balloon)
    {
        var (way, corner) = (balloon.ToHashSet(), balloon[0]);
        for (var row = corner.Row; ; row--)
        {
            var (left, right) = (map.At(row, corner.Column), map.At(row, corner.Column + 1));
            corner.Require(left is not null && right is not null, "a balloon needs a clear way up to a \"sky\" cell");
            way.UnionWith([left!, right!]);
            if (left!.IsBalloonGoal || right!.IsBalloonGoal)
                return way;
        }
    }
}
