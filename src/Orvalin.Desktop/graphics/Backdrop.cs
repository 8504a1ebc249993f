namespace Orvalin.Desktop;

/// <summary>
/// A picture of the still back of the scene, such as the background and the tiles. Without a graphics card, copying
/// it costs a fraction of drawing those layers again.
/// </summary>
internal sealed class Backdrop(int width, int height, GlCalls gl) : IDisposable
{
    private const int GlDepthBuffer = 0x100;

    private readonly GpuTexture picture = new(new RenderTexture(width, height), inWindowOrder: true);

    public Vector2 Size => new(width, height);
    public uint Framebuffer => picture.Framebuffer;

    /// <summary>How many of the draw list's first vertices the picture shows.</summary>
    public int VertexCount { get; set; }

    public void CopyToWindow() => CopyTo(0);

    /// <summary>Copies the picture, and with another such picture as the target its depth too.</summary>
    public void CopyTo(uint framebuffer) =>
        gl.Blit(Framebuffer, framebuffer, width, height, framebuffer == 0 ? 0 : GlDepthBuffer);

    public void Dispose() => picture.Dispose();
}
