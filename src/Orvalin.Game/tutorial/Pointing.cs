using static Orvalin.Game.Tutorial.IngameTutorialService;

namespace Orvalin.Game.Tutorial;

/// <summary>Where pointers and message boxes go around a highlight.</summary>
public static class Pointing
{
    /// <summary>One step towards where a direction points.</summary>
    public static Vector2 Step(PointingDirection direction) =>
        direction switch
        {
            PointingDirection.Left => new(-1, 0),
            PointingDirection.Right => new(1, 0),
            PointingDirection.Up => new(0, 1),
            PointingDirection.Down => new(0, -1),
            PointingDirection.RightDown => new(1, -1),
            PointingDirection.LeftDown => new(-1, -1),
            PointingDirection.RightUp => new(1, 1),
            PointingDirection.LeftUp => new(-1, 1),
            _ => Vector2.Zero,
        };

    /// <summary>Where a pointer meets a box: on the side that it comes from.</summary>
    public static Vector2 TipOn(Rect box, PointingDirection direction) => box.Center - Step(direction) * box.Size / 2f;

    /// <summary>The arrow is drawn pointing down.</summary>
    public static float ArrowAngle(PointingDirection direction) => HandAngle(-Step(direction));

    /// <summary>The hand is drawn pointing up.</summary>
    public static float HandAngle(PointingDirection direction) => HandAngle(Step(direction));

    /// <summary>
    /// The height of a message box's middle: the gap away from the highlight's top edge, or from its bottom edge when
    /// the gap is negative. Only a box that would leave the screen is moved: in just far enough, and to the other side
    /// instead if moving in would put it over the highlight there and the other side hides less of it.
    /// </summary>
    /// <param name="gap">Above the highlight, or below it if negative. Without a highlight, the height itself.</param>
    public static float BoxCentre(float gap, Rect highlight, float boxHeight, float halfScreen)
    {
        if (gap == 0f || highlight.Size == Vector2.Zero)
            return gap;

        var limit = MathF.Max(0f, halfScreen - boxHeight / 2f);
        var reach = (highlight.Height + boxHeight) / 2f;
        float Clearance(float y) => MathF.Abs(y - highlight.Center.Y) - reach;
        float Beside(float by) => Math.Clamp(highlight.Center.Y + by + MathF.CopySign(reach, by), -limit, limit);

        var (wished, opposite) = (Beside(gap), Beside(-gap));
        return Clearance(wished) >= MathF.Min(0f, Clearance(opposite)) ? wished : opposite;
    }

    private static float HandAngle(Vector2 step) =>
        step == Vector2.Zero ? 0f : float.RadiansToDegrees(MathF.Atan2(-step.X, step.Y));
}
