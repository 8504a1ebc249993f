/*
 * Supplies the rows that GetNextId narrows to the lowest open Group and GetRandomIndex then draws
 * from by Weight.
 */
using Orvalin.Game.Frame;

namespace Orvalin.Game.Events;

/// <summary>What the sale popup can offer. Lower groups are offered first.</summary>
public sealed partial class SaleEventPopupProductData()
    : TypedTable<int, SaleEventPopupProductData.Data>(row => row.Index)
{
    public sealed partial class Data
    {
        public int Index;
        public int ProductIndex;
        public string PopupProductImage;
        public int ProductImageWidth;
        public int Group;
        public string CharacterImage;
        public int CharacterWidth;
        public float CharacterOffserX;
        public float CharacterOffserY;
        public string SaleIcon;
        /// <summary>
        /// With weights 30 and 70 in this order, a draw of 29 takes the first row; a draw of 30
        /// leaves 0 after the first and takes the second.
        /// </summary>
        public int Weight;
        public string SaleText;
        public string IconImage;
    }
}
