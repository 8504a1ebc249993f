using Orvalin.Game.Quest;
using Orvalin.Game.Street;

namespace Orvalin.Game.Player;

// Open quests, stories read, and the state of the houses.
public sealed partial class PlayerService
{
    private List<QuestStatus> OpenQuests => PlayerUserInfo.QuestStatusList;

    public QuestStatus? GetQuestStatus(string questId) => OpenQuests.Find(status => status.id == questId);

    public QuestStatus? GetCurrentQuestStatus() => OpenQuests.FirstOrDefault();

    public void AddQuestStatus(QuestStatus quest) => OpenQuests.Add(quest);

    public void RemoveQuestStatus(string questId)
    {
        for (var removed = OpenQuests.RemoveAll(status => status.id == questId); removed > 0; removed--)
            logger.Log("remove:" + questId);
    }

    /// <summary>Moves on to the quests that follow the current one. The very last quest stays current, as completed.</summary>
    public void CompleteQuest()
    {
        if (GetCurrentQuestStatus() is not { } current)
            return;
        current.completed = current.successSequenceCompleted = true;

        var quests = QuestService.Instance;
        if (quests.GetCurrentQuest() is not { nextIdList.Count: > 0 } finished)
            return;
        foreach (var id in finished.nextIdList.Where(id => quests.GetQuest(id) is not null))
            AddQuestStatus(new() { id = id, assignSequenceCompleted = true });
        RemoveQuestStatus(finished.id);
    }

    public int GetCurrentFloor() => PlayerUserInfo.QuestFloor;

    public bool IsStoryRead(string id) => PlayerUserInfo.LocalStoryReadList.Contains(id);

    /// <summary>Also uploads the list.</summary>
    public void SetStoryRead(string id)
    {
        if (IsStoryRead(id))
            return;
        PlayerUserInfo.LocalStoryReadList.Add(id);
        UpdateStoryReadList();
    }

    /// <summary>Whether the gift of a story page has been taken.</summary>
    public bool GetStoryGift(string name) => PlayerUserInfo.LocalPageGiftNameList.Contains(name);

    /// <summary>Also uploads the list.</summary>
    public void TakeStoryGift(string name)
    {
        PlayerUserInfo.LocalPageGiftNameList.Add(name);
        UpdatePageGiftNameList(PlayerUserInfo.LocalPageGiftNameList);
    }

    /// <summary>Buildings count from 0, places and floors from 1.</summary>
    public FloorData? GetFloorData(int building, int place, int floor) =>
        PlayerUserInfo
            .LocalHomeLayoutData.buildingList.ElementAtOrDefault(building)
            ?.placeList.ElementAtOrDefault(place - 1)
            ?.floorList.ElementAtOrDefault(floor - 1);

    public ExternalDecoState? GetExternalDecoState(MoodService.Mood moodType) =>
        PlayerUserInfo.LocalExternalDecoList.Find(state => state.MoodType == moodType);
}
