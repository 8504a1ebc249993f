/*
 * Declares what the shop brings to the game and gives typed access to it. Area lists the table
 * factories, notices, popups and services, with an arrival step that calls ProductService.Init at
 * the Services moment. The extension blocks then let other code reach the service, the coin popup
 * and the tables by property, each looked up anew at every read. The tables in Area and the
 * getters at the end cover the same types, so a new table needs an entry in both.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Net;
using Orvalin.Game.Ui;
using static Orvalin.Game.Ui.PopupService;

namespace Orvalin.Game.Shop;

/// <summary>The shop's popups, the coin shop and the notice after a purchase, and its service, which opens the store at every street start.</summary>
public static class ShopUi
{
    public static readonly Area Area = new("shop")
    {
        Order = 100,
        Tables =
        [
            () => new WheelGachaData(),
            () => new PackageProductData(),
            () => new ProductData(),
            () => new ShopEventProductData(),
            () => new WheelProductData(),
            () => new VariableProductData(),
        ],
        Street = [new("PopupCommonPurchaseNotice")],
        Stage = [new("PopupCommonPurchaseNotice")],
        StreetPopups = [UIPrefabName.PopupCommonCoinPurchase],
        StagePopups = [UIPrefabName.PopupCommonCoinPurchase],
        Services = [() => ProductService.Instance, () => AdService.Instance],
        Arrival = [ArrivalStep.Do(ArrivalMoment.Services, () => ProductService.Instance.Init())],
    };

    extension(ServiceAgent)
    {
        public static ProductService productService => ServiceAgent.Get<ProductService>();
    }

    extension(PopupService popups)
    {
        // The lookup key is the enum member's own name, so renaming that member also changes the
        // string that BoundChild receives.
        public CoinPurchasePopupScript PopupCommonCoinPurchase =>
            popups.BoundChild<CoinPurchasePopupScript>(nameof(UIPrefabName.PopupCommonCoinPurchase));
    }

    extension(TableService tables)
    {
        public WheelGachaData WheelGachaDataTable => tables.Table<WheelGachaData>();
        public PackageProductData PackageProductDataTable => tables.Table<PackageProductData>();
        public ProductData ProductDataTable => tables.Table<ProductData>();
        public ShopEventProductData ShopEventProductDataTable => tables.Table<ShopEventProductData>();
        public WheelProductData WheelProductDataTable => tables.Table<WheelProductData>();
        public VariableProductData VariableProductDataTable => tables.Table<VariableProductData>();
    }
}
