namespace Orvalin.Engine;

/// <summary>
/// Queries against the shown colliders. A ray reaches as far as it is allowed, counted in units of the world, and
/// passes through a box that holds its start, so that a thing can look out from inside its own collider.
/// </summary>
public static class Physics
{
    internal static readonly WorldLocal<List<BoxCollider>> Colliders = new(() => []);

    /// <summary>Everything on these layers that the ray hits, however far, nearest first.</summary>
    public static List<RayHit> RaycastAll(Ray ray, int layerMask) => RaycastAll(ray, float.PositiveInfinity, layerMask);

    /// <summary>Everything that the ray hits, nearest first.</summary>
    public static List<RayHit> RaycastAll(
        Ray ray,
        float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.Everything
    )
    {
        List<RayHit> hits = [];
        foreach (var collider in Colliders.Value)
        {
            if (Hit(collider, ray, maxDistance, layerMask) is { } hit)
                hits.Add(hit);
        }
        return [.. hits.OrderBy(hit => hit.Distance)];
    }

    /// <summary>The nearest hit on these layers, however far. A reach is given as a float, such as 10f.</summary>
    public static RayHit? Raycast(Ray ray, int layerMask) => Raycast(ray, float.PositiveInfinity, layerMask);

    /// <summary>The nearest hit. It allocates nothing, so a thing may look ahead every frame.</summary>
    public static RayHit? Raycast(
        Ray ray,
        float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.Everything
    )
    {
        RayHit? nearest = null;
        foreach (var collider in Colliders.Value)
        {
            if (Hit(collider, ray, maxDistance, layerMask) is { } hit && !(hit.Distance >= nearest?.Distance))
                nearest = hit;
        }
        return nearest;
    }

    private static RayHit? Hit(BoxCollider collider, Ray ray, float maxDistance, int layerMask)
    {
        if (!Layers.Contains(layerMask, collider.Owner.Layer))
            return null;
        return collider.DistanceFromOutside(ray) is { } distance && distance * ray.Direction.Length() <= maxDistance
            ? new RayHit(collider, ray.At(distance), distance)
            : null;
    }
}
