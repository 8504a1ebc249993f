/*
 * Keys the themes by background type rather than by an index, the same enum a season's row holds
 * in BackGroundType, so seasons of one type can share a theme.
 */
using Orvalin.Game.Frame;

namespace Orvalin.Game.Events;

/// <summary>The colours and sprites of each season's theme.</summary>
public sealed partial class TicketEventUIThemeData()
    : TypedTable<Constants.TicketEventBackGroundType, TicketEventUIThemeData.Data>(row => row.ThemeType)
{
    public sealed partial class Data
    {
        public Constants.TicketEventBackGroundType ThemeType;
        public string TitleFontColor;
        /// <summary>
        /// Also serves as the gold cell's back when GoldBack finds none for the reward.
        /// </summary>
        public string RewardBg;
        public int GoldRewardBg;
        public string FontColor1;
        public string FontShadowColor1;
        public string FontColor2;
        public string FontShadowColor2;
        public string GemBg1;
        public string GemBg2;
        public string GemBg3;
        public string GemBg4;
        public string GemBg5;
        public string HudIcon;
        public string ShopItemBackSprite;
        public string ExtraMoveBackSprite;
    }
}
