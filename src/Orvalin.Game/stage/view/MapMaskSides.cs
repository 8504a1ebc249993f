namespace Orvalin.Game.Stage;

/// <summary>
/// Which edges of the window of tiles need a rail. A rail hides cells of the map that lie past the window; where the
/// map goes on past an edge only with blocked cells, nothing there would show, and a rail would only lie over the
/// board's own frame.
/// </summary>
public readonly record struct MapMaskSides(bool Top, bool Left, bool Bottom, bool Right)
{
    /// <param name="open">Per map cell, whether it takes part in the level (is not blocked).</param>
    /// <param name="first">Map row and column of the window's top-left cell.</param>
    /// <param name="last">Map row and column of the window's bottom-right cell.</param>
    public static MapMaskSides For(bool[,] open, (int Row, int Column) first, (int Row, int Column) last)
    {
        var (rows, columns) = (open.GetLength(0), open.GetLength(1));
        return new(
            AnyOpen(0, first.Row, 0, columns),
            AnyOpen(0, rows, 0, first.Column),
            AnyOpen(last.Row + 1, rows, 0, columns),
            AnyOpen(0, rows, last.Column + 1, columns)
        );

        bool AnyOpen(int rowFrom, int rowTo, int columnFrom, int columnTo)
        {
            for (var row = rowFrom; row < rowTo; row++)
            for (var column = columnFrom; column < columnTo; column++)
                if (open[row, column])
                    return true;
            return false;
        }
    }
}
