using Orvalin.Game.Frame;
using Orvalin.Game.Player;

namespace Orvalin.Game.Quest;

/// <summary>The rewards of which the player picks one when a quest group ends.</summary>
public sealed partial class GemRewardData() : TypedTable<int, GemRewardData.Data>(row => row.Index)
{
    public sealed partial class Data
    {
        public int Index;
        public int Group;
        public string Icon;
        public string Count;
        public RewardType RewardType;
        public int RewardValue;
        public int RewardCount;
    }
}

public sealed partial class GemRewardData
{
    /// <summary>The rewards of one group, in table order.</summary>
    public List<RandomReward> GetRewardList(int group) =>
        [
            .. Rows.Where(row => row.Group == group)
                .Select(row => RandomReward.GetRandomReward(row.RewardType, row.RewardValue, row.RewardCount))
                .OfType<RandomReward>(),
        ];
}
