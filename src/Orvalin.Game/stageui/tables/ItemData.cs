/*
 * Holds the item rows by Index, finds them by item type and turns a row's Icon name into a sprite.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Resources;

namespace Orvalin.Game.StageUi;

/// <summary>The items and boosters: where each opens and what it costs.</summary>
public sealed partial class ItemData() : TypedTable<int, ItemData.Data>(row => row.Index)
{
    public Data? GetData(ItemType itemType) => First(row => row.UniqueKey == itemType);

    public sealed partial class Data
    {
        public int Index;
        public string Icon;
        public string NameKey;
        public ItemType UniqueKey;
        public string DescriptionKey;
        public int OpenStage;
        public int GetCost;
        public int AddAmount;
    }

    /// <summary>
    /// A type without a row gives null here, before the sprite service is asked for anything.
    /// </summary>
    public Sprite? GetItemSprite(ItemType itemType) => GetData(itemType) is { } item ? GetItemSprite(item) : null;

    public Sprite? GetItemSprite(Data itemData) => SpriteService.Instance.GetSpriteCommonUI(itemData.Icon);
}
