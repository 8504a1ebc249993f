namespace Orvalin.Game.Street;

/// <summary>Keeps the street's mood.</summary>
public sealed partial class MoodService : Singleton<MoodService>
{
    public const int MOOD_BUTTON_OPEN_LEVEL = 12;

    public Mood currentMood = Mood.SunnyNoon;

    /// <summary>Whether the mood's effects are shown; they hide while the rooms are open.</summary>
    public bool EffectsVisible { get; private set; } = true;

    // TODO(street): the mood's light maps, sky, clouds and effects.
    public void ClearEffect() { }

    public void SetEffectVisible(bool visible) => EffectsVisible = visible;

    // TODO(street): the decoration states of the player's record are brought up to date with the moods.
    public void UpdateUserMoodData() { }

    /// <summary>Picks the mood of this visit among those the player has unlocked and switched on.</summary>
    public void SetRandomMood()
    {
        var player = PlayerService.Instance.PlayerUserInfo;
        var candidates = player
            .LocalExternalDecoList.Where(state => IsUnlocked(state.MoodType) && state.IsOn)
            .Select(state => state.MoodType)
            .ToList();
        SetMood(candidates.Count == 0 ? Mood.SunnyMorning : Chance.Pick(candidates));
    }

    /// <summary>Changes the mood at once and sends the camera to where the street is seen from.</summary>
    public void SetMood(Mood mood, bool setDefaultPos = true)
    {
        if (setDefaultPos)
            StartRoutine(CameraWorkService.Instance.ZoomIn(0f, CameraWorkService.DEFAULT_POS, 0f, -1));
        SoundService.Instance.StopBGM();
        currentMood = mood;
        SoundService.Instance.PlayBGM();
    }

    public bool IsUnlocked(Mood mood) =>
        TableService.Instance.MoodDataTable.Rows.FirstOrDefault(row => row.MoodType == mood) is { } row
        && PlayerService.Instance.PlayerUserInfo.Level >= row.NeedLevel;
}
