/*
 * Pays a quest from the diary, then keeps shutting the diary in one chosen way whenever it is
 * open, until the quest's road has come to its end. A single RunUntil callback does both jobs: it
 * acts as the player on each call and then reports whether scene, rewards, popups and reward show
 * are all over. Afterwards the next quest is carried out, which would fail if the shutting had
 * left the road stuck.
 */
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tests;

// A player who shuts the diary while it shows what a quest has opened.
public sealed class QuestRewardCloseTests
{
    /// <summary>
    /// How the player shuts the diary: its own button, a tap near the screen's left edge, or the
    /// Escape key.
    /// </summary>
    public enum Shut
    {
        CloseButton,
        TapBeside,
        BackKey,
    }

    [Theory]
    [InlineData(2, Shut.CloseButton)]
    [InlineData(2, Shut.TapBeside)]
    [InlineData(2, Shut.BackKey)]
    [InlineData(3, Shut.CloseButton)]
    [InlineData(3, Shut.TapBeside)]
    [InlineData(3, Shut.BackKey)]
    public void Shutting_the_diary_while_it_shows_a_quests_reward_ends_the_road_and_the_next_quest_plays(
        int quest,
        Shut shut
    )
    {
        using var game = TestGame.InStreet();
        game.WaitOnQuest(quest, stars: 10);
        var diary = game.OpenDiary();
        game.Click(diary.Entry.completeButton!.Owner);
        game.RunUntil("the quest's scene has started", () => game.Quests.playingQuest);
        // Remembers whether a reward was ever on show with the diary open; without that the run
        // would have shut nothing of interest and proved nothing.
        var shown = false;
        game.RunUntil(
            "the quest's road has ended",
            () =>
            {
                game.TapThroughScene();
                var popups = PopupService.Instance;
                shown |= game.Quests.CurrentRewardInfo is not null && diary.IsOpen;
                // The reward show comes first: while its closer takes presses, a tap in the middle
                // of the screen answers it, and the diary is shut on a later call.
                if (popups.rewardDirector is { closer: { Interactable: true, Owner.IsActive: true } })
                    game.Click(new Vector2(Screen.Width, Screen.Height) / 2);
                else if (diary.IsOpen && shut == Shut.BackKey)
                    game.Press(Key.Escape);
                else if (diary.IsOpen && shut == Shut.TapBeside)
                    game.Click(new Vector2(8, Screen.Height / 2));
                else if (diary.IsOpen)
                    game.Click(
                        diary
                            .Owner.GetAllInChildren<Button>(includeHidden: true)
                            .First(button => button.Owner.Name == "CloseButton")
                            .Owner
                    );
                // An ended scene is not enough: rewards may still be pending, a popup may be on
                // its way, or the escape key may still be blocked.
                return !game.Quests.playingQuest
                    && !game.Quests.HasPendingRewards
                    && !popups.DoesPopupExist()
                    && !popups.IsOperating()
                    && popups.rewardDirector.viewMode == StageUi.RewardDirectorScript.ViewMode.NA
                    && game.SceneService.streetScene is { androidEscapeButtonBlock: false };
            },
            120f
        );
        Assert.True(shown);
        Assert.Equal($"{quest + 1}", game.Me.QuestStatusList[0].id);
        game.CarryOutQuest();
        Assert.Equal($"{quest + 2}", game.Me.QuestStatusList[0].id);
    }
}
