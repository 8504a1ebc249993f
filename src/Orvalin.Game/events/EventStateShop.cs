namespace Orvalin.Game.Events;

/// <summary>An offer in the shop that can be taken a few times for each currency.</summary>
// TODO(events): its limits and purchases.
public sealed class EventStateShop : EventState
{
    public int[] purchaseLimit = [];

    public int[] GetPurchaseCount() => [];

    public int GetLeftCount(Constants.CurrencyType currency) => 0;
}
