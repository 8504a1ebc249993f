/*
 * Holds the side-by-side sales as rows found by Index, with the product and discount columns
 * gathered into two parallel lists beside the popup's picture and layout values.
 */
using Orvalin.Game.Frame;

namespace Orvalin.Game.Events;

/// <summary>The sales that offer up to three products side by side.</summary>
public sealed partial class OnlineSaleEventPopupData()
    : TypedTable<int, OnlineSaleEventPopupData.Data>(row => row.Index)
{
    public sealed partial class Data
    {
        public int Index;
        public Constants.OnlineSaleEventBackGroundType BackgroundType;
        public string ShopNameKey;
        public string HudIcon;
        public string ShopBackgroundImage;
        public int NeedLevel;
        public int Duration;
        public string CharacterImage;
        public int CharacterWidth;
        public float CharacterOffsetX;
        public float CharacterOffsetY;
        public int ProductIndex1;
        public int ProductIndex2;
        public int ProductIndex3;
        public string Discount1;
        public string Discount2;
        public string Discount3;

        /// <summary>
        /// Position 1 here and in DiscountList both come from the columns numbered 2. The list has
        /// three entries for every row, including columns left at their default of 0.
        /// </summary>
        public int[] ProductIndexList => [ProductIndex1, ProductIndex2, ProductIndex3];
        public string[] DiscountList => [Discount1, Discount2, Discount3];
    }
}
