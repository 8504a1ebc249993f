namespace Orvalin.Game.Shop;

/// <summary>The coin and gem shop.</summary>
// TODO(shop): the popup has no content yet.
public partial class CoinPurchasePopupScript : StandardPopupScript
{
    public static string GetSlotItemText(RandomReward reward) => GetSlotItemText(reward.type, reward.amount);

    /// <summary>A reward's amount as every slot in the game writes it.</summary>
    public static string GetSlotItemText(Constants.RewardType rewardType, int amount) =>
        rewardType switch
        {
            Constants.RewardType.Coin => amount.ToString("#,##0"),
            Constants.RewardType.Heart or Constants.RewardType.Buff => CommonUtil.ConvertTimeSpanToDHMSString(
                TimeSpan.FromSeconds(Math.Abs(amount))
            ),
            Constants.RewardType.Item => $"x{amount}",
            _ => amount.ToString(),
        };
}
