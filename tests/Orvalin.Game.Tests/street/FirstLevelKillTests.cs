using Orvalin.Game.Player;
using Orvalin.Game.Quest;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tests;

/// <summary>
/// A new player whose game dies in level 1 is still led to the diary: the street that comes up after the kill, or
/// after the level won again, starts the first lessons, which open the diary on quest 1, and queues no diary beneath
/// them.
/// </summary>
public sealed class FirstLevelKillTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_kill_in_level_1_still_leads_the_new_player_to_the_diary(bool afterTheWin)
    {
        using var game = TestGame.AtIntro(new TestOptions { StreetTutorials = true, FirstRun = true });
        game.RunUntil("Play can be pressed", () => game.SceneService.introScene.cgButtons is { Interactable: true });
        game.Click(game.SceneService.introScene.playButton);
        game.RunUntil(
            "quest 1's scene leads into level 1",
            () =>
            {
                game.TapThroughScene();
                return game.SceneService.stageScene is { initialized: true };
            },
            120f
        );
        if (afterTheWin)
        {
            Assert.Equal(GameOutcome.Won, new BoardPlayer(game).PlayToEnd().Outcome);
            game.Run(1f);
        }

        game.Restart(killed: true);
        game.ToStreet();
        if (!afterTheWin)
        {
            game.Click(PopupService.Instance.uiHud.playButton.ButtonTarget.Owner);
            game.PressPlay();
            Assert.Equal(GameOutcome.Won, new BoardPlayer(game).PlayToEnd().Outcome);
            game.TapPrizeAway();
            game.AwaitStreet();
        }

        Assert.Equal((2, "1"), (game.Me.Level, game.Me.QuestStatusList[0].id));
        game.AwaitTutorialMessage("first star");
        Assert.Empty(PopupService.Instance.popupStackToShowOnStreetSceneStart);
        game.TapThroughTutorial();
        game.AwaitTutorialMessage("old house");
        game.TapThroughTutorial();
        game.RunUntil(
            "the diary's lesson starts",
            () => game.StreetTutorials.CurrentTutorial == Config.UITutorial.QuestBook_1
        );
        game.AwaitTutorialMessage("diary");
        game.Click(PopupService.Instance.uiHud.questButton!.Object);
        var diary = game.AwaitPopup<QuestPopupScript>();
        Assert.True(diary.Entry.completeButton!.Owner.IsShown);
        Assert.Equal(1, game.Me.StarCount);
    }
}
