namespace Orvalin.Engine;

/// <summary>Queries against the shown colliders.</summary>
public static class Physics
{
    internal static readonly WorldLocal<List<BoxCollider>> Colliders = new(() => []);

    /// <summary>Everything that the ray hits, nearest first.</summary>
    public static List<RayHit> RaycastAll(Ray ray, int layerMask = Layers.Everything)
    {
        List<RayHit> hits = [];
        foreach (var collider in Colliders.Value)
        {
            if (Layers.Contains(layerMask, collider.Owner.Layer) && collider.DistanceAlong(ray) is { } distance)
                hits.Add(new RayHit(collider, ray.At(distance), distance));
        }
        return [.. hits.OrderBy(hit => hit.Distance)];
    }

    public static RayHit? Raycast(Ray ray, int layerMask = Layers.Everything) =>
        RaycastAll(ray, layerMask) is [var nearest, ..] ? nearest : null;
}
