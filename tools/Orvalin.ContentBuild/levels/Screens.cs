/*
 * Checks each screen of a map against the fixed window, then grows the map's padding so that no
 * window hangs over its edge. Frame expects the cells and rows to be read already, and it changes
 * the map's screens and padding. A broken rule throws at the line of the screen or cell concerned.
 */
namespace Orvalin.ContentBuild.LevelNotation;

/// <summary>Fits a map to the window of cells that the game plays at one time.</summary>
internal static class Screens
{
    public const int WindowRows = 9,
        WindowColumns = 11;

    /// <summary>Checks the screens, and pads the map until the window around each of them lies inside it.</summary>
    public static void Frame(MapDraft map)
    {
        // Without a screen of its own the map becomes one whole screen, so a map larger than the
        // window fails the size check below.
        if (map.Screens.Count == 0)
            map.Screens.Add(new Area(map, (0, map.Height - 1), (0, map.Width - 1), map.Rows[0][0].Line));

        foreach (var screen in map.Screens)
        {
            CheckInside(screen);
            screen.Line.Require(
                screen.Rows.To - screen.Rows.From < WindowRows
                    && screen.Columns.To - screen.Columns.From < WindowColumns,
                $"a screen shows at most {WindowRows} rows and {WindowColumns} columns; divide the map with \"screen\""
            );
            screen.Line.Require(map.Cells.Any(screen.Holds), "the screen shows no cell");

            var (row, column) = screen.Centre;
            // Padding only grows, so it ends up large enough for the neediest screen. With a
            // centre at row 2 of a map 5 rows high, the window needs 4 - 2 = 2 rows above and 2 +
            // 4 + 1 - 5 = 2 below.
            map.Padding = (
                Math.Max(map.Padding.Top, WindowRows / 2 - row),
                Math.Max(map.Padding.Left, WindowColumns / 2 - column),
                Math.Max(map.Padding.Bottom, row + WindowRows / 2 + 1 - map.Height),
                Math.Max(map.Padding.Right, column + WindowColumns / 2 + 1 - map.Width)
            );
        }

        if (map.Cells.Any(cell => cell.Piece is { IsCentered: true }))
            return;
        foreach (var cell in map.Cells)
            cell.Require(
                map.Screens.Exists(screen => screen.Holds(cell)),
                "no screen shows this cell, and no centered almond leads the view there"
            );
    }

    /// <summary>
    /// Both ends are inclusive indexes counted from 0, so To = 5 needs a size of at least 6.
    /// </summary>
    public static void CheckInside(Area area) =>
        area.Line.Require(
            area.Rows.To < area.Map.Height && area.Columns.To < area.Map.Width,
            "these rows and columns reach outside the map"
        );
}
