using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

/// <summary>Picks out, from cells of one colour, the shapes that earn a special piece.</summary>
public static class MatchShapes
{
    private const int LineOfFour = 4;
    private const int SquareSize = 4;

    /// <summary>The T and L shapes, as offsets from one end of their bar of three.</summary>
    private static readonly (int Row, int Col)[][] Corners =
    [
        [(0, 1), (0, 2), (1, 1), (2, 1)],
        [(0, 1), (0, 2), (-1, 1), (-2, 1)],
        [(0, 1), (0, 2), (1, 0), (2, 0)],
        [(0, 1), (0, 2), (-1, 0), (-2, 0)],
        [(1, 0), (2, 0), (1, 1), (1, 2)],
        [(1, 0), (2, 0), (1, -1), (1, -2)],
        [(0, 1), (0, 2), (1, 2), (2, 2)],
        [(0, 1), (0, 2), (-1, 2), (-2, 2)],
    ];

    /// <summary>A square with one side lengthened to three, as offsets from the start of that side.</summary>
    private static readonly (int Row, int Col)[][] SquaresWithTail =
    [
        [(0, 1), (0, 2), (1, 0), (1, 1)],
        [(0, 1), (0, 2), (-1, 0), (-1, 1)],
        [(0, 1), (0, 2), (1, 1), (1, 2)],
        [(0, 1), (0, 2), (-1, 1), (-1, 2)],
        [(1, 0), (2, 0), (0, 1), (1, 1)],
        [(1, 0), (2, 0), (0, -1), (1, -1)],
        [(1, 0), (2, 0), (1, 1), (2, 1)],
        [(1, 0), (2, 0), (1, -1), (2, -1)],
    ];

    /// <summary>Five of the cells that form a T or an L through the checker.</summary>
    public static List<Position>? GetTLShapedList(List<Position> cells, Position checker) =>
        Fit(Corners, cells, checker);

    public static List<Position>? GetMissileShapedList(List<Position> cells, Position checker) =>
        Fit(SquaresWithTail, cells, checker);

    /// <summary>Four or more cells in line with the first one, through the checker.</summary>
    public static List<Position>? GetLineShapedList(List<Position> cells, Axis preferred, Position checker)
    {
        var row = cells.FindAll(cell => cell.row == cells[0].row);
        var column = cells.FindAll(cell => cell.col == cells[0].col);
        var rowFits = row.Count >= LineOfFour && row.Contains(checker);
        var columnFits = column.Count >= LineOfFour && column.Contains(checker);

        if (rowFits && columnFits)
            return row.Count > column.Count || (row.Count == column.Count && preferred == Axis.Row) ? row : column;
        if (rowFits)
            return row;
        return columnFits ? column : null;
    }

    /// <summary>The two-by-two square that holds the checker, or an empty list.</summary>
    public static List<Position> GetSquaredList(List<Position> cells, Position checker)
    {
        foreach (var square in Squares(cells))
        {
            if (square.Contains(checker))
                return square;
        }
        return [];
    }

    public static bool HasSquare(List<Position> cells) => Squares(cells).Any();

    public static bool IsStraight(List<Position> cells) =>
        cells.TrueForAll(cell => cell.row == cells[0].row) || cells.TrueForAll(cell => cell.col == cells[0].col);

    /// <summary>The special piece that a match leaves behind; none for a match of three.</summary>
    public static SpecialCereal? SpecialFor(List<Position> match) =>
        match.Count switch
        {
            < LineOfFour => null,
            _ when HasSquare(match) => new MissileCereal(),

            // The bomb fires across the line that made it.
            LineOfFour => match[0].row == match[1].row ? new ColumnBombCereal() : new RowBombCereal(),
            _ => IsStraight(match) ? new ColorBombCereal() : new RangeBombCereal(),
        };

    private static List<Position>? Fit((int Row, int Col)[][] shapes, List<Position> cells, Position checker)
    {
        foreach (var anchor in cells)
        {
            foreach (var shape in shapes)
            {
                // Counted first, so that only the shape that fits makes a list.
                var fitting = 0;
                foreach (var cell in cells)
                {
                    if (IsInShape(shape, anchor, cell))
                        fitting++;
                }
                if (fitting != shape.Length)
                    continue;
                if (!checker.Equals(anchor) && !(cells.Contains(checker) && IsInShape(shape, anchor, checker)))
                    continue;

                List<Position> found = new(shape.Length + 1);
                foreach (var cell in cells)
                {
                    if (IsInShape(shape, anchor, cell))
                        found.Add(cell);
                }
                found.Add(anchor);
                return found;
            }
        }
        return null;
    }

    private static bool IsInShape((int Row, int Col)[] shape, Position anchor, Position cell) =>
        Array.IndexOf(shape, (cell.row - anchor.row, cell.col - anchor.col)) >= 0;

    private static IEnumerable<List<Position>> Squares(List<Position> cells)
    {
        List<Position> cluster = new(SquareSize);
        foreach (var start in cells)
        {
            cluster.Clear();
            cluster.Add(start);
            foreach (var cell in cells)
            {
                if (!cell.Equals(start) && TouchesAll(cluster, cell))
                    cluster.Add(cell);
            }
            if (cluster.Count == SquareSize)
                yield return [.. cluster];
        }
    }

    private static bool TouchesAll(List<Position> cluster, Position cell)
    {
        foreach (var member in cluster)
        {
            if (!Touch(member, cell))
                return false;
        }
        return true;
    }

    private static bool Touch(Position a, Position b) => Math.Abs(a.row - b.row) <= 1 && Math.Abs(a.col - b.col) <= 1;
}
