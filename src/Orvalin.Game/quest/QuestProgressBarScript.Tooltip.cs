/*
 * Picks the reward that a press on the bar describes and hands its position, type and quest id to
 * the bubble. The two lists of openings decide the choice: `NextOpenings` sorts them, so the first
 * element of each is its nearest. `SetUp` and `UpdateLeftRewardsList` fill them, and a press only
 * reads them, so they must be refreshed when progress or claimed rewards change.
 */
using Orvalin.Game.Frame;
using static Orvalin.Game.Quest.QuestService;

namespace Orvalin.Game.Quest;

// A press on the bar tells of the nearest reward: a character, a room, or the group's own.
public sealed partial class QuestProgressBarScript
{
    public QuestProgressBarToolTipScript? toolTip;

    /// <summary>The openings still to come in the group, nearest first.</summary>
    public List<int> _leftChaRewardInGroup = [];
    public List<int> _leftSpaceRewardInGroup = [];

    public void OnClickTooltipButton()
    {
        if (toolTip is null)
            return;
        toolTip.Owner.SetActive(true);
        var type = GetNearestQuestRewardType();
        // An opening's id is one past the quest that brings it, while the group's reward uses its
        // last quest's own id. With `OpenQuestIndex` 6 the list holds 7, and the bubble takes one
        // off again to find the row. Indexing `[0]` is in range because each opening type is
        // returned only when its list has an element.
        var questId = type switch
        {
            QuestRewardType.FloorOpen => _leftSpaceRewardInGroup[0],
            QuestRewardType.CharacterOpen => _leftChaRewardInGroup[0],
            _ => GroupIds() is [.., var last] ? last : 0,
        };
        // The first active icon in list order gives the place, without a check against `questId`;
        // with none, the bubble gets the zero position.
        var position =
            type switch
            {
                QuestRewardType.FloorOpen => spaceIcons.Find(icon => icon.IsActive)?.Position,
                QuestRewardType.CharacterOpen => characterIcons.Find(icon => icon.IsActive)?.Position,
                _ => goRewardIcon?.Owner.Position,
            } ?? Vector3.Zero;
        toolTip.Show(
            new()
            {
                ["position"] = position,
                ["questRewardType"] = type,
                ["questId"] = questId,
            }
        );
    }

    /// <summary>A room wins only when it opens strictly before the next character.</summary>
    public QuestRewardType GetNearestQuestRewardType() =>
        (_leftChaRewardInGroup, _leftSpaceRewardInGroup) switch
        {
            ([var character, ..], [var room, ..]) when room < character => QuestRewardType.FloorOpen,
            ([_, ..], _) => QuestRewardType.CharacterOpen,
            (_, [_, ..]) => QuestRewardType.FloorOpen,
            _ => QuestRewardType.QuestGroupReward,
        };

    public List<int> GetQuestIDListForNextOpeningCharacter(bool includeCurrentQuest) =>
        NextOpenings(
            TableService
                .Instance.StoryLeftPageDataTable.Rows.Where(row =>
                    row.RewardType1 != RewardType.None && !Player.PlayerService.Instance.GetStoryGift(row.CharacterName)
                )
                .Select(row => row.OpenQuestIndex),
            includeCurrentQuest
        );

    /// <summary>
    /// Rows without a building letter or floor data are skipped; the letter becomes a zero-based
    /// index, so 'C' gives 2.
    /// </summary>
    public List<int> GetQuestIDListForNextOpeningSpace(bool includeCurrentQuest)
    {
        var player = Player.PlayerService.Instance;
        return NextOpenings(
            TableService
                .Instance.FamilyFloorDataTable.Rows.Where(row =>
                    row.Batiment is { Length: > 0 }
                    && player.GetFloorData(row.Batiment[0] - 'A', row.Place, row.floor) is { } floor
                    && !floor.isRewarded
                )
                .Select(row => row.OpenQuestIndex),
            includeCurrentQuest
        );
    }

    /// <summary>
    /// With current quest 5 and group 4 to 8, index 4 becomes 5 and counts only with
    /// `includeCurrentQuest`, while index 8 becomes 9 and still counts.
    /// </summary>
    private List<int> NextOpenings(IEnumerable<int> openQuestIndexes, bool includeCurrentQuest)
    {
        var (current, ids) = (IdOf(currentQuestID), GroupIds());
        if (ids.Count == 0)
            return [];
        return
        [
            .. openQuestIndexes
                .Select(index => index + 1)
                .Where(id => (includeCurrentQuest ? id >= current : id > current) && id <= ids[^1] + 1)
                .Order(),
        ];
    }
}
