using Orvalin.Game.Cutscene;
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Quest;
using Orvalin.Game.Resources;
using Orvalin.Game.Tutorial;

namespace Orvalin.Game.Street;

/// <summary>
/// Keeps the street's mood and changes it: its light, sky and clouds, its effects and its music. Also keeps the
/// player's decoration state of every mood, and picks the mood of a visit.
/// </summary>
public sealed partial class MoodService : Singleton<MoodService>
{
    public const int MOOD_BUTTON_OPEN_LEVEL = 12;
    public const string EffectFolder = "Dynamic/streetscene/fx/";

    public Mood currentMood = Mood.NightDark;
    public bool isSettingMood;

    /// <summary>The effects now shown, by their template's path.</summary>
    public readonly Dictionary<string, SceneObject> _moodEffList = [];

    /// <summary>Whether the mood's effects are shown; they hide while the rooms are open.</summary>
    public bool EffectsVisible { get; private set; } = true;

    protected override void OnCreated() => SoundService.Instance.StreetMusic = () => MusicOf(currentMood);

    private static string? MusicOf(Mood mood) =>
        mood switch
        {
            Mood.SunnyMorning => "snd_str_bgm_morning",
            Mood.SunnyNoon => "snd_str_bgm_sunny",
            Mood.CloudyDark => "snd_str_bgm_rainy",
            Mood.SunsetDark => "snd_str_bgm_sunset",
            Mood.NightBright => "snd_str_bgm_moonlitnight",
            Mood.NightDark => "snd_str_bgm_darknight",
            _ => null,
        };

    /// <summary>Starts a change of mood; without a fade it is over when this returns.</summary>
    public void SetMood(
        Mood mood,
        bool forceChange = false,
        bool withFadeInOut = false,
        Action? callback = null,
        bool withDecoAnimIdle = true,
        bool setDefaultPos = true
    ) => StartRoutine(DoSetMood(mood, forceChange, withFadeInOut, callback, withDecoAnimIdle, setDefaultPos));

    public IEnumerator DoSetMood(
        Mood mood,
        bool forceChange,
        bool withFadeInOut,
        Action? callback,
        bool withDecoAnimIdle,
        bool setDefaultPos
    )
    {
        // A change asked for during another is dropped, but its caller is still answered.
        if (isSettingMood)
        {
            callback?.Invoke();
            yield break;
        }
        isSettingMood = true;
        if (withFadeInOut)
        {
            CameraWorkService.Instance.FadeOut(0.5f);
            yield return Wait.Seconds(0.5f);
        }
        if (setDefaultPos)
            StartRoutine(CameraWorkService.Instance.ZoomIn(0f, CameraWorkService.DEFAULT_POS, 0f, -1));
        SoundService.Instance.StopBGM();
        LightmapSwitch.SetLightmap(mood, forceChange);
        CloudMgr.Instance.SetCloud(mood);
        currentMood = mood;
        ClearEffect();
        SetMoodEffect(mood);
        if (withDecoAnimIdle)
            QuestService.Instance.PlayDecoAnimIdleAll();
        if (withFadeInOut)
        {
            yield return Wait.Seconds(0.5f);
            CameraWorkService.Instance.FadeIn(0.5f);
            yield return Wait.Seconds(0.5f);
        }
        callback?.Invoke();
        SoundService.Instance.PlayBGM();
        isSettingMood = false;
    }

    /// <summary>The mood after the current one, round to the morning.</summary>
    public void NextMood()
    {
        var next = (int)currentMood + 1;
        SetMood(next >= (int)Mood.Video ? Mood.SunnyMorning : (Mood)next, false, false, null, true, true);
    }

    /// <summary>
    /// Picks the mood of this visit: the one that a due decoration lesson shows its decoration in, else one of those
    /// the player has unlocked and switched on.
    /// </summary>
    public void SetRandomMood()
    {
        if (SetLessonMood())
            return;
        var player = PlayerService.Instance.PlayerUserInfo;
        var candidates = player
            .LocalExternalDecoList.Where(state => IsUnlocked(state.MoodType) && state.IsOn)
            .Select(state => state.MoodType)
            .ToList();
        if (candidates.Count == 0)
        {
            if (PlayerService.Instance.GetExternalDecoState(Mood.SunnyMorning) is { } morning)
            {
                morning.IsOn = true;
                PlayerService.Instance.UpdateExternalDecoList();
            }
            candidates.Add(Mood.SunnyMorning);
        }
        // The mood is for looks, so it draws from their stream and leaves the levels' chances as they were.
        SetMood(candidates[Chance.Decoration.Next(candidates.Count)], true, false, null, true, true);
    }

    /// <summary>
    /// A decoration lesson that is due fixes the mood, and sets the switches it talks about once the change is made,
    /// so that the idle scenes were chosen with the player's own; they are neither saved nor sent from here.
    /// </summary>
    private bool SetLessonMood()
    {
        var lessons = UITutorialService.Instance;
        var states = PlayerService.Instance.PlayerUserInfo.LocalExternalDecoList;
        if (lessons.CheckTutorial(Config.UITutorial.Deco_1))
            ChangeForLesson(Mood.SunnyNoon);
        else if (lessons.CheckTutorial(Config.UITutorial.Deco_2))
        {
            ChangeForLesson(Mood.SunnyNoon);
            states.Find(state => state.MoodType == Mood.CloudyDark)?.IsOn = false;
        }
        else if (lessons.CheckTutorial(Config.UITutorial.Deco_3))
        {
            ChangeForLesson(Mood.SunnyNoon);
            states.ForEach(state => state.IsOn = true);
        }
        else if (lessons.CheckTutorial(Config.UITutorial.Deco_4))
        {
            ChangeForLesson(Mood.CloudyDark);
            states.ForEach(state => state.IsOn = true);
        }
        else
            return false;
        return true;
    }

    private void ChangeForLesson(Mood mood) => SetMood(mood, true, false, null, true, true);

    /// <summary>Gives the player's record a decoration state for every mood that has none yet.</summary>
    public void UpdateUserMoodData()
    {
        var player = PlayerService.Instance.PlayerUserInfo;
        player.LocalExternalDecoList ??= [];
        var moods = TableService.Instance.MoodDataTable.Rows;
        if (player.LocalExternalDecoList.Count >= moods.Count)
            return;
        foreach (var row in moods)
        {
            if (player.LocalExternalDecoList.All(state => state.MoodType != row.MoodType))
                player.LocalExternalDecoList.Add(new ExternalDecoState { MoodType = row.MoodType });
        }
    }

    public bool IsUnlocked(Mood mood) =>
        GetMoodData(mood) is { } row && PlayerService.Instance.PlayerUserInfo.Level >= row.NeedLevel;

    public MoodData.Data? GetMoodData(Mood mood) =>
        TableService.Instance.MoodDataTable.Rows.FirstOrDefault(row => row.MoodType == mood);
}
