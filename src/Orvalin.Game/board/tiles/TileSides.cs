namespace Orvalin.Game.Board;

/// <summary>The four sides of a cell, which the level format, the hits and the board each number differently.</summary>
internal static class TileSides
{
    public static Side Of(Tile.Stick stick) =>
        stick switch
        {
            Tile.Stick.Left => Side.Left,
            Tile.Stick.Top => Side.Top,
            Tile.Stick.Right => Side.Right,
            _ => Side.Bottom,
        };

    public static Side Of(TileScript.StickAttackDirection direction) =>
        direction switch
        {
            TileScript.StickAttackDirection.Left => Side.Left,
            TileScript.StickAttackDirection.Top => Side.Top,
            TileScript.StickAttackDirection.Right => Side.Right,
            _ => Side.Bottom,
        };

    public static Side Opposite(this Side side) =>
        side switch
        {
            Side.Left => Side.Right,
            Side.Top => Side.Bottom,
            Side.Right => Side.Left,
            _ => Side.Top,
        };

    /// <summary>The direction from a cell's centre to that side, in the world.</summary>
    public static Vector3 Outward(this Side side) =>
        side switch
        {
            Side.Left => -Vector3.UnitX,
            Side.Top => Vector3.UnitY,
            Side.Right => Vector3.UnitX,
            _ => -Vector3.UnitY,
        };
}
