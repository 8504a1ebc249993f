using Orvalin.Game.Shop;
using Orvalin.Game.StageUi;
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
    public ShopItemElement ShopCell(int productKey) =>
        ShopCell(cell => !ShopItemElement.IsDaily(cell) && cell.DataKey == productKey, $"product {productKey}");

    /// <summary>The cell of the daily offer with this key, scrolled into view.</summary>
    public ShopEventItemElement ShopOfferCell(int offerKey) =>
        (ShopEventItemElement)ShopCell(
            cell => ShopItemElement.IsDaily(cell) && cell.DataKey == offerKey,
            $"offer {offerKey}"
        );

    private ShopItemElement ShopCell(Func<CoinPurchasePopupScript.ElementData, bool> which, string name)
    {
        var shop = AwaitPopup<CoinPurchasePopupScript>();
        var index = shop._elementData.FindIndex(cells => cells.Any(cell => cell is not null && which(cell)));
        if (index < 0)
            throw new InvalidOperationException($"The shop has no cell for {name}.");
        var view = shop.scrollView.Require<ScrollView>();
        for (var step = 0; step <= 20; step++)
        {
            World.MakeCurrent();
            view.NormalizedPosition = new Vector2(step / 20f, view.NormalizedPosition.Y);
            Step(2);
            var cell = shop
                .Elements.SelectMany(element => element.Cells)
                .FirstOrDefault(cell => cell.Owner.IsShown && cell.Data is { } data && which(data));
            if (cell is not null && view.Viewport.ScreenBounds.Contains(cell.buyButton.Owner.Rect.ScreenBounds.Center))
                return cell;
        }
        throw new InvalidOperationException($"The cell of {name} cannot be scrolled into view.");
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

    /// <summary>Spins the wheel once it is up, and waits until it has come to rest on its slot.</summary>
    public WheelPopupScript AwaitWheelAtRest()
    {
        var wheel = AwaitPopup<WheelPopupScript>();
        AwaitPopupsAtRest();
        Click(wheel.spinWheelButton.Owner);
        RunUntil("the wheel rests", () => wheel.HasLanded, 20f);
        return wheel;
    }

    /// <summary>Taps away whatever a purchase shows, a box, a wheel or a notice, until all has been quiet a moment.</summary>
    public void AwaitPurchaseEnd(CoinPurchasePopupScript shop, float timeoutSeconds = 60f)
    {
        var overlay = PopupService.Instance.rewardDirector;
        for (var (waited, quiet) = (0f, 0); quiet < 3; waited += 0.5f)
        {
            if (waited > timeoutSeconds)
                throw new TimeoutException("The purchase never ended.");
            Run(0.5f);
            World.MakeCurrent();
            var notice = SceneObject.FindShown<PurchaseNoticePopupScript>();
            var busy = shop.IsBuying || notice is not null || overlay.viewMode != RewardDirectorScript.ViewMode.NA;
            quiet = busy ? 0 : quiet + 1;
            if (notice is not null)
                Click(notice.btnOK.Owner);
            else if (overlay.closer.Owner.IsShown && !overlay.IsAnyIconFlying)
                Click(new Vector2(Screen.Width / 2f, 20));
        }
        AwaitPopupsAtRest();
    }
}
