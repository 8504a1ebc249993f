namespace Orvalin.Engine;

/// <summary>Plays one clip at a time, and falls silent when hidden.</summary>
public sealed class SoundSource : Behaviour
{
    private SoundClip? playing;
    private double startedAt;
    private int voice;

    public SoundClip? Clip { get; set; }
    public bool Loop { get; set; }

    public float Volume
    {
        get;
        set
        {
            var changed = field != (field = Math.Clamp(value, 0f, 1f));
            if (changed && IsPlaying)
                Send(SoundAction.SetVolume);
        }
    } = 1f;

    public bool IsPlaying => playing is not null && (Loop || Elapsed < playing.Length);

    /// <summary>Seconds into the clip; 0 while silent.</summary>
    public float Time => IsPlaying ? Elapsed % playing!.Length : 0f;

    private float Elapsed => (float)(Owner.World.RealTime - startedAt);

    public void Play()
    {
        Stop();
        if (Clip is null)
            return;
        playing = Clip;
        startedAt = Owner.World.RealTime;
        voice = Owner.World.Sound.NewVoice();
        Send(SoundAction.Play);
    }

    /// <summary>Plays a clip to its end on a voice of its own.</summary>
    public void PlayOnce(SoundClip clip, float volume = 1f)
    {
        var mixer = Owner.World.Sound;
        mixer.Send(new SoundCommand(SoundAction.Play, mixer.NewVoice(), clip, Volume * volume, Loop: false));
    }

    public void Stop()
    {
        if (IsPlaying)
            Send(SoundAction.Stop);
        playing = null;
    }

    protected override void OnHidden() => Stop();

    protected internal override void OnCopied() => playing = null;

    private void Send(SoundAction action) =>
        Owner.World.Sound.Send(new SoundCommand(action, voice, playing!, Volume, Loop));
}
