namespace Orvalin.Engine;

// Most of what is on the screen looks the same as in the frame before, and its quads need not be worked out again.
public sealed partial class Painter
{
    /// <summary>A single quad is made about as fast as it is looked up and copied.</summary>
    private const int QuadsWorthKeeping = 2;

    /// <summary>Adds the quads that the renderer painted last time if nothing that they depend on has changed.</summary>
    internal void DrawKeeping(Renderer renderer)
    {
        var (first, settings) = (List.Vertices.Length, Settings);
        if (renderer.LastPaint is not { } record)
        {
            renderer.Draw(this);
            if (List.Vertices.Length - first >= 4 * QuadsWorthKeeping)
            {
                renderer.SettingsUnchanged();
                (renderer.LastPaint = new PaintRecord()).Keep(List, first, settings);
            }
            return;
        }
        if (renderer.SettingsUnchanged() & record.Holds(settings))
        {
            record.AddTo(List);
            return;
        }
        record.Forget();
        renderer.Draw(this);
        record.Keep(List, first, settings);
    }

    private PainterSettings Settings =>
        new(Transform, Opacity, Clip, Additive, WritesDepth, Burn, Reach, PixelsPerUnit);
}
