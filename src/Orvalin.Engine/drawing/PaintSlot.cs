namespace Orvalin.Engine;

/// <summary>
/// What one renderer painted in one pass of a list's frame: its vertices there, and what it was painted with besides
/// its own settings and its transform, which the marks and the sorter answer for.
/// </summary>
internal struct PaintSlot
{
    public Renderer Renderer;

    /// <summary>Its number among the marks; 0 for what is painted anew every frame.</summary>
    public int Id;
    public int First;
    public int End;
    public Canvas? RootCanvas;
    public float Opacity;
    public Rect? Clip;
    public Vector3 Burn;
    public float Reach;

    public PaintSlot(Renderer renderer, int id, int first, int end, in DrawContext context) =>
        (Renderer, Id, First, End, RootCanvas, Opacity, Clip, Burn, Reach) = (
            renderer,
            id,
            first,
            end,
            context.RootCanvas,
            context.Opacity,
            context.Clip,
            context.Burn,
            context.Reach
        );

    /// <summary>Whether a renderer handed this context down would be painted as it was then.</summary>
    public readonly bool HandedAsBefore(in DrawContext context) =>
        Opacity == context.Opacity
        && Reach == context.Reach
        && Burn == context.Burn
        && Clip == context.Clip
        && RootCanvas == context.RootCanvas;
}

/// <summary>How a pass of a list's frame painted, and where its slots lie.</summary>
internal record struct PassSlots(Camera? Camera, float PixelsPerUnit, bool KeepsDepth, int Start, int End);
