using System.Runtime.InteropServices;
using Raylib_cs;

namespace Orvalin.Desktop;

/// <summary>
/// A picture of the still back of the scene, such as the background and the tiles. Without a graphics card, copying
/// it costs a fraction of drawing those layers again.
/// </summary>
internal sealed class Backdrop(int width, int height) : IDisposable
{
    private const int GlColorBuffer = 0x4000;
    private const int GlDepthBuffer = 0x100;
    private const uint GlReadFramebuffer = 0x8CA8;
    private const uint GlDrawFramebuffer = 0x8CA9;

    private readonly GpuTexture picture = new(new RenderTexture(width, height));

    public Vector2 Size => new(width, height);
    public uint Framebuffer => picture.Framebuffer;

    /// <summary>How many of the draw list's first vertices the picture shows.</summary>
    public int VertexCount { get; set; }

    public void CopyToWindow() => CopyTo(0);

    /// <summary>Copies the picture, and with another such picture as the target its depth too.</summary>
    public void CopyTo(uint framebuffer)
    {
        Rlgl.DisableFramebuffer();
        Rlgl.BindFramebuffer(GlReadFramebuffer, Framebuffer);
        Rlgl.BindFramebuffer(GlDrawFramebuffer, framebuffer);
        Blit(0, 0, width, height, 0, 0, width, height, GlColorBuffer | (framebuffer == 0 ? 0 : GlDepthBuffer));
        Rlgl.DisableFramebuffer();
    }

    public void Dispose() => picture.Dispose();

    // The library's own binding of this function lacks its parameters.
    [DllImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static extern void Blit(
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
