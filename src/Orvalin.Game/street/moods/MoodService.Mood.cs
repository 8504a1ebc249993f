namespace Orvalin.Game.Street;

public sealed partial class MoodService
{
    /// <summary>The time of day and weather of the street. The names are also parts of asset paths.</summary>
    public enum Mood
    {
        SunnyMorning,
        SunnyNoon,
        CloudyDark,
        SunsetDark,
        NightBright,
        NightDark,
        Video,
    }
}
