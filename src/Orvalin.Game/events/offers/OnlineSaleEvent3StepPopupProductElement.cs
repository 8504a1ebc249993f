using Orvalin.Game.Frame;
using Orvalin.Game.Quest;
using Orvalin.Game.Resources;
using Orvalin.Game.Shop;
using Orvalin.Game.Street;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Events;

/// <summary>
/// One card of a three-step sale: the first two sell a product and carry a silver and a gold key, the third is a
/// decoration behind a silver and a gold lock that the gold step gives away.
/// </summary>
public sealed class OnlineSaleEvent3StepPopupProductElement : OfferCardElement
{
    public const float DIRECTION_DELAY = 0.5f;

    public Image bg;
    public SceneObject package;
    public Image deco;
    public Label message;
    public Image key;
    public SceneObject lockerSilver;
    public SceneObject lockerGold;
    public SceneObject lockerSilverOpenFX;
    public SceneObject lockerGoldOpenFX;
    public Button? btnPreview;
    public Label? txtBtnPreview;

    public OnlineSaleEventState? _eventState;
    public ExternalDecoListData.Data? _decoData;
    public bool _touchEnabled = true;

    /// <summary>The popup that shows the card, told which card was bought.</summary>
    public OnlineSaleEvent3StepPopupScript? popup;

    public void Prepare(int saleEventId, int order, ProductInfo? productInfo, ExternalDecoListData.Data? decoData)
    {
        eventId = saleEventId;
        rewardOrder = order;
        _decoData = decoData;
        _eventState = EventService.Instance.GetEventState(eventId) as OnlineSaleEventState;
        var row = _eventState is null
            ? null
            : TableService.Instance.OnlineSaleEvent3StepPopupDataTable.GetData(_eventState.key);
        bg.Sprite = SpriteService.Instance.GetSpriteStreetEventDic2(row?.BGList[order] ?? "");
        var (c0, c1) = (Count(0), Count(1));
        lockerSilverOpenFX.SetActive(false);
        lockerGoldOpenFX.SetActive(false);

        if (order == 2)
        {
            package.SetActive(false);
            deco.Owner.SetActive(true);
            deco.Sprite = decoData is null
                ? null
                : SpriteService.Instance.GetSlotItemSprite(RewardType.Deco, decoData.Id);
            saleIcon.SetActive(false);
            ribbon.SetActive(false);
            key.Owner.SetActive(false);
            ControlTouch(false);
            soldoutChecker.SetActive(c0 > 0 && c1 > 0);
            if (c0 > 0 && c1 > 0)
                soldoutText.SetPhrase("ui_mesage.soldOut");
            lockerSilver.SetActive(c0 == 0);
            lockerGold.SetActive(c1 == 0);
            // Until the gold step is bought, the decoration can be seen in the street first.
            var preview = c1 == 0 && decoData is not null && btnPreview is not null;
            ShowLockHint(c1 == 0 && !preview, "ui.tip.3steponlinesale.gift");
            if (btnPreview is { } button)
            {
                button.Owner.SetActive(preview);
                button.Interactable = true;
                txtBtnPreview?.SetPhrase("ui.button.preview");
            }
            return;
        }

        package.SetActive(true);
        deco.Owner.SetActive(false);
        lockerSilver.SetActive(false);
        lockerGold.SetActive(false);
        if (productInfo is not null)
            FillProduct(productInfo, row?.DiscountList[order] ?? "");
        key.Owner.SetActive(true);
        key.Sprite = SpriteService.Instance.GetSpriteStreetEventDic2(order == 0 ? "ui_key_silver" : "ui_key_gold");
        var locked = order == 1 && c0 == 0;
        var bought = Count(order) > 0;
        ribbon.SetActive(!locked && !bought);
        soldoutChecker.SetActive(bought);
        if (bought)
            soldoutText.SetPhrase("ui_mesage.soldOut");
        ShowLockHint(locked, "ui.tip.3steponlinesale.purchasefirsttounlock");
        button.Owner.SetActive(!locked);
        ControlTouch(!locked && !bought && productInfo is not null);
    }

    private int Count(int order) => _eventState?.GetPurchaseCount(order) ?? 0;

    private void ShowLockHint(bool shown, string key)
    {
        message.Owner.SetActive(shown);
        if (shown)
            message.SetPhrase(key);
    }

    public void ControlTouch(bool enableTouch)
    {
        _touchEnabled = enableTouch;
        button.Interactable = enableTouch;
    }

    protected override void OnClicked()
    {
        if (!_touchEnabled || rewardOrder >= 2 || _eventState is null)
            return;
        // Saved before the store is asked, so that a purchase granted after a restart still counts its step.
        _eventState.SetPendingStep(rewardOrder);
        Player.Purse.FlushNow();
        if (!TryPurchase(OnPurchaseSuccess, OnPurchaseFailed))
            _eventState.SetPendingStep(-1);
    }

    /// <summary>
    /// Counts the step, unless a money purchase counted it with its grant; the gold step also gives the decoration,
    /// and saves, so that quitting under the purchase notice cannot lose it. The cards change when the popup comes back.
    /// </summary>
    public void OnPurchaseSuccess()
    {
        if (_eventState is not null)
            OnlineSaleSteps.Bought(_eventState, rewardOrder);
        Player.SaveEvents();
        ControlOtherUITouch(true);
        popup?.Purchased(rewardOrder);
    }

    public void OnPurchaseFailed()
    {
        ControlOtherUITouch(true);
        if (popup is not null)
            popup.elementIndexPurchased = -1;
    }

    /// <summary>Plays what the last purchase changed on this card, once the popup is back on screen.</summary>
    public void Direct(int elementIndexPurchased)
    {
        switch (elementIndexPurchased, rewardOrder)
        {
            case (0, 0) or (1, 1):
                ControlTouch(false);
                Later(() =>
                {
                    ribbon.SetActive(false);
                    soldoutChecker.SetActive(true);
                    soldoutText.SetPhrase("ui_mesage.soldOut");
                    message.Owner.SetActive(false);
                    Stamp(soldoutChecker);
                });
                break;
            case (0, 1):
                ControlTouch(true);
                Later(() =>
                {
                    button.Owner.SetActive(true);
                    Stamp(button.Owner);
                    ribbon.SetActive(true);
                    soldoutChecker.SetActive(false);
                    message.Owner.SetActive(false);
                    Stamp(ribbon);
                });
                break;
            case (0, 2):
                ControlTouch(false);
                Later(() => OpenLock(lockerSilver, lockerSilverOpenFX));
                break;
            case (1, 2):
                // Given now, the decoration is no longer shown before it is had.
                btnPreview?.Owner.SetActive(false);
                ControlTouch(false);
                Later(() =>
                {
                    lockerSilver.SetActive(false);
                    OpenLock(lockerGold, lockerGoldOpenFX);
                    // The decoration was given with the purchase; it arrives in the street once the lock is open,
                    // and has the screen from now on.
                    if (_decoData is { } decoration)
                        QuestService.Instance.PlayDecoAnimGet(decoration.Id, afterSeconds: 1f);
                    message.Owner.SetActive(false);
                    Tween.Call(
                        Owner,
                        0.6f,
                        () =>
                        {
                            soldoutChecker.SetActive(true);
                            soldoutText.SetPhrase("ui_mesage.soldOut");
                            Stamp(soldoutChecker);
                        }
                    );
                });
                break;
        }
    }

    /// <summary>Shows the decoration arriving in the street before it is bought; the scene hands the screen back.</summary>
    public void PlayDecoAnimSample()
    {
        if (_decoData is not { } decoration)
            return;
        btnPreview?.Interactable = false;
        ControlOtherUITouch(false);
        var quests = QuestService.Instance;
        quests.PlayDecoAnimGet(decoration.Id);
        quests.StartRoutine(GiveTouchBackAfter(quests));
    }

    /// <summary>The scene closes this popup, so the HUD and the closer answer again once it is over.</summary>
    private static IEnumerator GiveTouchBackAfter(QuestService quests)
    {
        while (quests.playingDecoAnimGet)
            yield return null;
        ControlOtherUITouch(true);
    }

    private void Later(Action action) => Tween.Call(Owner, DIRECTION_DELAY, action);

    /// <summary>The lock jumps, falls open and goes, and its burst shines for a moment.</summary>
    private static void OpenLock(SceneObject locker, SceneObject fx)
    {
        UiSounds.Play("snd_cmn_ui_box_open");
        locker.SetActive(true);
        fx.SetActive(true);
        fx.LocalScale = new Vector3(0.3f);
        Tween.Scale(fx, 1.2f, 0.4f).Ease(Easing.OutBack).OnComplete(() => fx.SetActive(false));
        Tween
            .Scale(locker, 1.25f, 0.2f)
            .Ease(Easing.OutQuad)
            .OnComplete(() =>
                Tween.Scale(locker, 0f, 0.3f).Ease(Easing.InBack).OnComplete(() => locker.SetActive(false))
            );
    }

    private static void Stamp(SceneObject target)
    {
        target.LocalScale = new Vector3(1.4f);
        Tween.Scale(target, 1f, 0.25f).Ease(Easing.OutBack);
    }
}
