using static Orvalin.Game.Ui.PopupService;

namespace Orvalin.Game.Shop;

/// <summary>The shop's popups: the coin shop and the notice after a purchase.</summary>
public static class ShopUi
{
    public static readonly Area Area = new("shop")
    {
        Street = [new("PopupCommonPurchaseNotice")],
        Stage = [new("PopupCommonPurchaseNotice")],
        StreetPopups = [UIPrefabName.PopupCommonCoinPurchase],
        StagePopups = [UIPrefabName.PopupCommonCoinPurchase],
        // TODO(shop): the product service, before the adverts, once the shop is a service.
    };

    extension(PopupService popups)
    {
        public CoinPurchasePopupScript PopupCommonCoinPurchase =>
            popups.BoundChild<CoinPurchasePopupScript>(nameof(UIPrefabName.PopupCommonCoinPurchase));
    }
}
