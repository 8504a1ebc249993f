/*
 * Takes one street through quests 134 and 135 and from noon to night, checking the wires and then
 * the glows of the same lights, so the order of the steps matters.
 */
using Orvalin.Game.Street;

namespace Orvalin.Game.Tests;

/// <summary>The party lights that the road's last words promise hang over the roof from its end on, and glow after dark.</summary>
public sealed class PartyLightsTests
{
    [Fact]
    public void The_roofs_lights_hang_only_once_the_last_quest_is_reached_and_glow_only_after_dark()
    {
        using var game = TestGame.InStreet();
        // Noon is forced first, so that the second check can tell lights that merely hang from
        // lights that glow.
        MoodService.Instance.SetMood(MoodService.Mood.SunnyNoon, forceChange: true);
        game.WaitOnQuest(134, stars: 0);
        game.Step(60);
        // Hidden lights are included because the wires are still inactive here; the list must not
        // be empty, as Assert.All passes on nothing.
        var lights = game.SceneService.streetScene!.Owner.GetAllInChildren<PartyLights>(includeHidden: true);
        Assert.NotEmpty(lights);
        Assert.All(lights, light => Assert.False(light.Wires!.IsActive, "the lights hang before the road's end"));

        game.WaitOnQuest(135, stars: 0);
        game.RunUntil("the lights hang", () => lights.All(light => light.Wires!.IsActive), 2f);
        Assert.All(lights, light => Assert.False(light.Glows!.IsActive, "the lights glow at noon"));

        MoodService.Instance.SetMood(MoodService.Mood.NightBright, forceChange: true);
        game.RunUntil("the lights glow", () => lights.All(light => light.Glows!.IsActive), 5f);
    }
}
