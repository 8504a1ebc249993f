using Orvalin.Game.Frame;

namespace Orvalin.Game.Quest;

public sealed partial class QuestService
{
    private Dictionary<string, Story>? stories;

    /// <summary>The relation entries of the story book, by id, read once.</summary>
    public IReadOnlyDictionary<string, Story> StoryDic =>
        stories ??= Story.ReadAll(TableService.Instance.GetCSV("StoryInfoData"));

    /// <summary>The current quest's id read as a number, which the story entries' ranges are measured in; 0 without one.</summary>
    public int GetCurrentQuestNumber() =>
        Player.GetCurrentQuestStatus() is { } status && int.TryParse(status.id, out var number) ? number : 0;

    public Story? GetStoryInfo(int page, string slot, int slotIndex, int questNumber) =>
        Story.Lookup(StoryDic, page, slot, slotIndex, questNumber);
}
