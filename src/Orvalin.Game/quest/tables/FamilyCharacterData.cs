using Orvalin.Game.Frame;

namespace Orvalin.Game.Quest;

/// <summary>The residents of the family book. Their portraits are also the avatars.</summary>
public sealed partial class FamilyCharacterData() : TypedTable<int, FamilyCharacterData.Data>(row => row.Index)
{
    /// <param name="maxCount">0 for all of them.</param>
    public List<Data> GetDataListByFloorId(int floorId, int maxCount = 0) =>
        [.. Rows.Where(row => row.floorId == floorId).Take(maxCount == 0 ? int.MaxValue : maxCount)];

    public sealed partial class Data
    {
        public int Index;
        public int Id;
        public int StoryId;
        public int OpenQuestIndex;
        public string Image;
        public int floorId;
        public string languagedata;
    }
}
