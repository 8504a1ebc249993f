/*
 * Plays music on one source, bgmSource, which Initialize adds and which is not part of the
 * effects' pool. Stage, intro and loading music go through PlayIfSilent and leave running music
 * alone, while street music starts over; both paths end in PlayMusic. PlayEffectAndMuteBGM lowers
 * the volume of that same source for a while.
 */
using Orvalin.Game.Frame;

namespace Orvalin.Game.Resources;

public sealed partial class SoundService
{
    private const float bgmVolume = 1f;
    private const float RampSeconds = 0.3f;
    private const float ShortestDuck = 0.1f;

    private SoundSource bgmSource;
    /// <summary>
    /// Kept between calls, so the last street clip plays again when StreetMusic names none.
    /// </summary>
    private SoundClip? streetBGMClip;
    private Routine? ducking;

    public bool isBgmPlaying => bgmSource.IsPlaying;

    /// <summary>Names the street's music, which follows its mood; the street sets it when it starts.</summary>
    public Func<string?> StreetMusic { get; set; } = () => null;

    public void PlayBGM()
    {
        if (SceneService.Instance.InStage)
            PlayStageBGM();
        else
            PlayStreetBGM();
    }

    public void PlayIntroBGM() => PlayIfSilent(SoundType.Common, "snd_cmn_bgm_intro", loop: true);

    public void PlayLoadingBGM() => PlayIfSilent(SoundType.Common, "snd_cmn_ui_loading", loop: false);

    public void PlayStageBGM() => PlayIfSilent(SoundType.StageBGM, "snd_stg_bgm_1", loop: true);

    /// <summary>Starts the music of the street's mood from its beginning, whatever is playing.</summary>
    public void PlayStreetBGM()
    {
        if (!MusicIsOn)
        {
            Heard(SoundType.StreetBGM, StreetMusic() ?? "the street's music", "music is off");
            return;
        }
        // A name without a clip sets the field to null, and PlayMusic then leaves the current
        // music as it is.
        if (StreetMusic() is { } name)
            streetBGMClip = GetSoundStreetBGM(name) ?? Unfound(SoundType.StreetBGM, name);
        PlayMusic(streetBGMClip, loop: true);
    }

    public void StopBGM()
    {
        bgmSource.Stop();
        bgmSource.Clip = null;
    }

    public void PauseBGM() => bgmSource.Pause();

    public void UnpauseBGM() => bgmSource.Resume();

    /// <summary>Stops the music and can start the current scene's, except between the intro and the street.</summary>
    public void ControlBGM(bool playCurrent)
    {
        var scenes = SceneService.Instance;
        // Takes the last entry but one of the visited scenes, or NA when there are fewer than two.
        var previous = scenes.sceneVisitList is [.., var before, _] ? before : SceneName.NA;
        if (
            (previous, scenes.currentSceneName)
            is
                (SceneName.IntroScene, SceneName.StreetScene)
                or
                (SceneName.StreetScene, SceneName.IntroScene)
        )
            return;
        // Has to come first, as PlayStageBGM does nothing while music is still playing.
        StopBGM();
        if (playCurrent)
            PlayBGM();
    }

    /// <summary>Plays a stage effect with the music turned down for as long as it lasts.</summary>
    public SoundClip? PlayEffectAndMuteBGM(string name)
    {
        // Null when the effect is off, held back or not found, and the music then keeps its
        // volume.
        var clip = PlaySound(SoundType.StageFX, name)?.Clip;
        if (clip is not null && MusicIsOn)
        {
            // Ends an earlier duck, whose closing ramp would otherwise raise the music in the
            // middle of this effect.
            StopRoutine(ducking);
            ducking = StartRoutine(EaseMuteBGM(clip.Length));
        }
        return clip;
    }

    private IEnumerator EaseMuteBGM(float length)
    {
        RampTo(0f);
        // For an effect of 2 seconds the music starts to rise after 1.7 and is full again at 2.
        // One of 0.2 seconds would give a negative wait, so ShortestDuck makes it 0.1.
        yield return Wait.Seconds(Math.Max(ShortestDuck, length - RampSeconds));
        RampTo(bgmVolume);
    }

    private void RampTo(float volume)
    {
        // Drops the ramp under way, so that two don't set the volume at once; the new one goes on
        // from the volume reached.
        Tween.Cancel(Owner);
        Tween.Value(Owner, bgmSource.Volume, volume, RampSeconds, value => bgmSource.Volume = value);
    }

    private void PlayIfSilent(SoundType type, string name, bool loop)
    {
        if (!MusicIsOn)
            Heard(type, name, "music is off");
        else if (!isBgmPlaying)
            PlayMusic(Clip(type, name) ?? Unfound(type, name), loop);
    }

    private void PlayMusic(SoundClip? clip, bool loop)
    {
        // Returns before Stop, so a missing clip does not silence what is playing.
        if (clip is null)
            return;
        if (DeveloperRoad.LogsSounds)
            Log.Info($"Music {clip.Name}: played{(loop ? " as a loop" : "")}");
        bgmSource.Stop();
        (bgmSource.Clip, bgmSource.Loop, bgmSource.Volume) = (clip, loop, bgmVolume);
        bgmSource.Play();
    }
}
