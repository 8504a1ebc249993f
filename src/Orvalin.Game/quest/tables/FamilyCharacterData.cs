using Orvalin.Game.Frame;

namespace Orvalin.Game.Quest;

/// <summary>The residents of the family book. Their portraits are also the avatars.</summary>
public sealed partial class FamilyCharacterData() : TypedTable<int, FamilyCharacterData.Data>(row => row.Index)
{
    /// <param name="maxCount">0 for all of them.</param>
    public List<Data> GetDataListByFloorId(int floorId, int maxCount = 0) =>
        [.. Rows.Where(row => row.floorId == floorId).Take(maxCount == 0 ? int.MaxValue : maxCount)];

    /// <summary>
    /// A portrait for a new player, drawn among those open before any quest: an avatar that the profile shows as
    /// locked could not be chosen back once changed. 1 when none is open.
    /// </summary>
    public int DrawStartingAvatar(Random chance)
    {
        var open = Rows.Where(row => row.IsOpenAt(0)).ToList();
        return open.Count == 0 ? 1 : open[chance.Next(open.Count)].Index;
    }

    public sealed partial class Data
    {
        public int Index;
        public int Id;
        public int StoryId;
        public int OpenQuestIndex;
        public string Image;
        public int floorId;
        public string languagedata;

        /// <summary>The story has introduced the character by the quest at this index.</summary>
        public bool IsOpenAt(int questIndex) => OpenQuestIndex < questIndex;
    }
}
