/*
 * Maps each kind of reward box to its icon, template and animation names, and turns reward amounts
 * into text. The Looks table drives the box methods: a kind without a gift template counts as a
 * chest, which decides both its template name and its set of animations. Kinds missing from the
 * table yield null or an empty string instead of an error.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Resources;
using BoxType = Orvalin.Game.Frame.Constants.RewardBoxType;

namespace Orvalin.Game.StageUi;

/// <summary>How the reward boxes look, and how list rows write a reward.</summary>
public sealed class RewardService : Singleton<RewardService>
{
    public const string DIR_REWARD_BOX_SPINE_PREFAB = "dynamic/common/spine/";

    // The indexes of a box's animations.
    public const int Appearing = 0;
    /// <summary>
    /// Played between the other two; these constants index both animation arrays below, so the
    /// arrays must keep this order.
    /// </summary>
    public const int Waiting = 1;
    public const int Opening = 2;

    private static readonly string[] chestSpineAnims = ["Start", "Start_idle", "out"];
    private static readonly string[] giftBoxSpineAnims = ["startout", "touch_idle", "pangout"];

    /// <summary>
    /// A null GiftTemplate marks a chest, whose template is named after the enum member itself, so
    /// renaming a magic box member changes the path that is loaded.
    /// </summary>
    private static readonly Dictionary<BoxType, (string Icon, string Atlas, string? GiftTemplate)> Looks = new()
    {
        [BoxType.MagicBoxA] = ("ui_chest_round_1", SpriteService.StreetEvent2, null),
        [BoxType.MagicBoxB] = ("ui_chest_round_2", SpriteService.StreetEvent2, null),
        [BoxType.MagicBoxC] = ("ui_chest_round_3", SpriteService.StreetEvent2, null),
        [BoxType.MagicBoxD] = ("ui_chest_round_4", SpriteService.StreetEvent2, null),
        [BoxType.MagicBoxE] = ("ui_chest_round_5", SpriteService.StreetEvent2, null),
        [BoxType.MagicBoxCaseA] = ("ui_chest_case_1", SpriteService.CommonShopEvent, null),
        [BoxType.MagicBoxCaseB] = ("ui_chest_case_2", SpriteService.CommonShopEvent, null),
        [BoxType.MagicBoxCaseC] = ("ui_chest_case_3", SpriteService.CommonShopEvent, null),
        [BoxType.MagicBoxCaseD] = ("ui_chest_case_4", SpriteService.CommonShopEvent, null),
        [BoxType.MagicBoxCaseE] = ("ui_chest_case_5", SpriteService.CommonShopEvent, null),
        [BoxType.MagicBoxCaseF] = ("ui_chest_case_6", SpriteService.CommonShopEvent, null),
        [BoxType.BoxBlue_1] = ("box_blue_2", SpriteService.StreetEvent2, "box_blue_1"),
        [BoxType.BoxBlue_2] = ("box_blue_2", SpriteService.StreetUI, "box_blue_2"),
        [BoxType.BoxRed_2] = ("box_red_2", SpriteService.StreetUI, "box_red_2"),
        [BoxType.BoxYellow_2] = ("box_yellow_2", SpriteService.StreetUI, "box_yellow_2"),
        [BoxType.BoxPink_2] = ("box_pink_2", SpriteService.StreetUI, "box_pink_2"),
    };

    /// <summary>Whether a box is a chest with a lid, rather than a wrapped gift.</summary>
    public static bool IsMagicBox(BoxType type) => Looks.TryGetValue(type, out var look) && look.GiftTemplate is null;

    /// <summary>The name of a box's template, or null for a kind that has none.</summary>
    public static string? TemplateNameOf(BoxType type) =>
        Looks.TryGetValue(type, out var look) ? look.GiftTemplate ?? type.ToString() : null;

    /// <summary>
    /// GetRewardString does not consult this: a type outside this list that is not a buff, such as
    /// Deco, is still written as "X1".
    /// </summary>
    public static bool IsCountText(RewardType rewardType) =>
        rewardType is RewardType.Coin or RewardType.Heart or RewardType.Gem or RewardType.Item;

    public static bool IsTimeText(RewardType rewardType) => rewardType == RewardType.Buff;

    /// <summary>"X150" for an amount; for a buff's seconds, the hours and minutes, as in "1h30m".</summary>
    public static string GetRewardString(RewardType rewardType, int subType, int value) =>
        GetRewardString(rewardType, value, TimeUnitWords.OfLanguage());

    public static string GetRewardString(RewardType rewardType, int value, TimeUnitWords words)
    {
        if (!IsTimeText(rewardType))
            return $"X{value}";
        // Splits the seconds into parts and leaves out a part that is zero: 5400 gives hours and
        // minutes, 3600 only hours and 1800 only minutes.
        var span = TimeSpan.FromSeconds(value);
        return (span.Hours > 0 ? words.Of(span.Hours, CommonUtil.TimeUnit.Hour) : "")
            + (span.Minutes > 0 ? words.Of(span.Minutes, CommonUtil.TimeUnit.Minute) : "");
    }

    public Sprite? GetSmallIconForRewardBox(BoxType type) =>
        Looks.TryGetValue(type, out var look) ? SpriteService.Instance.Find(look.Atlas, look.Icon) : null;

    /// <summary>
    /// MagicBoxA gives "dynamic/common/spine/MagicBoxA" and BoxRed_2 gives
    /// "dynamic/common/spine/box_red_2".
    /// </summary>
    public string GetRewardBoxSpinePrefabPath(BoxType type) =>
        TemplateNameOf(type) is { } name ? DIR_REWARD_BOX_SPINE_PREFAB + name : "";

    /// <summary>
    /// Opening gives "out" for a chest and "pangout" for a gift. The table is checked first, so an
    /// unknown kind returns an empty string whatever the index, while a known kind needs an index
    /// from 0 to 2.
    /// </summary>
    public string GetRewardBoxSpineAnimName(BoxType boxType, int index) =>
        Looks.ContainsKey(boxType) ? (IsMagicBox(boxType) ? chestSpineAnims : giftBoxSpineAnims)[index] : "";
}
