using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Orvalin.Desktop;

/// <summary>Runs a world in the open window: input in, picture and sound out.</summary>
public sealed class GameLoop : IDisposable
{
    public const string FirstFrameNote = "The first frame is on the screen.";

    /// <summary>
    /// How many bytes of pictures asked for ahead go to the graphics card in one frame, in bands of rows: a quarter of
    /// a page of sprites, a few milliseconds of copying without a graphics card even on a busy machine, so that the
    /// frames behind a loading screen or a fade share out a room's pictures, and a room that waits for them opens
    /// within a few frames. Half a page took the frame in which the rooms open past two frames' time under load.
    /// </summary>
    private const long UploadBytesPerFrame = 4L << 20;

    private readonly World world;
    private readonly InputPump input;
    private readonly GpuRenderer renderer = new();
    private readonly AudioOutput audio = new();
    private readonly DrawList list = new();
    private volatile bool terminated;
    private bool focused = true;
    private bool paused;
    private int frameRate;

    /// <summary>Whether a frame's calls have gone to the graphics library but its picture is not yet shown.</summary>
    private bool submitted;

    public GameLoop(World world)
    {
        (this.world, input) = (world, new InputPump(world.Input));
        renderer.PartCosts = world.Costs;
        // The game asks before it shows what it has asked for ahead, so that nothing shows before its pictures do.
        world.IsPictureReady = renderer.IsReady;
    }

    /// <summary>How many the last frame took.</summary>
    public int DrawCalls => renderer.DrawCalls;

    /// <summary>What the textures on the graphics card take, in bytes, their smaller copies included.</summary>
    public long TextureBytes => renderer.TextureBytes;

    /// <summary>What the pictures decoded ahead hold in the game's own memory until they are on the graphics card.</summary>
    public long WaitingPictureBytes => renderer.WaitingPictureBytes;

    /// <summary>What the still picture and the canvas that it is copied to take on the card, their depth included.</summary>
    public long CanvasBytes => renderer.CanvasBytes;

    /// <summary>How many frames a texture may go undrawn before it leaves the graphics card.</summary>
    internal int UnusedTextureFramesAllowed
    {
        get => renderer.UnusedTextureFramesAllowed;
        set => renderer.UnusedTextureFramesAllowed = value;
    }

    /// <summary>What the textures on the graphics card may take before those drawn longest ago leave it early.</summary>
    internal long TextureBudgetBytes
    {
        get => renderer.TextureBudgetBytes;
        set => renderer.TextureBudgetBytes = value;
    }

    /// <summary>How often the still picture has been drawn again since the start.</summary>
    public int BackdropRefreshes => renderer.BackdropRefreshes;

    /// <summary>How many bytes of pixels have gone to the graphics card since the start.</summary>
    public long UploadedBytes => renderer.UploadedBytes;

    /// <summary>Where the drawing's time has gone since the start: pictures' decoding, uploads, smaller copies, calls.</summary>
    public DrawCosts DrawCosts => renderer.Costs;

    /// <summary>Returns when the window is closed, the game quits or the process is asked to end.</summary>
    public void Run()
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Terminate);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Terminate);
        // The world may have taken a step before the loop, while the window opened.
        audio.Submit(world.Sound.Commands);
        var last = Stopwatch.GetTimestamp();
        var shown = false;
        while (!Raylib.WindowShouldClose() && !world.QuitRequested && !terminated)
        {
            if (frameRate != world.TargetFrameRate)
                Raylib.SetTargetFPS(frameRate = world.TargetFrameRate);
            var now = Stopwatch.GetTimestamp();
            Update((float)Stopwatch.GetElapsedTime(last, now).TotalSeconds);
            DrawOverlapped();
            if (!shown)
            {
                // Only the first frame is shown before the next one starts, so that the note tells when it was seen.
                Present();
                Log.Info(FirstFrameNote);
                shown = true;
            }
            last = now;
        }
        Present();
    }

    public void Update(float seconds)
    {
        if (focused != Raylib.IsWindowFocused())
            world.SetFocus(focused = !focused);
        if (paused != Raylib.IsWindowMinimized())
            world.SetPaused(paused = !paused);
        input.Pump(Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        world.Step(seconds);
        audio.Submit(world.Sound.Commands);
    }

    /// <summary>Draws the world and shows the picture before it returns.</summary>
    public void Draw()
    {
        Paint();
        Present();
        Submit();
        Present();
    }

    /// <summary>
    /// Draws the world while the graphics library may still be drawing the frame before: the world is painted and its
    /// calls planned, the last frame is shown, and this one's calls are handed over and set going, to be shown at the
    /// next call. On a machine without a graphics card the rasteriser's threads then draw one frame while the game
    /// updates, sorts, paints and plans the next, for a frame of delay between a click and its picture.
    /// </summary>
    public void DrawOverlapped()
    {
        Paint();
        renderer.Prepare(list);
        Present();
        Submit();
    }

    /// <summary>Shows the frame whose calls were handed over last, if it is not shown yet.</summary>
    public void Present()
    {
        if (!submitted)
            return;
        Raylib.EndDrawing();
        submitted = false;
    }

    private void Paint()
    {
        list.PixelScale = Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()).Scale;
        world.Draw(list);
    }

    private void Submit()
    {
        var at = world.Costs.Begin();
        var letterbox = Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Raylib.BeginDrawing();
        var loaded = LoadAhead();
        renderer.UploadDecoded(UploadBytesPerFrame);
        if (loaded)
            renderer.Rehearse(list, letterbox);
        world.Costs.End(FramePart.Submit, at);

        // The renderer counts its planning apart from the rest.
        renderer.Draw(list, letterbox, world.Frame);
        at = world.Costs.Begin();
        renderer.Flush();
        world.Costs.End(FramePart.Submit, at);
        submitted = true;
    }

    /// <summary>
    /// Has the pictures that the world asked for ahead decoded on other threads, to go to the graphics card a few at a
    /// frame, or at their first use if that comes sooner. Answers whether any of them started decoding now, asked for
    /// ahead: one asked for again, while a room waits for it, may be on its way already, and the frame that asks for
    /// it is on the screen, where drawing the scene twice more would be seen as a pause.
    /// </summary>
    private bool LoadAhead()
    {
        var any = false;
        while (world.TakePictureToLoad(out var picture, out var inPerspective, out var awaited))
            any |= renderer.Load(picture, inPerspective, awaited) && !awaited;
        return any;
    }

    /// <summary>Keeps each frame's calls to the graphics library, for <see cref="Replay"/>.</summary>
    public bool RecordsFrames
    {
        get => renderer.Records;
        set => renderer.Records = value;
    }

    /// <summary>Draws every pass with the program that lights and fogs, needed or not.</summary>
    internal bool DrawsAllLit
    {
        set => renderer.AlwaysLit = value;
    }

    /// <summary>Makes the last recorded frame's calls to the graphics library again, and only those.</summary>
    public void Replay()
    {
        Present();
        Raylib.BeginDrawing();
        renderer.Replay();
        Raylib.EndDrawing();
    }

    /// <summary>Draws the last frame's picture again, plainly, for a measure of what its pixels cost.</summary>
    public void DrawPlainly()
    {
        Present();
        Raylib.BeginDrawing();
        renderer.DrawPlainly(list, Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()), world.Frame);
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        Present();
        world.IsPictureReady = static (_, _) => true;
        audio.Dispose();
        renderer.Dispose();
    }

    private Letterbox Fit(int width, int height) =>
        new(new Vector2(world.Options.ScreenWidth, world.Options.ScreenHeight), new Vector2(width, height));

    /// <summary>The first signal ends the game in good order; a second one ends it whatever it is doing.</summary>
    private void Terminate(PosixSignalContext signal)
    {
        signal.Cancel = !terminated;
        terminated = true;
    }
}
