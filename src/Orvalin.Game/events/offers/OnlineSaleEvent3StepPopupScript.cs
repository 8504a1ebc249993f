using Orvalin.Game.Frame;
using Orvalin.Game.Shop;
using Orvalin.Game.Street;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Events;

/// <summary>
/// A sale in three steps: the silver pack opens the gold pack, and the gold pack also gives the decoration. What the
/// last purchase opened plays each time the popup comes back on screen.
/// </summary>
public sealed class OnlineSaleEvent3StepPopupScript : OnlineSalePopupScript
{
    public List<OnlineSaleEvent3StepPopupProductElement> _elements = [];

    public readonly List<ProductInfo> _products = [];
    public ExternalDecoListData.Data? _decoData;
    public int elementIndexPurchased = -1;

    public override void Initialize()
    {
        base.Initialize();
        foreach (var card in _elements)
            card.popup = this;
    }

    public override void Assemble(Hashtable? assembleArgs)
    {
        ReadEvent(assembleArgs);
        elementIndexPurchased = -1;
        _products.Clear();
        _decoData = null;
        var tables = TableService.Instance;
        var row = _eventState is null ? null : tables.OnlineSaleEvent3StepPopupDataTable.GetData(_eventState.key);
        if (row is not null)
        {
            RestartClock(row.Duration);
            foreach (var product in row.ProductIndexList[..2])
                if (product != 0 && tables.ProductDataTable.GetData(product) is { } productRow)
                    _products.Add(new ProductInfo(productRow));
            if (row.ProductIndex3 != 0)
                _decoData = tables.ExternalDecoListDataTable.GetData(row.ProductIndex3);
        }
        ShowBackground(row is null ? null : (int)row.BackgroundType, row?.ShopNameKey);
        PrepareElements();
        Player.SaveLater();
    }

    /// <summary>Without its two products or its decoration the sale shows its frame and no cards.</summary>
    public void PrepareElements()
    {
        var complete = _products.Count == 2 && _decoData is not null;
        if (!complete)
            Log.Warning($"The three-step sale {_eventId} lacks its products or its decoration");
        foreach (var (r, card) in _elements.Index())
        {
            card.Owner.SetActive(complete);
            if (complete)
                card.Prepare(_eventId, r, r < 2 ? _products[r] : null, _decoData);
        }
    }

    public override void AfterActivateAnimationEveryTime()
    {
        base.AfterActivateAnimationEveryTime();
        DirectElements();
    }

    /// <summary>Plays what the last purchase opened; once per showing.</summary>
    public void DirectElements()
    {
        _directed = true;
        foreach (var card in _elements)
            if (card.Owner.IsActive)
                card.Direct(elementIndexPurchased);
    }

    private bool _directed;

    /// <summary>The card tells of its purchase; a notice that did not cover the sale has it play at once.</summary>
    public void Purchased(int order)
    {
        elementIndexPurchased = order;
        _directed = false;
    }

    protected override void Tick()
    {
        if (
            !_directed
            && elementIndexPurchased >= 0
            && PopupService.Instance.currentPopupInfo?.popupScript == this
            && !PopupService.Instance.IsOperating()
        )
            DirectElements();
        base.Tick();
    }
}
