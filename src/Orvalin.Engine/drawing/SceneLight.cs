namespace Orvalin.Engine;

/// <summary>
/// Light that a camera lays over the parts of its picture marked <see cref="Lit"/>: a colour picture stretched over
/// a rectangle of the world's x and y, looked at straight along z, and fog that thickens with the distance from the
/// eye. The light map multiplies, twice over, so that its middle grey leaves a colour as it is. A camera is given a
/// new one for each change, so that two lights compare by what they show.
/// </summary>
public sealed record SceneLight
{
    /// <summary>The light map; none lights nothing.</summary>
    public Sprite? Map { get; init; }

    /// <summary>The part of the world's x and y that the light map covers; it is stretched beyond at its edges.</summary>
    public Rect MapArea { get; init; } = new(-100f, -10f, 200f, 60f);

    public bool FogOn { get; init; }
    public Rgba FogColor { get; init; } = Rgba.White;

    /// <summary>Distances from the eye at which the fog starts and at which it hides all.</summary>
    public float FogStart { get; init; } = 60f;

    public float FogEnd { get; init; } = 600f;

    /// <summary>How much of a colour the fog takes at a distance, before the reach of the corner is counted.</summary>
    public float FogAt(float distance) =>
        FogOn ? Math.Clamp((distance - FogStart) / MathF.Max(FogEnd - FogStart, 1e-3f), 0f, 1f) * FogColor.A : 0f;

    /// <summary>Where a point of the world falls on the light map, as a fraction of its area.</summary>
    public Vector2 MapPoint(Vector3 world) => (world.XY() - MapArea.Min) / MapArea.Size;
}
