/*
 * Holds the sale popup's rows, found by Index, with two conditions whose types and values are kept
 * in numbered columns and read back as lists.
 */
using Orvalin.Game.Frame;

namespace Orvalin.Game.Events;

/// <summary>When the sale popup starts a sale, and for how many seconds.</summary>
public sealed partial class SaleEventPopupData() : TypedTable<int, SaleEventPopupData.Data>(row => row.Index)
{
    public sealed partial class Data
    {
        public int Index;
        public int Duration;
        public int LevelFrom;
        public int LevelEnd;
        public Constants.SaleEventConditionType ConditionType1;
        public Constants.SaleEventConditionType ConditionType2;
        public int ConditionValue1;
        public int ConditionValue2;

        /// <summary>
        /// Entry 0 pairs with entry 0 of ConditionValueList, so a new condition column has to be
        /// added to both lists in the same place.
        /// </summary>
        public Constants.SaleEventConditionType[] ConditionTypeList => [ConditionType1, ConditionType2];
        public int[] ConditionValueList => [ConditionValue1, ConditionValue2];
    }
}
