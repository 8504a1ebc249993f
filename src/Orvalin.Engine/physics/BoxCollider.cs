namespace Orvalin.Engine;

/// <summary>A box in its object's space that rays can hit. It may be flat.</summary>
public sealed class BoxCollider : Behaviour
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Whether a world point lies within the box, seen along z.</summary>
    public bool Covers(Vector2 point) =>
        Rect.Around(Center.XY(), Size.XY()).Contains(Owner.ToLocal(point.WithZ(Owner.Position.Z)).XY());

    /// <summary>The upright box in the world around this one.</summary>
    public Bounds WorldBounds => Bounds.Around(Center, Size).Transform(Owner.WorldMatrix);

    /// <summary>Whether a world point lies inside the box or on its faces.</summary>
    public bool Holds(Vector3 point) => Holds(point, Owner.FromWorld);

    /// <summary>
    /// Makes the box the one around everything shown that is drawn on its object and below it, in its object's
    /// space; a flat picture gives a flat box. Answers false, and leaves the box, when nothing is drawn there.
    /// </summary>
    public bool FitToDrawing()
    {
        Bounds? around = null;
        var toOwner = Owner.FromWorld;
        foreach (var renderer in Owner.GetAllInChildren<Renderer>())
        {
            if (renderer.IsShownAndEnabled && renderer.LocalBounds is { } bounds)
            {
                var seen = bounds.Transform(renderer.Owner.WorldMatrix * toOwner);
                around = around?.Union(seen) ?? seen;
            }
        }
        if (around is not { } box)
            return false;
        (Center, Size) = (box.Center, box.Size);
        return true;
    }

    /// <summary>How far along the ray the box begins, or null when the ray misses it.</summary>
    public float? DistanceAlong(Ray ray) => DistanceAlong(ray, Owner.FromWorld);

    /// <summary>
    /// How far along the ray the box begins, or null when the ray misses it or starts inside it. The world is turned
    /// into the box's space once for both questions, since a ray that looks for the nearest box asks them of every one.
    /// </summary>
    internal float? DistanceFromOutside(Ray ray)
    {
        var toLocal = Owner.FromWorld;
        return Holds(ray.Origin, toLocal) ? null : DistanceAlong(ray, toLocal);
    }

    private bool Holds(Vector3 point, in Matrix4x4 toLocal) =>
        Bounds.Around(Center, Size).Contains(Vector3.Transform(point, toLocal));

    private float? DistanceAlong(Ray ray, in Matrix4x4 toLocal)
    {
        if (Owner.WorldScale is var scale && scale.X * scale.Y == 0f)
            return null;
        var origin = Vector3.Transform(ray.Origin, toLocal);
        var direction = Vector3.Transform(ray.At(1f), toLocal) - origin;
        var (low, high) = (Center - Size / 2f - origin, Center + Size / 2f - origin);
        var (enter, leave) = (0f, float.PositiveInfinity);
        for (var axis = 0; axis < 3; axis++)
        {
            if (MathF.Abs(direction[axis]) < 1e-9f)
            {
                if (low[axis] > 0f || high[axis] < 0f)
                    return null;
                continue;
            }
            var (a, b) = (low[axis] / direction[axis], high[axis] / direction[axis]);
            enter = MathF.Max(enter, MathF.Min(a, b));
            leave = MathF.Min(leave, MathF.Max(a, b));
        }
        return enter <= leave ? enter : null;
    }

    protected override void OnShown() => Physics.Colliders.Value.Add(this);

    protected override void OnHidden() => Physics.Colliders.Value.Remove(this);
}
