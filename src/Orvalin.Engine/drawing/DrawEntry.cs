namespace Orvalin.Engine;

/// <summary>One renderer as one camera sees it. No camera means the overlay, which is drawn last.</summary>
internal readonly record struct DrawEntry(Renderer Renderer, DrawContext Context, Camera? Camera)
{
    /// <summary>
    /// Whether the sorter took it from last frame with nothing on it or above it moved, and the same context handed
    /// down, so that its place in the world is the one it was painted at then.
    /// </summary>
    public bool Still { get; init; }
}
