using Orvalin.Game.Frame;

namespace Orvalin.Game.Quest;

/// <summary>One relation entry of a character's page, shown for a range of quest numbers.</summary>
public sealed class Story
{
    /// <summary>Page, slot and place in the slot's chain, such as "3a1".</summary>
    public string id = "";
    public string name = "";
    public int page;
    public string slot = "";
    public int openQuestIndex;
    public int closeQuestIndex;
    public int slotIndex;
    public string emotion = "";
    public string description = "";
    public string reward = "";
    public int rewardAmount;
    public bool isLeft;

    public Story() { }

    public Story(CSVData csv, int row)
    {
        name = csv.GetData(row, "Name");
        page = csv.GetIntData(row, "Page");
        slot = csv.GetData(row, "Slot");
        openQuestIndex = csv.GetIntData(row, "OpenQuestIndex");
        closeQuestIndex = csv.GetIntData(row, "CloseQuestIndex");
        slotIndex = csv.GetIntData(row, "SlotIndex");
        emotion = csv.GetData(row, "Emotion");
        description = csv.GetData(row, "Description");
        reward = csv.GetData(row, "Reward");
        rewardAmount = csv.GetIntData(row, "RewardAmount");
        id = MakeId(page, slot, slotIndex);
        isLeft = slot != "b";
    }

    public static string MakeId(int page, string slot, int slotIndex) => $"{page}{slot}{slotIndex}";

    /// <summary>The entries of a raw table by id; the first of an id wins.</summary>
    public static Dictionary<string, Story> ReadAll(CSVData? csv)
    {
        Dictionary<string, Story> stories = [];
        foreach (var row in csv?.CsvDataMap.Keys ?? Enumerable.Empty<int>())
        {
            var story = new Story(csv!, row);
            stories.TryAdd(story.id, story);
        }
        return stories;
    }

    /// <summary>
    /// The entry of a slot's chain that is shown at a quest number: an entry whose range has passed hands over to
    /// the next one; the chain ends at a gap or at an entry not open yet.
    /// </summary>
    public static Story? Lookup(
        IReadOnlyDictionary<string, Story> stories,
        int page,
        string slot,
        int slotIndex,
        int questNumber
    )
    {
        for (var index = slotIndex; ; index++)
        {
            if (!stories.TryGetValue(MakeId(page, slot, index), out var story) || questNumber < story.openQuestIndex)
                return null;
            if (questNumber <= story.closeQuestIndex)
                return story;
        }
    }
}
