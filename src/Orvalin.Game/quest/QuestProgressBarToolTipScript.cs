using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.StageUi;
using Orvalin.Game.Ui;
using static Orvalin.Game.Quest.QuestService;

namespace Orvalin.Game.Quest;

/// <summary>
/// The bubble of the quest bar: what the nearest reward gives, and how many stars are still needed to reach it.
/// </summary>
public sealed class QuestProgressBarToolTipScript : BaseToolTipScript
{
    public const string NextRewardKey = "ui.messge.nextReward";

    /// <summary>The first box reference whose picture the bubble holds; five pictures follow from it.</summary>
    private const int FirstBoxReference = 10;

    /// <summary>The bubble keeps this much of its parent's width to its right.</summary>
    private const float RightmostPart = 0.6f;

    public Label? nextCountText;
    public UiRect? _tail;
    public List<RewardSlotElement> _rewardSlots = [];
    public List<SceneObject> _boxRewards = [];
    public SceneObject? _gemReward;

    public override void BeforeShow(Hashtable ht)
    {
        var position = ht["position"] is Vector3 at ? at : Vector3.Zero;
        var type = ht["questRewardType"] is QuestRewardType kind ? kind : QuestRewardType.None;
        var questId = ht["questId"] is int id ? id : 0;
        Owner.Position = position;
        if (Owner.Parent?.UiRect is { } parent && Owner.LocalPosition.X > RightmostPart * parent.Size.X)
            Owner.LocalPosition = Owner.LocalPosition with { X = RightmostPart * parent.Size.X };
        if (_tail is not null)
            _tail.Owner.Position = _tail.Owner.Position with { X = position.X };

        if (type == QuestRewardType.QuestGroupReward)
            ShowGroupReward(questId);
        else if (type is QuestRewardType.CharacterOpen or QuestRewardType.FloorOpen)
        {
            _gemReward?.SetActive(false);
            ShowActiveBoxRewards(-1);
            questId -= 1;
            var rewards = OpeningRewards(type, questId);
            for (var i = 0; i < _rewardSlots.Count; i++)
            {
                if (i < rewards.Count)
                    _rewardSlots[i].SetData(rewards[i]);
                _rewardSlots[i].Owner.SetActive(i < rewards.Count);
            }
        }
        SetNextCount(questId + 1);
    }

    /// <summary>The group's reward is a picture of its box, or of its gems; a wheel shows the count alone.</summary>
    private void ShowGroupReward(int questId)
    {
        var quests = QuestService.Instance;
        if (
            quests.GetQuestGroup($"{questId}") is not { } group
            || quests.GetQuestReward(group.groupID) is not { } reward
        )
            return;
        SetActiveSlots(false);
        if (reward.type == RewardType.Chest)
            ShowBoxReward(reward.referenceId);
        else
            ShowActiveBoxRewards(-1);
        _gemReward?.SetActive(reward.type == RewardType.GemSelection);
    }

    /// <summary>The rewards of the first character or room in the table that opens when the given quest is done.</summary>
    public static List<RandomReward> OpeningRewards(QuestRewardType type, int openQuestIndex)
    {
        var tables = TableService.Instance;
        if (type == QuestRewardType.CharacterOpen)
            return
                tables.StoryLeftPageDataTable.Rows.FirstOrDefault(row => row.OpenQuestIndex == openQuestIndex)
                    is { } character
                ? RandomReward.GetRandomRewards(
                    character.RewardTypeList,
                    character.RewardSubTypeList,
                    character.RewardCountList
                )
                : [];
        return tables.FamilyFloorDataTable.Rows.FirstOrDefault(row => row.OpenQuestIndex == openQuestIndex) is { } room
            ? RandomReward.GetRandomRewards(
                room.OpenRewardTypeList,
                room.OpenRewardSubTypeList,
                room.OpenRewardCountList
            )
            : [];
    }

    public void SetActiveSlots(bool value)
    {
        foreach (var slot in _rewardSlots)
            slot.Owner.SetActive(value);
    }

    /// <summary>Shows the picture of one of the five boxes that a group can give, or none for any other box.</summary>
    public void ShowBoxReward(int referenceIndex) =>
        ShowActiveBoxRewards(
            referenceIndex >= FirstBoxReference && referenceIndex < FirstBoxReference + 5
                ? referenceIndex - FirstBoxReference
                : -1
        );

    public void ShowActiveBoxRewards(int index)
    {
        for (var i = 0; i < _boxRewards.Count; i++)
            _boxRewards[i].SetActive(i == index);
    }

    /// <summary>Shows the stars still to pay up to and including the quest whose end brings the reward.</summary>
    public void SetNextCount(int nextQuestId) =>
        nextCountText?.SetPhrase(NextRewardKey, StarsBefore(QuestProgressBarScript.CurrentId(), nextQuestId));

    /// <summary>The price of the quests from the current one up to the one before the given id.</summary>
    public static int StarsBefore(int currentId, int nextQuestId)
    {
        var quests = QuestService.Instance;
        var sum = 0;
        for (var id = currentId; id < nextQuestId; id++)
            sum += quests.GetQuest($"{id}")?.cost ?? 0;
        return sum;
    }
}
