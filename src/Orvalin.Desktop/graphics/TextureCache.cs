namespace Orvalin.Desktop;

/// <summary>Puts textures on the graphics card when they are first drawn, and takes long unused ones off again.</summary>
internal sealed class TextureCache(GlCalls gl) : IDisposable
{
    private const int UnusedFramesAllowed = 60 * 60 * 2;

    private readonly Dictionary<Texture, GpuTexture> loaded = [];
    private long frame;

    /// <summary>The bytes of pixels of every texture put on the card so far, at its first use.</summary>
    public long LoadedBytes { get; private set; }

    public uint IdOf(Texture texture) => Use(texture).Id;

    public uint FramebufferOf(RenderTexture texture) => Use(texture).Framebuffer;

    public void EndFrame()
    {
        frame++;
        foreach (var (texture, copy) in loaded)
        {
            if (frame - copy.LastUsedFrame > UnusedFramesAllowed && loaded.Remove(texture))
                copy.Dispose();
        }
    }

    public void Dispose()
    {
        foreach (var copy in loaded.Values)
            copy.Dispose();
    }

    private GpuTexture Use(Texture texture)
    {
        if (!loaded.TryGetValue(texture, out var copy))
        {
            loaded[texture] = copy = new GpuTexture(texture);
            LoadedBytes += 4L * texture.Width * texture.Height;
        }
        gl.RefreshTexture(copy);
        copy.LastUsedFrame = frame;
        return copy;
    }
}
