/*
 * Turns the type, key and count in a table row into RandomReward objects, without crediting them.
 * GetRandomReward gives one reward or null, while GetRandomRewards gives a list, unpacks packages
 * by calling itself and leaves the plain kinds to GetRandomReward. A key that its table lacks
 * yields nothing instead of an error. Packages must not contain each other in a circle, or the
 * unpacking would not end.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Shop;
using Orvalin.Game.StageUi;

namespace Orvalin.Game.Player;

// Tables name a reward by a type, a key into another table and a count.
public partial class RandomReward
{
    private static TableService Tables => TableService.Instance;

    /// <summary>A currency, an item or a buff; null for every other type.</summary>
    public static RandomReward? GetRandomReward(RewardType type, int value, int amount) =>
        type switch
        {
            RewardType.Coin or RewardType.Heart or RewardType.Gem => new(type, amount),
            RewardType.Item when Tables.ItemDataTable.GetData(value) is { } row => new(row.UniqueKey, amount),
            RewardType.Buff when Tables.BuffDataTable.GetData(value) is { } row => new(row.Key, amount),
            _ => null,
        };

    /// <summary>
    /// The three types in the first arm keep the value as their referenceId; the overload above
    /// would answer null for them. "GiftBox" with 7 and 1 becomes a Chest with referenceId 7 and
    /// amount 1.
    /// </summary>
    public static RandomReward? GetRandomReward(string typeStr, int value, int amount) =>
        (typeStr == "GiftBox" ? RewardType.Chest : TypeNamed(typeStr)) switch
        {
            var type and (RewardType.RouletteTicket or RewardType.Chest or RewardType.GemSelection) => new(
                type,
                value,
                amount
            ),
            var type => GetRandomReward(type, value, amount),
        };

    /// <summary>The rewards that one table cell stands for. Packages are unpacked.</summary>
    public static List<RandomReward> GetRandomRewards(RewardType type, int value, int amount) =>
        type switch
        {
            RewardType.Package =>
            [
                .. Tables
                    .PackageProductDataTable.Rows.Where(row => row.Group == value)
                    .SelectMany(row => GetRandomRewards(row.RewardType, row.RewardSubType, row.RewardCount)),
            ],
            RewardType.RouletteTicket
            or RewardType.Chest
            or RewardType.VariableProduct
            or RewardType.Deco
            or RewardType.GoldenTicket => [new(type, value, amount)],
            _ => GetRandomReward(type, value, amount) is { } reward ? [reward] : [],
        };

    public static List<RandomReward> GetRandomRewards(string type, int value, int amount) =>
        GetRandomRewards(TypeNamed(type), value, amount);

    public static List<RandomReward> GetRandomRewards(ProductData.Data productData) =>
        GetRandomRewards(productData.RewardType, productData.RewardSubType, productData.RewardCount);

    /// <summary>
    /// The arrays are read in step, so the last two need at least as many entries as the first, or
    /// the index throws. Types Coin and Item with subtypes 0 and 3 and counts 100 and 2 give 100
    /// coins and two of the item in row 3.
    /// </summary>
    public static List<RandomReward> GetRandomRewards(
        RewardType[] rewardTypeList,
        int[] rewardSubTypeList,
        int[] rewardCountList
    ) => [.. rewardTypeList.SelectMany((type, i) => GetRandomRewards(type, rewardSubTypeList[i], rewardCountList[i]))];

    /// <summary>Draws what one opening of a box gives. Nothing is credited.</summary>
    public static List<RandomReward> OpenRandomBox(int value) =>
        Tables.BoxProductDataTable.GetData(value) is { } box
            ? Tables.BoxItemGroupDataTable.GetRandomBoxResult(box.ItemGroup)
            : [];

    /// <summary>
    /// Compares whole names, case included, so a number as text does not match as it would with
    /// Enum.Parse. A name that matches nothing gives the enum's zero value, not an exception.
    /// </summary>
    private static RewardType TypeNamed(string name) =>
        Enum.GetValues<RewardType>().FirstOrDefault(type => $"{type}" == name);
}
