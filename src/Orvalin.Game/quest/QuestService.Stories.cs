using Orvalin.Game.Frame;

namespace Orvalin.Game.Quest;

public sealed partial class QuestService
{
    private Dictionary<string, Story>? stories;

    /// <summary>The relation entries of the story book, by id, read once.</summary>
    public IReadOnlyDictionary<string, Story> StoryDic =>
        stories ??= Story.ReadAll(TableService.Instance.GetCSV("StoryInfoData"));

    public Story? GetStoryInfo(int page, string slot, int slotIndex, int questNumber) =>
        Story.Lookup(StoryDic, page, slot, slotIndex, questNumber);
}
