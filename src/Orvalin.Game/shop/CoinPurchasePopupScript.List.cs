using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Player;

namespace Orvalin.Game.Shop;

public partial class CoinPurchasePopupScript
{
    /// <summary>Offers of the live events show from this level on.</summary>
    public const int EventOffersFromLevel = 8;

    public int _widthBig = 420;
    public int _widthSmall = 280;

    /// <summary>One array a list element: a wide cell alone, or a pair whose second place may be empty.</summary>
    public readonly List<ElementData?[]> _elementData = [];

    /// <summary>Builds the cells from the tables and the running events, sorted and laid into list elements.</summary>
    public void InitList()
    {
        _elementData.Clear();
        var kinds = Enumerable.Range(0, (int)ElementType.Size).Select(_ => new List<ElementData>()).ToArray();
        foreach (var row in TableService.Instance.ProductDataTable.Rows)
            if (row.ShopType == Constants.ShopType.CoinShop && KindOf(row.RewardType) is { } kind)
                kinds[(int)kind].Add(FromRow(row, kind));
        if (PlayerService.Instance.PlayerUserInfo.Level >= EventOffersFromLevel)
            foreach (var cell in EventOffers())
                kinds[(int)cell.DataType].Add(cell);

        foreach (var cells in kinds)
        {
            cells.Sort(CompareProductData);
            foreach (var cell in cells)
                Lay(cell);
        }
    }

    /// <summary>The order of the cells: by kind, then by the shop order of their products, unplaced ones last.</summary>
    public static int CompareProductData(ElementData a, ElementData b)
    {
        if (a.DataType != b.DataType)
            return a.DataType.CompareTo(b.DataType);
        if (a.DataType is ElementType.DailyEvent_Big or ElementType.DailyEvent_Small)
            return CompareDaily(a, b);
        // The sales and the ticket are found by their event's key, which names no product: they keep the event's order.
        if (a.DataType is ElementType.OnlineSaleEvent or ElementType.GoldTicket)
            return a.DataKey.CompareTo(b.DataKey);
        var products = TableService.Instance.ProductDataTable;
        // A cell whose row has gone takes no place, like a product without one.
        return ProductData.CompareOrder(
            products.GetData(a.DataKey),
            products.GetData(b.DataKey),
            Constants.ShopType.CoinShop
        );
    }

    /// <summary>The width of a list element: wide cells stand alone, narrow ones in pairs.</summary>
    public int OnWidth(int index) =>
        index < _elementData.Count && IsWide(_elementData[index][0]!.DataType) ? _widthBig : _widthSmall;

    public static bool IsWide(ElementType kind) =>
        kind
            is ElementType.DailyEvent_Big
                or ElementType.SaleEvent
                or ElementType.GoldTicket
                or ElementType.OnlineSaleEvent
                or ElementType.Package;

    public static bool IsPaired(ElementType kind) =>
        kind is ElementType.DailyEvent_Small or ElementType.Gem or ElementType.Coin;

    private void Lay(ElementData cell)
    {
        if (
            IsPaired(cell.DataType)
            && _elementData.Count > 0
            && _elementData[^1] is [{ } first, null]
            && first.DataType == cell.DataType
        )
            _elementData[^1][1] = cell;
        else
            _elementData.Add(IsPaired(cell.DataType) ? [cell, null] : [cell]);
    }

    private static ElementType? KindOf(RewardType reward) =>
        reward switch
        {
            RewardType.Coin => ElementType.Coin,
            RewardType.Gem => ElementType.Gem,
            RewardType.Package => ElementType.Package,
            _ => null,
        };

    private static ElementData FromRow(ProductData.Data row, ElementType kind) => Cell(row, kind, new ProductInfo(row));

    /// <summary>A product's cell, keyed by its row, with the level and the picture's place that its row gives.</summary>
    private static ElementData Cell(ShopProductColumns row, ElementType kind, ProductInfo info, int eventId = 0) =>
        new()
        {
            DataType = kind,
            Id = eventId,
            DataKey = row.Index,
            NeedLevel = row.NeedLevel,
            IconOffsetX = row.IconOffsetX,
            IconOffsetY = row.IconOffsetY,
            IconSizeX = row.IconSizeX,
            IconSizeY = row.IconSizeY,
            Info = info,
        };

    /// <summary>
    /// The offers of the running events: daily offers, the sales (in the street only), the season's gold ticket until it
    /// is bought, and the game's own sale.
    /// </summary>
    private static IEnumerable<ElementData> EventOffers()
    {
        var events = EventService.Instance;
        var tables = TableService.Instance;
        foreach (var state in events.eventStateList)
        {
            switch (state)
            {
                case EventStateShop offer
                    when events.IsInProgressAndOpen(offer)
                        && tables.ShopEventProductDataTable.Find(offer.key) is { } row:
                    // The table's rows are keyed by their Index, so the cell's key is the offer's.
                    yield return Cell(
                        row,
                        offer.type == 1 ? ElementType.DailyEvent_Small : ElementType.DailyEvent_Big,
                        new ProductInfo(row),
                        offer.id
                    );
                    break;
                case OnlineSaleEventState sale
                    when SceneService.Instance.InStreet && events.IsInProgressAndOpen(sale) && !sale.IsSoldOut():
                    var needLevel = sale.key switch
                    {
                        >= -99 and <= 99 => tables.OnlineSaleEventPopupDataTable.Find(sale.key)?.NeedLevel,
                        >= 100 and <= 199 => tables.OnlineSaleEvent3StepPopupDataTable.Find(sale.key)?.NeedLevel,
                        _ => null,
                    };
                    if (needLevel is { } level)
                        yield return new()
                        {
                            DataType = ElementType.OnlineSaleEvent,
                            Id = sale.id,
                            DataKey = sale.key,
                            NeedLevel = level,
                        };
                    break;
                case TicketEventState season
                    when season.IsOpen() && events.IsInProgressAndOpen(season) && !season.IsGoldTicketActivate():
                    // The cell only opens the season's popup; it reads the season's own tables when drawn.
                    yield return new()
                    {
                        DataType = ElementType.GoldTicket,
                        Id = season.id,
                        DataKey = season.key,
                    };
                    break;
            }
        }

        if (
            events.eventSalePopupState is { } own
            && events.IsInProgressAndOpen(own)
            && tables.SaleEventPopupDataTable.Find(own.GetCurrentEventId()) is not null
            && tables.SaleEventPopupProductDataTable.Find(own.GetCurrentProductId()) is { } offered
            && tables.ProductDataTable.Find(offered.ProductIndex) is { } product
        )
            yield return FromRow(product, ElementType.SaleEvent);
    }

    /// <summary>
    /// Daily offers by the currency they lead with, free first; two for money by their price, two for coins by theirs,
    /// any others by their event.
    /// </summary>
    private static int CompareDaily(ElementData a, ElementData b)
    {
        var (leadA, leadB) = (LeadCurrency(a), LeadCurrency(b));
        if (leadA != leadB)
            return leadA.CompareTo(leadB);
        var offers = TableService.Instance.ShopEventProductDataTable;
        var (rowA, rowB) = (offers.Find(a.DataKey), offers.Find(b.DataKey));
        return leadA switch
        {
            Constants.CurrencyType.Cash => (rowA?.CashPrice ?? 0).CompareTo(rowB?.CashPrice ?? 0),
            Constants.CurrencyType.Coin => (rowA?.CoinPrice ?? 0).CompareTo(rowB?.CoinPrice ?? 0),
            _ => a.Id.CompareTo(b.Id),
        };
    }

    private static Constants.CurrencyType LeadCurrency(ElementData cell) =>
        EventService.Instance.GetEventState(cell.Id) is EventStateShop offer
        && Array.FindIndex(offer.GetPurchaseLimit(), limit => limit > 0) is >= 0 and var first
            ? (Constants.CurrencyType)first
            : Constants.CurrencyType.Free;
}
