/*
 * Maps each listed goal to the name of its sprite and fetches that sprite from the common UI set.
 * GoalIconTexture is the lookup for callers that want the picture, while GoalIcons can be read
 * directly for the bare name. A goal without an entry has no icon and yields null.
 */
using Orvalin.Game.Resources;

namespace Orvalin.Game.Frame;

public static partial class CommonUtil
{
    /// <summary>
    /// The names cannot be derived from the enum: Walnut uses "goalicon_candle", Ghost
    /// "goalicon_ice", and the bombs and Coin do not even share the prefix. Each new goal thus
    /// needs its own line. The index form of the initializer lets a repeated key silently replace
    /// the earlier entry instead of throwing.
    /// </summary>
    public static readonly IReadOnlyDictionary<GoalType, string> GoalIcons = new Dictionary<GoalType, string>
    {
        [GoalType.RedPiece] = "goalicon_basic_red",
        [GoalType.OrangePiece] = "goalicon_basic_orange",
        [GoalType.YellowPiece] = "goalicon_basic_yellow",
        [GoalType.GreenPiece] = "goalicon_basic_green",
        [GoalType.BluePiece] = "goalicon_basic_blue",
        [GoalType.PinkPiece] = "goalicon_basic_pink",
        [GoalType.LineBomb] = "special_default_row",
        [GoalType.RangeBomb] = "special_default_range",
        [GoalType.MissileBomb] = "special_default_owl",
        [GoalType.ColorBomb] = "special_default_color",
        [GoalType.SpecialBombs] = "goalicon_specialbomb",
        [GoalType.Almond] = "goalicon_fairy",
        [GoalType.Bat] = "goalicon_bat",
        [GoalType.Book] = "goalicon_box",
        [GoalType.Bush] = "goalicon_bush1",
        [GoalType.Bush12] = "goalicon_bush12",
        [GoalType.Bush2] = "goalicon_bush2",
        [GoalType.Ghost] = "goalicon_ice",
        [GoalType.Jam] = "goalicon_jello",
        [GoalType.Locker] = "goalicon_spider_web",
        [GoalType.MagicBox] = "goalicon_magicbox",
        [GoalType.Maple] = "goalicon_maplecandy",
        [GoalType.Panda] = "goalicon_panda",
        [GoalType.Pumpkin] = "goalicon_ball",
        [GoalType.Ring] = "goalicon_bracelet",
        [GoalType.Spider] = "goalicon_spider",
        [GoalType.SpiderBomb] = "goalicon_spiderbomb",
        [GoalType.Spread] = "goalicon_spread",
        [GoalType.Walnut] = "goalicon_candle",
        [GoalType.Balloon] = "goalicon_balloon",
        [GoalType.Stick] = "goalicon_stick",
        [GoalType.Oven] = "goalicon_pie",
        [GoalType.Pearl] = "goalicon_pearl",
        [GoalType.SpreadableJelly] = "goalicon_ice_spreadable",
        [GoalType.Crystal] = "goalicon_crystal",
        [GoalType.Coin] = "ui_lobby_icon_gold",
    };

    /// <summary>
    /// The table is checked first, so the sprite service is asked only for names listed above.
    /// </summary>
    public static Sprite? GoalIconTexture(GoalType goalType) =>
        GoalIcons.TryGetValue(goalType, out var name) ? SpriteService.Instance.GetSpriteCommonUI(name) : null;
}
