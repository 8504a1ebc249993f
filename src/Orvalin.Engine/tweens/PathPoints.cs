namespace Orvalin.Engine;

/// <summary>The points of a path through the world, for a tween to follow.</summary>
public sealed class PathPoints : Component
{
    public List<Vector3> Points { get; set; } = [];

    /// <summary>Moves an object along the smooth curve through the points, at an even speed.</summary>
    public Tween Follow(SceneObject target, float seconds) => Tween.Path(target, Points, seconds);
}
