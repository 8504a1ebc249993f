namespace Orvalin.Desktop;

/// <summary>
/// A picture of the still back of the scene, such as the background and the tiles. Without a graphics card, copying
/// it costs a fraction of drawing those layers again.
/// </summary>
internal sealed class Backdrop(int width, int height, GlCalls gl) : IDisposable
{
    private const int GlDepthBuffer = 0x100;

    /// <summary>The share by which the picture keeps short of the still part when it shrinks.</summary>
    private const int Slack = 8;

    /// <summary>The share of what it shows by which the still part must outgrow it before it grows at once.</summary>
    private const int Gain = 4;

    private readonly GpuTexture picture = new(new RenderTexture(width, height), inWindowOrder: true);

    public Vector2 Size => new(width, height);

    /// <summary>What its pixels and its depth take, four bytes a pixel each.</summary>
    public long Bytes => 8L * width * height;
    public uint Framebuffer => picture.Framebuffer;

    /// <summary>How many of the draw list's first vertices the picture shows.</summary>
    public int VertexCount { get; set; }

    /// <summary>
    /// How many of the list's first vertices the picture is to show, given how many it shows and how many are still.
    /// Drawing it again costs as much as drawing all that it shows, so it is kept while it shows no more than is still,
    /// and grows once a quarter more has come to rest, or once the still part has settled. When it must shrink, it
    /// stops an eighth short, so that the next few things to start moving behind it need no new picture.
    /// </summary>
    public static int Covering(int shown, int still, bool settled)
    {
        if (still < shown)
            return (still - still / Slack) & ~3;
        return settled || still - shown >= Math.Max(4, shown / Gain) ? still : shown;
    }

    public void CopyToWindow() => CopyTo(0);

    /// <summary>Copies the picture, and with another such picture as the target its depth too.</summary>
    public void CopyTo(uint framebuffer) =>
        gl.Blit(Framebuffer, framebuffer, width, height, framebuffer == 0 ? 0 : GlDepthBuffer);

    public void Dispose() => picture.Dispose();
}
