using Orvalin.Game.Ui;
using static Orvalin.Game.Quest.QuestService;

namespace Orvalin.Game.Quest;

/// <summary>The bubble under the quest bar: the nearest reward, and how many stars are still needed to reach it.</summary>
public sealed class QuestProgressBarToolTipScript : BaseToolTipScript
{
    public const string NextRewardKey = "ui.quest.nextReward";

    /// <summary>The bubble keeps this much of its parent's width to its right.</summary>
    private const float RightmostPart = 0.6f;

    /// <summary>How far below the reward's icon the bubble's middle hangs, so that its tail reaches up to it.</summary>
    public float below = 150f;

    public Label? nextCountText;
    public UiRect? _tail;
    public Image? rewardIcon;

    public override void BeforeShow(Hashtable ht)
    {
        var position = ht["position"] is Vector3 at ? at : Vector3.Zero;
        var type = ht["questRewardType"] is QuestRewardType kind ? kind : QuestRewardType.None;
        var questId = ht["questId"] is int id ? id : 0;
        Owner.SetActive(true);
        Owner.Position = position with { Z = Owner.Position.Z };
        Owner.LocalPosition -= new Vector3(0f, below, 0f);
        if (Owner.Parent?.UiRect is { } parent && Owner.LocalPosition.X > RightmostPart * parent.Size.X)
            Owner.LocalPosition = Owner.LocalPosition with { X = RightmostPart * parent.Size.X };
        if (_tail is not null)
            _tail.Owner.Position = _tail.Owner.Position with { X = position.X };
        if (rewardIcon is not null)
            rewardIcon.Sprite = QuestProgressBarScript.SpriteOf(type);
        if (type is QuestRewardType.CharacterOpen or QuestRewardType.FloorOpen)
            questId -= 1;
        SetNextCount(questId + 1);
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
