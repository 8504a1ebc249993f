/*
 * Turns playback calls into commands for the world's sound mixer, and works out its own position
 * from the world's RealTime. Play takes a new voice, which later commands name until the next
 * Play. While pausedAt is set the position stands still.
 */
namespace Orvalin.Engine;

/// <summary>Plays one clip at a time, and falls silent when hidden.</summary>
public sealed class SoundSource : Behaviour
{
    private SoundClip? playing;
    private double startedAt;
    private double? pausedAt;
    private int voice;

    public SoundClip? Clip { get; set; }
    public bool Loop { get; set; }

    public float Volume
    {
        get;
        set
        {
            // The left side is read before the assignment, so the old volume is compared with the
            // clamped new one: setting 1.5 at volume 1 sends nothing.
            var changed = field != (field = Math.Clamp(value, 0f, 1f));
            if (changed && HasVoice)
                Send(SoundAction.SetVolume);
        }
    } = 1f;

    public bool IsPlaying => HasVoice && pausedAt is null;

    /// <summary>Seconds into the clip; 0 once it has ended or been stopped.</summary>
    public float Time => HasVoice ? Elapsed % playing!.Length : 0f;

    /// <summary>
    /// A clip that has run out without Loop has no voice though playing is still set, so Stop then
    /// sends no command.
    /// </summary>
    private bool HasVoice => playing is not null && (Loop || Elapsed < playing.Length);
    private float Elapsed => (float)((pausedAt ?? Owner.World.RealTime) - startedAt);

    public void Play()
    {
        // Must come before voice is replaced, since the Stop command names the old one.
        Stop();
        if (Clip is null)
            return;
        playing = Clip;
        startedAt = Owner.World.RealTime;
        voice = Owner.World.Sound.NewVoice();
        Send(SoundAction.Play);
    }

    /// <summary>Falls silent and keeps its place in the clip.</summary>
    public void Pause()
    {
        if (!IsPlaying)
            return;
        pausedAt = Owner.World.RealTime;
        Send(SoundAction.Pause);
    }

    /// <summary>
    /// Moves the start on by the length of the pause: started at 10, paused at 12 and resumed at 15
    /// gives 13, so Elapsed is still 2.
    /// </summary>
    public void Resume()
    {
        if (pausedAt is not { } since)
            return;
        (startedAt, pausedAt) = (startedAt + Owner.World.RealTime - since, null);
        Send(SoundAction.Resume);
    }

    public void Stop()
    {
        if (HasVoice)
            Send(SoundAction.Stop);
        (playing, pausedAt) = (null, null);
    }

    protected override void OnHidden() => Stop();

    protected internal override void OnCopied() => (playing, pausedAt) = (null, null);

    private void Send(SoundAction action) =>
        Owner.World.Sound.Send(new SoundCommand(action, voice, playing!, Volume, Loop));
}
