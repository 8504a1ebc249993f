/*
 * Holds the box rows, keyed by index and tied together by Group, which is what a box draws from.
 * Each row keeps its three slots in numbered fields, and the list properties gather them for the
 * draw.
 */
using Orvalin.Game.Frame;

namespace Orvalin.Game.Player;

/// <summary>The draws of a random box: each row gives one of up to three weighted rewards.</summary>
public sealed partial class BoxItemGroupData() : TypedTable<int, BoxItemGroupData.Data>(row => row.index)
{
    public sealed partial class Data
    {
        public int index;
        public int Group;

        public RewardType RewardType1;
        public int RewardValue1;
        public int RewardCount1;
        public int Weight1;

        public RewardType RewardType2;
        public int RewardValue2;
        public int RewardCount2;
        public int Weight2;

        public RewardType RewardType3;
        public int RewardValue3;
        public int RewardCount3;
        public int Weight3;

        /// <summary>
        /// Position n in all four lists belongs to the same slot, so their order must match. Each
        /// read builds a new array.
        /// </summary>
        public RewardType[] RewardTypeList => [RewardType1, RewardType2, RewardType3];
        public int[] RewardValueList => [RewardValue1, RewardValue2, RewardValue3];
        public int[] RewardCountList => [RewardCount1, RewardCount2, RewardCount3];
        public int[] WeightList => [Weight1, Weight2, Weight3];
    }
}
