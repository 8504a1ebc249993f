namespace Orvalin.Game.Quest;

/// <summary>Knows the quests and plays them.</summary>
// TODO(quest): there are no quests yet.
public sealed partial class QuestService : Singleton<QuestService>
{
    public Quest? GetCurrentQuest() => null;

    public Quest? GetQuest(string id) => null;

    public bool playingQuest;

    public int GetCurrentQuestIndex() => 0;
}
