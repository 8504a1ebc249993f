/*
 * Describes each season in one row, found by Index: which product sells its gold ticket, which
 * background type it wears, and the sizes and positions for laying out its popups.
 */
using Orvalin.Game.Frame;

namespace Orvalin.Game.Events;

/// <summary>The seasons of the ticket event: their tracks and the layout of their popups.</summary>
public sealed partial class TicketEventData() : TypedTable<int, TicketEventData.Data>(row => row.Index)
{
    public sealed partial class Data
    {
        public int Index;
        public string EventNameKey;
        public Constants.TicketEventBackGroundType BackGroundType;
        public int LevelGroup;
        public int NormalRewardGroup;
        public int GoldRewardGroup;
        public int TicketUIContent;
        /// <summary>
        /// TicketEventInfoPopupScript looks this up in ProductDataTable; when no product is found,
        /// the price stays empty and the buy button cannot be used.
        /// </summary>
        public int TicketProductData;
        /// <summary>
        /// Sprite name, not an image: the popups turn it into one through GetSpriteCommonTicketDic.
        /// </summary>
        public string MedalIcon;

        public float DecoObjectSize1;
        public float DecoObjectPosX1;
        public float DecoObjectPosY1;
        public string DecoObjectAnim1;
        public float DecoObjectSize2;
        public float DecoObjectPosX2;
        public float DecoObjectPosY2;
        public string DecoObjectAnim2;

        public float TitleBGSizeX;
        public float TitleBGSizeY;
        public float TitleBGSizeMultiplier;
        public float TitleBGPosY;
        public float TitlePosY;

        public float CloseButtonSizeX;
        public float CloseButtonSizeY;
        public float CloseButtonPosX;
        public float CloseButtonPosY;
        public float InfoButtonSizeX;
        public float InfoButtonSizeY;
        public float InfoButtonPosX;
        public float InfoButtonPosY;
    }
}
