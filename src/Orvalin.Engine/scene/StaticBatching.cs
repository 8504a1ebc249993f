namespace Orvalin.Engine;

/// <summary>Joins what never moves for drawing. The drawer joins quads by itself, so this only marks them.</summary>
public static class StaticBatching
{
    /// <summary>Marks an object and everything below it as <see cref="SceneObject.IsStatic"/>.</summary>
    public static void Combine(SceneObject root)
    {
        root.IsStatic = true;
        foreach (var child in root.Children)
            Combine(child);
    }
}
