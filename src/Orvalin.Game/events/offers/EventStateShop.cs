using Orvalin.Game.Frame;
using Orvalin.Game.NetPacket;

namespace Orvalin.Game.Events;

/// <summary>A product on sale in the shop for the event's time, a few times for each currency as the id's digits say.</summary>
public sealed class EventStateShop : EventState
{
    public int[] purchaseLimit = [];
    public SpecificData _specificData = new();

    public EventStateShop(EventInfo eventInfo)
        : base(eventInfo) => purchaseLimit = [limitFree, limitAd, limitCoin, limitCash];

    public EventStateShop(EventState saved)
        : base(saved)
    {
        purchaseLimit = [limitFree, limitAd, limitCoin, limitCash];
        if (saved.specificData is { } text && ReadProgress<SpecificData>(text) is { } progress)
            _specificData = progress;
    }

    /// <summary>When the product was last bought. It travels with the saved list as well.</summary>
    public DateTime PurchaseDate
    {
        get => _specificData.PurchaseTime;
        set => _specificData.PurchaseTime = value;
    }

    public override DateTime? WrittenPurchaseDate => PurchaseDate;

    public int[] GetPurchaseLimit() => purchaseLimit;

    public int GetPurchaseLimit(Constants.CurrencyType currencyType) => purchaseLimit[(int)currencyType];

    public int GetLeftCount(Constants.CurrencyType currencyType) =>
        purchaseLimit[(int)currencyType] - _specificData.PurchaseCount[(int)currencyType];

    public int[] GetPurchaseCount() => _specificData.PurchaseCount;

    public void AddPurchaseCount(Constants.CurrencyType currencyType, int add) =>
        _specificData.PurchaseCount[(int)currencyType] += add;

    public override void UpdateSpecificData() => WriteProgress(_specificData);

    public sealed class SpecificData
    {
        public int[] PurchaseCount = [0, 0, 0, 0];
        public DateTime PurchaseTime = DateTime.MinValue;
    }
}
