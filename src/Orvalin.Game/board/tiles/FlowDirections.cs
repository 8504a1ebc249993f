namespace Orvalin.Game.Board;

/// <summary>The geometry of the four directions in which pieces can fall.</summary>
public static class FlowDirections
{
    /// <summary>One step downstream. Rows grow downwards.</summary>
    public static (int Row, int Col) Step(this Tile.PieceFlowDirection direction) =>
        direction switch
        {
            Tile.PieceFlowDirection.Down => (1, 0),
            Tile.PieceFlowDirection.Up => (-1, 0),
            Tile.PieceFlowDirection.Left => (0, -1),
            Tile.PieceFlowDirection.Right => (0, 1),
            _ => (0, 0),
        };

    /// <summary>One step to the side. Left is the screen's left for a downward flow, and turns with the flow.</summary>
    public static (int Row, int Col) SideStep(this Tile.PieceFlowDirection direction, Constants.PieceFlowSide side)
    {
        var (row, col) = direction.Step();
        return side == Constants.PieceFlowSide.LEFT ? (col, -row) : (-col, row);
    }

    /// <summary>The downstream direction in the world, where y grows upwards.</summary>
    public static Vector3 ToVector(this Tile.PieceFlowDirection direction)
    {
        var (row, col) = direction.Step();
        return new Vector3(col, -row, 0);
    }

    public static Tile.PieceFlowDirection Reversed(this Tile.PieceFlowDirection direction) =>
        direction switch
        {
            Tile.PieceFlowDirection.Down => Tile.PieceFlowDirection.Up,
            Tile.PieceFlowDirection.Up => Tile.PieceFlowDirection.Down,
            Tile.PieceFlowDirection.Left => Tile.PieceFlowDirection.Right,
            Tile.PieceFlowDirection.Right => Tile.PieceFlowDirection.Left,
            _ => Tile.PieceFlowDirection.None,
        };

    /// <summary>The direction from one tile to another in its row or column.</summary>
    public static Tile.PieceFlowDirection Between(TileScript from, TileScript to) =>
        (to.activatedRow - from.activatedRow, to.activatedColumn - from.activatedColumn) switch
        {
            (> 0, 0) => Tile.PieceFlowDirection.Down,
            (< 0, 0) => Tile.PieceFlowDirection.Up,
            (0, < 0) => Tile.PieceFlowDirection.Left,
            (0, > 0) => Tile.PieceFlowDirection.Right,
            _ => Tile.PieceFlowDirection.None,
        };

    public static bool HasStick(this TileScript tile, Tile.PieceFlowDirection side) =>
        side switch
        {
            Tile.PieceFlowDirection.Down => tile.stickBottom,
            Tile.PieceFlowDirection.Up => tile.stickTop,
            Tile.PieceFlowDirection.Left => tile.stickLeft,
            Tile.PieceFlowDirection.Right => tile.stickRight,
            _ => false,
        };

    /// <summary>Either of two neighbours has a stick on the side they share.</summary>
    public static bool IsStickBetween(TileScript a, TileScript b)
    {
        var side = Between(a, b);
        return a.HasStick(side) || b.HasStick(side.Reversed());
    }

    public static bool IsReverseFlowDirection(Tile.PieceFlowDirection a, Tile.PieceFlowDirection b) =>
        a != Tile.PieceFlowDirection.None && a.Reversed() == b;

    public static bool IsParallelFlowDirection(Tile.PieceFlowDirection a, Tile.PieceFlowDirection b) =>
        a != Tile.PieceFlowDirection.None && (a == b || a.Reversed() == b);

    /// <summary>Flow <paramref name="b"/> leads away to that side of flow <paramref name="a"/>, or nowhere.</summary>
    public static bool IsFlowableSideDirection(
        Constants.PieceFlowSide side,
        Tile.PieceFlowDirection a,
        Tile.PieceFlowDirection b
    ) => b == Tile.PieceFlowDirection.None || a.SideStep(side) == b.Step();
}
