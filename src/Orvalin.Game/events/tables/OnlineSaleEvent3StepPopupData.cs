/*
 * Holds the three-step sales as rows found by Index, where each step's product, discount and
 * background sit in numbered columns that the list properties gather.
 */
using Orvalin.Game.Frame;

namespace Orvalin.Game.Events;

/// <summary>The sales in three steps, of which the last is a decoration.</summary>
public sealed partial class OnlineSaleEvent3StepPopupData()
    : TypedTable<int, OnlineSaleEvent3StepPopupData.Data>(row => row.Index)
{
    public sealed partial class Data
    {
        public int Index;
        public Constants.OnlineSaleEvent3StepBackGroundType BackgroundType;
        public string ShopNameKey;
        public string HudIcon;
        public string ShopBackgroundImage;
        public int NeedLevel;
        public int Duration;
        public int ProductIndex1;
        public string Discount1;
        public string BG1;
        public int ProductIndex2;
        public string Discount2;
        public string BG2;
        public int ProductIndex3;
        public string Discount3;
        public string BG3;

        /// <summary>
        /// Builds a new array at each read, so a change to an element never reaches the columns.
        /// Position 0 is step 1, and the lists match by position: ProductIndexList[2] goes with
        /// DiscountList[2] and BGList[2].
        /// </summary>
        public int[] ProductIndexList => [ProductIndex1, ProductIndex2, ProductIndex3];
        public string[] DiscountList => [Discount1, Discount2, Discount3];
        public string[] BGList => [BG1, BG2, BG3];
    }
}
