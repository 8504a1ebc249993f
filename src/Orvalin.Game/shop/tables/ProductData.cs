/*
 * Finds products by store id or by shop, and sorts a shop's products through Place, the one rule
 * that both the list and CompareOrder use.
 */
using Orvalin.Game.Frame;

namespace Orvalin.Game.Shop;

/// <summary>Everything that can be bought.</summary>
public sealed partial class ProductData() : TypedTable<int, ProductData.Data>(row => row.Index)
{
    public string GetProductID(Data row) => row.ProductId_Android;

    /// <summary>
    /// Only rows priced in cash can match; an empty id gives null without a search.
    /// </summary>
    public Data? GetDataByProductId(string productID) =>
        productID == ""
            ? null
            : First(row => row.Currency == Constants.CurrencyType.Cash && row.ProductId_Android == productID);

    public Data? GetDataByShopType(Constants.ShopType shopType) => First(row => row.ShopType == shopType);

    public List<Data> GetDataListByShopType(Constants.ShopType shopType) =>
        [.. Rows.Where(row => row.ShopType == shopType).OrderBy(row => Place(row, shopType))];

    /// <summary>Shop order, with the products that have no place in this shop last; a missing row has no place.</summary>
    public static int CompareOrder(Data? a, Data? b, Constants.ShopType shopType) =>
        Place(a, shopType).CompareTo(Place(b, shopType));

    /// <summary>
    /// A ShopOrder of 0 counts as no place and becomes int.MaxValue, so orders 0, 2, 1 sort as 1,
    /// 2, 0. OrderBy is stable, so ties keep their order in Rows.
    /// </summary>
    private static int Place(Data? row, Constants.ShopType shopType) =>
        row is not null && row.ShopType == shopType && row.ShopOrder != 0 ? row.ShopOrder : int.MaxValue;

    public sealed partial class Data : ShopProductColumns
    {
        public Constants.CurrencyType Currency;
        public int Price;
        public Constants.ShopType ShopType;
        public int ShopOrder;
    }
}
