namespace Orvalin.Game.Quest;

/// <summary>The quests that share one completion reward, in table order.</summary>
public sealed class QuestGroup(string groupID)
{
    public readonly string groupID = groupID;
    public readonly List<string> questIDList = [];

    public void AddQuestID(string id) => questIDList.Add(id);

    public int GetTotalCount() => questIDList.Count;

    public int GetQuestIndex(string id) => questIDList.IndexOf(id);

    public string GetQuestID(int index) => questIDList[index];
}
