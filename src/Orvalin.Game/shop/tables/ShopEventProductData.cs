using Orvalin.Game.Frame;

namespace Orvalin.Game.Shop;

/// <summary>The products of the shop's event cells.</summary>
public sealed partial class ShopEventProductData() : TypedTable<int, ShopEventProductData.Data>(row => row.Index)
{
    public string GetProductID(Data row) => row.ProductId_Android;

    public Data? GetDataByProductId(string productID) =>
        productID == "" ? null : First(row => row.ProductId_Android == productID);

    public sealed partial class Data
    {
        public int Index;
        public string NameKey;
        public string Icon;
        public float IconOffsetX;
        public float IconOffsetY;
        public int IconSizeX;
        public int IconSizeY;
        public int NeedLevel;
        public RewardType RewardType;
        public int RewardSubType;
        public int RewardCount;
        public int CoinPrice;
        public int CashPrice;
        public string ProductId_Android;
        public string ProductId_IOS;
        public string Log;
        public int Interval;
        public string CoinDiscount;
        public string CashDiscount;
    }
}
