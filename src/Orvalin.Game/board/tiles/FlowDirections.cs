using Orvalin.Game.Frame;

namespace Orvalin.Game.Board;

/// <summary>The geometry of the four directions in which pieces can fall.</summary>
public static class FlowDirections
{
    /// <summary>One step downstream. Rows grow downwards.</summary>
    public static (int Row, int Col) Step(this Flow direction) =>
        direction switch
        {
            Flow.Down => (1, 0),
            Flow.Up => (-1, 0),
            Flow.Left => (0, -1),
            Flow.Right => (0, 1),
            _ => (0, 0),
        };

    /// <summary>One step to the side. Left is the screen's left for a downward flow, and turns with the flow.</summary>
    public static (int Row, int Col) SideStep(this Flow direction, Constants.PieceFlowSide side)
    {
        var (row, col) = direction.Step();
        return side == Constants.PieceFlowSide.LEFT ? (col, -row) : (-col, row);
    }

    /// <summary>The downstream direction in the world, where y grows upwards.</summary>
    public static Vector3 ToVector(this Flow direction)
    {
        var (row, col) = direction.Step();
        return new Vector3(col, -row, 0);
    }

    public static Flow Reversed(this Flow direction) =>
        direction switch
        {
            Flow.Down => Flow.Up,
            Flow.Up => Flow.Down,
            Flow.Left => Flow.Right,
            Flow.Right => Flow.Left,
            _ => Flow.None,
        };

    /// <summary>The direction from one tile to another in its row or column.</summary>
    public static Flow Between(TileScript from, TileScript to) =>
        (to.activatedRow - from.activatedRow, to.activatedColumn - from.activatedColumn) switch
        {
            (> 0, 0) => Flow.Down,
            (< 0, 0) => Flow.Up,
            (0, < 0) => Flow.Left,
            (0, > 0) => Flow.Right,
            _ => Flow.None,
        };

    public static bool HasStick(this TileScript tile, Flow side) =>
        side switch
        {
            Flow.Down => tile.stickBottom,
            Flow.Up => tile.stickTop,
            Flow.Left => tile.stickLeft,
            Flow.Right => tile.stickRight,
            _ => false,
        };

    /// <summary>Either of two neighbours has a stick on the side they share.</summary>
    public static bool IsStickBetween(TileScript a, TileScript b)
    {
        var side = Between(a, b);
        return a.HasStick(side) || b.HasStick(side.Reversed());
    }

    public static bool IsReverseFlowDirection(Flow a, Flow b) => a != Flow.None && a.Reversed() == b;

    public static bool IsParallelFlowDirection(Flow a, Flow b) => a != Flow.None && (a == b || a.Reversed() == b);

    /// <summary>Flow <paramref name="b"/> leads away to that side of flow <paramref name="a"/>, or nowhere.</summary>
    public static bool IsFlowableSideDirection(Constants.PieceFlowSide side, Flow a, Flow b) =>
        b == Flow.None || a.SideStep(side) == b.Step();
}
