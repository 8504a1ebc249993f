/*
 * Keys each price row by its Index and reads a row's store product id through GetProductID, which
 * takes the row itself, so the caller finds the row first and must not pass null.
 */
using Orvalin.Game.Frame;

namespace Orvalin.Game.Street;

/// <summary>The price and sale date of outdoor decorations.</summary>
public sealed partial class ExternalDecoProductData() : TypedTable<int, ExternalDecoProductData.Data>(row => row.Index)
{
    public string GetProductID(Data row) => row.ProductId_Android;

    public sealed partial class Data
    {
        public int Index;
        public int NeedLevel;
        public Constants.CurrencyType Currency;
        public int Price;
        public int Event;
        public string OpenDate;
        public string ProductId_Android;
        public string ProductId_IOS;
        public string Log;
        public string Discount;
    }
}
