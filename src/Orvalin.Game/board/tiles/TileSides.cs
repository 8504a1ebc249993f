using Adjacent = Orvalin.Game.Frame.Constants.AdjacentPosition;

namespace Orvalin.Game.Board;

/// <summary>The four sides of a cell, which the level format, the hits and the board each number differently.</summary>
internal static class TileSides
{
    public static Adjacent Of(Tile.Stick stick) =>
        stick switch
        {
            Tile.Stick.Left => Adjacent.Left,
            Tile.Stick.Top => Adjacent.Top,
            Tile.Stick.Right => Adjacent.Right,
            _ => Adjacent.Bottom,
        };

    public static Adjacent Of(TileScript.StickAttackDirection direction) =>
        direction switch
        {
            TileScript.StickAttackDirection.Left => Adjacent.Left,
            TileScript.StickAttackDirection.Top => Adjacent.Top,
            TileScript.StickAttackDirection.Right => Adjacent.Right,
            _ => Adjacent.Bottom,
        };

    public static Adjacent Opposite(this Adjacent side) =>
        side switch
        {
            Adjacent.Left => Adjacent.Right,
            Adjacent.Top => Adjacent.Bottom,
            Adjacent.Right => Adjacent.Left,
            _ => Adjacent.Top,
        };

    /// <summary>The direction from a cell's centre to that side, in the world.</summary>
    public static Vector3 Outward(this Adjacent side) =>
        side switch
        {
            Adjacent.Left => -Vector3.UnitX,
            Adjacent.Top => Vector3.UnitY,
            Adjacent.Right => Vector3.UnitX,
            _ => -Vector3.UnitY,
        };
}
