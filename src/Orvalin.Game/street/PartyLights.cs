using Orvalin.Game.Quest;

namespace Orvalin.Game.Street;

/// <summary>
/// The party lights strung over a roof. They hang there once the road has come to its end, from the end of the last
/// quest on, as the diary's last page says; in the evening and at night each bulb also has its glow.
/// </summary>
public sealed class PartyLights : Behaviour
{
    /// <summary>How often the quests and the mood are looked at again, in seconds.</summary>
    private const float CheckEvery = 0.5f;

    private float wait;
    private bool? hung;
    private bool? glowing;

    /// <summary>The wires and their bulbs.</summary>
    public SceneObject? Wires { get; set; }

    /// <summary>The bulbs' glow, drawn additively over them.</summary>
    public SceneObject? Glows { get; set; }

    /// <summary>The last quest of the road has been reached, so that no quest comes after it.</summary>
    public static bool AtRoadsEnd => QuestService.Existing?.GetCurrentQuest() is { nextIdList.Count: 0 };

    private static bool Dark =>
        MoodService.Existing?.currentMood
            is MoodService.Mood.SunsetDark
                or MoodService.Mood.NightBright
                or MoodService.Mood.NightDark;

    protected override void OnStarted() => Check();

    protected override void Tick()
    {
        wait -= Clock.Delta;
        if (wait > 0f)
            return;
        wait = CheckEvery;
        Check();
    }

    private void Check()
    {
        var lit = AtRoadsEnd;
        if (hung != lit)
        {
            hung = lit;
            Wires?.SetActive(lit);
        }
        var glow = lit && Dark;
        if (glowing != glow)
        {
            glowing = glow;
            Glows?.SetActive(glow);
        }
    }
}
