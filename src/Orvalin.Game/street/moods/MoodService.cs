namespace Orvalin.Game.Street;

/// <summary>Keeps the street's mood.</summary>
public sealed partial class MoodService : Singleton<MoodService>
{
    public const int MOOD_BUTTON_OPEN_LEVEL = 12;

    // TODO(street): choosing and showing moods. The street starts as NightDark once it can change.
    public Mood currentMood = Mood.SunnyNoon;

    public void ClearEffect() { }
}
