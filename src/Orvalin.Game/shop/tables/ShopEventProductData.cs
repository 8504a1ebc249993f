/*
 * Looks up event products by store id; each row carries both a coin and a cash price.
 */
using Orvalin.Game.Frame;

namespace Orvalin.Game.Shop;

/// <summary>The products of the shop's event cells.</summary>
public sealed partial class ShopEventProductData() : TypedTable<int, ShopEventProductData.Data>(row => row.Index)
{
    public string GetProductID(Data row) => row.ProductId_Android;

    /// <summary>
    /// No currency is checked, so the id alone decides; an empty id gives null at once.
    /// </summary>
    public Data? GetDataByProductId(string productID) =>
        productID == "" ? null : First(row => row.ProductId_Android == productID);

    public sealed partial class Data : ShopProductColumns
    {
        public int CoinPrice;
        public int CashPrice;
        public int Interval;
        public string CoinDiscount;
        public string CashDiscount;
    }
}
