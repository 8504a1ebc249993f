using Orvalin.Game.Frame;
using Orvalin.Game.NetPacket;

namespace Orvalin.Game.Events;

/// <summary>A sale of up to three products that the server schedules. It ends at its own time, whatever the server later says.</summary>
public sealed class OnlineSaleEventState : EventState
{
    public const int Slots = 3;

    public SpecificData _specificData = new();

    public OnlineSaleEventState() { }

    public OnlineSaleEventState(EventInfo eventInfo)
        : base(eventInfo) => LoadChildSpecificData();

    public OnlineSaleEventState(EventState saved)
        : base(saved) => LoadChildSpecificData();

    public void LoadChildSpecificData() =>
        _specificData = ReadProgress<SpecificData>(specificData) ?? new() { EventEndTime = endDateUtc };

    public int GetPurchaseCount(int order) => _specificData.PurchaseCount[order];

    public void AddPurchaseCount(int order, int addCount) => _specificData.PurchaseCount[order] += addCount;

    /// <summary>The step of a three-step sale whose purchase has started and not been counted yet, or -1.</summary>
    public int GetPendingStep() => _specificData.PendingStep;

    public void SetPendingStep(int order)
    {
        _specificData.PendingStep = order;
        UpdateSpecificData();
    }

    public DateTime GetEventEndTime() => _specificData.EventEndTime;

    public void SetEventEndTime(DateTime time) => _specificData.EventEndTime = time;

    public override bool IsOpen() => (Row()?.NeedLevel ?? 0) is var need && PlayerLevel >= need;

    /// <summary>Every slot that has a product has been bought at least once. A sale without a row counts as sold out.</summary>
    public bool IsSoldOut()
    {
        if (key >= 200 || Row() is not { } row)
        {
            if (key < 200)
                Log.Error($"<OnlineEventSalePopupState> Invalid Key. Please Check Event id : {id}");
            return true;
        }
        return row
            .Products.Select((product, slot) => product == 0 || _specificData.PurchaseCount[slot] > 0)
            .All(b => b);
    }

    public override void UpdateSpecificData() => WriteProgress(_specificData);

    private (int NeedLevel, int[] Products)? Row()
    {
        var tables = TableService.Instance;
        return key switch
        {
            < 100 when tables.OnlineSaleEventPopupDataTable.Find(key) is { } one => (
                one.NeedLevel,
                one.ProductIndexList
            ),
            >= 100 and < 200 when tables.OnlineSaleEvent3StepPopupDataTable.Find(key) is { } three => (
                three.NeedLevel,
                three.ProductIndexList
            ),
            _ => null,
        };
    }

    public sealed class SpecificData
    {
        public int[] PurchaseCount = [0, 0, 0];
        public DateTime EventEndTime;

        /// <summary>
        /// Saved before a step is paid for, so that a purchase which the store hands over only after a restart still
        /// counts the step, and the gold step still gives its decoration.
        /// </summary>
        public int PendingStep = -1;
    }
}
