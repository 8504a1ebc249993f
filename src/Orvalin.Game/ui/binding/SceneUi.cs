using static Orvalin.Game.Ui.PopupService;

namespace Orvalin.Game.Ui;

/// <summary>The named children of each scene's UI layers. Templates build the layers from it and the popup service binds by it.</summary>
public static class SceneUi
{
    /// <summary>A child of the layer with that number, counted from 1.</summary>
    public readonly record struct Child(string Name, int Layer = 2, Placement Placement = Placement.Standard);

    private static readonly string[] LevelEvents =
    [
        "Oven",
        "Teapot",
        "Dispenser",
        "Starter",
        "MagicBox",
        "DoubleBomb",
        "MagicKey",
        "Jackpot",
        "GrandPrize",
        "Trophy",
    ];

    private static readonly Child[] Everywhere =
    [
        new("Fader", 1, Placement.Overlay),
        new("Closer", 2, Placement.Overlay),
        new("PopupCommonServerLoading", 3, Placement.Overlay),
        new("PopupCommonNetworkError"),
        new("PopupCommonChooseAccount"),
    ];

    private static readonly Child[] InBothHalves =
    [
        .. Everywhere,
        new("UIHud", 1, Placement.AsItIs),
        new("PopupCommonBoosterPurchase"),
        new("PopupCommonHeartRecharge"),
        new("PopupCommonPurchaseNotice"),
        .. LevelEvents.Select(name => new Child("PopupCommonEventIngame" + name)),
        new("EventPendantsManager", 2, Placement.AsItIs),
        new("RewardDirector", 3, Placement.AsItIs),
        new("CommonToolTip", 3, Placement.Hidden),
    ];

    private static readonly UIPrefabName[] StreetPopups =
    [
        .. Enum.GetValues<UIPrefabName>().Except([UIPrefabName.NONE, UIPrefabName.Close_All_Immediate]),
    ];

    private static readonly UIPrefabName[] StagePopups =
    [
        UIPrefabName.PopupCommonStageReady,
        UIPrefabName.PopupCommonCoinPurchase,
        UIPrefabName.PopupCommonGetBoxReward,
        UIPrefabName.PopupCommonWheel,
        UIPrefabName.PopupCommonTicketEventInfo,
        UIPrefabName.PopupCommonTicketEventBoosterInfo,
        UIPrefabName.PopupCommonTicketEventDoubleMedal,
        UIPrefabName.PopupCommonTicketEventPurchaseNotice,
        UIPrefabName.PopupCommonTicketEventReward,
    ];

    private static readonly Child[] Intro = [.. Everywhere, new("PopupCommonGeneral"), new("PopupCommonConnect")];

    private static readonly Child[] Street =
    [
        .. InBothHalves,
        new("PopupCommonGeneral", 3),
        new("PopupStreetDailyAttend"),
        new("PopupStreetNoMoreLevels"),
        new("PopupStreetExit"),
        new("PopupStreetStarTutorial"),
        new("PopupStreetClub", 2, Placement.Anchored),
        new("PopupStreetClubInfo", 2, Placement.Anchored),
        new("PopupStreetClubMemberPurge", 2, Placement.Anchored),
        new("PopupStreetClubEdit", 2, Placement.Anchored),
        new("PopupStreetClubEmblem", 2, Placement.Anchored),
        new("PopupStreetClubSearch", 2, Placement.Anchored),
        new("PopupStreetSendMessage", 2, Placement.Anchored),
        new("PopupStreetRate", 2, Placement.Anchored),
        new("PopupStreetNoticeMessage", 2, Placement.Anchored),
        new("UIQuestAlarm", 3, Placement.Hidden),
        .. StreetPopups.Select(ChildOf),
    ];

    private static readonly Child[] Stage =
    [
        .. InBothHalves,
        new("PopupCommonGeneral"),
        new("PopupStageExtraMovesPurchase"),
        new("PopupStageGiveup"),
        new("PopupStageItemPurchase"),
        new("PopupStageSuccess"),
        new("PopupStageItemTutorial"),
        .. StagePopups.Select(ChildOf),
    ];

    public static int LayerCountOf(SceneName scene) => scene == SceneName.StageScene ? 4 : 3;

    /// <summary>Every child of a scene's layers, in binding order.</summary>
    public static IReadOnlyList<Child> ChildrenOf(SceneName scene) =>
        scene switch
        {
            SceneName.IntroScene => Intro,
            SceneName.StreetScene => Street,
            SceneName.StageScene => Stage,
            _ => [],
        };

    /// <summary>The popups that <see cref="PopupService.GetPopUp"/> knows in a scene.</summary>
    public static IReadOnlyList<UIPrefabName> RegisteredIn(SceneName scene) =>
        scene switch
        {
            SceneName.StreetScene => StreetPopups,
            SceneName.StageScene => StagePopups,
            _ => [],
        };

    private static Child ChildOf(UIPrefabName popup) =>
        new(popup.ToString(), popup == UIPrefabName.UITutorial ? 3 : 2, Placement.Hidden);
}
