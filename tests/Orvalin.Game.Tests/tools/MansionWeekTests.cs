namespace Orvalin.Game.Tests;

/// <summary>
/// A quest carried out in each mansion, by a player who reached it with the quests before it paid: from level 349
/// quest 59 waits with its stars, and quest 60's scene plays in Mansion A; from 763 quest 98's, and quest 99's scene
/// plays in Mansion B.
/// </summary>
public sealed class MansionWeekTests
{
    [Theory]
    [InlineData(349, 46, 90)]
    [InlineData(763, 91, 135)]
    public void A_quest_of_each_mansion_plays_its_scene_through_to_the_street(int fromLevel, int first, int last)
    {
        var result = WeekGame.Play(seed: 2, hours: 4, fromLevel: fromLevel);

        Assert.True(result.Fault is null, result.Fault);
        Assert.Equal(4, result.Hours);
        Assert.Contains(result.ScenesPlayed, scene => scene >= first && scene <= last);
    }
}
