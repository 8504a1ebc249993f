namespace Orvalin.Engine;

/// <summary>A box in its object's space that rays can hit. It may be flat.</summary>
public sealed class BoxCollider : Behaviour
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Whether a world point lies within the box, seen along z.</summary>
    public bool Covers(Vector2 point) =>
        Rect.Around(Center.XY(), Size.XY()).Contains(Owner.ToLocal(point.WithZ(Owner.Position.Z)).XY());

    /// <summary>How far along the ray the box begins, or null when the ray misses it.</summary>
    public float? DistanceAlong(Ray ray)
    {
        if (Owner.WorldScale is var scale && scale.X * scale.Y == 0f)
            return null;
        var origin = Owner.ToLocal(ray.Origin);
        var direction = Owner.ToLocal(ray.At(1f)) - origin;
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
