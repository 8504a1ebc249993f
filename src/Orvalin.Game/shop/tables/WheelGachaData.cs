using Orvalin.Game.Frame;
using Orvalin.Game.Player;

namespace Orvalin.Game.Shop;

/// <summary>The slots of each wheel, with their rewards and weights.</summary>
public sealed partial class WheelGachaData() : TypedTable<int, WheelGachaData.Data>(row => row.Index)
{
    /// <summary>The keys of a wheel's slots, in the wheel's order.</summary>
    public List<int> GetGroupIndexes(int group) => [.. Rows.Where(row => row.Group == group).Select(row => row.Index)];

    /// <summary>Draws a slot by weight, and answers its place on the wheel.</summary>
    public int GetRandom(int group)
    {
        var slots = Rows.Where(row => row.Group == group).ToList();
        var roll = Chance.Range(0, slots.Sum(slot => slot.Weight));
        return Math.Max(0, slots.FindIndex(slot => (roll -= slot.Weight) < 0));
    }

    public List<RandomReward> GetRewardInformation(int key) =>
        GetData(key) is { } slot
            ? RandomReward.GetRandomRewards(slot.RewardType, slot.RewardValue, slot.RewardCount)
            : [];

    public sealed partial class Data
    {
        public int Index;
        public int Group;
        public string Icon;
        public int IconSizeX;
        public int IconSizeY;
        public string Count;
        public RewardType RewardType;
        public int RewardValue;
        public int RewardCount;
        public int Weight;
    }
}
