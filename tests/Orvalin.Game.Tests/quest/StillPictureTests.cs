using System.Globalization;
using Orvalin.Game.Cutscene;
using Orvalin.Game.Quest;

namespace Orvalin.Game.Tests;

/// <summary>The old photograph that the clock's scene holds on screen until the player taps it away.</summary>
public sealed class StillPictureTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_scene_waits_on_its_photograph_until_a_tap_and_a_skipped_scene_passes_it_by(bool skipped)
    {
        using var game = TestGame.InStreet();
        var player = game.Street.animPlayer!;
        var scene = AnimData.LoadFileEdt(
            string.Format(CultureInfo.InvariantCulture, AnimPlayer.SCENE_PATH, "scene_0004_a")
        );
        var finished = false;
        var shown = false;
        player.PlayAnim(scene, () => finished = true, false, true, false, true, 1, 1);
        if (skipped)
            player.SkipAnim();
        game.RunUntil(
            "the photograph or the end",
            () =>
            {
                player._uiDialogue?.Tap();
                return finished || QuestService.Instance.specificScene is { Owner.IsShown: true, Color.A: >= 1f };
            },
            60f
        );
        if (!skipped)
        {
            var picture = QuestService.Instance.specificScene!;
            Assert.NotNull(picture.Sprite);
            game.Run(5f);
            Assert.False(finished);
            Assert.True(picture.Owner.IsShown);
            game.Click(picture.Owner);
            game.Run(QuestService.SPECIFIC_SCENE_FADE_DURATION + 0.1f);
            Assert.False(picture.Owner.IsShown);
            shown = true;
        }
        game.RunUntil(
            "the end of the scene",
            () =>
            {
                player._uiDialogue?.Tap();
                return finished;
            },
            60f
        );
        Assert.Equal(!skipped, shown);
        Assert.False(QuestService.Instance.specificScene?.Owner.IsShown ?? false);
        Assert.False(QuestService.Instance.waitingForSkip);
    }
}
