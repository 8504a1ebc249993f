using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Orvalin.Desktop;

/// <summary>
/// The renderer's way to the graphics library. While it records, it also keeps every call of the frame, with the
/// vertices that it uploads, so that the same work can be done again alone: a measure of what the renderer's own
/// sorting, painting and planning add to the library's cost.
/// </summary>
/// <remarks>
/// An upload keeps the array that it came from rather than a copy, which would make the recorded frame dearer than
/// the frames that players get; only an array that is about to be filled again is copied.
/// </remarks>
internal sealed unsafe class GlCalls
{
    private const int GlTriangles = 0x0004;
    private const int GlUnsignedInt = 0x1405;
    private const int GlColorBuffer = 0x4000;
    private const uint GlReadFramebuffer = 0x8CA8;
    private const uint GlDrawFramebuffer = 0x8CA9;

    /// <summary>Room for a frame's calls and copied vertices, made only once something records.</summary>
    private const int CallsRoom = 1024,
        VerticesRoom = 16384;

    private readonly List<GlCall> recorded = [];
    private readonly List<Vertex> recordedVertices = [];

    /// <summary>Whether a recorded upload still points into the array that it came from.</summary>
    private bool keepsArrays;

    /// <summary>Keeps the calls of each frame, from its start, until the next frame starts.</summary>
    public bool Records
    {
        get;
        set
        {
            field = value;
            if (!value)
                return;
            recorded.EnsureCapacity(CallsRoom);
            recordedVertices.EnsureCapacity(VerticesRoom);
        }
    }

    /// <summary>The bytes of pixels that textures have uploaded again since the start.</summary>
    public long UploadedBytes { get; private set; }

    /// <summary>Where the drawing's time goes.</summary>
    public DrawClock Clock { get; } = new();

    /// <summary>How many of the last recorded frame's calls drew something.</summary>
    public int RecordedDraws { get; private set; }

    /// <summary>Forgets the last frame's calls, when recording; otherwise they are kept for a replay.</summary>
    public void BeginFrame()
    {
        if (!Records)
            return;
        recorded.Clear();
        recordedVertices.Clear();
        keepsArrays = false;
        RecordedDraws = 0;
    }

    /// <summary>Makes every call of the last recorded frame again, in order, with the same vertices.</summary>
    public void Replay()
    {
        var records = Records;
        Records = false;
        foreach (ref readonly var call in CollectionsMarshal.AsSpan(recorded))
        {
            if (call.Step != GlStep.Upload)
            {
                Run(call);
                continue;
            }
            var vertices = call.Vertices is { } kept
                ? kept.AsSpan(0, call.B)
                : CollectionsMarshal.AsSpan(recordedVertices).Slice(call.C, call.B);
            fixed (Vertex* data = vertices)
                Rlgl.UpdateVertexBuffer((uint)call.A, data, call.B * sizeof(Vertex), 0);
        }
        Records = records;
    }

    /// <summary>Draws with this program from now on, and sets its uniforms.</summary>
    public void UseShader(uint program) => Make(new GlCall(GlStep.Shader, (int)program));

    public void VertexArray(uint layout) => Make(new GlCall(GlStep.VertexArray, (int)layout));

    /// <summary>Draws into a framebuffer from now on; 0 for the window.</summary>
    public void Framebuffer(uint framebuffer) => Make(new GlCall(GlStep.Framebuffer, (int)framebuffer));

    public void ScissorTest(bool on) => Make(new GlCall(GlStep.ScissorTest, on ? 1 : 0));

    public void Viewport(int x, int y, int width, int height) => Make(new GlCall(GlStep.Viewport, x, y, width, height));

    public void Scissor(int x, int y, int width, int height) => Make(new GlCall(GlStep.Scissor, x, y, width, height));

    /// <summary>Fills the scissored part of the picture with a colour, and its depth with the farthest.</summary>
    public void Clear(byte red, byte green, byte blue, byte alpha) =>
        Make(new GlCall(GlStep.Clear, red, green, blue, alpha));

    public void ClearDepth() => Make(new GlCall(GlStep.ClearDepth));

    public void Matrix(int location, in Matrix4x4 matrix) => Make(new GlCall(GlStep.Matrix, location, Matrix: matrix));

    /// <summary>Sets a uniform of the program in use: up to four floats, or an int kept in the first.</summary>
    public void Value(int location, Vector4 value, ShaderUniformDataType type) =>
        Make(new GlCall(GlStep.Value, location, Value: value, Type: type));

    public void TextureSlot(int slot) => Make(new GlCall(GlStep.TextureSlot, slot));

    public void Texture(uint id) => Make(new GlCall(GlStep.Texture, (int)id));

    /// <summary>Uploads a texture's pixels again, when they changed since its last upload.</summary>
    public void RefreshTexture(GpuTexture texture)
    {
        if (texture.IsCurrent)
            return;
        var (top, rows) = texture.TakeChangedRows();
        Make(new GlCall(GlStep.RefreshTexture, top, rows, Texture: texture));
    }

    public void DepthMask(bool on) => Make(new GlCall(GlStep.DepthMask, on ? 1 : 0));

    public void DepthTest(bool on) => Make(new GlCall(GlStep.DepthTest, on ? 1 : 0));

    /// <summary>Mixes what is drawn with what lies under it by its alpha, or writes it as it is.</summary>
    public void Blend(bool on) => Make(new GlCall(GlStep.Blend, on ? 1 : 0));

    /// <summary>
    /// Puts the first vertices of an array into the start of a vertex buffer. Before the array is written again,
    /// <see cref="Refilling"/> must be told.
    /// </summary>
    public void Upload(uint buffer, Vertex[] vertices, int count)
    {
        if (Records)
        {
            recorded.Add(new GlCall(GlStep.Upload, (int)buffer, count, Vertices: vertices));
            keepsArrays = true;
        }
        fixed (Vertex* data = vertices)
            Rlgl.UpdateVertexBuffer(buffer, data, count * sizeof(Vertex), 0);
    }

    /// <summary>Copies what the recorded frame uploaded from an array that is about to be written again.</summary>
    public void Refilling(Vertex[] vertices)
    {
        if (!keepsArrays)
            return;
        keepsArrays = false;
        foreach (ref var call in CollectionsMarshal.AsSpan(recorded))
        {
            if (call.Vertices is not { } kept)
                continue;
            if (kept == vertices)
            {
                (call.C, call.Vertices) = (recordedVertices.Count, null);
                recordedVertices.AddRange(kept.AsSpan(0, call.B));
            }
            else
                keepsArrays = true;
        }
    }

    /// <summary>Draws triangles of the bound vertex array, by the corners listed from this one in its index buffer.</summary>
    public void Draw(int first, int count)
    {
        RecordedDraws += Records ? 1 : 0;
        Make(new GlCall(GlStep.Draw, first, count));
    }

    /// <summary>Copies a picture of this size, and its depth too if asked, from one framebuffer to another.</summary>
    public void Blit(uint from, uint to, int width, int height, int depthMask) =>
        Make(new GlCall(GlStep.Blit, (int)from, (int)to, width, height, Value: new Vector4(depthMask, 0f, 0f, 0f)));

    private void Make(in GlCall call)
    {
        if (Records)
            recorded.Add(call);
        Run(call);
    }

    private void Run(in GlCall call)
    {
        var (a, b, c, d) = (call.A, call.B, call.C, call.D);
        switch (call.Step)
        {
            case GlStep.Shader:
                Rlgl.EnableShader((uint)a);
                break;
            case GlStep.VertexArray:
                Rlgl.EnableVertexArray((uint)a);
                break;
            case GlStep.Framebuffer when a == 0:
                Rlgl.DisableFramebuffer();
                break;
            case GlStep.Framebuffer:
                Rlgl.EnableFramebuffer((uint)a);
                break;
            case GlStep.ScissorTest when a == 0:
                Rlgl.DisableScissorTest();
                break;
            case GlStep.ScissorTest:
                Rlgl.EnableScissorTest();
                break;
            case GlStep.Viewport:
                Rlgl.Viewport(a, b, c, d);
                break;
            case GlStep.Scissor:
                Rlgl.Scissor(a, b, c, d);
                break;
            case GlStep.Clear:
                Rlgl.ClearColor((byte)a, (byte)b, (byte)c, (byte)d);
                Rlgl.ClearScreenBuffers();
                break;
            case GlStep.ClearDepth:
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
            case GlStep.Matrix:
                Rlgl.SetUniformMatrix(a, call.Matrix);
                break;
            case GlStep.Value:
                var value = call.Value;
                Rlgl.SetUniform(a, &value, (int)call.Type, 1);
                break;
            case GlStep.TextureSlot:
                Rlgl.ActiveTextureSlot(a);
                break;
            case GlStep.Texture:
                Rlgl.EnableTexture((uint)a);
                break;
            case GlStep.RefreshTexture:
                UploadedBytes += call.Texture!.Upload(a, b);
                break;
            case GlStep.DepthMask when a == 0:
                Rlgl.DisableDepthMask();
                break;
            case GlStep.DepthMask:
                Rlgl.EnableDepthMask();
                break;
            case GlStep.DepthTest when a == 0:
                Rlgl.DisableDepthTest();
                break;
            case GlStep.DepthTest:
                Rlgl.EnableDepthTest();
                break;
            case GlStep.Blend when a == 0:
                Rlgl.DisableColorBlend();
                break;
            case GlStep.Blend:
                Rlgl.EnableColorBlend();
                break;
            case GlStep.Draw:
                var start = Stopwatch.GetTimestamp();
                DrawElements(GlTriangles, b, GlUnsignedInt, a * (nint)sizeof(uint));
                Clock.AddDrawCall(start);
                break;
            case GlStep.Blit:
                Rlgl.DisableFramebuffer();
                Rlgl.BindFramebuffer(GlReadFramebuffer, (uint)a);
                Rlgl.BindFramebuffer(GlDrawFramebuffer, (uint)b);
                BlitFramebuffer(0, 0, c, d, 0, 0, c, d, GlColorBuffer | (int)call.Value.X);
                Rlgl.DisableFramebuffer();
                break;
        }
    }

    /// <summary>Hands every call so far to the rasteriser, which sets to work while the game goes on.</summary>
    public void Flush() => FlushCalls();

    [DllImport("libGL.so.1", EntryPoint = "glFlush")]
    private static extern void FlushCalls();

    // The library draws by corners numbered in 16 bits, too few for a crowded frame.
    [DllImport("libGL.so.1", EntryPoint = "glDrawElements")]
    private static extern void DrawElements(int mode, int count, int type, nint firstIndex);

    // The library's own binding of this function lacks its parameters.
    [DllImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static extern void BlitFramebuffer(
        int x,
        int y,
        int width,
        int height,
        int toX,
        int toY,
        int toWidth,
        int toHeight,
        int mask
    );
}
