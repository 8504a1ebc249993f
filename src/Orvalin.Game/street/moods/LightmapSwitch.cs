using Orvalin.Game.Frame;
using Orvalin.Game.Resources;

namespace Orvalin.Game.Street;

/// <summary>
/// Lights the street for a mood: the light map laid over the lit parts of the street, the mood's own scene of
/// things that only it shows (the glow of the windows at night, say), the fog and the tints of the marked objects.
/// </summary>
public static class LightmapSwitch
{
    public const string LIGHT_PATH = "Lightmap-0_comp_light";
    public const string LightmapFolder = "scenes/moodscene/lightmap/";
    public const string MoodSceneFolder = "scenes/moodscene/";

    private static readonly WorldLocal<State> Current = new(() => new());

    /// <summary>The entry of the mood last given to <see cref="SetFog"/>; the clouds read their counts from it.</summary>
    public static LightMapSupportData? supportData => Current.Value.SupportData;

    public static bool isLoad => Current.Value.Loaded is not null;

    /// <summary>The mood whose light map is set.</summary>
    public static MoodService.Mood curMood => Current.Value.Mood;

    /// <summary>The mood's own scene now shown, if any.</summary>
    public static SceneObject? MoodScene => Current.Value.Loaded?.Scene;

    /// <summary>The light that the street's camera is given, kept so that a camera made later gets it too.</summary>
    public static SceneLight? Light => Current.Value.Light;

    public static void SetLightmap(MoodService.Mood mood, bool forceChange)
    {
        Log.Info($"SetLightmap {mood}");
        var state = Current.Value;
        // The first change loads even the mood that the switch starts out with.
        if (mood == state.Mood && !forceChange && state.Loaded is not null)
            return;
        AdditiveScene(mood);
        var folder = $"{LightmapFolder}{mood}/";
        Tween.Call(
            0f,
            () =>
            {
                var map = AssetBundleMgr.instance.GetObject<Sprite>(folder + LIGHT_PATH, isRelease: false);
                Log.Info($"lightmapData.lightmapColor:{map?.Name}({folder}{LIGHT_PATH})");
                SetMap(map);
            }
        );
        SetFog(mood);
        state.Mood = mood;
    }

    /// <summary>Lays a light map of one's own over the street, or none; the next mood change replaces it.</summary>
    public static void SetMap(Sprite? map)
    {
        var state = Current.Value;
        Apply(state.Light is { } light ? light with { Map = map } : new SceneLight { Map = map });
    }

    /// <summary>Takes away the previous mood's scene and puts up this one's, beside the street.</summary>
    public static void AdditiveScene(MoodService.Mood mood)
    {
        var state = Current.Value;
        if (state.Loaded?.Scene is { } previous && previous.IsAlive())
            previous.Destroy();
        // The video has no street to light.
        var template =
            mood == MoodService.Mood.Video ? null : AssetBundleMgr.instance.GetObject<Template>(MoodSceneFolder + mood);
        var parent = SceneService.Instance.streetScene?.Owner;
        state.Loaded = new LoadedScene(template is null || parent is null ? null : template.Instantiate(parent));
        state.Loaded.Scene?.Name = mood.ToString();
        Log.Info($"Load complete:{mood}");
    }

    /// <summary>The fog and the tints of a mood, and its numbers for the clouds.</summary>
    public static void SetFog(MoodService.Mood mood)
    {
        var entries = LightMapSupportData.LoadLightMapList();
        if ((int)mood >= entries.Count)
        {
            Log.Info($":::::IDX:{(int)mood}/{entries.Count}");
            return;
        }
        var entry = entries[(int)mood];
        var state = Current.Value;
        state.SupportData = entry;
        var light = (state.Light ?? new SceneLight()) with { FogOn = true, FogColor = entry.fogColor };
        Apply(light);
        Log.Info(
            $":::::RenderSettings.fog:{light.FogOn} :::::RenderSettings.fogColor:{light.FogColor} "
                + $":::::RenderSettings.fogStartDistance:{light.FogStart} :::::RenderSettings.fogEndDistance:{light.FogEnd}"
        );
        MoodColorObject.Set(entry.moodColorDatas ?? []);
    }

    /// <summary>Gives the street's camera the light; the camera keeps the area and the fog distances it was made with.</summary>
    private static void Apply(SceneLight light)
    {
        var camera = SceneService.Instance.streetScene?.mainCamera;
        if (camera?.Light is { } made)
            light = light with { MapArea = made.MapArea, FogStart = made.FogStart, FogEnd = made.FogEnd };
        Current.Value.Light = light;
        camera?.Light = light;
    }

    private sealed class State
    {
        public MoodService.Mood Mood = MoodService.Mood.SunnyMorning;
        public LightMapSupportData? SupportData;
        public LoadedScene? Loaded;
        public SceneLight? Light;
    }

    private sealed record LoadedScene(SceneObject? Scene);
}
