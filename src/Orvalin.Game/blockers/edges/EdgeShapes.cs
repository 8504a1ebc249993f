namespace Orvalin.Game.Blockers;

/// <summary>
/// Chooses the eight pieces that border a bush or a carpet. Sides are numbered clockwise from the top, and a side
/// that joins two cells has both numbers. A corner is named after the cells that meet at its point:
/// <code>
/// C D
/// B A
/// </code>
/// </summary>
public static class EdgeShapes
{
    /// <summary>A piece lies inside its cell, or on the border when it serves a neighbour too.</summary>
    private const float Inside = 0.5f,
        OnBorder = 0.75f;

    private static readonly (char Letter, int X, int Y)[] Quadrants =
    [
        ('A', 1, -1),
        ('B', -1, -1),
        ('C', -1, 1),
        ('D', 1, 1),
    ];

    /// <summary>The piece in the direction (x, y), with y upwards: its sprite's suffix and its place.</summary>
    public static (string Suffix, Vector2 Position) Side(int x, int y, bool joined)
    {
        var suffix = (x, y) switch
        {
            (0, _) when joined => "13",
            _ when joined => "24",
            (0, > 0) => "1",
            (> 0, 0) => "2",
            (0, < 0) => "3",
            _ => "4",
        };
        return (suffix, new Vector2(x, y) * (joined ? OnBorder : Inside));
    }

    public static (string Suffix, Vector2 Position) Corner(int x, int y, bool vertical, bool horizontal, bool diagonal)
    {
        // Cells that touch only at a point do not join.
        diagonal &= vertical || horizontal;
        var letters = Quadrants.Where(cell =>
            (cell.X == x, cell.Y == y) switch
            {
                (true, true) => diagonal,
                (true, false) => horizontal,
                (false, true) => vertical,
                _ => true,
            }
        );
        return (
            string.Concat(letters.Select(cell => cell.Letter)),
            new Vector2(
                x * (horizontal || diagonal ? OnBorder : Inside),
                y * (vertical || diagonal ? OnBorder : Inside)
            )
        );
    }
}
