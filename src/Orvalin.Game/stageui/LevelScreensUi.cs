/*
 * Registers the level screens with the game through Area, which lists the prefabs, popups, tables
 * and services for the street and the stage. The extension blocks then give typed access to one of
 * those popups and to the two tables.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Ui;
using static Orvalin.Game.Ui.PopupService;
using static Orvalin.Game.Ui.SceneUi;

namespace Orvalin.Game.StageUi;

/// <summary>The HUD, the reward flights and the popups before, during and after a level.</summary>
public static class LevelScreensUi
{
    /// <summary>
    /// Children wanted in both the street and the stage; a change here reaches both lists.
    /// </summary>
    private static readonly Child[] BothHalves =
    [
        new("UIHud", 1, Placement.AsItIs),
        new("PopupCommonBoosterPurchase"),
        new("RewardDirector", 3, Placement.AsItIs),
    ];

    private static readonly UIPrefabName[] Popups =
    [
        UIPrefabName.PopupCommonStageReady,
        UIPrefabName.PopupCommonGetBoxReward,
    ];

    /// <summary>
    /// Must stay below BothHalves and Popups. Static fields are initialised in the order they are
    /// written, so above them it would read null for both.
    /// </summary>
    public static readonly Area Area = new("stageui")
    {
        Order = 50,
        Tables = [() => new BuffData(), () => new ItemData()],
        Street = [.. BothHalves, new("PopupStreetNoMoreLevels")],
        Stage =
        [
            .. BothHalves,
            new("PopupStageExtraMovesPurchase"),
            new("PopupStageGiveup"),
            new("PopupStageItemPurchase"),
            new("PopupStageSuccess"),
        ],
        StreetPopups = Popups,
        StagePopups = Popups,
        Services = [() => ItemService.Instance, () => RewardService.Instance],
    };

    extension(PopupService popups)
    {
        /// <summary>The box that greets a returning player with what is already credited.</summary>
        public GetBoxRewardPopupScript PopupCommonGetBoxReward =>
            popups.BoundChild<GetBoxRewardPopupScript>(nameof(UIPrefabName.PopupCommonGetBoxReward));
    }

    /// <summary>
    /// Each property looks up a table by its type, which must also be listed in Area.Tables.
    /// </summary>
    extension(TableService tables)
    {
        public BuffData BuffDataTable => tables.Table<BuffData>();
        public ItemData ItemDataTable => tables.Table<ItemData>();
    }
}
