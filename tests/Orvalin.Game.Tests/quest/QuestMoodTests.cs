using Orvalin.Game.Street;

namespace Orvalin.Game.Tests;

/// <summary>A quest's scene plays in the street's light and leaves the mood that the player chose.</summary>
public sealed class QuestMoodTests
{
    [Fact]
    public void The_tea_rooms_shower_leaves_the_street_in_the_mood_it_found()
    {
        using var game = TestGame.InStreet();
        // Paying quest 31 plays the scene that brings quest 32: the tea room, with its shower.
        game.WaitOnQuest(31, stars: 20);
        MoodService.Instance.SetMood(MoodService.Mood.NightBright, forceChange: true);
        game.Step();

        game.CarryOutQuest();

        Assert.Equal("32", game.Me.QuestStatusList[0].id);
        Assert.Equal(MoodService.Mood.NightBright, MoodService.Instance.currentMood);
    }
}
