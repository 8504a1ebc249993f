namespace Orvalin.Game.Street;

/// <summary>A closed road through its points in turn, back to the first, followed by the share of its length.</summary>
public sealed class RoadPath
{
    private const float Ahead = 0.002f;
    private readonly EvenPath path;

    public RoadPath(IReadOnlyList<Vector3> points)
    {
        Vector3[] round = points.Count < 2 ? [.. points] : [points[^1], .. points, points[0], points[1]];
        path = new EvenPath(
            t => round.Length < 4 ? round.FirstOrDefault() : VectorMath.Spline(round, t),
            40 * points.Count
        );
    }

    public float length => path.Length;

    public Vector3 PointAt(float share) => path.At(share);

    /// <summary>The way a thing on the road faces there, level or not.</summary>
    public Vector3 DirectionAt(float share)
    {
        var step = path.At(Math.Min(share + Ahead, 1f)) - path.At(Math.Max(share - Ahead, 0f));
        return step.LengthSquared() > 0f ? Vector3.Normalize(step) : Vector3.UnitX;
    }
}
