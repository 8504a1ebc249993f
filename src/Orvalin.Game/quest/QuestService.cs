using Orvalin.Game.Frame;
using Orvalin.Game.Net;
using Orvalin.Game.Player;

namespace Orvalin.Game.Quest;

/// <summary>Knows the quests and plays them.</summary>
public sealed partial class QuestService : Singleton<QuestService>
{
    /// <summary>What a carried-out quest can pay, besides the next room.</summary>
    public enum QuestRewardType
    {
        None,
        CharacterOpen,
        FloorOpen,
        QuestGroupReward,
    }

    /// <summary>The kinds of the gem rewards a player picks from at the end of a group.</summary>
    public enum GemRewardGroup
    {
        None,
        CoinGroup,
        HeartGroup,
        ItemGroup,
    }

    /// <summary>The id of the first quest that this version does not let the player carry out.</summary>
    public string FINAL_QUEST_ID = "";

    private readonly Dictionary<string, Quest> questDictionary = [];
    private readonly List<Quest> questRows = [];
    private readonly Dictionary<string, QuestGroup> questGroupDictionary = [];
    private readonly Dictionary<string, RandomReward?> questRewardDictionary = [];
    public bool questDataInitilaized;

    public bool playingQuest;

    private static PlayerService Player => PlayerService.Instance;

    /// <summary>Reads the quest table and the groups' completion rewards.</summary>
    public void InitQuestData()
    {
        questDictionary.Clear();
        questRows.Clear();
        questGroupDictionary.Clear();
        questRewardDictionary.Clear();
        var tables = TableService.Instance;
        if (tables.GetCSV("QuestData") is { } quests)
        {
            foreach (var row in quests.CsvDataMap.Keys)
            {
                var quest = new Quest(quests, row);
                if (!questDictionary.TryAdd(quest.id, quest))
                {
                    Log4Cs.LogError($"The quest table repeats the id {quest.id}; the later row is left out.");
                    continue;
                }
                questRows.Add(quest);
                if (!questGroupDictionary.TryGetValue(quest.groupID, out var group))
                    questGroupDictionary[quest.groupID] = group = new(quest.groupID);
                group.AddQuestID(quest.id);
            }
        }
        if (tables.GetCSV("QuestGroupCompleteRewardData") is { } rewards)
        {
            foreach (var row in rewards.CsvDataMap.Keys)
            {
                var type = rewards.GetData(row, "RewardType");
                questRewardDictionary[rewards.GetData(row, "QuestGroupID")] = type is "" or "None"
                    ? null
                    : RandomReward.GetRandomReward(
                        type,
                        rewards.GetIntData(row, "RewardSubType"),
                        rewards.GetIntData(row, "Amount")
                    );
            }
        }
        questDataInitilaized = true;
    }

    /// <summary>The quests in table order.</summary>
    public IReadOnlyList<Quest> Quests => questRows;

    public Quest? GetQuest(string id) => questDictionary.GetValueOrDefault(id);

    public Quest? GetCurrentQuest() => Player.GetCurrentQuestStatus() is { } status ? GetQuest(status.id) : null;

    public QuestGroup? GetQuestGroup(string questID) =>
        GetQuest(questID) is { } quest ? questGroupDictionary.GetValueOrDefault(quest.groupID) : null;

    public QuestGroup? GetCurrentQuestGroup() =>
        Player.GetCurrentQuestStatus() is { } status ? GetQuestGroup(status.id) : null;

    public RandomReward? GetQuestReward(string questGroupID) => questRewardDictionary.GetValueOrDefault(questGroupID);

    /// <summary>The 1-based row of the current quest; the row count when no row has its id, 0 without one.</summary>
    public int GetCurrentQuestIndex()
    {
        if (Player.GetCurrentQuestStatus() is not { } status)
            return 0;
        var row = questRows.FindIndex(quest => quest.id == status.id);
        return row < 0 ? questRows.Count : row + 1;
    }

    public int GetCurrentFloor() => GetCurrentQuest()?.floor ?? 0;

    /// <summary>The stars paid for the quests before the current one.</summary>
    public int GetCurrentMableCountTotal()
    {
        if (Player.GetCurrentQuestStatus() is not { } status)
            return 0;
        var row = questRows.FindIndex(quest => quest.id == status.id);
        return questRows.Take(row < 0 ? questRows.Count : row).Sum(quest => quest.cost);
    }

    /// <summary>The stars that the quests of the player's room cost together.</summary>
    public int GetAllQuestsMarbleCountTotal() =>
        questRows.Where(quest => quest.floor == Player.PlayerUserInfo.QuestFloor).Sum(quest => quest.cost);

    public bool DoesNextQuestExist() => Player.GetCurrentQuestStatus() is { } status && status.id != FINAL_QUEST_ID;

    /// <summary>The last quest that this version offers, from the version table.</summary>
    private void SetFinalQuestId()
    {
        if (TableService.Instance.VersionDataTable.GetData(App.Version) is { } version)
            FINAL_QUEST_ID =
                $"{(ServerSideUtils.Instance.GetPhase() == 2 ? version.FinalQuest2 : version.FinalQuest1)}";
        else
            Log4Cs.LogError($"The version table has no row for {App.Version}; every quest is offered.");
    }
}
