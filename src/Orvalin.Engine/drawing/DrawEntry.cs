namespace Orvalin.Engine;

/// <summary>One renderer as one camera sees it. No camera means the overlay, which is drawn last.</summary>
internal readonly record struct DrawEntry(Renderer Renderer, DrawContext Context, Camera? Camera);
