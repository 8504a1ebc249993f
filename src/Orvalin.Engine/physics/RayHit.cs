/*
 * Carries one ray hit; Distance counts lengths of the ray's direction, not world units.
 */
namespace Orvalin.Engine;

public readonly record struct RayHit(BoxCollider Collider, Vector3 Point, float Distance)
{
    public SceneObject Target => Collider.Owner;
}
