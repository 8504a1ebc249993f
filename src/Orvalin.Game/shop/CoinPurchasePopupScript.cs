namespace Orvalin.Game.Shop;

/// <summary>The coin and gem shop.</summary>
// TODO(shop): the popup has no content yet.
public partial class CoinPurchasePopupScript : StandardPopupScript
{
    public static string GetSlotItemText(RandomReward reward) => GetSlotItemText(reward.type, reward.amount);

    /// <summary>A reward's amount as every slot in the game writes it.</summary>
    public static string GetSlotItemText(RewardType rewardType, int amount) =>
        rewardType switch
        {
            RewardType.Coin => amount.ToString("#,##0"),
            RewardType.Heart or RewardType.Buff => CommonUtil.ConvertTimeSpanToDHMSString(
                TimeSpan.FromSeconds(Math.Abs(amount))
            ),
            RewardType.Item => $"x{amount}",
            _ => amount.ToString(),
        };
}
