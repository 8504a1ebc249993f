/*
 * Issues graphics calls through raylib's low-level layer at once and, while Records is on, appends
 * a compact Call for each one to a list in the order of issue. Data too large or too variable for
 * a Call goes into side stores, matrices in a list and vertex bytes in one growing array, and the
 * Call holds only an index or offset into them. BeginFrame empties the list and both stores
 * together at the start of a recorded frame. Replay then walks the list and hands each Call
 * straight to the library, adding nothing to what is kept.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Orvalin.Desktop;

/// <summary>
/// The renderer's way to the graphics card within a frame. While it records, it also keeps every call with its
/// arguments and the vertices it uploaded, so that the frame can be issued once more exactly as it was: the same
/// quads, textures, calls and copies, without the sorting, painting and planning that led to them. That is what the
/// game's frame time is measured against. Textures are not uploaded again: they are on the card already.
/// </summary>
internal sealed unsafe class GlRecorder
{
    /// <summary>
    /// The two buffer bits are joined into the mask of a blit: colour alone gives 0x4000, colour
    /// with depth 0x4100.
    /// </summary>
    private const int GlColorBuffer = 0x4000;
    private const int GlDepthBuffer = 0x100;
    /// <summary>
    /// These four tell SetUniform how to read the memory behind its pointer: as one float, three
    /// floats, four floats or one int.
    /// </summary>
    private const int GlFloatUniform = 0;
    private const int GlVec3Uniform = 2;
    private const int GlVec4Uniform = 3;
    private const int GlIntUniform = 4;

    /// <summary>
    /// The capacity is only a starting size; the list grows past it when a frame makes more calls.
    /// </summary>
    private readonly List<Call> calls = new(1024);
    /// <summary>
    /// Matrices are kept apart so that the other kinds of call don't carry sixteen unused floats
    /// each; a Matrix call holds its index here in B.
    /// </summary>
    private readonly List<Matrix4x4> matrices = new(16);
    /// <summary>
    /// Holds the frame's uploads end to end. Only the first `uploaded` bytes belong to the kept
    /// frame; what lies beyond is spare room or left from earlier frames.
    /// </summary>
    private byte[] uploads = [];
    /// <summary>
    /// Both the number of bytes in use and the offset at which the next upload is stored.
    /// </summary>
    private int uploaded;

    /// <summary>Keeps each frame's calls, from its <see cref="BeginFrame"/> on, until the next.</summary>
    public bool Records { get; set; }

    /// <summary>How many calls of the kinds that draw or copy pixels the kept frame made.</summary>
    public int DrawCalls { get; private set; }

    private enum Kind : byte
    {
        Shader,
        Framebuffer,
        BindFramebuffer,
        Viewport,
        Scissor,
        ScissorTest,
        ClearColor,
        Clear,
        ColorMask,
        DepthTest,
        DepthMask,
        Texture,
        TextureSlot,
        Matrix,
        Float,
        Int,
        Vector3,
        Vector4,
        VertexArray,
        Upload,
        Draw,
        Blit,
    }

    /// <summary>
    /// With recording off this leaves the last kept frame whole, so it can still be replayed. The
    /// list and its stores must be emptied together, since the calls point into the stores.
    /// </summary>
    public void BeginFrame()
    {
        if (!Records)
            return;
        calls.Clear();
        matrices.Clear();
        // Only the count goes back to zero; the array keeps its size, so later frames rarely need
        // to allocate.
        uploaded = 0;
        DrawCalls = 0;
    }

    public void Shader(uint id)
    {
        Rlgl.EnableShader(id);
        Keep(new(Kind.Shader, (int)id));
    }

    public void Framebuffer(uint id)
    {
        Rlgl.EnableFramebuffer(id);
        Keep(new(Kind.Framebuffer, (int)id));
    }

    public void BindFramebuffer(uint target, uint id)
    {
        Rlgl.BindFramebuffer(target, id);
        Keep(new(Kind.BindFramebuffer, (int)target, (int)id));
    }

    public void Viewport(int x, int y, int width, int height)
    {
        Rlgl.Viewport(x, y, width, height);
        Keep(new(Kind.Viewport, x, y, width, height));
    }

    public void Scissor(int x, int y, int width, int height)
    {
        Rlgl.Scissor(x, y, width, height);
        Keep(new(Kind.Scissor, x, y, width, height));
    }

    /// <summary>
    /// The bytes widen to ints in the Call and are narrowed again at replay without loss.
    /// </summary>
    public void ClearColor(byte red, byte green, byte blue, byte alpha)
    {
        Rlgl.ClearColor(red, green, blue, alpha);
        Keep(new(Kind.ClearColor, red, green, blue, alpha));
    }

    /// <summary>Fills the scissored part of the colour and the depth, as the masks allow.</summary>
    public void Clear()
    {
        Rlgl.ClearScreenBuffers();
        Keep(new(Kind.Clear));
    }

    public void ScissorTest(bool on) => Toggle(Kind.ScissorTest, on);

    public void ColorMask(bool on) => Toggle(Kind.ColorMask, on);

    public void DepthTest(bool on) => Toggle(Kind.DepthTest, on);

    public void DepthMask(bool on) => Toggle(Kind.DepthMask, on);

    public void Texture(uint id)
    {
        Rlgl.EnableTexture(id);
        Keep(new(Kind.Texture, (int)id));
    }

    public void TextureSlot(int slot)
    {
        Rlgl.ActiveTextureSlot(slot);
        Keep(new(Kind.TextureSlot, slot));
    }

    /// <summary>
    /// The matrix is stored only when its call is, or the list would fill with matrices that no
    /// call refers to.
    /// </summary>
    public void Uniform(int location, in Matrix4x4 value)
    {
        Rlgl.SetUniformMatrix(location, value);
        if (Records)
        {
            // The count before the Add is the index that the matrix is about to get: 0 for the
            // frame's first, 1 for the next.
            Keep(new(Kind.Matrix, location, matrices.Count));
            matrices.Add(value);
        }
    }

    public void Uniform(int location, float value)
    {
        Rlgl.SetUniform(location, &value, GlFloatUniform, 1);
        // The float sits in X, the first field of the vector, so a pointer to the whole vector at
        // replay also points to it.
        Keep(new(Kind.Float, location, Value: new(value, 0f, 0f, 0f)));
    }

    public void Uniform(int location, int value)
    {
        Rlgl.SetUniform(location, &value, GlIntUniform, 1);
        // Kept in B as an int rather than in the float vector, which can't hold every large int
        // exactly.
        Keep(new(Kind.Int, location, value));
    }

    public void Uniform(int location, Vector3 value)
    {
        Rlgl.SetUniform(location, &value, GlVec3Uniform, 1);
        // The added fourth component is only filling; replay passes the three-float type, so it
        // isn't read.
        Keep(new(Kind.Vector3, location, Value: new(value, 0f)));
    }

    public void Uniform(int location, Vector4 value)
    {
        Rlgl.SetUniform(location, &value, GlVec4Uniform, 1);
        Keep(new(Kind.Vector4, location, Value: value));
    }

    public void VertexArray(uint id)
    {
        Rlgl.EnableVertexArray(id);
        Keep(new(Kind.VertexArray, (int)id));
    }

    /// <summary>
    /// Writes to the start of the vertex buffer, then copies the bytes when recording. The copy is
    /// needed because a span can't be kept in a field and its memory may be refilled before the
    /// replay.
    /// </summary>
    public void Upload(uint buffer, ReadOnlySpan<byte> data)
    {
        fixed (byte* bytes = data)
            Rlgl.UpdateVertexBuffer(buffer, bytes, data.Length, 0);
        if (!Records)
            return;
        // Grows to twice what is needed, keeping the bytes already stored. With 300 bytes used of
        // 400 and 200 more arriving, 500 don't fit, so the array becomes 1000 long.
        if (uploaded + data.Length > uploads.Length)
            Array.Resize(ref uploads, (uploaded + data.Length) * 2);
        data.CopyTo(uploads.AsSpan(uploaded));
        // The offset must be taken before `uploaded` moves on: in that example the call keeps
        // offset 300 and length 200, and the next upload starts at 500.
        Keep(new(Kind.Upload, (int)buffer, uploaded, data.Length));
        uploaded += data.Length;
    }

    /// <summary>Draws triangles from the bound vertex array.</summary>
    public void Draw(int firstVertex, int vertexCount)
    {
        Rlgl.DrawVertexArray(firstVertex, vertexCount);
        Keep(new(Kind.Draw, firstVertex, vertexCount));
    }

    /// <summary>Copies the whole read framebuffer onto the whole drawn one, and with <paramref name="depth"/> its depth.</summary>
    public void Blit(int width, int height, bool depth)
    {
        // Source and destination are the same rectangle, so nothing is scaled. The framebuffers to
        // read and to draw must be bound beforehand.
        BlitFramebuffer(0, 0, width, height, 0, 0, width, height, GlColorBuffer | (depth ? GlDepthBuffer : 0));
        Keep(new(Kind.Blit, width, height, depth ? 1 : 0));
    }

    /// <summary>Issues the kept frame's calls again, one by one, as plain calls.</summary>
    public void Replay()
    {
        // The calls stay in the list, so the same frame can be replayed repeatedly. Nothing is
        // added during the walk, even with Records on, which also keeps the span over the list
        // valid.
        foreach (var call in CollectionsMarshal.AsSpan(calls))
            Replay(call);
    }

    /// <summary>
    /// Reads A to D and Value as the method that kept this kind of call laid them out; the two must
    /// change together.
    /// </summary>
    private void Replay(Call call)
    {
        // Locals on the stack can be pointed to without pinning, which the uniform cases need for
        // `&value` and `&b`.
        var (a, b, c, d, value) = (call.A, call.B, call.C, call.D, call.Value);
        switch (call.Kind)
        {
            case Kind.Shader:
                Rlgl.EnableShader((uint)a);
                break;
            case Kind.Framebuffer:
                Rlgl.EnableFramebuffer((uint)a);
                break;
            case Kind.BindFramebuffer:
                Rlgl.BindFramebuffer((uint)a, (uint)b);
                break;
            case Kind.Viewport:
                Rlgl.Viewport(a, b, c, d);
                break;
            case Kind.Scissor:
                Rlgl.Scissor(a, b, c, d);
                break;
            case Kind.ClearColor:
                Rlgl.ClearColor((byte)a, (byte)b, (byte)c, (byte)d);
                break;
            case Kind.Clear:
                Rlgl.ClearScreenBuffers();
                break;
            case Kind.ScissorTest or Kind.ColorMask or Kind.DepthTest or Kind.DepthMask:
                Switch(call.Kind, a == 1);
                break;
            case Kind.Texture:
                Rlgl.EnableTexture((uint)a);
                break;
            case Kind.TextureSlot:
                Rlgl.ActiveTextureSlot(a);
                break;
            case Kind.Matrix:
                Rlgl.SetUniformMatrix(a, matrices[b]);
                break;
            case Kind.Float:
                Rlgl.SetUniform(a, &value, GlFloatUniform, 1);
                break;
            case Kind.Int:
                Rlgl.SetUniform(a, &b, GlIntUniform, 1);
                break;
            case Kind.Vector3:
                Rlgl.SetUniform(a, &value, GlVec3Uniform, 1);
                break;
            case Kind.Vector4:
                Rlgl.SetUniform(a, &value, GlVec4Uniform, 1);
                break;
            case Kind.VertexArray:
                Rlgl.EnableVertexArray((uint)a);
                break;
            case Kind.Upload:
                // The array lives on the managed heap, so it is pinned while the library reads c
                // bytes from offset b.
                fixed (byte* bytes = &uploads[b])
                    Rlgl.UpdateVertexBuffer((uint)a, bytes, c, 0);
                break;
            case Kind.Draw:
                Rlgl.DrawVertexArray(a, b);
                break;
            case Kind.Blit:
                BlitFramebuffer(0, 0, a, b, 0, 0, a, b, GlColorBuffer | (c == 1 ? GlDepthBuffer : 0));
                break;
        }
    }

    /// <summary>
    /// Live calls and replayed ones go through the same Switch, so both turn a setting on or off in
    /// the same way.
    /// </summary>
    private void Toggle(Kind kind, bool on)
    {
        Switch(kind, on);
        Keep(new(kind, on ? 1 : 0));
    }

    /// <summary>
    /// Where a kind has two cases, the one with `when on` is tried first and the plain one below it
    /// handles off.
    /// </summary>
    private static void Switch(Kind kind, bool on)
    {
        switch (kind)
        {
            case Kind.ScissorTest when on:
                Rlgl.EnableScissorTest();
                break;
            case Kind.ScissorTest:
                Rlgl.DisableScissorTest();
                break;
            case Kind.DepthTest when on:
                Rlgl.EnableDepthTest();
                break;
            case Kind.DepthTest:
                Rlgl.DisableDepthTest();
                break;
            case Kind.DepthMask when on:
                Rlgl.EnableDepthMask();
                break;
            case Kind.DepthMask:
                Rlgl.DisableDepthMask();
                break;
            // Meant for ColorMask, but any other kind would land here too, so a new toggle needs
            // its own cases above.
            default:
                Rlgl.ColorMask(on, on, on, on);
                break;
        }
    }

    /// <summary>
    /// The common gate for recording. Upload and the matrix uniform also check Records themselves,
    /// because they fill a side store as well.
    /// </summary>
    private void Keep(Call call)
    {
        if (!Records)
            return;
        calls.Add(call);
        if (call.Kind is Kind.Draw or Kind.Blit)
            DrawCalls++;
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

    /// <summary>
    /// The meaning of A to D depends on the kind: for an Upload they are buffer, offset and length,
    /// for a Draw first vertex and count. Unused ones stay zero.
    /// </summary>
    private record struct Call(Kind Kind, int A = 0, int B = 0, int C = 0, int D = 0, Vector4 Value = default);
}
