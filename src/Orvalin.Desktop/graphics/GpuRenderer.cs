using System.Diagnostics.CodeAnalysis;
using Raylib_cs;

namespace Orvalin.Desktop;

/// <summary>Draws a draw list: its still start as a copy of the backdrop, the rest in as few calls as it allows.</summary>
internal sealed partial class GpuRenderer : IDisposable
{
    /// <summary>How long the still part must keep its length before the backdrop grows to take in every bit of it.</summary>
    private const int SettledFrames = 30;

    /// <summary>For how many frames after a texture gives up its room the frame ends with the copy that frees it.</summary>
    private const int ReleasingFrames = 3;

    private static readonly Matrix4x4 UpsideDown = Matrix4x4.CreateScale(1f, -1f, 1f);

    private readonly ShaderPrograms programs = new();
    private readonly GlCalls gl = new();
    private readonly QuadBuffer quads;
    private readonly TextureCache textures;
    private readonly BatchPlanner planner = new();
    private readonly StillWatcher watcher = new();
    private readonly LightUniforms light;
    private Backdrop? backdrop;
    private int lastStill;
    private int settledFrames;
    private long roomGivenUp;
    private int releasingFrames;
    private uint program;
    private bool blends = true;

    /// <summary>Where the frame is drawn when the still picture ends within a pass that keeps depth.</summary>
    private Backdrop? canvas;

    /// <summary>The list whose frame was watched and planned ahead of its drawing, and that frame.</summary>
    private DrawList? prepared;
    private int preparedFrame;

    /// <summary>The list whose frame the planner and the quads hold now; none while they hold something else.</summary>
    private DrawList? planned;

    /// <summary>How much of the prepared frame the backdrop shows, and whether that ends within a pass that keeps depth.</summary>
    private int still;
    private bool keepsDepth;

    public GpuRenderer()
    {
        (quads, textures) = (new QuadBuffer(gl), new TextureCache(gl));
        light = new LightUniforms(programs.Lit, gl);

        // The library skips setting the mode it believes is set, which a window opened after another is not.
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);

        // A mirrored sprite shows its back.
        Rlgl.DisableBackfaceCulling();
    }

    public int DrawCalls { get; private set; }

    /// <summary>Where the time of the frames goes, which the planning is counted to.</summary>
    public FrameCosts? PartCosts { get; set; }

    /// <summary>What the textures on the card take, in bytes.</summary>
    public long TextureBytes => textures.Bytes;

    /// <summary>What the pictures decoded ahead hold in the process's own memory until they are on the card.</summary>
    public long WaitingPictureBytes => textures.WaitingBytes;

    /// <summary>What the still picture and the canvas take on the card, their depth included.</summary>
    public long CanvasBytes => (backdrop?.Bytes ?? 0) + (canvas?.Bytes ?? 0);

    /// <summary>How many frames a texture may go undrawn before it leaves the card.</summary>
    internal int UnusedTextureFramesAllowed
    {
        get => textures.UnusedFramesAllowed;
        set => textures.UnusedFramesAllowed = value;
    }

    /// <summary>What the textures on the card may take before those drawn longest ago leave early.</summary>
    internal long TextureBudgetBytes
    {
        get => textures.BudgetBytes;
        set => textures.BudgetBytes = value;
    }

    /// <summary>How often the still picture has been drawn again since the start.</summary>
    public int BackdropRefreshes { get; private set; }

    /// <summary>How many bytes of pixels have gone to the graphics card since the start.</summary>
    public long UploadedBytes => gl.UploadedBytes + textures.LoadedBytes;

    /// <summary>Where the drawing's time has gone since the start.</summary>
    public DrawCosts Costs => gl.Clock.Costs;

    /// <summary>Draws every pass with the lit program, for a comparison of the two programs.</summary>
    public bool AlwaysLit
    {
        get => programs.AlwaysLit;
        set => programs.AlwaysLit = value;
    }

    /// <summary>Keeps each frame's calls to the graphics library, for <see cref="Replay"/>.</summary>
    public bool Records
    {
        get => gl.Records;
        set => gl.Records = value;
    }

    /// <summary>
    /// Watches and plans a list's frame without the graphics library, so that the game can do it while the library
    /// still draws the frame before. The next <see cref="Draw"/> of the same frame draws what was planned.
    /// </summary>
    public void Prepare(DrawList list)
    {
        if (prepared == list && preparedFrame == list.Frame)
            return;
        var at = PartCosts?.Begin() ?? 0;
        still = Covered(watcher.Watch(list));
        keepsDepth = StillWatcher.EndsWithinDepth(list, still);
        at = PartCosts?.End(FramePart.Watch, at) ?? 0;
        PlanFrame(list);
        PartCosts?.End(FramePart.Plan, at);
        (prepared, preparedFrame) = (list, list.Frame);
    }

    /// <param name="gameFrame">The game's frame, by which unused textures age.</param>
    public void Draw(DrawList list, Letterbox letterbox, long gameFrame)
    {
        var at = PartCosts?.Begin() ?? 0;
        textures.BeginFrame(gameFrame);
        textures.AheadOf(list);
        DrawCalls = 0;
        WarmNextDrawState(list);
        gl.BeginFrame();
        program = 0;
        PartCosts?.End(FramePart.Submit, at);
        Prepare(list);
        prepared = null;
        at = PartCosts?.Begin() ?? 0;
        if (still > 0)
            RefreshBackdrop(list, still, letterbox);
        else
            backdrop?.VertexCount = 0;
        at = PartCosts?.End(FramePart.Submit, at) ?? 0;

        // Drawing the still part, or warming a draw state, plans with the same planner; the frame is then planned
        // again, here, before the copy of the backdrop sets the rasteriser's threads to work, which would slow the
        // planning down on a machine without a graphics card.
        if (planned != list)
            PlanFrame(list);
        at = PartCosts?.End(FramePart.Plan, at) ?? 0;
        if (still > 0)
            ShowBackdrop(keepsDepth);
        DrawPlanned(list, still, int.MaxValue, letterbox, screen: keepsDepth ? canvas!.Framebuffer : 0);
        if (keepsDepth)
        {
            canvas!.CopyToWindow();
            DrawCalls++;
        }
        textures.EndFrame();
        drawnBefore = true;
        PartCosts?.End(FramePart.Submit, at);
    }

    /// <summary>
    /// Draws a list as plainly as it can be drawn, with a call for every batch, keeping no picture from before and
    /// leaving nothing out; what the short cuts of <see cref="Draw"/> are measured against.
    /// </summary>
    public void DrawPlainly(DrawList list, Letterbox letterbox, long gameFrame)
    {
        textures.BeginFrame(gameFrame);
        DrawCalls = 0;
        program = 0;
        DrawPart(list, 0, int.MaxValue, letterbox, screen: 0, plainly: true);
        textures.EndFrame();
    }

    /// <summary>
    /// Draws the list as a frame with a still part does: its start into the still picture, which is copied to the
    /// window, and the rest over that. The library's first use of this scene's textures and programs in each of those
    /// ways is then paid now, and not at the first change of the still part.
    /// </summary>
    public void Rehearse(DrawList list, Letterbox letterbox)
    {
        if (list.Vertices.Length == 0)
            return;
        program = 0;
        PrepareBackdrop();
        var half = list.Vertices.Length / 8 * 4;
        DrawPart(list, 0, half, letterbox, backdrop.Framebuffer);
        backdrop.VertexCount = 0;
        backdrop.CopyToWindow();
        DrawPart(list, half, int.MaxValue, letterbox, screen: 0);
    }

    /// <summary>Sets the graphics library drawing what it has been handed, without waiting for it to finish.</summary>
    public void Flush()
    {
        LetGoOfGivenUpRoom();
        Rlgl.DrawRenderBatchActive();
        gl.Flush();
    }

    /// <summary>
    /// Without a graphics card, the library keeps the room of a texture deleted after it was drawn, or of one made
    /// again with its smaller copies, until a copy of the still picture to the window ends a frame, which a frame makes
    /// only when that picture is shown: while a scene's pictures went up, those that made room for them stayed, up to
    /// about ninety megabytes, and a copy only in the frame that took some off left some twenty megabytes held all
    /// through a level or a quest scene. A copy before the frame's drawing lets none go, and one in the same frame lets
    /// go only what the frames before had finished with. So for a few frames after any room was given up, each frame
    /// ends by copying the still picture's corner pixel over the window's; for those frames, something moving over
    /// that one pixel is not seen there. A copy into the canvas does not let them go.
    /// </summary>
    private void LetGoOfGivenUpRoom()
    {
        if (GpuTexture.RoomGivenUp != roomGivenUp)
            (roomGivenUp, releasingFrames) = (GpuTexture.RoomGivenUp, ReleasingFrames);
        else if (releasingFrames > 0)
            releasingFrames--;
        if (releasingFrames > 0 && backdrop is not null)
            gl.Blit(backdrop.Framebuffer, 0, 1, 1, 0);
    }

    /// <summary>Has a texture decoded ahead of its first use, on another thread where it can be.</summary>
    /// <param name="shrunk">Whether it will be seen in perspective, and so needs its smaller copies.</param>
    /// <param name="awaited">Whether something on the screen waits for it.</param>
    /// <returns>Whether its decoding started now, rather than before.</returns>
    public bool Load(Texture texture, bool shrunk, bool awaited = false)
    {
        if (texture is IFilePixels or RenderTexture)
            return textures.Ahead(texture, shrunk, awaited);
        // A picture that the game makes, such as a clip's, goes on the card as it is now.
        textures.PutOn(texture);
        return false;
    }

    /// <summary>Whether a texture is on the card, ready to draw without a pause.</summary>
    public bool IsReady(Texture texture, bool shrunk) => textures.IsReady(texture);

    /// <summary>Puts textures decoded ahead on the graphics card, about this many bytes of them.</summary>
    public void UploadDecoded(long bytes) => textures.UploadDecoded(bytes);

    /// <summary>
    /// Makes the last recorded frame's calls again, with the same vertices, textures and copies, and nothing else:
    /// the library's share of that frame.
    /// </summary>
    public void Replay() => gl.Replay();

    public void Dispose()
    {
        DisposeWarming();
        backdrop?.Dispose();
        canvas?.Dispose();
        textures.Dispose();
        quads.Dispose();
        programs.Dispose();
    }

    /// <summary>Draws the still part of the list again into the backdrop, when it is not what the backdrop shows.</summary>
    private void RefreshBackdrop(DrawList list, int still, Letterbox letterbox)
    {
        PrepareBackdrop();
        if (backdrop.VertexCount != still)
        {
            BackdropRefreshes++;
            textures.BeginStill();
            DrawPart(list, 0, backdrop.VertexCount = still, letterbox, backdrop.Framebuffer);
            textures.EndStill();
        }
        textures.KeepStill();
    }

    /// <summary>How much of the still part the backdrop is to show this frame.</summary>
    private int Covered(int still)
    {
        settledFrames = still == lastStill ? settledFrames + 1 : 0;
        lastStill = still;
        return Backdrop.Covering(backdrop?.VertexCount ?? 0, still, settledFrames >= SettledFrames);
    }

    /// <summary>Makes the still picture the size of the window.</summary>
    [MemberNotNull(nameof(backdrop))]
    private void PrepareBackdrop()
    {
        var (width, height) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        if (backdrop?.Size == new Vector2(width, height))
            return;
        backdrop?.Dispose();
        canvas?.Dispose();
        (backdrop, canvas) = (new Backdrop(width, height, gl), null);
    }

    /// <param name="keepsDepth">Puts the picture with its depth on the canvas, for the rest of its pass.</param>
    private void ShowBackdrop(bool keepsDepth)
    {
        if (keepsDepth)
            backdrop!.CopyTo((canvas ??= new Backdrop((int)backdrop.Size.X, (int)backdrop.Size.Y, gl)).Framebuffer);
        else
            backdrop!.CopyToWindow();
        DrawCalls++;
    }

    /// <summary>Draws what lies between two vertices of the list.</summary>
    /// <param name="screen">The framebuffer for the passes that have no target.</param>
    private void DrawPart(DrawList list, int from, int to, Letterbox letterbox, uint screen, bool plainly = false)
    {
        Plan(list, from, to, plainly);
        DrawPlanned(list, from, to, letterbox, screen);
    }

    /// <summary>Plans what follows the still part of the frame.</summary>
    private void PlanFrame(DrawList list)
    {
        Plan(list, still, int.MaxValue);
        planned = list;
    }

    /// <summary>Orders the quads between two vertices into calls and lays out their triangles, without drawing.</summary>
    private void Plan(DrawList list, int from, int to, bool plainly = false)
    {
        planned = null;
        planner.Plan(list, from, to, plainly);
        quads.Fill(list.Vertices, planner.Quads);
    }

    /// <summary>Draws what was last planned.</summary>
    private void DrawPlanned(DrawList list, int from, int to, Letterbox letterbox, uint screen)
    {
        gl.Framebuffer(screen);
        if (from == 0)
            Clear(Rgba.Black);
        quads.Upload();
        gl.ScissorTest(true);
        foreach (var pass in list.Passes)
        {
            gl.Framebuffer(pass.Target is null ? screen : textures.FramebufferOf(pass.Target));
            DrawPass(list, pass, letterbox, beginsHere: pass.FirstVertex >= from && pass.FirstVertex < to);
        }
        Blend(true);
        gl.ScissorTest(false);
        gl.Framebuffer(0);
    }

    private void DrawPass(DrawList list, DrawPass pass, Letterbox letterbox, bool beginsHere)
    {
        // Textures keep their top row first, so whatever is drawn into one goes in upside down.
        Rect ToPixels(Rect area) =>
            pass.Target is { } target ? area with { Y = target.Height - area.Max.Y } : letterbox.ToWindow(area);

        var lit = programs.Lights(pass);
        Use(lit ? programs.Lit : programs.Plain);
        gl.Matrix(
            lit ? programs.LitViewProjection : programs.PlainViewProjection,
            pass.Target is null ? pass.ViewProjection : pass.ViewProjection * UpsideDown
        );
        if (lit)
            light.Set(pass, textures);
        var viewport = ToPixels(pass.Viewport);
        gl.Viewport((int)viewport.X, (int)viewport.Y, (int)viewport.Width, (int)viewport.Height);
        if (beginsHere && pass.Background is { } background)
        {
            Scissor(viewport);
            Clear(background);
        }
        else if (beginsHere && pass.DepthTested)
        {
            Scissor(viewport);
            gl.ClearDepth();
        }

        if (pass.DepthTested)
            gl.DepthTest(true);
        foreach (var (owner, batch) in planner.Calls)
        {
            if (!ReferenceEquals(owner, pass))
                continue;
            Scissor(batch.Clip is { } clip ? ToPixels(clip.Intersect(pass.Viewport)) : viewport);
            var texture = textures.Drawing(batch.Texture, shrunk: pass.DepthTested);
            gl.Texture(texture.Id);
            Blend(!(texture.Opaque && AtFullAlpha(list, batch)));
            gl.DepthMask(batch.WritesDepth);
            quads.Draw(batch.FirstVertex, batch.VertexCount);
            DrawCalls++;
        }

        // Clearing obeys the mask too.
        gl.DepthMask(true);
        gl.DepthTest(false);
    }

    /// <summary>
    /// Whether every corner of a call's quads is at full alpha. With an opaque texture they then cover what lies under
    /// them wholly: the blend would give their own colour anyway, and the rasteriser writes it far faster without.
    /// </summary>
    private bool AtFullAlpha(DrawList list, in DrawBatch call)
    {
        var vertices = list.Vertices;
        foreach (var (_, first) in planner.Quads.Slice(call.FirstVertex / 4, call.VertexCount / 4))
        {
            foreach (var corner in vertices.Slice(first, 4))
            {
                if (corner.Color >> 24 != byte.MaxValue)
                    return false;
            }
        }
        return true;
    }

    private void Blend(bool on)
    {
        if (blends != on)
            gl.Blend(blends = on);
    }

    private void Use(Shader next)
    {
        if (program != next.Id)
            gl.UseShader(program = next.Id);
    }

    private void Scissor(Rect area) => gl.Scissor((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);

    private void Clear(Rgba color)
    {
        static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0f, 1f) * 255f + 0.5f);
        gl.Clear(ToByte(color.R * color.A), ToByte(color.G * color.A), ToByte(color.B * color.A), ToByte(color.A));
    }
}
