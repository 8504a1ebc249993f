namespace Orvalin.Desktop;

/// <summary>Puts textures on the graphics card when they are first drawn, and takes long unused ones off again.</summary>
internal sealed class TextureCache(GlCalls gl) : IDisposable
{
    private const int UnusedFramesAllowed = 60 * 60 * 2;

    private readonly Dictionary<Texture, GpuTexture> loaded = [];
    private long frame;

    public uint IdOf(Texture texture) => Use(texture).Id;

    public uint FramebufferOf(RenderTexture texture) => Use(texture).Framebuffer;

    /// <summary>Whether every pixel of the texture hides what lies under it.</summary>
    public bool IsOpaque(Texture texture) => Use(texture).Opaque;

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
            loaded[texture] = copy = new GpuTexture(texture);
        gl.RefreshTexture(copy);
        copy.LastUsedFrame = frame;
        return copy;
    }
}
