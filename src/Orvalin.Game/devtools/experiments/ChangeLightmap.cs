using Orvalin.Game.Street;

namespace Orvalin.Game.DevTools;

/// <summary>Switches the street's mood by key: A, B, D, F, G and H, the first one pressed winning.</summary>
public sealed class ChangeLightmap : Behaviour
{
    private static readonly (Key Key, MoodService.Mood Mood)[] Keys =
    [
        (Key.A, MoodService.Mood.SunnyMorning),
        (Key.B, MoodService.Mood.SunnyNoon),
        (Key.D, MoodService.Mood.SunsetDark),
        (Key.F, MoodService.Mood.NightBright),
        (Key.G, MoodService.Mood.NightDark),
        (Key.H, MoodService.Mood.CloudyDark),
    ];

    // Kept for the scene's sake; the keys do not read them.
    public Sprite? _dir;
    public Sprite? _light;
    public Sprite? _shadow;

    /// <summary>The mood that these keys pick, if any of them went down.</summary>
    public static MoodService.Mood? Picked(Func<Key, bool> wentDown)
    {
        foreach (var (key, mood) in Keys)
        {
            if (wentDown(key))
                return mood;
        }
        return null;
    }

    protected override void Tick()
    {
        if (Picked(Keyboard.WentDown) is { } mood)
            MoodService.Instance.SetMood(mood, false, false, null, true, true);
    }
}
