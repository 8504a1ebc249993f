using Adjacent = Orvalin.Game.Frame.Constants.AdjacentPosition;

namespace Orvalin.Game.Board;

/// <summary>Where the maps of a level lie in the world.</summary>
public static class MapPlacement
{
    /// <summary>How much further apart two maps are than two neighbouring tiles.</summary>
    private const float Gap = 4.5f;

    /// <summary>The centre of a map's top-left tile, given that of the map which it lies beside.</summary>
    public static Vector3 Origin(Adjacent side, Vector2 size, Vector3 neighbourOrigin, Vector2 neighbourSize)
    {
        if (side is Adjacent.Center or Adjacent.NotAdjacent)
            return Vector3.Zero;
        float x = side switch
        {
            Adjacent.LeftTop or Adjacent.Left or Adjacent.LeftBottom => -size.X - Gap,
            Adjacent.RightTop or Adjacent.Right or Adjacent.RightBottom => neighbourSize.X + Gap,
            _ => 0f,
        };
        float y = side switch
        {
            Adjacent.LeftTop or Adjacent.Top or Adjacent.RightTop => size.Y + Gap,
            Adjacent.LeftBottom or Adjacent.Bottom or Adjacent.RightBottom => -neighbourSize.Y - Gap,
            _ => 0f,
        };
        return neighbourOrigin + new Vector3(x, y, 0f);
    }
}
