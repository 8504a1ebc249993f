using RewardType = Orvalin.Game.Frame.Constants.RewardType;

namespace Orvalin.Game.Player;

/// <summary>One reward of any kind.</summary>
// TODO(player): the constructors, equality, the factories by name and the opening of boxes are missing.
public partial class RandomReward
{
    public RewardType type;

    /// <summary>A count, or a buff's seconds.</summary>
    public int amount;
    public Constants.ItemType item;
    public Constants.BuffType buffType;

    /// <summary>The key of the wheel, box, product or decoration that the reward stands for.</summary>
    public int referenceId;

    /// <summary>The rewards that one table cell stands for. Packages are unpacked.</summary>
    public static List<RandomReward> GetRandomRewards(RewardType type, int value, int amount)
    {
        var tables = TableService.Instance;
        return type switch
        {
            RewardType.Coin or RewardType.Heart or RewardType.Gem => [new() { type = type, amount = amount }],
            RewardType.Item when tables.ItemDataTable.GetData(value) is { } row =>
            [
                new()
                {
                    type = type,
                    amount = amount,
                    item = row.UniqueKey,
                },
            ],
            RewardType.Buff when tables.BuffDataTable.GetData(value) is { } row =>
            [
                new()
                {
                    type = type,
                    amount = amount,
                    buffType = row.Key,
                },
            ],
            RewardType.Package =>
            [
                .. tables
                    .PackageProductDataTable.Rows.Where(row => row.Group == value)
                    .SelectMany(row => GetRandomRewards(row.RewardType, row.RewardSubType, row.RewardCount)),
            ],
            RewardType.RouletteTicket
            or RewardType.Chest
            or RewardType.VariableProduct
            or RewardType.Deco
            or RewardType.GoldenTicket =>
            [
                new()
                {
                    type = type,
                    amount = amount,
                    referenceId = value,
                },
            ],
            _ => [],
        };
    }

    public static List<RandomReward> GetRandomRewards(
        RewardType[] rewardTypeList,
        int[] rewardSubTypeList,
        int[] rewardCountList
    ) => [.. rewardTypeList.SelectMany((type, i) => GetRandomRewards(type, rewardSubTypeList[i], rewardCountList[i]))];
}
