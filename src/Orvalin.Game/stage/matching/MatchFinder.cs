using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

/// <summary>Finds the match through a cell: three, four or five cells, or none.</summary>
public static class MatchFinder
{
    public const int SmallestMatch = 3;
    public const int LargestMatch = 5;

    private const int Pair = 2;
    private const int LongestCrossing = 4;

    /// <summary>A run of this many cells or fewer is worth holding back for a piece that is about to land.</summary>
    private const int LongestRunThatWaits = 3;

    private const int LongestRunOnStack = 8;

    /// <summary>Nothing to leave out, or nothing found. Nobody changes it.</summary>
    private static readonly List<Position> NoCells = [];

    /// <param name="mustWait">Nothing was decided, because a piece is still landing next to the run.</param>
    public static List<Position> Find<TGrid>(TGrid grid, Position cell, out bool mustWait)
        where TGrid : IMatchGrid
    {
        var row = Run(grid, cell, Axis.Row, NoCells, Pair, LargestMatch, out var rowWaits);
        var column = Run(grid, cell, Axis.Column, NoCells, Pair, LargestMatch, out var columnWaits);
        var (main, axis) = row.Count >= column.Count ? (row, Axis.Row) : (column, Axis.Column);

        mustWait = (rowWaits || columnWaits) && main.Count < LargestMatch;
        if (mustWait)
            return [];
        if (main.Count == LargestMatch)
            return main;
        if (main.Count >= SmallestMatch)
            return BestShapeAround(grid, cell, main, axis);
        return row.Count == Pair ? SquareOn(grid, cell, row, out mustWait) : [];
    }

    public static List<Position> GetRowMatchList<TGrid>(
        TGrid grid,
        Position cell,
        List<Position> excluded,
        int minCount,
        int maxCount,
        out bool mustWait
    )
        where TGrid : IMatchGrid => Fresh(Run(grid, cell, Axis.Row, excluded, minCount, maxCount, out mustWait));

    public static List<Position> GetColMatchList<TGrid>(
        TGrid grid,
        Position cell,
        List<Position> excluded,
        int minCount,
        int maxCount,
        out bool mustWait
    )
        where TGrid : IMatchGrid => Fresh(Run(grid, cell, Axis.Column, excluded, minCount, maxCount, out mustWait));

    /// <summary>
    /// The cells of the cell's colour in line with it: first backwards from the cell, then forwards. A run that is
    /// kept for nothing is the shared empty list, which no caller here changes.
    /// </summary>
    private static List<Position> Run<TGrid>(
        TGrid grid,
        Position cell,
        Axis axis,
        List<Position> excluded,
        int minCount,
        int maxCount,
        out bool mustWait
    )
        where TGrid : IMatchGrid
    {
        mustWait = false;
        var color = grid.ColorAt(cell.row, cell.col);
        if (color == Piece.Color.None)
            return NoCells;

        // Most runs are too short to keep, so their cells are gathered on the stack and only a kept run makes a list.
        var run = maxCount <= LongestRunOnStack ? stackalloc (int Row, int Col)[maxCount] : new (int, int)[maxCount];
        var count = 0;
        for (var step = -1; step <= 1; step += 2)
        {
            for (var offset = Math.Max(step, 0); count < maxCount; offset += step)
            {
                var (row, col) = axis == Axis.Row ? (cell.row, cell.col + offset) : (cell.row + offset, cell.col);
                if (row < 0 || row >= grid.Rows || col < 0 || col >= grid.Columns)
                    break;
                mustWait = count <= LongestRunThatWaits && grid.IsPieceArriving(row, col);
                if (mustWait)
                    return Cells(run[..count]);
                if (grid.ColorAt(row, col) != color || Holds(excluded, row, col))
                    break;
                run[count++] = (row, col);
            }
        }
        return count < minCount ? NoCells : Cells(run[..count]);
    }

    /// <summary>A list of its own for a caller outside, which may change it.</summary>
    private static List<Position> Fresh(List<Position> run) => run == NoCells ? [] : run;

    private static List<Position> Cells(ReadOnlySpan<(int Row, int Col)> cells)
    {
        if (cells.IsEmpty)
            return NoCells;
        List<Position> list = new(cells.Length);
        foreach (var (row, col) in cells)
            list.Add(new Position(row, col));
        return list;
    }

    /// <summary>A T or an L beats a line of four, which beats a square with a tail.</summary>
    private static List<Position> BestShapeAround<TGrid>(TGrid grid, Position cell, List<Position> main, Axis axis)
        where TGrid : IMatchGrid
    {
        var across = axis == Axis.Row ? Axis.Column : Axis.Row;
        List<Position> crossings = [];
        foreach (var member in main)
            crossings.AddRange(Run(grid, member, across, crossings, Pair, LongestCrossing, out _));

        var candidates = Union(main, crossings);
        if (candidates.Count == main.Count)
            return main;
        return MatchShapes.GetTLShapedList(candidates, cell)
            ?? MatchShapes.GetLineShapedList(candidates, axis, cell)
            ?? MatchShapes.GetMissileShapedList(candidates, cell)
            ?? main;
    }

    private static List<Position> SquareOn<TGrid>(TGrid grid, Position cell, List<Position> pair, out bool mustWait)
        where TGrid : IMatchGrid
    {
        mustWait = false;
        List<Position> crossings = [];
        foreach (var member in pair)
        {
            crossings.AddRange(Run(grid, member, Axis.Column, crossings, Pair, Pair, out mustWait));
            if (mustWait)
                return [];
        }
        return MatchShapes.GetSquaredList(Union(pair, crossings), cell);
    }

    private static bool Holds(List<Position> cells, int row, int col)
    {
        foreach (var cell in cells)
        {
            if (cell.row == row && cell.col == col)
                return true;
        }
        return false;
    }

    /// <summary>The cells of both lists, each once, in the order in which they first appear.</summary>
    private static List<Position> Union(List<Position> first, List<Position> second)
    {
        List<Position> union = new(first.Count + second.Count);
        foreach (var cell in first)
        {
            if (!Holds(union, cell.row, cell.col))
                union.Add(cell);
        }
        foreach (var cell in second)
        {
            if (!Holds(union, cell.row, cell.col))
                union.Add(cell);
        }
        return union;
    }
}
