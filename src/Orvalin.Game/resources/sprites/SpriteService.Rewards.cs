/*
 * Turns rewards into pictures by choosing a sprite name and the atlas to search, then leaving the
 * lookup to the sprite getters of the same class. Item and buff rewards take their names from the
 * tables, other kinds have fixed ones.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.StageUi;

namespace Orvalin.Game.Resources;

public sealed partial class SpriteService
{
    private static TableService Tables => TableService.Instance;

    /// <summary>The picture of a story sticker's reward.</summary>
    public Sprite? GetRewardSprite(string rewardName)
    {
        // These keys are matched exactly, including case, so "coin" would not find the coin
        // picture.
        var name = rewardName switch
        {
            "HammerItem" => "hammer_silver",
            "CrossHammerItem" => "hammer_gold",
            "RangeBombBooster" => "special_default_range",
            "OwlBooster" => "special_default_owl",
            "ColorBombBooster" => "special_default_color",
            "Coin" => ConstantsData.CoinIconSpriteName,
            "InfinityHeart" => "ui_gift_heart",
            _ => null,
        };
        // An unknown reward is logged here because Require returns null for a null name without
        // reporting it.
        if (name is null)
            Log4Cs.LogError("Can't find reward resource:" + rewardName);
        return Require(name, CommonUI);
    }

    /// <summary>The picture of a reward. Wheels, chests and gem choices show one picture for their whole kind.</summary>
    public Sprite? GetSlotItemSprite(RandomReward reward) =>
        reward.type switch
        {
            RewardType.Coin => GetSpriteCommonUI(ConstantsData.CoinIconSpriteName),
            RewardType.Heart => GetSpriteCommonUI(ConstantsData.HeartIconSpriteName),
            RewardType.Gem => GetSpriteCommonUI(ConstantsData.GemIconSpriteName),
            RewardType.Item => Require(Tables.ItemDataTable.GetData(reward.item)?.Icon, CommonUI),
            RewardType.Buff => Require(Tables.BuffDataTable.GetData(reward.buffType)?.Icon, CommonUI),
            RewardType.RouletteTicket => Require("ui_lobby_wheel", StreetUI),
            RewardType.Chest => Require("ui_lobby_presentbox", StreetUI),
            RewardType.GemSelection => Require("ui_lobby_jewelly", StreetUI),
            _ => null,
        };
}
