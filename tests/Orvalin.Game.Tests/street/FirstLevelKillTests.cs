using Orvalin.Game.Player;
using Orvalin.Game.Quest;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tests;

/// <summary>
/// A new player whose game dies in level 1 is still led to the diary: the street that comes up after the kill, or
/// after the level won again, starts the first lessons, which open the diary on quest 1, and queues no diary beneath
/// them. Without the lessons, the diary comes after the next level won.
/// </summary>
public sealed class FirstLevelKillTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_kill_in_level_1_still_leads_the_new_player_to_the_diary(bool afterTheWin)
    {
        using var game = IntoLevel1(streetTutorials: true);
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

    /// <summary>
    /// The diary opens by itself after a level cleared in the same run. A player without lessons whose game dies in
    /// level 1's show comes back to a street that follows no cleared level, so it waits for the next win.
    /// </summary>
    [Fact]
    public void Without_the_lessons_a_kill_in_level_1s_show_leaves_the_diary_to_the_next_win()
    {
        using var game = IntoLevel1(streetTutorials: false);
        Assert.Equal(GameOutcome.Won, new BoardPlayer(game).PlayToEnd().Outcome);
        game.Run(1f);

        game.Restart(killed: true);
        game.ToStreet();
        game.AwaitPopupsAtRest();
        // The win was kept, but this street follows no cleared level: the diary has not been shown for quest 1 yet.
        Assert.Equal((2, -1), (game.Me.Level, Prefs.GetInt(QuestService.LatestQuestIdKey, -1)));
        Assert.False(PopupService.Instance.PopupStreetQuest.IsOpen);
        Assert.Empty(PopupService.Instance.popupStackToShowOnStreetSceneStart);

        game.Click(PopupService.Instance.uiHud.playButton.ButtonTarget.Owner);
        game.PressPlay();
        Assert.Equal(GameOutcome.Won, new BoardPlayer(game).PlayToEnd().Outcome);
        game.TapPrizeAway();
        var diary = PopupService.Instance.PopupStreetQuest;
        game.RunUntil(
            "the diary opens over the street",
            () =>
            {
                if (game.SceneService.InStage)
                    game.PressOnOverlay();
                return diary.IsOpen;
            }
        );
        Assert.Equal((3, "1"), (game.Me.Level, game.Me.QuestStatusList[0].id));
        Assert.True(diary.Entry.completeButton!.Owner.IsShown);
    }

    /// <summary>A new player presses Play and is led through quest 1's scene into level 1.</summary>
    private static TestGame IntoLevel1(bool streetTutorials)
    {
        var game = TestGame.AtIntro(new TestOptions { StreetTutorials = streetTutorials, FirstRun = true });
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
        return game;
    }
}
