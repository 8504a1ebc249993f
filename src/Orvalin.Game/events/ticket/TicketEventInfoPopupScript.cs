/*
 * Offers the gold ticket for sale and passes a purchase on to the popups behind it. Fill looks up
 * the season's product and price, OnClickBuyButton sends the product to ProductService, and the
 * answer comes back through OnPurchaseSucceeded or OnPurchaseFailed. The popup can be used in the
 * street or outside it: InStreet decides whether the level character is hidden meanwhile and which
 * popup is refreshed after the purchase.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Shop;
using Orvalin.Game.Social;
using Orvalin.Game.Stage;
using Orvalin.Game.StageUi;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Events;

/// <summary>The gold ticket's offer: what it brings, its store price and the button that buys it.</summary>
public sealed class TicketEventInfoPopupScript : TicketSeasonPopupScript
{
    public Label message;
    public Label innerText;
    public Button buyButton;
    public Label buyButtonText;
    public ProductData.Data? _productData;

    protected override string TitleKey => "ui.title.goldticket";

    public override void Activate(Hashtable? assembleArgs = null)
    {
        // Hides the level's character while the offer is up; BeforeCloseAnimationEveryTime makes
        // the same test to bring it back, so the two must change together.
        if (!SceneService.Instance.InStreet)
            StageService.HideLevelCharacter();
        base.Activate(assembleArgs);
    }

    public override void BeforeCloseAnimationEveryTime()
    {
        if (!SceneService.Instance.InStreet)
            StageService.ShowLevelCharacter();
    }

    protected override void Fill(TicketSeason season)
    {
        message.SetPhrase("ui.goldticket.message");
        Paint(message, season, 1);
        innerText.SetPhrase("ui.goldticket.infotext");
        Paint(innerText, season, 2);
        _productData = TableService.Instance.ProductDataTable.GetData(season.Row.TicketProductData);
        // The shop keeps its gold ticket cell while it stays open, so this popup can come again after the purchase.
        buyButton.Interactable = _productData is not null && !TicketBought;
        buyButtonText.Text = _productData is { } product
            ? ProductService.Instance.GetPrice(TableService.Instance.ProductDataTable.GetProductID(product))
            : "";
    }

    public void OnClickBuyButton()
    {
        // Checked again at the click, since the season may have ended or the ticket been bought
        // after Fill set the button.
        if (_productData is not { } product || Events.GetTicketEventState() is null || TicketBought)
            return;
        UiSounds.Click();
        ProductService.Instance.PurchaseItem(
            product.Currency,
            product.RewardType,
            0,
            new ProductInfo(product),
            OnPurchaseSucceeded,
            OnPurchaseFailed,
            closePrevious: true
        );
    }

    /// <summary>
    /// Read afresh at each use. Without a season it is false, so a caller that needs a season must
    /// test for one itself.
    /// </summary>
    private bool TicketBought => Events.GetTicketEventState()?.IsGoldTicketActivate() == true;

    public void OnPurchaseSucceeded()
    {
        buyButton.Interactable = false;
        if (SceneService.Instance.InStreet)
        {
            if (PopupService.Instance.PopupStreetTicketEvent is { } main)
            {
                // Raised before Refresh, because SetRewardButtonState keeps a column's lock
                // visible while this flag is true, and OpenLockAnimation does nothing on a hidden
                // lock.
                main.GoldenTicketOpenEvent = true;
                main.Refresh();
            }
        }
        else
            PopupService.Instance.GetPopup<ExtraMovesPurchasePopupScript>()?.Refresh();
        ClubService.Instance.SendClubGoldenBellMessage();
    }

    public void OnPurchaseFailed() { }

    public void ShowTicketEventBoosterInfoPopup()
    {
        UiSounds.Click();
        PopupService.Instance.GetPopUp(PopupService.UIPrefabName.PopupCommonTicketEventBoosterInfo)?.Activate();
    }

    public void ReturnToExtraMovePurchase() => OnClickClose();
}
