using Orvalin.Game.Frame;
using Orvalin.Game.Player;

namespace Orvalin.Game.Resources;

/// <summary>Plays the music and the sound effects of the current scene, as far as the player's settings allow.</summary>
public sealed partial class SoundService : Singleton<SoundService>
{
    private static readonly Logger logger = new("SoundService");

    public enum SoundType
    {
        Common,
        StreetBGM,
        StreetFX,
        StageBGM,
        StageFX,
    }

    /// <summary>The clips by name, for each type that is loaded.</summary>
    private readonly Dictionary<SoundType, Dictionary<string, SoundClip>> clips = [];
    private bool initialized;

    private static bool MusicIsOn => ConfigService.Instance.config.bgm;
    private static bool EffectsAreOn => ConfigService.Instance.config.effect;

    protected override void OnCreated() => Initialize();

    public void Initialize()
    {
        if (initialized)
            return;
        initialized = true;
        bgmSource = Owner.Add<SoundSource>();
        for (var i = 0; i < INITIAL_POOL_SIZE; i++)
            AddAudioSource();
    }

    public void SwitchTo(SceneName sceneName)
    {
        if (!clips.ContainsKey(SoundType.Common))
            clips[SoundType.Common] = ByName(Assets.LoadAll<SoundClip>(Constants.COMMON_SOUND_PATH));

        if (sceneName is not (SceneName.StreetScene or SceneName.StageScene))
            return;
        foreach (var type in Enum.GetValues<SoundType>().Where(type => type != SoundType.Common))
            clips.Remove(type);
        if (sceneName == SceneName.StageScene)
            LoadHalf(Constants.STAGESCENE_SOUND_PATH, "snd_stg_bgm", SoundType.StageBGM, SoundType.StageFX);
        else
            LoadHalf(Constants.STREETSCENE_SOUND_PATH, "snd_str_bgm", SoundType.StreetBGM, SoundType.StreetFX);
    }

    public SoundClip? GetSoundCommon(string name) => Clip(SoundType.Common, name);

    public SoundClip? GetSoundStreetBGM(string name) => Clip(SoundType.StreetBGM, name);

    public SoundClip? GetSoundStreetFX(string name) => Clip(SoundType.StreetFX, name);

    public SoundClip? GetSoundStageBGM(string name) => Clip(SoundType.StageBGM, name);

    public SoundClip? GetSoundStageFX(string name) => Clip(SoundType.StageFX, name);

    /// <summary>The other half's sounds are simply silent; only a name that a loaded type lacks is reported.</summary>
    private SoundClip? Clip(SoundType type, string name)
    {
        if (!clips.TryGetValue(type, out var loaded))
            return null;
        if (!loaded.TryGetValue(name, out var clip))
            Log.Missing($"{type} sound", name);
        return clip;
    }

    /// <summary>Tells the log what became of a sound that was asked for, when the developers want to know.</summary>
    private static SoundSource? Heard(SoundType type, string name, string outcome)
    {
        if (DeveloperRoad.LogsSounds)
            Log.Info($"Sound {name} ({type}): {outcome}");
        return null;
    }

    /// <summary>Logs a sound asked for by a name that has no clip; the other half's sounds are not loaded at all.</summary>
    private SoundClip? Unfound(SoundType type, string name)
    {
        Heard(type, name, clips.ContainsKey(type) ? "not found" : $"not found, as no {type} sounds are loaded here");
        return null;
    }

    private void LoadHalf(string folder, string musicPrefix, SoundType music, SoundType effects)
    {
        var isMusic = Assets.LoadAll<SoundClip>(folder).ToLookup(clip => clip.Name.StartsWith(musicPrefix));
        clips[music] = ByName(isMusic[true]);
        clips[effects] = ByName(isMusic[false]);
    }

    private static Dictionary<string, SoundClip> ByName(IEnumerable<SoundClip> found) =>
        found.DistinctBy(clip => clip.Name).ToDictionary(clip => clip.Name);
}
