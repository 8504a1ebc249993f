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
        {
            // TODO(events): the daily offers, the client sale, the gold ticket and the online sales of the running events.
        }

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
            return a.Id.CompareTo(b.Id);
        var products = TableService.Instance.ProductDataTable;
        // A cell whose row has gone takes no place, like a product without one.
        return (products.GetData(a.DataKey), products.GetData(b.DataKey)) switch
        {
            ({ } first, { } second) => ProductData.CompareOrder(first, second, Constants.ShopType.CoinShop),
            (null, null) => 0,
            (null, _) => 1,
            _ => -1,
        };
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

    private static ElementData FromRow(ProductData.Data row, ElementType kind) =>
        new()
        {
            DataType = kind,
            DataKey = row.Index,
            NeedLevel = row.NeedLevel,
            IconOffsetX = row.IconOffsetX,
            IconOffsetY = row.IconOffsetY,
            IconSizeX = row.IconSizeX,
            IconSizeY = row.IconSizeY,
            Info = new ProductInfo(row),
        };
}
