using Orvalin.Game.Shop;

namespace Orvalin.Game.Ui;

/// <summary>A part that lives inside another UI object, such as a row of a list. It is not registered.</summary>
public class UIListElement : UIBase
{
    protected override void OnCreated() => Initialize();

    public string GetCountString(RewardType rewardType, int amount) =>
        CoinPurchasePopupScript.GetSlotItemText(rewardType, amount);
}
