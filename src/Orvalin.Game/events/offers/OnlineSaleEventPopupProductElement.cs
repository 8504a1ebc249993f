using Orvalin.Game.Shop;

namespace Orvalin.Game.Events;

/// <summary>A product of a one-step sale. Each can be bought once.</summary>
public sealed class OnlineSaleEventPopupProductElement : OfferCardElement
{
    public bool _isBlocked;

    public void SetData(ProductInfo productInfo, int saleEventId, int order, string? discount)
    {
        eventId = saleEventId;
        rewardOrder = order;
        FillProduct(productInfo, discount);
        var state = EventService.Instance.GetEventState(eventId) as OnlineSaleEventState;
        UpdateBlockImage(state is not null && state.GetPurchaseCount(rewardOrder) > 0);
    }

    public void UpdateBlockImage(bool block)
    {
        _isBlocked = block;
        button.Interactable = !block;
        ShowSoldOut(block);
    }

    protected override void OnClicked()
    {
        if (!_isBlocked)
            TryPurchase(OnPurchaseSuccess, OnPurchaseFailed);
    }

    public void OnPurchaseSuccess()
    {
        ControlOtherUITouch(true);
        if (EventService.Instance.GetEventState(eventId) is OnlineSaleEventState state)
        {
            state.AddPurchaseCount(rewardOrder, 1);
            state.UpdateSpecificData();
        }
        Player.SaveEvents();
        UpdateBlockImage(true);
    }

    /// <summary>A cancel, a failure or a store that is not ready: the card stays for sale.</summary>
    public void OnPurchaseFailed() => ControlOtherUITouch(true);
}
