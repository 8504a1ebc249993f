namespace Orvalin.Game.Resources;

/// <summary>Hands an effect's source back to the sound service when it has played out or faded out.</summary>
public sealed class AudioSourceGameObjectScript : Behaviour
{
    private const float volumeDuration = 0.3f;

    public SoundSource audiosource;

    private bool fadeout;
    private float volumeProgress;

    /// <summary>Whether the source is lent.</summary>
    public bool active { get; private set; }

    /// <summary>Seconds played; a loop stays at 0.</summary>
    public float activeTime { get; private set; }

    public void Activate() => Reset(lent: true);

    public void Deactivate() => Reset(lent: false);

    public void Fadeout(float delay = 0f)
    {
        if (delay > 0f)
            Tween.Call(Owner, delay, () => fadeout = true);
        else
            fadeout = true;
    }

    protected override void OnCreated() => Asleep = true;

    protected override void Tick()
    {
        if (audiosource.Clip is not { } clip)
            return;
        if (!audiosource.Loop)
            activeTime += Clock.RealDelta;
        if (fadeout)
        {
            volumeProgress += Clock.RealDelta;
            audiosource.Volume = 1f - volumeProgress / volumeDuration;
        }
        if (activeTime >= clip.Length || volumeProgress >= volumeDuration)
            SoundService.Instance.ReturnAudioSource(audiosource);
    }

    private void Reset(bool lent)
    {
        // A fade-out that is still to come was meant for the last borrower's sound.
        Tween.Cancel(Owner);
        (active, activeTime, fadeout, volumeProgress) = (lent, 0f, false, 0f);
        Asleep = !lent;
    }
}
