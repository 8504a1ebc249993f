/*
 * Describes each floor as a table row, keyed by Index, with up to three rewards for opening it.
 * The rewards lie in numbered fields, and the three list properties gather them so that a caller
 * can loop over them.
 */
using Orvalin.Game.Frame;

namespace Orvalin.Game.Quest;

/// <summary>The floors of the family book and what opening each one gives.</summary>
public sealed partial class FamilyFloorData() : TypedTable<int, FamilyFloorData.Data>(row => row.Index)
{
    public sealed partial class Data
    {
        public int Index;
        public int Id;
        public int OpenQuestIndex;
        public int Open_floor;
        public string Image;
        public string Batiment;
        public int floor;
        public string languagedata;
        public int Place;
        public Constants.RewardBoxType OpenBoxType;

        public RewardType OpenRewardType1;
        public int OpenRewardSubType1;
        public int OpenRewardCount1;

        public RewardType OpenRewardType2;
        public int OpenRewardSubType2;
        public int OpenRewardCount2;

        public RewardType OpenRewardType3;
        public int OpenRewardSubType3;
        public int OpenRewardCount3;

        /// <summary>
        /// The three lists run in parallel: position 0 in each belongs to the first reward. Each
        /// read builds a new array, so changing an element leaves the row as it was.
        /// </summary>
        public RewardType[] OpenRewardTypeList => [OpenRewardType1, OpenRewardType2, OpenRewardType3];
        public int[] OpenRewardSubTypeList => [OpenRewardSubType1, OpenRewardSubType2, OpenRewardSubType3];
        public int[] OpenRewardCountList => [OpenRewardCount1, OpenRewardCount2, OpenRewardCount3];
    }
}
