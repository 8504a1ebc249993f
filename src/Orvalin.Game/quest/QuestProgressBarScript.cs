using Orvalin.Game.Frame;
using Orvalin.Game.Resources;

namespace Orvalin.Game.Quest;

/// <summary>The HUD's bar of the current group of quests: how many are done, and the group's reward at its end.</summary>
public sealed partial class QuestProgressBarScript : Behaviour
{
    private const float FillSeconds = 0.6f;

    public Slider? gauge;
    public Label? count;
    public Image? rewardIcon;
    public SceneObject? arrival;

    private bool setUpDone;
    private float shownFill;

    public SceneObject? RewardIcon => rewardIcon?.Owner;

    /// <summary>The quests of the current group carried out so far, and the group's size.</summary>
    public static (int Done, int Total) Progress()
    {
        var quests = QuestService.Instance;
        if (quests.GetCurrentQuest() is not { } quest || quests.GetQuestGroup(quest.id) is not { } group)
            return (0, 0);
        // At the end of the road nothing more is offered: its group reads as done.
        if (!quests.DoesNextQuestExist())
            return (group.GetTotalCount(), group.GetTotalCount());
        return (Math.Max(group.GetQuestIndex(quest.id), 0), group.GetTotalCount());
    }

    /// <summary>Shows the current group, at once; after a group reward the bar starts on the next group.</summary>
    public void SetUp(bool setUpNextQuestGroup)
    {
        if (setUpDone && !setUpNextQuestGroup)
            return;
        setUpDone = true;
        var (done, total) = Progress();
        Show(done, total);
        BuildGradations();
        shownFill = QuestService.Instance.DoesNextQuestExist() ? FillAt(CurrentId()) : 1f;
        if (gauge is not null)
            gauge.Value = shownFill;
        if (rewardIcon is not null)
            rewardIcon.Sprite = SpriteService.Instance.GetSprite(RewardSprite());
        _leftChaRewardInGroup = GetQuestIDListForNextOpeningCharacter(includeCurrentQuest: false);
        _leftSpaceRewardInGroup = GetQuestIDListForNextOpeningSpace(includeCurrentQuest: false);
        SetCharacterIcon(setUpNextQuestGroup);
        goCharacterIconMoving?.SetActive(false);
        SetSpaceIcon(setUpNextQuestGroup);
        goSpaceIconMoving?.SetActive(false);
    }

    /// <summary>Forgets the bar's state, as when another account's game is loaded.</summary>
    public void OffSetupDone() => setUpDone = false;

    /// <summary>Fills the bar by the quest just carried out.</summary>
    public IEnumerator IncreaseQuestCount()
    {
        var (done, total) = Progress();
        done = Math.Min(done + 1, total);
        Show(done, total);
        SoundService.Instance.PlaySound(SoundService.SoundType.StreetFX, "snd_str_ui_quest_gauge");
        var target = FillAt(CurrentId() + 1);
        if (gauge is { } bar)
        {
            var from = shownFill;
            Tween.Value(Owner, from, target, FillSeconds, value => bar.Value = value);
            yield return DeveloperRoad.Pause(Wait.Seconds(FillSeconds));
        }
        shownFill = target;
    }

    /// <summary>A burst over the reward icon as the group's reward leaves it.</summary>
    public void ShowArrival()
    {
        if (arrival is null)
            return;
        arrival.SetActive(false);
        arrival.SetActive(true);
    }

    private void Show(int done, int total)
    {
        if (count is not null)
            count.Text = total == 0 ? "" : $"{done}/{total}";
    }

    private static string RewardSprite()
    {
        var quests = QuestService.Instance;
        return quests.GetCurrentQuestGroup() is { } group && quests.GetQuestReward(group.groupID) is { } reward
            ? reward.type switch
            {
                RewardType.GemSelection => "ui_quest_reward_gems",
                RewardType.RouletteTicket => "ui_quest_reward_wheel",
                _ => "ui_quest_reward_chest",
            }
            : "ui_quest_reward_chest";
    }
}
