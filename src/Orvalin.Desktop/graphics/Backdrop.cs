namespace Orvalin.Desktop;

/// <summary>
/// A picture of the still back of the scene, such as the background and the tiles. Without a graphics card, copying
/// it costs a fraction of drawing those layers again.
/// </summary>
internal sealed class Backdrop(int width, int height, GlRecorder gl) : IDisposable
{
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
        gl.Framebuffer(0);
        gl.BindFramebuffer(GlReadFramebuffer, Framebuffer);
        gl.BindFramebuffer(GlDrawFramebuffer, framebuffer);
        gl.Blit(width, height, depth: framebuffer != 0);
        gl.Framebuffer(0);
    }

    public void Dispose() => picture.Dispose();
}
