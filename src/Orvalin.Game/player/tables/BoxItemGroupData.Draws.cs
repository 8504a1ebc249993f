/*
 * Turns a group of box rows into rewards: GetRandomBoxResult picks the group's rows, GetReward
 * draws one slot of each by weight, and ContentOf expands that slot. A chest slot opens further
 * boxes, so one row can give several rewards or none.
 */
namespace Orvalin.Game.Player;

public sealed partial class BoxItemGroupData
{
    public List<Data> GetGroupData(int groupIndex) => Where(row => row.Group == groupIndex);

    /// <summary>One draw from each row of the group.</summary>
    public List<RandomReward> GetRandomBoxResult(int groupIndex) => [.. GetGroupData(groupIndex).SelectMany(GetReward)];

    /// <summary>How many slots of a row are filled.</summary>
    public int GetRewardCount(int index) => GetData(index) is { } row ? FilledSlots(row) : 0;

    /// <summary>Draws one of the row's slots by weight.</summary>
    public List<RandomReward> GetReward(Data data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var weights = data.WeightList[..FilledSlots(data)];
        // With weights 50, 30 and 20, a ticket of 60 drops to 10 after the first slot and to -20
        // after the second, so the second wins.
        var ticket = Chance.Range(0, weights.Sum());
        for (var slot = 0; slot < weights.Length; slot++)
        {
            if ((ticket -= weights[slot]) < 0)
                return ContentOf(data.RewardTypeList[slot], data.RewardValueList[slot], data.RewardCountList[slot]);
        }
        return [];
    }

    /// <summary>
    /// Counting stops at the first None, so a slot filled after an empty one is never drawn.
    /// </summary>
    private static int FilledSlots(Data row) => row.RewardTypeList.TakeWhile(type => type != RewardType.None).Count();

    private static List<RandomReward> ContentOf(RewardType type, int value, int count) =>
        type switch
        {
            RewardType.Chest => [.. Enumerable.Repeat(value, count).SelectMany(RandomReward.OpenRandomBox)],
            RewardType.Package => RandomReward.GetRandomRewards(type, value, count),
            _ => RandomReward.GetRandomReward(type, value, count) is { } reward ? [reward] : [],
        };
}
