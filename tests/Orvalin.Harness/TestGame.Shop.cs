using Orvalin.Game.Shop;
using Orvalin.Game.Ui;

namespace Orvalin.Harness;

// Buying: the shop, its cells, the local store's dialogue and the wheel.
public sealed partial class TestGame
{
    /// <summary>Clicks the coin counter of the HUD and waits until the shop is open.</summary>
    public CoinPurchasePopupScript OpenShop()
    {
        Click(PopupService.Instance.uiHud.coinButton.Object);
        var shop = AwaitPopup<CoinPurchasePopupScript>();
        Run(1f);
        return shop;
    }

    /// <summary>The cell that sells a product of the product table, scrolled into view.</summary>
    public ShopItemElement ShopCell(int productKey)
    {
        var shop = AwaitPopup<CoinPurchasePopupScript>();
        var index = shop._elementData.FindIndex(cells => cells.Any(cell => cell?.DataKey == productKey));
        if (index < 0)
            throw new InvalidOperationException($"The shop has no cell for product {productKey}.");
        var view = shop.scrollView.Require<ScrollView>();
        for (var step = 0; step <= 20; step++)
        {
            World.MakeCurrent();
            view.NormalizedPosition = new Vector2(step / 20f, view.NormalizedPosition.Y);
            Step(2);
            var cell = shop
                .Elements.SelectMany(element => element.Cells)
                .FirstOrDefault(cell => cell.Owner.IsShown && cell.Data?.DataKey == productKey);
            if (cell is not null && view.Viewport.ScreenBounds.Contains(cell.buyButton.Owner.Rect.ScreenBounds.Center))
                return cell;
        }
        throw new InvalidOperationException($"The cell of product {productKey} cannot be scrolled into view.");
    }

    /// <summary>Presses a cell's buy button; a purchase for coins, gems or free ends at once.</summary>
    public void Buy(int productKey) => Click(ShopCell(productKey).buyButton.Owner);

    /// <summary>Buys a product for money: the store's dialogue comes up, and the player buys or cancels there.</summary>
    public void BuyWithMoney(int productKey, bool confirm = true)
    {
        Buy(productKey);
        AnswerStore(confirm);
    }

    /// <summary>Presses Buy or Cancel in the store's dialogue once it is up.</summary>
    public void AnswerStore(bool buy)
    {
        var dialogue = AwaitStoreDialogue();
        Click(dialogue.Owner.Find(buy ? "Panel/Buttons/Buy" : "Panel/Buttons/Cancel")!);
    }

    public StoreDialogue AwaitStoreDialogue()
    {
        StoreDialogue? open = null;
        RunUntil("the store asks", () => (open = SceneObject.FindShown<StoreDialogue>()) is not null, 300f);
        Run(0.5f);
        return open!;
    }

    /// <summary>Waits for the notice of a purchase and confirms it, which flies what was bought to the HUD.</summary>
    public PurchaseNoticePopupScript ConfirmPurchaseNotice(float timeoutSeconds = 30f)
    {
        var notice = AwaitPopup<PurchaseNoticePopupScript>(timeoutSeconds);
        Click(notice.btnOK.Owner);
        AwaitPopupsAtRest();
        return notice;
    }

    /// <summary>Waits until the wheel has come to rest on its slot.</summary>
    public WheelPopupScript AwaitWheelAtRest()
    {
        var wheel = AwaitPopup<WheelPopupScript>();
        RunUntil("the wheel rests", () => !wheel.IsTurning && wheel.btnOK.Owner.IsShown, 20f);
        return wheel;
    }
}
