/*
 * Lends pooled sound sources to effects and takes them back. PlayEffect checks the request and
 * finds the clip before it borrows through GetAudioSource. ReturnAudioSource ends the loan, called
 * by the source's own script once the sound has played or faded out, or by StageSceneEnded. The
 * queue holds resting sources only, while the list keeps the script of each source made, which is
 * how lent ones are reached.
 */
namespace Orvalin.Game.Resources;

public sealed partial class SoundService
{
    private const int INITIAL_POOL_SIZE = 30;
    private const float EFFECT_VOLUME_DEFAULT = 1f;

    /// <summary>An effect is not started again within this share of its length, or a cascade would stack it into a roar.</summary>
    private const float SAME_SOUND_SIMULTANEOUS_FACTOR = 0.1f;

    private readonly Queue<SoundSource> audioSourcePool = [];
    private readonly List<AudioSourceGameObjectScript> audioSourceGameObjectRefList = [];

    /// <summary>Answers the source that plays the effect, or null when it does not play.</summary>
    public SoundSource? PlaySound(SoundType type, string name, float volume = 1f) =>
        EffectsAreOn ? PlayEffect(type, name, volume, loop: false) : Heard(type, name, "effects are off");

    /// <summary>Plays until the source is returned or faded out, or the stage ends.</summary>
    public SoundSource? PlaySoundAsLoop(SoundType type, string name, float volume = 1f) =>
        EffectsAreOn ? PlayEffect(type, name, volume, loop: true) : Heard(type, name, "effects are off");

    public IEnumerator PlayDelayedSound(SoundType type, string name, float delay, float volume = 1f)
    {
        // Checked before the wait, so with effects off the routine ends at once.
        if (!EffectsAreOn)
        {
            Heard(type, name, "effects are off");
            yield break;
        }
        if (delay > 0f)
            yield return Wait.Seconds(delay);
        PlayEffect(type, name, volume, loop: false);
    }

    public SoundSource GetAudioSource()
    {
        // The pool grows by one when all its sources are lent, so Dequeue always finds one.
        if (audioSourcePool.Count == 0)
            AddAudioSource();
        var source = audioSourcePool.Dequeue();
        source.Require<AudioSourceGameObjectScript>().Activate();
        return source;
    }

    public void ReturnAudioSource(SoundSource source)
    {
        var script = source.Require<AudioSourceGameObjectScript>();
        // A second return is ignored; otherwise the source would be queued twice and lent to two
        // borrowers at once. StageSceneEnded relies on this, as it returns resting sources too.
        if (!script.active)
            return;
        script.Deactivate();
        source.Stop();
        (source.Volume, source.Clip, source.Loop) = (EFFECT_VOLUME_DEFAULT, null, false);
        audioSourcePool.Enqueue(source);
    }

    public void StageSceneEnded() =>
        audioSourceGameObjectRefList.ForEach(script => ReturnAudioSource(script.audiosource));

    private void AddAudioSource()
    {
        // The count is taken before the script is added, so the names are numbered from 0.
        var holder = Owner.AddChild($"AudioSourceGameObject_{audioSourceGameObjectRefList.Count}");
        var source = holder.Add<SoundSource>();
        audioSourceGameObjectRefList.Add(holder.Add(new AudioSourceGameObjectScript { audiosource = source }));
        audioSourcePool.Enqueue(source);
    }

    private SoundSource? PlayEffect(SoundType type, string name, float volume, bool loop)
    {
        if (type is SoundType.StreetBGM or SoundType.StageBGM)
            return Heard(type, name, "music is not played as an effect");
        if (SameSoundPlaying(name))
            return Heard(type, name, "held back, as it has only just started");
        if (Clip(type, name) is not { } clip)
        {
            Unfound(type, name);
            return null;
        }
        // Borrowed only after the checks have passed, so a refused sound leaves no source lent.
        var source = GetAudioSource();
        (source.Volume, source.Clip, source.Loop) = (volume, clip, loop);
        source.Play();
        Heard(type, name, loop ? "played as a loop" : "played");
        return source;
    }

    /// <summary>
    /// Compares clip names alone, not types. For a clip of 2 seconds, a repeat is refused while a
    /// lent source has played it for less than 0.2 seconds. A loop's activeTime stays at 0, so it
    /// holds back its own name for as long as it is lent.
    /// </summary>
    private bool SameSoundPlaying(string name)
    {
        foreach (var script in audioSourceGameObjectRefList)
        {
            if (
                script is { active: true, audiosource.Clip: { } clip }
                && clip.Name == name
                && script.activeTime < clip.Length * SAME_SOUND_SIMULTANEOUS_FACTOR
            )
                return true;
        }
        return false;
    }
}
