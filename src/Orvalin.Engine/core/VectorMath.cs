namespace Orvalin.Engine;

/// <summary>Vector arithmetic that the base library lacks.</summary>
public static class VectorMath
{
    /// <summary>Points nearer than this count as the same point.</summary>
    private const float SamePointDistance = 1e-5f;

    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);

    public static Vector3 WithZ(this Vector2 v, float z) => new(v, z);

    public static Vector3 WithX(this Vector3 v, float x) => v with { X = x };

    public static Vector3 WithY(this Vector3 v, float y) => v with { Y = y };

    public static Vector3 WithZ(this Vector3 v, float z) => v with { Z = z };

    public static bool IsAt(this Vector3 a, Vector3 b) =>
        Vector3.DistanceSquared(a, b) < SamePointDistance * SamePointDistance;

    /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
    public static Vector3 Direction(this Vector3 v) => v.IsAt(Vector3.Zero) ? Vector3.Zero : Vector3.Normalize(v);

    /// <summary>The vector turned anticlockwise about the z axis.</summary>
    public static Vector3 Turned(this Vector3 v, float degrees) =>
        Vector3.Transform(v, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(degrees)));

    /// <summary>The anticlockwise angle from the x axis, in degrees.</summary>
    public static float Heading(this Vector3 v) => float.RadiansToDegrees(MathF.Atan2(v.Y, v.X));

    /// <summary>The shortest turn from one angle to another, between -180 and 180 degrees.</summary>
    public static float TurnBetween(float from, float to) => MathF.IEEERemainder(to - from, 360f);

    public static Vector3 Bezier(Vector3 start, Vector3 control1, Vector3 control2, Vector3 end, float t)
    {
        var u = 1f - t;
        return u * u * u * start + 3f * t * u * u * control1 + 3f * t * t * u * control2 + t * t * t * end;
    }

    /// <summary>
    /// Turns from one vector towards the other by a share of the angle between them, its length going evenly from
    /// the one length to the other. Opposite vectors turn about an axis square to them; a share is kept to 0 to 1.
    /// </summary>
    public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var (fromLength, toLength) = (from.Length(), to.Length());
        if (fromLength < 1e-6f || toLength < 1e-6f)
            return Vector3.Lerp(from, to, t);
        var (a, b) = (from / fromLength, to / toLength);
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(a, b), -1f, 1f));
        var length = fromLength + (toLength - fromLength) * t;
        if (angle < 1e-4f)
            return Vector3.Normalize(Vector3.Lerp(a, b, t)) * length;
        var axis = Vector3.Cross(a, b);
        if (axis.LengthSquared() < 1e-10f)
            axis = Vector3.Cross(a, MathF.Abs(a.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
        return Vector3.Transform(a, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * t)) * length;
    }

    /// <summary>A smooth curve through all but the first and last point, which only shape its ends.</summary>
    public static Vector3 Spline(IReadOnlyList<Vector3> points, float t)
    {
        var sections = points.Count - 3;
        var section = Math.Clamp((int)(t * sections), 0, sections - 1);
        var (a, b, c, d) = (points[section], points[section + 1], points[section + 2], points[section + 3]);
        return Bezier(b, b + (c - a) / 6f, c - (d - b) / 6f, c, t * sections - section);
    }
}
