namespace Orvalin.Engine;

// Most of what is on the screen looks the same as in the frame before, and its quads need not be worked out again.
public sealed partial class Painter
{
    /// <summary>Below this, quads are copied from the list's frame before rather than kept apart.</summary>
    private const int QuadsWorthKeeping = 2;

    /// <summary>Adds the quads that the renderer painted last time if nothing that they depend on has changed.</summary>
    internal void DrawKeeping(Renderer renderer)
    {
        var (first, settings) = (List.VertexCount, Settings);
        var unchanged = renderer.SettingsUnchanged();
        if (renderer.LastPaint is { } record)
        {
            if (unchanged & record.Holds(settings))
            {
                record.AddTo(List);
                return;
            }
            record.Forget();
            renderer.Draw(this);
            record.Keep(List, first, settings);
            return;
        }

        // Its settings are noted either way, for the next frame.
        ref var quad = ref renderer.LastQuad;
        if (unchanged & quad.Holds(List, settings))
        {
            List.AddLastQuad(quad.Vertex);
            (quad.Frame, quad.Vertex) = (List.Frame, first);
            return;
        }
        renderer.Draw(this);
        var painted = (List.VertexCount - first) / 4;
        if (painted >= QuadsWorthKeeping)
            (renderer.LastPaint = new PaintRecord()).Keep(List, first, settings);
        else if (painted == 1)
            quad = new KeptQuad
            {
                List = List,
                Frame = List.Frame,
                Vertex = first,
                Settings = settings,
            };
    }

    private PainterSettings Settings =>
        new(Transform, Opacity, Clip, Additive, WritesDepth, Burn, Reach, PixelsPerUnit);
}
