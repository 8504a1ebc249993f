/*
 * Plays the still picture as a street routine and follows it through fade in, wait and fade out.
 * Show sets ended only after ShowSpecificScene has finished, so the flag tells whether the picture
 * still holds its caller.
 */
using Orvalin.Game.Quest;

namespace Orvalin.Game.Tests;

/// <summary>The old photograph of the house, a still picture that stays on screen until the player taps it away.</summary>
public sealed class StillPictureTests
{
    [Fact]
    public void The_photograph_fades_in_waits_for_a_tap_and_fades_away()
    {
        using var game = TestGame.InStreet();
        var quests = QuestService.Instance;
        var ended = false;
        game.Street.StartRoutine(Show());
        game.Run(QuestService.SPECIFIC_SCENE_FADE_DURATION + 0.1f);

        var picture = quests.specificScene!;
        Assert.NotNull(picture.Sprite);
        Assert.True(picture.Owner.IsShown && picture.Color.A >= 1f);
        // Five idle seconds show that no timer ends the picture; only the click below lets the
        // routine go on.
        game.Run(5f);
        Assert.False(ended);
        Assert.True(quests.waitingForSkip);

        game.Click(picture.Owner);
        game.Run(QuestService.SPECIFIC_SCENE_FADE_DURATION + 0.1f);
        Assert.True(ended);
        Assert.False(picture.Owner.IsShown);
        Assert.False(quests.waitingForSkip);

        IEnumerator Show()
        {
            yield return quests.ShowSpecificScene(1);
            ended = true;
        }
    }
}
