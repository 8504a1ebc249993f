namespace Orvalin.Engine;

// Most of what is on the screen looks the same as in the frame before, and its quads need not be worked out again.
public sealed partial class Painter
{
    /// <summary>Below this, quads are copied from the list's frame before rather than kept apart.</summary>
    private const int QuadsWorthKeeping = 2;

    /// <summary>
    /// Adds again the one quad that a still renderer painted in the list's frame before, without the painter being set
    /// up for it: its transform is the one it had then, and the rest of what it was painted with is compared here.
    /// False when it is to be drawn as usual, and then whether its own settings were found changed, which can be
    /// asked only once a frame.
    /// </summary>
    internal bool AddsAgain(in DrawEntry entry, bool writesDepth, out bool changed)
    {
        changed = false;
        var renderer = entry.Renderer;
        ref var quad = ref renderer.LastQuad;
        ref readonly var was = ref quad.Settings;
        var context = entry.Context;
        if (
            renderer.LastPaint is not null
            || quad.List != List
            || quad.Frame != List.Frame - 1
            || was.Additive != renderer.Additive
            || was.WritesDepth != writesDepth
            || was.PixelsPerUnit != PixelsPerUnit
            || was.Opacity != context.Opacity
            || was.Clip != context.Clip
            || was.Burn != context.Burn
            || was.Reach != context.Reach
        )
            return false;
        changed = !renderer.SettingsUnchanged();
        if (changed)
            return false;
        var first = List.VertexCount;
        List.AddLastQuad(quad.Vertex);
        (quad.Frame, quad.Vertex) = (List.Frame, first);
        return true;
    }

    /// <summary>Adds the quads that the renderer painted last time if nothing that they depend on has changed.</summary>
    /// <param name="changed">Whether its own settings are already known to have changed this frame.</param>
    internal void DrawKeeping(Renderer renderer, bool changed = false)
    {
        var (first, settings) = (List.VertexCount, Settings);
        var unchanged = !changed && renderer.SettingsUnchanged();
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
                Texture = List.LastTexture,
                Settings = settings,
            };
    }

    private PainterSettings Settings =>
        new(Transform, Opacity, Clip, Additive, WritesDepth, Burn, Reach, PixelsPerUnit);
}
