namespace Orvalin.Game.Board;

/// <summary>Where the maps of a level lie in the world.</summary>
public static class MapPlacement
{
    /// <summary>How much further apart two maps are than two neighbouring tiles.</summary>
    private const float Gap = 4.5f;

    /// <summary>The centre of a map's top-left tile, given that of the map which it lies beside.</summary>
    public static Vector3 Origin(Side side, Vector2 size, Vector3 neighbourOrigin, Vector2 neighbourSize)
    {
        if (side is Side.Center or Side.NotAdjacent)
            return Vector3.Zero;
        var x = side switch
        {
            Side.LeftTop or Side.Left or Side.LeftBottom => -size.X - Gap,
            Side.RightTop or Side.Right or Side.RightBottom => neighbourSize.X + Gap,
            _ => 0f,
        };
        var y = side switch
        {
            Side.LeftTop or Side.Top or Side.RightTop => size.Y + Gap,
            Side.LeftBottom or Side.Bottom or Side.RightBottom => -neighbourSize.Y - Gap,
            _ => 0f,
        };
        return neighbourOrigin + new Vector3(x, y, 0f);
    }
}
