namespace Orvalin.Game.Shop;

public partial class CoinPurchasePopupScript
{
    /// <summary>The kinds of cell, in the order in which the shop shows them.</summary>
    public enum ElementType
    {
        DailyEvent_Big,
        DailyEvent_Small,
        SaleEvent,
        GoldTicket,
        OnlineSaleEvent,
        Gem,
        Package,
        Coin,
        Size,
    }

    /// <summary>What one cell sells.</summary>
    public sealed class ElementData
    {
        public ElementType DataType;

        /// <summary>The live event behind the offer, or 0.</summary>
        public int Id;

        /// <summary>The product's row, or the event's key.</summary>
        public int DataKey;
        public int NeedLevel;
        public float IconOffsetX;
        public float IconOffsetY;
        public int IconSizeX;
        public int IconSizeY;
        public ProductInfo? Info;
    }
}
