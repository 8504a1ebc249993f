/*
 * Holds one flag for each booster chosen before a level, and looks items up in the item table.
 * Setting, reading and releasing cover the same three boosters, so another one needs its flag in
 * all three places. The tutorial check compares an item's OpenStage from the table with the number
 * of the current stage.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Stage;

namespace Orvalin.Game.StageUi;

/// <summary>Knows which boosters the player has chosen for the next level. The choice never outlives one attempt.</summary>
public sealed partial class ItemService : Singleton<ItemService>
{
    public bool lineRangeBombInUse;
    public bool owl2InUse;
    public bool colorBombInUse;
    public ItemData itemDataTable;

    public bool IsBoosterInUse(ItemType boosterType) =>
        boosterType switch
        {
            ItemType.LineRangeBomb => lineRangeBombInUse,
            ItemType.Owl2 => owl2InUse,
            ItemType.ColorBomb => colorBombInUse,
            _ => false,
        };

    public void SetBoosterInUse(ItemType boosterType, bool inUse)
    {
        // Other item types are ignored without error, just as IsBoosterInUse answers false for
        // them.
        if (boosterType == ItemType.LineRangeBomb)
            lineRangeBombInUse = inUse;
        else if (boosterType == ItemType.Owl2)
            owl2InUse = inUse;
        else if (boosterType == ItemType.ColorBomb)
            colorBombInUse = inUse;
    }

    public void ReleaseBoosters() => lineRangeBombInUse = owl2InUse = colorBombInUse = false;

    public ItemData.Data? GetItemData(ItemType itemType) => itemDataTable.GetData(itemType);

    /// <summary>An item costs nothing on the level that teaches it.</summary>
    public bool IsItemInUseInTutorial(ItemType itemType) =>
        (itemType is ItemType.Hammer or ItemType.CrossHammer or ItemType.MagicHand || Booster.Of(itemType) is not null)
        && StageService.Instance.currentStageInfo is { } stage
        && stage.stageNo == GetItemData(itemType)?.OpenStage;

    /// <summary>
    /// A table that is already assigned is kept; only a missing one is taken from TableService.
    /// </summary>
    protected override void OnCreated() => itemDataTable ??= TableService.Instance.ItemDataTable;
}
