namespace Orvalin.Engine;

/// <summary>
/// Plays a clip in real time into its texture, whatever speed the game runs at. It counts the frames by the clock;
/// pictures are decoded only for a host that draws them, or a few ahead for a clip that was prepared.
/// </summary>
public sealed class VideoPlayer : Behaviour
{
    private FrameRing? ring;
    private double seconds;
    private bool failed;

    /// <summary>The clip whose texture <see cref="Prepare"/> made, until it plays or stops.</summary>
    private VideoClip? prepared;

    public VideoClip? Clip { get; set; }

    /// <summary>The frame on show, from 0; it stays at the last once the clip has ended.</summary>
    public long Frame { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>The clip's pictures while it plays.</summary>
    public Texture? Texture { get; private set; }

    /// <summary>The clip has run to its end.</summary>
    public event Action? Ended;

    /// <summary>The clip cannot go on, and why. Playing stops first.</summary>
    public event Action<string>? Failed;

    /// <summary>
    /// Makes the clip's texture before it plays, for a host to put on the graphics card behind a fade, so that its
    /// first frame shows at once.
    /// </summary>
    public void Prepare(VideoClip clip)
    {
        if (IsPlaying || (prepared == clip && ring is not null))
            return;
        Stop();
        (Clip, prepared) = (clip, clip);
        ring = new FrameRing(clip);
        Texture = new Texture(clip.Name, clip.Width, clip.Height, ring.ReadPixels);
    }

    /// <summary>Starts decoding the prepared clip's first frames, for a host that is about to read them.</summary>
    public void DecodeAhead() => ring?.Start();

    public void Play()
    {
        // What was prepared for this clip is used as it is: its first frame may be on the card already.
        var ready = !IsPlaying && ring is not null && prepared is not null && prepared == Clip;
        if (!ready)
            Stop();
        if (Clip is not { } clip)
        {
            Fail("There is no clip to play.");
            return;
        }
        (seconds, Frame, failed, IsPlaying) = (0, 0, false, true);
        if (ready)
        {
            prepared = null;
            return;
        }
        ring = new FrameRing(clip);
        Texture = new Texture(clip.Name, clip.Width, clip.Height, ring.ReadPixels);
    }

    public void Stop()
    {
        (IsPlaying, prepared) = (false, null);
        ring?.Dispose();
        ring = null;
        Texture = null;
    }

    protected override void Tick()
    {
        if (!IsPlaying || Clip is not { } clip || ring is null)
            return;
        if (ring.Error is { } error)
        {
            Fail(error);
            return;
        }
        seconds += Clock.RealDelta;
        var frame = Math.Clamp((long)(seconds * clip.FrameRate), 0, Math.Max(clip.FrameCount - 1, 0));
        if (frame != Frame)
        {
            Frame = frame;
            ring.Want(frame);
            Texture?.MarkChanged();
        }
        if (seconds * clip.FrameRate >= clip.FrameCount)
        {
            Stop();
            Ended?.Invoke();
        }
    }

    protected override void OnDestroyed() => Stop();

    private void Fail(string why)
    {
        Stop();
        if (failed)
            return;
        failed = true;
        Failed?.Invoke(why);
    }
}
