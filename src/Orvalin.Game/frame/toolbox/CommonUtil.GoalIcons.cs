using Goal = Orvalin.Game.Frame.Constants.GoalType;

namespace Orvalin.Game.Frame;

public static partial class CommonUtil
{
    public static readonly IReadOnlyDictionary<Goal, string> GoalIcons = new Dictionary<Goal, string>
    {
        [Goal.RedPiece] = "goalicon_basic_red",
        [Goal.OrangePiece] = "goalicon_basic_orange",
        [Goal.YellowPiece] = "goalicon_basic_yellow",
        [Goal.GreenPiece] = "goalicon_basic_green",
        [Goal.BluePiece] = "goalicon_basic_blue",
        [Goal.PinkPiece] = "goalicon_basic_pink",
        [Goal.LineBomb] = "special_default_row",
        [Goal.RangeBomb] = "special_default_range",
        [Goal.MissileBomb] = "special_default_owl",
        [Goal.ColorBomb] = "special_default_color",
        [Goal.SpecialBombs] = "goalicon_specialbomb",
        [Goal.Almond] = "goalicon_fairy",
        [Goal.Bat] = "goalicon_bat",
        [Goal.Book] = "goalicon_box",
        [Goal.Bush] = "goalicon_bush1",
        [Goal.Bush12] = "goalicon_bush12",
        [Goal.Bush2] = "goalicon_bush2",
        [Goal.Ghost] = "goalicon_ice",
        [Goal.Jam] = "goalicon_jello",
        [Goal.Locker] = "goalicon_spider_web",
        [Goal.MagicBox] = "goalicon_magicbox",
        [Goal.Maple] = "goalicon_maplecandy",
        [Goal.Panda] = "goalicon_panda",
        [Goal.Pumpkin] = "goalicon_ball",
        [Goal.Ring] = "goalicon_bracelet",
        [Goal.Spider] = "goalicon_spider",
        [Goal.SpiderBomb] = "goalicon_spiderbomb",
        [Goal.Spread] = "goalicon_spread",
        [Goal.Walnut] = "goalicon_candle",
        [Goal.Balloon] = "goalicon_balloon",
        [Goal.Stick] = "goalicon_stick",
        [Goal.Oven] = "goalicon_pie",
        [Goal.Pearl] = "goalicon_pearl",
        [Goal.SpreadableJelly] = "goalicon_ice_spreadable",
        [Goal.Crystal] = "goalicon_crystal",
        [Goal.Coin] = "ui_lobby_icon_gold",
    };

    public static Sprite? GoalIconTexture(Goal goalType) =>
        GoalIcons.TryGetValue(goalType, out var name) ? SpriteService.Instance.GetSpriteCommonUI(name) : null;
}
