/*
 * Shows how far a saving box has filled and sells its contents once it is full. Assemble picks the
 * coin or the gem box from the event id, loads its state, row and product and draws the amount;
 * the activation hook then adds the bubble and effects. Purchase hands the product to the product
 * service with two callbacks: success empties the state, saves and redraws, failure restores the
 * button. IsFull is computed afresh from the state on each read and decides owl, message and
 * button, so the state has to change before the drawing methods run.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Resources;
using Orvalin.Game.Shop;
using Orvalin.Game.StageUi;
using Orvalin.Game.Ui;
using Alias = Orvalin.Game.Events.EventService.EventAlias;

namespace Orvalin.Game.Events;

/// <summary>
/// The saving box: the owl with what it holds against its capacity, and, in the street, the button that buys it once
/// it is full. Buying empties it.
/// </summary>
public sealed class SavingBoxEventPopupScript : StandardPopupScript
{
    public const string OwlClosed = "savingbox_owl_closed";
    public const string OwlOpen = "savingbox_owl_open";

    public Label txtTitle;
    public Image imgOwl;
    public SceneObject goTalkBubble;
    public Label txtAmount;
    public SceneObject goFX;
    public Slider sldGage;
    public Label txtCurrentOnGage;
    public Label txtMaxOnGage;
    public Label txtMessage;
    public Button btnPurchase;
    public Image imgBtnPurchase;
    public Label txtPrice;
    public Button btnClose;

    /// <summary>The outline of the price on the green button and on the gray one.</summary>
    public Rgba inkBuyable;
    public Rgba inkGray;

    public EventStateSavingBox? eventState;
    public SavingBoxEventData.Data? eventData;
    public ProductData.Data? productData;

    private static PlayerService Player => PlayerService.Instance;

    public override void Assemble(Hashtable? assembleArgs)
    {
        ProductService.Instance.InitPurchaseManager();
        // Without an event id in the arguments the popup opens for the coin box.
        var eventId = assembleArgs?["eventId"] is int given ? given : Alias.CoinSavingBoxEvent;
        eventState = EventService.Instance.GetEventState(eventId) as EventStateSavingBox;
        // Only the gem event's id selects the gem row; any other id reads the coin row.
        var row = eventId == Alias.GemSavingBoxEvent ? EventStateSavingBox.GemBoxRow : EventStateSavingBox.CoinBoxRow;
        eventData = TableService.Instance.SavingBoxEventDataTable.GetData(row);
        productData = eventData is null ? null : TableService.Instance.ProductDataTable.GetData(eventData.ProductIndex);
        if (eventData is null || productData is null)
            Log.Warning($"The saving box {eventId} has no row or product; it shows empty");

        txtTitle.SetPhrase(eventData?.EventNameKey ?? "ui.title.savingbox");
        // The bubble is active but scaled to nothing, so that AfterActivateAnimationEveryTime can
        // grow it to full size.
        goTalkBubble.LocalScale = Vector3.Zero;
        goTalkBubble.SetActive(true);
        ShowAmount();

        var inStage = SceneService.Instance.InStage;
        // Inside a stage the box can be looked at but not bought, and the price and button colours
        // are then left unset.
        btnPurchase.Owner.SetActive(!inStage && productData is not null);
        if (!inStage && productData is not null)
        {
            ShowBuyable(IsFull);
            txtPrice.SetText(
                ProductService.Instance.GetPrice(TableService.Instance.ProductDataTable.GetProductID(productData))
            );
        }
    }

    /// <summary>
    /// A full box without a product does not count as full, so the owl stays closed and Purchase
    /// refuses.
    /// </summary>
    private bool IsFull => eventState?.IsFull() == true && productData is not null;

    private void ShowAmount()
    {
        var amount = eventState?.GetAmount() ?? 0;
        // The state's own capacity comes first, then the product's reward count, then 0 when both
        // are missing.
        var capacity = eventState?.GetFullAmount() ?? productData?.RewardCount ?? 0;
        imgOwl.Sprite = SpriteService.Instance.GetSpriteCommonUI(IsFull ? OwlOpen : OwlClosed);
        txtAmount.SetText(amount.ToString("#,##0"));
        // The cast keeps the fraction: 1500 of 2000 gives 0.75, where whole numbers would give 0.
        // An amount over capacity stops at 1, and a capacity of 0 shows an empty gauge instead of
        // dividing by it.
        sldGage.Value = capacity > 0 ? Math.Clamp((float)amount / capacity, 0f, 1f) : 0f;
        txtCurrentOnGage.SetText(amount.ToString("#,##0"));
        txtMaxOnGage.SetText(capacity.ToString("#,##0"));
        if (IsFull)
            txtMessage.SetPhrase("ui.tip.savingbox.full");
        else
            txtMessage.SetPhrase("ui.tip.savingbox", capacity.ToString("#,##0"));
    }

    private void ShowBuyable(bool buyable)
    {
        btnPurchase.Interactable = buyable;
        txtPrice.OutlineColor = buyable ? inkBuyable : inkGray;
        imgBtnPurchase.Sprite = SpriteService.Instance.GetSpriteCommonUI(
            buyable ? "ui_btn_rect_green" : "ui_btn_rect_gray_a"
        );
    }

    public override void AfterActivateAnimationEveryTime()
    {
        base.AfterActivateAnimationEveryTime();
        goFX.SetActive(true);
        Tween.Scale(goTalkBubble, 1f, 0.3f).Ease(Easing.OutBack);
        // The sound announces a box that can be opened, so one that is still filling appears
        // silently.
        if (IsFull)
            UiSounds.Play("snd_cmn_ui_box_appear");
    }

    public override void BeforeCloseAnimationEveryTime()
    {
        base.BeforeCloseAnimationEveryTime();
        goFX.SetActive(false);
    }

    public void Purchase()
    {
        if (!IsFull || productData is null)
            return;
        UiSounds.Click();
        // Locked before the request goes out, so a second click cannot buy again while the first
        // is pending. Both callbacks set the button anew through ShowBuyable.
        btnPurchase.Interactable = false;
        ProductService.Instance.PurchaseItem(
            productData.Currency,
            productData.RewardType,
            0,
            new ProductInfo(productData),
            OnPurchaseSucceeded,
            OnPurchaseFailed,
            closePrevious: true
        );
    }

    public void OnPurchaseSucceeded()
    {
        if (eventState is null)
            return;
        // Emptying comes before SaveEvents, so that the save holds the empty box, and before
        // ShowAmount, which would otherwise still draw the open owl and the full gauge.
        eventState.ResetAmount();
        eventState.IncreasePurchaseCount();
        Player.SaveEvents();
        ShowAmount();
        // The box has just been emptied, so the button turns gray without asking IsFull.
        ShowBuyable(false);
        if (
            PopupService.Instance.uiHud?.dynamicButtonRightList.Find(button =>
                button.type == UIHud.DynamicHudButton.ForEvent && button.eventID == Alias.CoinSavingBoxEvent
            ) is
            { } button
        )
        {
            button.OnOffPinFX(false);
            button.imgIcon.Sprite = EventService.Instance.GetEventIconSprite(Alias.CoinSavingBoxEvent);
        }
    }

    /// <summary>A failed or cancelled purchase, or a store that is not ready: the box stays as it was.</summary>
    public void OnPurchaseFailed() => ShowBuyable(IsFull);

    public override void Close()
    {
        UiSounds.Click();
        base.Close();
        // The event is marked as informed before the save below, so that the mark is part of it.
        if (eventState is not null)
            EventService.Instance.EventInformed(eventState.id);
        Player.SaveEvents();
    }
}
