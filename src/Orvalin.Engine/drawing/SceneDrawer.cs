namespace Orvalin.Engine;

/// <summary>Turns the scene into a draw list: one pass for each camera, then one for the overlay.</summary>
internal sealed class SceneDrawer
{
    private readonly SceneSorter kept = new(Contents.Renderers, keepsRuns: true);

    /// <summary>
    /// Searches the whole tree and sorts everything every time. It keeps nothing on the objects, so that a frame drawn
    /// afresh between two others leaves the kept search to go on from its own last frame.
    /// </summary>
    private readonly SceneSorter whole = new(Contents.Renderers);
    private readonly Painter painter = new();

    /// <summary>The world's objects moved so far when the last draw began, against which the sorter tells what is still.</summary>
    private int movesAtLastDraw;

    /// <summary>The renderers' marks of change, and the world's moves.</summary>
    public PaintMarks Marks { get; } = new();

    /// <summary>Searches the tree and paints every renderer anew, keeping nothing from one frame to the next.</summary>
    public bool Afresh { get; set; }

    public void Draw(World world, DrawList list)
    {
        GlyphAtlas.Current.Trim();
        Marks.BeginDraw();
        painter.List = list;
        painter.BeginFrame(Marks, movesAtLastDraw, Afresh);
        movesAtLastDraw = Marks.Moves;

        // The sorter counts its own time.
        var sorter = Afresh ? whole : kept;
        sorter.Order(world);
        var at = world.Costs.Begin();
        for (var i = 0; i < sorter.Cameras.Count; i++)
        {
            var camera = sorter.Cameras[i];
            var pass = BeginPass(
                camera.ViewProjection,
                camera.PixelRect,
                camera.PixelRect.Height / camera.HeightAt(10f)
            );
            (pass.Background, pass.Target, pass.DepthTested) = (camera.Background, camera.Target, !camera.Orthographic);
            (pass.Light, pass.Eye) = (camera.Light, camera.Owner.Position);
            painter.BeginSlots(camera);
            var seen = sorter.SeenBy(i);
            DrawSeenBy(camera, ref seen);
        }

        var overlay = Matrix4x4.CreateOrthographicOffCenterLeftHanded(0f, Screen.Width, 0f, Screen.Height, -1e4f, 1e4f);
        BeginPass(overlay, new Rect(Vector2.Zero, Screen.Size), pixelsPerUnit: 1f);
        painter.BeginSlots(camera: null);
        var over = sorter.SeenBy(sorter.Cameras.Count);
        DrawSeenBy(camera: null, ref over);
        at = world.Costs.End(FramePart.Paint, at);
        Prepare(Matrix4x4.Identity, DrawContext.Top, additive: false);
        world.Ui.DrawGui(painter);
        world.Costs.End(FramePart.Gui, at);
    }

    private DrawPass BeginPass(Matrix4x4 viewProjection, Rect viewport, float pixelsPerUnit)
    {
        var pass = painter.List.BeginPass();
        (pass.ViewProjection, pass.Viewport, pass.Background, pass.Target, pass.DepthTested) = (
            viewProjection,
            viewport,
            null,
            null,
            false
        );
        (pass.Light, pass.Eye) = (null, Vector3.Zero);
        painter.PixelsPerUnit = pixelsPerUnit * painter.List.PixelScale;
        return pass;
    }

    /// <summary>A renderer that fails is logged and passed over, and the rest are drawn as ever.</summary>
    private void DrawSeenBy(Camera? camera, ref ReadOnlySpan<DrawEntry> entries)
    {
        while (true)
        {
            try
            {
                DrawEach(camera, ref entries);
                return;
            }
            catch (Exception error)
            {
                Log.Exception(error);
                entries = entries[1..];
            }
        }
    }

    /// <summary>Moves past each renderer once it is drawn, so that one that throws is left first.</summary>
    private void DrawEach(Camera? camera, ref ReadOnlySpan<DrawEntry> entries)
    {
        for (; entries.Length > 0 && entries[0].Camera == camera; entries = entries[1..])
        {
            ref readonly var entry = ref entries[0];
            if (entry.Context.Opacity <= 0f)
                continue;
            if (painter.TakeAgain(entries, camera) is > 0 and var taken)
            {
                // The loop steps past the last of them.
                entries = entries[(taken - 1)..];
                continue;
            }
            var renderer = entry.Renderer;
            var first = painter.List.VertexCount;
            Draw(entry, camera);
            painter.NoteSlot(entry, first, renderer.KeepsPaint && !Afresh && !renderer.Owner.HoldsMeshEffect);
        }
    }

    private void Draw(in DrawEntry entry, Camera? camera)
    {
        var renderer = entry.Renderer;
        Prepare(renderer.Owner.WorldMatrix, entry.Context, renderer.Additive);
        painter.WritesDepth = renderer.Opaque && camera is { Orthographic: false };
        if (
            renderer.Owner.HoldsMeshEffect
            && renderer is Graphic
            && renderer.Get<MeshEffect>() is { Enabled: true } effect
        )
            effect.Draw(renderer, painter);
        else if (renderer.KeepsPaint && !Afresh)
            painter.DrawKeeping(renderer);
        else
            renderer.Draw(painter);
    }

    private void Prepare(in Matrix4x4 transform, in DrawContext context, bool additive) =>
        (
            painter.Transform,
            painter.Opacity,
            painter.Clip,
            painter.Additive,
            painter.WritesDepth,
            painter.Burn,
            painter.Reach
        ) = (transform, context.Opacity, context.Clip, additive, false, context.Burn, context.Reach);
}
