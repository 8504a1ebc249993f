using System.Text;
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Resources;
using Orvalin.Game.StageUi;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Quest;

/// <summary>The HUD's bar of the current group of quests: how many are done, and the group's reward at its end.</summary>
public sealed partial class QuestProgressBarScript : Behaviour
{
    private const float FillSeconds = 1f;

    /// <summary>How long after the group's end the wheel's icon starts to shrink away.</summary>
    private const float WheelShrinkDelay = 0.1f;

    public bool setupDone;
    public Slider? sldProgress;
    public Label? count;

    /// <summary>Where the short notice of the group's count appears.</summary>
    public SceneObject? trPotion;
    public string currentQuestID = "";
    public QuestGroup? currentQuestGroup;
    public int questCountCompleted;
    public int questCountTotal;
    public StringBuilder? sbProgressInfo;
    public Image? goRewardIcon;

    /// <summary>The copy of the reward's icon that the group's reward leaves the bar from.</summary>
    public SceneObject? goRewardIconMoving;
    public RandomReward? reward;
    public Constants.RewardBoxType rewardBoxType;
    public SceneObject? effect_trail_arrival;

    public SceneObject? RewardIcon => goRewardIcon?.Owner;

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

    /// <summary>
    /// Builds the bar for the current group, once; after a group reward the bar empties from full and starts on the
    /// next group.
    /// </summary>
    public void SetUp(bool setUpNextQuestGroup)
    {
        if (setUpNextQuestGroup)
        {
            if (sldProgress is not null)
                AnimUtils.Progress(sldProgress, 1f, 0f, PROGRESS_ZERO_ANIM_DURATION);
        }
        else if (setupDone)
            return;
        var quests = QuestService.Instance;
        var quest = quests.GetCurrentQuest();
        currentQuestID = quest?.id ?? "";
        currentQuestGroup = quest is null ? null : quests.GetQuestGroup(quest.id);
        (questCountCompleted, questCountTotal) = Progress();
        // At the end of the road nothing more is offered, and the bar stands full.
        var roadsEnd = quest is not null && !quests.DoesNextQuestExist();
        Show(questCountCompleted, questCountTotal);
        BuildGradations();
        if (sldProgress is not null)
            sldProgress.Value = roadsEnd ? 1f : FillAt(IdOf(currentQuestID));
        if (sbProgressInfo is null)
            sbProgressInfo = new StringBuilder();
        else
            sbProgressInfo.Clear();
        _leftChaRewardInGroup = GetQuestIDListForNextOpeningCharacter(includeCurrentQuest: false);
        _leftSpaceRewardInGroup = GetQuestIDListForNextOpeningSpace(includeCurrentQuest: false);
        SetCharacterIcon(setUpNextQuestGroup);
        goCharacterIconMoving?.SetActive(false);
        SetSpaceIcon(setUpNextQuestGroup);
        goSpaceIconMoving?.SetActive(false);
        SetRewardIcon(setUpNextQuestGroup);
        goRewardIconMoving?.SetActive(false);
        effect_trail_arrival?.SetActive(false);
        setupDone = true;
    }

    /// <summary>Forgets the bar's state, as when another account's game is loaded.</summary>
    public void OffSetupDone() => setupDone = false;

    /// <summary>Recounts the characters and rooms still to come in the group.</summary>
    public void UpdateLeftRewardsList()
    {
        _leftChaRewardInGroup = GetQuestIDListForNextOpeningCharacter(includeCurrentQuest: false);
        _leftSpaceRewardInGroup = GetQuestIDListForNextOpeningSpace(includeCurrentQuest: false);
    }

    /// <summary>Tells, in a short notice, how many quests of the group are done of how many.</summary>
    public void PotionClicked()
    {
        sbProgressInfo ??= new StringBuilder();
        sbProgressInfo.Clear().Append(questCountCompleted).Append('/').Append(questCountTotal);
        PopupService.Instance.ShowShortNotice((trPotion ?? Owner).Position, sbProgressInfo.ToString());
    }

    /// <summary>Fills the bar by the quest just carried out; at the group's end its reward's icon gets ready to leave.</summary>
    public IEnumerator IncreaseQuestCount()
    {
        questCountCompleted += 1;
        var old = IdOf(currentQuestID);
        var next = old + 1;
        currentQuestID = $"{next}";
        Show(Math.Min(questCountCompleted, questCountTotal), questCountTotal);
        SoundService.Instance.PlaySound(SoundService.SoundType.StreetFX, "snd_str_ui_quest_gauge");
        if (sldProgress is not null)
            AnimUtils.Progress(sldProgress, FillAt(old), FillAt(next), FillSeconds);
        yield return DeveloperRoad.Pause(Wait.Seconds(FillSeconds));

        if (GroupIds() is not [.., var last] || next != last + 1)
            yield break;
        reward = currentQuestGroup is { } group ? QuestService.Instance.GetQuestReward(group.groupID) : null;
        switch (reward?.type)
        {
            case RewardType.RouletteTicket:
                LeaveWithCopy();
                if (goRewardIcon is { Owner: var icon })
                    Tween.Scale(icon, 0f, ICON_ANIM_DURATION).Delay(WheelShrinkDelay).Ease(Easing.OutBack);
                break;
            case RewardType.GemSelection:
                LeaveWithCopy();
                break;
            case RewardType.Chest:
                goRewardIcon?.Owner.SetActive(false);
                break;
        }
    }

    /// <summary>The moving copy takes the reward icon's place and picture, and the icon itself goes.</summary>
    private void LeaveWithCopy()
    {
        if (goRewardIcon is null)
            return;
        if (goRewardIconMoving is { } moving)
        {
            if (moving.Get<Image>() is { } image)
                image.Sprite = goRewardIcon.Sprite;
            moving.Position = goRewardIcon.Owner.Position;
            moving.SetActive(true);
        }
        goRewardIcon.Owner.SetActive(false);
    }

    /// <summary>Puts the bar's arrival sparkles at a point of the screen.</summary>
    public void SetArrivalEffect(Vector3 position)
    {
        if (effect_trail_arrival is not null)
            effect_trail_arrival.Position = position;
    }

    public void ShowArrivalEffect(bool show)
    {
        if (effect_trail_arrival is null)
            return;
        // A burst already shown starts again.
        effect_trail_arrival.SetActive(false);
        effect_trail_arrival.SetActive(show);
    }

    /// <summary>The group's reward at the bar's end: a wheel, a box or a choice of gems.</summary>
    private void SetRewardIcon(bool setUpNextQuestGroup)
    {
        reward = currentQuestGroup is { } group ? QuestService.Instance.GetQuestReward(group.groupID) : null;
        if (goRewardIcon is not { } icon)
            return;
        var sprites = SpriteService.Instance;
        switch (reward?.type)
        {
            case RewardType.RouletteTicket:
                icon.Sprite = sprites.GetSpriteStreetSceneUI("ui_lobby_wheel");
                icon.Owner.SetActive(true);
                break;
            case RewardType.Chest:
                rewardBoxType = TableService.Instance.BoxProductDataTable.GetData(reward.referenceId)?.Box ?? default;
                icon.Sprite = RewardService.Instance.GetSmallIconForRewardBox(rewardBoxType);
                icon.Owner.SetActive(true);
                break;
            case RewardType.GemSelection:
                icon.Sprite = sprites.GetSpriteStreetSceneUI("ui_lobby_jewelly");
                icon.Owner.SetActive(true);
                break;
        }
        Tween.Cancel(icon.Owner);
        if (setUpNextQuestGroup)
        {
            icon.Owner.LocalScale = Vector3.Zero;
            Tween.Scale(icon.Owner, 1f, ICON_ANIM_DURATION).Delay(PROGRESS_ZERO_ANIM_DURATION).Ease(Easing.OutBack);
        }
        else
            icon.Owner.LocalScale = Vector3.One;
    }

    private void Show(int done, int total)
    {
        if (count is not null)
            count.Text = total == 0 ? "" : $"{done}/{total}";
    }

    private static int IdOf(string id) => int.TryParse(id, out var number) ? number : 0;
}
