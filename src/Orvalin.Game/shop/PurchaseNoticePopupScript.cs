namespace Orvalin.Game.Shop;

/// <summary>Tells the player how a purchase went.</summary>
// TODO(shop): the popup has no content yet.
public partial class PurchaseNoticePopupScript : StandardPopupScript
{
    public void SetData(
        string iconPath,
        List<RandomReward> rewards,
        RewardType rewardType,
        int amount,
        bool closePrevious
    ) { }
}
