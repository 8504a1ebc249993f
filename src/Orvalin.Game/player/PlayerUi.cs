/*
 * Declares what the player's part brings to the game. Area lists its tables, its popups for the
 * intro, street and stage, and its service, while the extension gives TableService a typed
 * property for both box tables. Tables and services are given as lambdas, so building Area creates
 * none of them.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Ui;
using static Orvalin.Game.Ui.PopupService;
using static Orvalin.Game.Ui.SceneUi;

namespace Orvalin.Game.Player;

/// <summary>The player's popups: accounts, hearts, settings, profile, attendance, rating and leaving.</summary>
public static class PlayerUi
{
    /// <summary>
    /// Static fields are initialised from top to bottom, so this and HeartRecharge must stay above
    /// Area, whose lists read them.
    /// </summary>
    private static readonly Child ChooseAccount = new("PopupCommonChooseAccount");
    private static readonly Child HeartRecharge = new("PopupCommonHeartRecharge");

    public static readonly Area Area = new("player")
    {
        Order = 30,
        Tables = [() => new BoxItemGroupData(), () => new BoxProductData()],
        Intro = [ChooseAccount, new("PopupCommonConnect")],
        Street =
        [
            ChooseAccount,
            HeartRecharge,
            new("PopupStreetDailyAttend"),
            new("PopupStreetExit"),
            new("PopupStreetRate", 2, Placement.Anchored),
        ],
        Stage = [ChooseAccount, HeartRecharge],
        StreetPopups =
        [
            UIPrefabName.PopupStreetConfig,
            UIPrefabName.PopupStreetIDCopy,
            UIPrefabName.PopupStreetLanguageSelect,
            UIPrefabName.PopupStreetProfileEdit,
            UIPrefabName.PopupStreetUserNameChange,
            UIPrefabName.PopupCommonConnect,
        ],
        Services = [() => PlayerService.Instance],
    };

    extension(TableService tables)
    {
        // Asks the table service at each read and keeps no copy here.
        public BoxItemGroupData BoxItemGroupDataTable => tables.Table<BoxItemGroupData>();
        public BoxProductData BoxProductDataTable => tables.Table<BoxProductData>();
    }
}
