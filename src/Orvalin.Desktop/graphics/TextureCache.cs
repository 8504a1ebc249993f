namespace Orvalin.Desktop;

/// <summary>
/// Puts textures on the graphics card when they are first drawn, and takes them off again once they are long unused,
/// or once the game has left the scene that drew them. Without a graphics card every copy is the process's own
/// memory: a texture with its smaller copies takes some twenty megabytes.
/// </summary>
/// <remarks>
/// The game goes back and forth between two scenes, and each release of a scene begins a visit of the other. At a
/// release, what only the scene that was left drew goes at once; what the scene entered drew on its last visit stays.
/// The rest stays a moment, for the new scene's first frames and popups to draw it, which on the first visit is the
/// only way to tell what they share.
/// </remarks>
internal sealed class TextureCache(GlCalls gl, World world) : IDisposable
{
    /// <summary>Two minutes at the game's pace, counted in its frames, however often it is drawn.</summary>
    private const long UnusedFramesAllowed = 60 * 60 * 2;

    /// <summary>How long after a release the new scene may still take up what the old one drew.</summary>
    private const long ReleaseFrames = 60 * 2;

    private readonly Dictionary<Texture, GpuTexture> loaded = [];
    private readonly List<Texture> dropped = [];
    private int visit = world.PictureReleases;

    /// <summary>The frame of the last release, while what it lets go of may still be taken up.</summary>
    private long? releasedAt;

    public IReadOnlyCollection<Texture> Loaded => loaded.Keys;

    public uint IdOf(Texture texture) => Use(texture).Id;

    public uint FramebufferOf(RenderTexture texture) => Use(texture).Framebuffer;

    public void EndFrame()
    {
        var frame = world.Frame;
        var released = visit != world.PictureReleases;
        if (released)
            (visit, releasedAt) = (world.PictureReleases, frame);
        var settled = releasedAt is { } since && frame - since >= ReleaseFrames;
        if (settled)
            releasedAt = null;

        foreach (var (texture, copy) in loaded)
        {
            if (
                frame - copy.LastUsedFrame > UnusedFramesAllowed
                || (settled || released && visit >= 2) && !IsWanted(texture, copy)
            )
                dropped.Add(texture);
        }
        foreach (var texture in dropped)
        {
            loaded.Remove(texture, out var copy);
            copy!.Dispose();
            world.ForgetPicture(texture);
        }
        dropped.Clear();
    }

    public void Dispose()
    {
        foreach (var copy in loaded.Values)
            copy.Dispose();
    }

    /// <summary>
    /// Whether a texture is drawn in this visit or was in the last one of the same scene. A picture that a camera draws
    /// into may hold what no frame draws again, so it goes only once long unused.
    /// </summary>
    private bool IsWanted(Texture texture, GpuTexture copy) =>
        texture is RenderTexture || copy.LastVisit == visit || visit >= 2 && copy.Visited(visit - 2);

    private GpuTexture Use(Texture texture)
    {
        if (!loaded.TryGetValue(texture, out var copy))
            loaded[texture] = copy = new GpuTexture(texture);
        gl.RefreshTexture(copy);
        copy.MarkUsed(world.Frame, world.PictureReleases);
        return copy;
    }
}
