namespace Orvalin.Engine;

/// <summary>One leaf of a <see cref="Book"/>: the page seen on the right while it lies there, and the one on its back.</summary>
public sealed class Paper(SceneObject? front, SceneObject? back)
{
    public SceneObject? Front { get; set; } = front;
    public SceneObject? Back { get; set; } = back;
}
