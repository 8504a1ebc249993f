namespace Orvalin.Engine;

public static class AlignmentExtensions
{
    /// <summary>The place as shares of the box: (0, 0) is the bottom left and (1, 1) the top right.</summary>
    public static Vector2 ToPoint(this Alignment alignment) =>
        new((int)alignment % 3 / 2f, 1f - (int)alignment / 3 / 2f);
}
