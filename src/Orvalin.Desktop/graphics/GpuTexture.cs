using System.Runtime.InteropServices;
using Raylib_cs;

namespace Orvalin.Desktop;

/// <summary>The graphics card's copy of a texture.</summary>
internal sealed unsafe partial class GpuTexture : IDisposable
{
    private const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;

    /// <summary>
    /// In hundredths of a level. A half-size copy is used only once the picture is drawn at under half its size,
    /// which is sharper than blending two levels, and half the work without a graphics card.
    /// </summary>
    private const int MipmapBias = -50;

    private const int GlTexture2D = 0x0DE1;
    private const int GlRgba8 = 0x8058;
    private const int GlTextureMaxLevel = 0x813D;
    private const int GlTextureMinFilter = 0x2801;
    private const int GlLinearMipmapNearest = 0x2701;
    private const int GlLinear = 0x2601;
    private const uint GlBgra = 0x80E1;
    private const uint GlRgba = 0x1908;
    private const uint GlUnsignedByte = 0x1401;

    /// <summary>
    /// Sets out a texture's pixels. The window keeps its pixels blue first, and without a graphics card a picture laid
    /// out alike is drawn into without blending at a fraction of the cost; the library has no word for that layout.
    /// </summary>
    private static readonly delegate* unmanaged<int, int, int, int, int, int, uint, uint, void*, void> SetOutPixels =
        FindGlFunction("glTexImage2D");

    private static readonly delegate* unmanaged<int, int, int, void> SetParameter = (delegate* unmanaged<
        int,
        int,
        int,
        void>)FindGl("glTexParameteri");

    private static readonly delegate* unmanaged<int, uint*, void> MakeNames = (delegate* unmanaged<
        int,
        uint*,
        void>)FindGl("glGenTextures");

    private readonly Texture texture;
    private int version;

    /// <summary>
    /// How often a texture's room on the card has been given up, by its deletion or by its being made again larger:
    /// without a graphics card, the library frees that room only later (see <see cref="GpuRenderer"/>).
    /// </summary>
    public static long RoomGivenUp { get; private set; }

    /// <param name="inWindowOrder">Lays a picture to draw into out like the window, when the library allows it.</param>
    /// <param name="decoded">The texture's pixels decoded ahead, with their smaller copies if they were made, which this
    /// takes and frees; when there are none, they are read now.</param>
    /// <param name="inParts">Makes room for the decoded pixels without sending them: <see cref="SendSome"/> does that
    /// a few rows at a time.</param>
    public GpuTexture(
        Texture texture,
        bool inWindowOrder = false,
        DecodedPixels decoded = default,
        bool inParts = false
    )
    {
        this.texture = texture;
        version = texture.Version;
        texture.TakeChangedRows();
        Id = inParts && decoded.Pixels != 0 && CanSendInParts ? MakeRoomFor(decoded) : Upload(texture, decoded);
        if (inWindowOrder && texture is RenderTexture && SetOutPixels != null)
            LayOutLikeWindow();
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        if (HasMipmaps)
            ShrinkWithMipmaps();

        if (texture is RenderTexture)
            Framebuffer = AttachFramebuffer();
    }

    public uint Id { get; }
    public uint Framebuffer { get; }
    public long LastUsedFrame { get; set; }
    public bool HasMipmaps { get; private set; }

    /// <summary>What the pixels take on the card.</summary>
    public long Bytes => BytesOf(texture);

    /// <summary>What the smaller copies take beside them, once made: about a third more.</summary>
    public long MipmapBytes => Bytes / 3;

    /// <summary>What it takes on the card in all, its smaller copies included once made.</summary>
    public long CardBytes => Bytes + (HasMipmaps ? MipmapBytes : 0);

    /// <summary>Whether every pixel was opaque at the last upload, so that drawing it needs no blending.</summary>
    public bool Opaque { get; private set; }

    /// <summary>Whether the copy shows the texture's pixels as they are now.</summary>
    public bool IsCurrent => version == texture.Version;

    /// <summary>The rows to upload again: those that changed since the last upload.</summary>
    public (int Top, int Rows) TakeChangedRows()
    {
        version = texture.Version;
        return texture.TakeChangedRows();
    }

    /// <summary>Uploads these rows again, and answers how many bytes that was. A texture that changes does without mipmaps.</summary>
    public long Upload(int top, int rows)
    {
        if (texture.KeepsCoverageOnly)
            return UploadRows(top, rows);
        var read = texture.ReadPixels();
        Opaque = texture is not RenderTexture && AllOpaque(read);
        fixed (byte* pixels = read)
            Rlgl.UpdateTexture(Id, 0, top, texture.Width, rows, Format, pixels + 4L * top * texture.Width);
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        return 4L * rows * texture.Width;
    }

    /// <summary>Uploads these rows of a texture that makes its pixels as they are copied; it is never opaque.</summary>
    private long UploadRows(int top, int rows)
    {
        var bytes = 4L * rows * texture.Width;
        var pixels = NativeMemory.Alloc((nuint)bytes);
        try
        {
            texture.CopyRowsTo((nint)pixels, top, rows);
            Opaque = false;
            Rlgl.UpdateTexture(Id, 0, top, texture.Width, rows, Format, pixels);
            Rlgl.TextureParameters(Id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        }
        finally
        {
            NativeMemory.Free(pixels);
        }
        return bytes;
    }

    public void Dispose()
    {
        RoomGivenUp++;
        DropUnsent();
        if (Framebuffer != 0)
            Rlgl.UnloadFramebuffer(Framebuffer);
        Rlgl.UnloadTexture(Id);
    }

    /// <summary>What a texture's pixels take on the card, without smaller copies.</summary>
    public static long BytesOf(Texture texture) => (long)texture.Width * texture.Height * 4;

    /// <summary>Whether every pixel, four bytes with alpha last, has full alpha.</summary>
    internal static bool AllOpaque(ReadOnlySpan<byte> pixels) =>
        !pixels.IsEmpty && MemoryMarshal.Cast<byte, uint>(pixels).IndexOfAnyInRange(0u, 0xFEFF_FFFFu) < 0;

    private static delegate* unmanaged<int, int, int, int, int, int, uint, uint, void*, void> FindGlFunction(
        string name
    ) => (delegate* unmanaged<int, int, int, int, int, int, uint, uint, void*, void>)FindGl(name);

    /// <summary>A function of the graphics library that its binding leaves out, or zero where there is none.</summary>
    private static nint FindGl(string name) =>
        NativeLibrary.TryLoad("libGL.so.1", out var library) && NativeLibrary.TryGetExport(library, name, out var found)
            ? found
            : 0;

    private uint Upload(Texture texture, DecodedPixels decoded)
    {
        var size = (nuint)texture.Width * (nuint)texture.Height * 4;
        var pixels = decoded.Pixels != 0 ? (byte*)decoded.Pixels : (byte*)NativeMemory.AllocZeroed(size);
        try
        {
            if (decoded.Pixels == 0)
                texture.CopyPixelsTo((nint)pixels);
            Opaque =
                decoded.Pixels != 0
                    ? decoded.Opaque
                    : texture is not RenderTexture && AllOpaque(new ReadOnlySpan<byte>(pixels, checked((int)size)));
            if (decoded.Levels > 1 && CanMakeChains)
            {
                HasMipmaps = true;
                return MakeChain(pixels, decoded.Levels);
            }
            var id = Rlgl.LoadTexture(pixels, texture.Width, texture.Height, Format, 1);
            if (decoded.Levels > 1 && SetOutPixels != null)
                UploadSmallerCopies(id, pixels, decoded.Levels);
            return id;
        }
        finally
        {
            NativeMemory.Free(pixels);
        }
    }

    private static bool CanMakeChains => SetOutPixels != null && SetParameter != null && MakeNames != null;

    /// <summary>
    /// Makes a texture with room for every level of its chain in one go, and sends the levels' pixels if there are
    /// any. Without a graphics card, the room is zeroed memory that the process touches for the first time, which
    /// costs about as much as the pixels take; a texture whose picture comes first, set to be sampled flat, has only
    /// that level's room made, and then all of it made again when the second level comes. Saying first that it will
    /// be sampled from its smaller copies has the whole chain made at once; one of a single level is said to be
    /// sampled flat, or the room of a chain would be made for it.
    /// </summary>
    /// <param name="chain">The picture followed by its smaller copies, as laid out by <see cref="MipChain"/>, or null
    /// for room alone.</param>
    private uint MakeChain(byte* chain, int levels)
    {
        var (width, height) = (texture.Width, texture.Height);
        uint id;
        MakeNames(1, &id);
        Rlgl.EnableTexture(id);
        SetParameter(GlTexture2D, GlTextureMinFilter, levels > 1 ? GlLinearMipmapNearest : GlLinear);
        KeepLevels(levels);
        for (var level = 0; level < levels; level++)
        {
            var (w, h) = MipChain.SizeOf(width, height, level);
            var at = chain == null ? null : chain + MipChain.OffsetOf(width, height, level);
            SetOutPixels(GlTexture2D, level, GlRgba8, w, h, 0, GlRgba, GlUnsignedByte, at);
        }
        Rlgl.DisableTexture();
        return id;
    }

    /// <summary>Sends the smaller copies made on the decoding thread, level by level, behind the picture's own.</summary>
    private void UploadSmallerCopies(uint id, byte* chain, int levels)
    {
        var (width, height) = (texture.Width, texture.Height);
        Rlgl.EnableTexture(id);
        for (var level = 1; level < levels; level++)
        {
            var (w, h) = MipChain.SizeOf(width, height, level);
            var at = chain + MipChain.OffsetOf(width, height, level);
            SetOutPixels(GlTexture2D, level, GlRgba8, w, h, 0, GlRgba, GlUnsignedByte, at);
        }
        KeepLevels(levels);
        Rlgl.DisableTexture();
        HasMipmaps = true;
        RoomGivenUp++;
    }

    /// <summary>Says how many levels the bound texture has, so that the card samples the smaller copies sent.</summary>
    private static void KeepLevels(int levels)
    {
        if (SetParameter != null)
            SetParameter(GlTexture2D, GlTextureMaxLevel, levels - 1);
    }

    /// <summary>
    /// Makes the smaller copies from the pixels already on the card, unless they are there or the texture changes.
    /// A picture drawn face-on at about its size, as the screens' pictures are, never needs them, and they would add
    /// a third to what it takes.
    /// </summary>
    /// <returns>Whether they were made now.</returns>
    public bool AddMipmaps()
    {
        if (HasMipmaps || version != 0 || texture is RenderTexture)
            return false;
        HasMipmaps = true;
        RoomGivenUp++;
        var levels = 1;
        Rlgl.GenTextureMipmaps(Id, texture.Width, texture.Height, Format, &levels);
        ShrinkWithMipmaps();
        return true;
    }

    private void ShrinkWithMipmaps()
    {
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST);
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_MIPMAP_BIAS_RATIO, MipmapBias);
    }

    /// <summary>Sets the picture's pixels out again, blue first; whoever draws into it clears it first.</summary>
    private void LayOutLikeWindow()
    {
        RoomGivenUp++;
        Rlgl.EnableTexture(Id);
        SetOutPixels(GlTexture2D, 0, GlRgba8, texture.Width, texture.Height, 0, GlBgra, GlUnsignedByte, null);
        Rlgl.DisableTexture();
    }

    /// <summary>A picture to draw into, with a depth of its own for the cameras that keep one.</summary>
    private uint AttachFramebuffer()
    {
        var active = Rlgl.GetActiveFramebuffer();
        var framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(
            framebuffer,
            Id,
            FramebufferAttachType.ColorChannel0,
            FramebufferAttachTextureType.Texture2D,
            0
        );
        Rlgl.FramebufferAttach(
            framebuffer,
            Rlgl.LoadTextureDepth(texture.Width, texture.Height, useRenderBuffer: true),
            FramebufferAttachType.Depth,
            FramebufferAttachTextureType.Renderbuffer,
            0
        );
        Rlgl.EnableFramebuffer(active);
        return framebuffer;
    }
}
