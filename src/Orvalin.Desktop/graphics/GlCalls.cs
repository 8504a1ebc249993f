using System.Runtime.InteropServices;
using Raylib_cs;

namespace Orvalin.Desktop;

/// <summary>
/// The renderer's way to the graphics library. While it records, it also keeps every call of the frame, with the
/// vertices that it uploads, so that the same work can be done again alone: a measure of what the renderer's own
/// sorting, painting and planning add to the library's cost.
/// </summary>
internal sealed unsafe class GlCalls
{
    private const int GlColorBuffer = 0x4000;
    private const uint GlReadFramebuffer = 0x8CA8;
    private const uint GlDrawFramebuffer = 0x8CA9;

    private readonly List<GlCall> recorded = new(1024);
    private readonly List<Vertex> recordedVertices = new(16384);

    /// <summary>Keeps the calls of each frame, from its start, until the next frame starts.</summary>
    public bool Records { get; set; }

    /// <summary>How many of the last recorded frame's calls drew something.</summary>
    public int RecordedDraws { get; private set; }

    /// <summary>Forgets the last frame's calls, when recording; otherwise they are kept for a replay.</summary>
    public void BeginFrame()
    {
        if (!Records)
            return;
        recorded.Clear();
        recordedVertices.Clear();
        RecordedDraws = 0;
    }

    /// <summary>Makes every call of the last recorded frame again, in order, with the same vertices.</summary>
    public void Replay()
    {
        var records = Records;
        Records = false;
        var vertices = 0;
        foreach (ref readonly var call in CollectionsMarshal.AsSpan(recorded))
        {
            if (call.Step != GlStep.Upload)
            {
                Run(call);
                continue;
            }
            fixed (Vertex* data = CollectionsMarshal.AsSpan(recordedVertices).Slice(vertices, call.B))
                Rlgl.UpdateVertexBuffer((uint)call.A, data, call.B * sizeof(Vertex), 0);
            vertices += call.B;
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
        Make(new GlCall(GlStep.RefreshTexture, Texture: texture));
    }

    public void DepthMask(bool on) => Make(new GlCall(GlStep.DepthMask, on ? 1 : 0));

    public void DepthTest(bool on) => Make(new GlCall(GlStep.DepthTest, on ? 1 : 0));

    /// <summary>Mixes what is drawn with what lies under it by its alpha, or writes it as it is.</summary>
    public void Blend(bool on) => Make(new GlCall(GlStep.Blend, on ? 1 : 0));

    /// <summary>Puts vertices into the start of a vertex buffer.</summary>
    public void Upload(uint buffer, ReadOnlySpan<Vertex> vertices)
    {
        if (Records)
        {
            recorded.Add(new GlCall(GlStep.Upload, (int)buffer, vertices.Length));
            recordedVertices.AddRange(vertices);
        }
        fixed (Vertex* data = vertices)
            Rlgl.UpdateVertexBuffer(buffer, data, vertices.Length * sizeof(Vertex), 0);
    }

    /// <summary>Draws triangles of the bound vertex array.</summary>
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
                call.Texture!.Upload();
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
                Rlgl.DrawVertexArray(a, b);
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
