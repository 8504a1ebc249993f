using System.Runtime.InteropServices;
using Raylib_cs;

namespace Orvalin.Desktop;

/// <summary>The graphics card's copy of a texture.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    private const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;

    /// <summary>
    /// In hundredths of a level. A half-size copy is used only once the picture is drawn at under half its size,
    /// which is sharper than blending two levels, and half the work without a graphics card.
    /// </summary>
    private const int MipmapBias = -50;

    private readonly Texture texture;
    private int version;

    public GpuTexture(Texture texture)
    {
        this.texture = texture;
        version = texture.Version;
        texture.TakeChangedRows();
        Id = Upload(texture);
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);

        if (texture is RenderTexture)
            Framebuffer = AttachFramebuffer();
    }

    public uint Id { get; }
    public uint Framebuffer { get; }
    public long LastUsedFrame { get; set; }
    public bool HasMipmaps { get; private set; }

    /// <summary>What the pixels take on the card.</summary>
    public long Bytes => (long)texture.Width * texture.Height * 4;

    /// <summary>What the smaller copies take beside them, once made: a third more.</summary>
    public long MipmapBytes => Bytes / 3;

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
        fixed (byte* pixels = texture.ReadPixels())
            Rlgl.UpdateTexture(Id, 0, top, texture.Width, rows, Format, pixels + 4L * top * texture.Width);
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        return 4L * rows * texture.Width;
    }

    public void Dispose()
    {
        if (Framebuffer != 0)
            Rlgl.UnloadFramebuffer(Framebuffer);
        Rlgl.UnloadTexture(Id);
    }

    private static uint Upload(Texture texture)
    {
        var pixels = NativeMemory.AllocZeroed((nuint)texture.Width * (nuint)texture.Height * 4);
        try
        {
            texture.CopyPixelsTo((nint)pixels);
            return Rlgl.LoadTexture(pixels, texture.Width, texture.Height, Format, 1);
        }
        finally
        {
            NativeMemory.Free(pixels);
        }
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
        var levels = 1;
        Rlgl.GenTextureMipmaps(Id, texture.Width, texture.Height, Format, &levels);
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST);
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_MIPMAP_BIAS_RATIO, MipmapBias);
        return true;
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
