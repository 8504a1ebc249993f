/*
 * Keeps the progress of a saving box event: the amount gathered and the purchase count. Both
 * constructors run Init, which picks a table row by event id, finds the product through that row,
 * then reads the saved progress. The product's RewardCount is the capacity that the amount is
 * measured against. Changes stay in _specificData until UpdateSpecificData hands them to
 * WriteProgress.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.NetPacket;
using Orvalin.Game.Shop;

namespace Orvalin.Game.Events;

/// <summary>A box that a share of what the player wins goes into, and that can be bought when full.</summary>
public sealed class EventStateSavingBox : EventState
{
    public const int CoinBoxRow = 201;
    public const int GemBoxRow = 202;

    public SavingBoxEventData.Data? eventData;
    public ProductData.Data? productData;
    public SpecificData _specificData = new();

    public EventStateSavingBox(EventInfo eventInfo)
        : base(eventInfo) => Init();

    public EventStateSavingBox(EventState saved)
        : base(saved) => Init();

    private void Init()
    {
        var tables = TableService.Instance;
        // Every id but the gem box's takes the coin row.
        var row = id == EventService.EventAlias.GemSavingBoxEvent ? GemBoxRow : CoinBoxRow;
        eventData = tables.SavingBoxEventDataTable.Find(row);
        productData = eventData is null ? null : tables.ProductDataTable.Find(eventData.ProductIndex);
        if (productData is null)
            Log.Warning($"The saving box {id} has no row or product");
        _specificData = ReadProgress<SpecificData>(specificData) ?? new();
    }

    /// <summary>
    /// The sum is cut at the capacity: with 90 in a box of 100, adding 25 gives 100 and the other
    /// 15 are dropped.
    /// </summary>
    public void AddAmount(int amountToAdd) =>
        _specificData.amount = Math.Min(_specificData.amount + amountToAdd, GetFullAmount());

    public int GetAmount() => _specificData.amount;

    public void ResetAmount() => _specificData.amount = 0;

    public bool IsFull() => _specificData.amount >= GetFullAmount();

    /// <summary>
    /// Without a product the capacity is 0.
    /// </summary>
    public int GetFullAmount() => productData?.RewardCount ?? 0;

    public void IncreasePurchaseCount() => _specificData.purchaseCount += 1;

    public void ResetPurchaseCount() => _specificData.purchaseCount = 0;

    public SpecificData GetSpecificData() => _specificData;

    public override bool IsOpen() => eventData is { } row && PlayerLevel >= row.OpenLevel;

    public override void UpdateSpecificData() => WriteProgress(_specificData);

    public sealed class SpecificData
    {
        public int amount;
        public int purchaseCount;
    }
}
