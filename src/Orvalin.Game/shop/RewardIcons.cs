using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Resources;
using Orvalin.Game.StageUi;
using Orvalin.Game.Street;

namespace Orvalin.Game.Shop;

/// <summary>The pictures of rewards as the tables name them, which reach into the shop's and the street's tables.</summary>
public static class RewardIcons
{
    extension(SpriteService sprites)
    {
        /// <summary>The picture of a reward as a table names it: by type, and by key into that type's own table.</summary>
        public Sprite? GetSlotItemSprite(RewardType type, int subType)
        {
            var tables = TableService.Instance;
            return type switch
            {
                RewardType.Coin => sprites.GetSpriteCommonUI(ConstantsData.CoinIconSpriteName),
                RewardType.Heart => sprites.GetSpriteCommonUI(ConstantsData.HeartIconSpriteName),
                RewardType.Gem => sprites.GetSpriteCommonUI(ConstantsData.GemIconSpriteName),
                RewardType.Item => sprites.Require(tables.ItemDataTable.GetData(subType)?.Icon, SpriteService.CommonUI),
                RewardType.Buff => sprites.Require(tables.BuffDataTable.GetData(subType)?.Icon, SpriteService.CommonUI),
                RewardType.RouletteTicket => sprites.Require(
                    tables.WheelProductDataTable.GetData(subType)?.Icon,
                    SpriteService.CommonShopEvent
                ),
                RewardType.Deco => sprites.Require(
                    tables.ExternalDecoListDataTable.GetData(subType)?.UIIcon,
                    SpriteService.StreetMoodIcon
                ),
                RewardType.Chest when tables.BoxProductDataTable.GetData(subType) is { } box =>
                    RewardService.Instance.GetSmallIconForRewardBox(box.Box),
                _ => null,
            };
        }
    }
}
