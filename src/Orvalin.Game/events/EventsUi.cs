/*
 * Plugs the live events into the rest of the game through one static Area value, which names their
 * tables, child objects, popups and service, and hooks into arrival on the street and into a
 * level. The hooks are lambdas that ask for EventService.Instance only when they run, so building
 * Area does not touch the service. The extension blocks let other code reach the same popups,
 * service and tables as if they were members of PopupService, ServiceAgent and TableService.
 * Static fields are initialised in the order they are written, so the arrays that Area spreads
 * must stay above it.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Ui;
using static Orvalin.Game.Ui.PopupService;
using static Orvalin.Game.Ui.SceneUi;

namespace Orvalin.Game.Events;

/// <summary>
/// The live events' popups and pendants, their service, what the street does for them on arrival, and what they do in
/// a level: its boosters, counts and panel, and its end.
/// </summary>
public static class EventsUi
{
    /// <summary>
    /// Name endings that BothHalves joins to a common prefix: "Oven" becomes the child
    /// "PopupCommonEventIngameOven". This must stay above BothHalves, whose Select would otherwise
    /// run on null and fail the type's initialisation.
    /// </summary>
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

    /// <summary>
    /// Used for both Street and Stage, so a child added here is declared in both. The string
    /// "EventPendantsManager" is also the key that the eventPendantManager property looks up;
    /// rename the two together.
    /// </summary>
    private static readonly Child[] BothHalves =
    [
        .. LevelEvents.Select(name => new Child("PopupCommonEventIngame" + name)),
        new("EventPendantsManager", 2, Placement.AsItIs),
    ];

    /// <summary>
    /// Spread into both StreetPopups and StagePopups, so a ticket popup added here reaches both
    /// lists.
    /// </summary>
    private static readonly UIPrefabName[] TicketPopupsInLevel =
    [
        UIPrefabName.PopupCommonTicketEventInfo,
        UIPrefabName.PopupCommonTicketEventBoosterInfo,
        UIPrefabName.PopupCommonTicketEventDoubleMedal,
        UIPrefabName.PopupCommonTicketEventPurchaseNotice,
        UIPrefabName.PopupCommonTicketEventReward,
    ];

    /// <summary>
    /// Tables and Services hold factories, so nothing in them is created while this initialiser
    /// runs. Where several steps share a list, their written order is kept as given: daily events
    /// are renewed ahead of the refresh, and a win lists its prizes ahead of the step forward.
    /// </summary>
    public static readonly Area Area = new("events")
    {
        Order = 10,
        Tables =
        [
            () => new TicketEventRewardData(),
            () => new SaleEventPopupProductData(),
            () => new SaleEventPopupData(),
            () => new NoticeData(),
            () => new OnlineSaleEventPopupData(),
            () => new OnlineSaleEvent3StepPopupData(),
            () => new DailyRepeatEventData(),
            () => new TicketEventLevelData(),
            () => new TicketEventData(),
            () => new TicketEventUIThemeData(),
            () => new TicketEventRewardBackSpriteData(),
            () => new SavingBoxEventData(),
            () => new EventClubChestData(),
        ],
        Street = BothHalves,
        Stage = BothHalves,
        StreetPopups =
        [
            UIPrefabName.PopupStreetSaleEvent,
            UIPrefabName.PopupCommonWheel,
            UIPrefabName.PopupStreetOnlineSaleEvent,
            UIPrefabName.PopupStreetOnlineSaleEvent3Step,
            UIPrefabName.PopupStreetTicketEvent,
            UIPrefabName.PopupStreetTicketEventHowTo,
            .. TicketPopupsInLevel,
            UIPrefabName.PopupStreetSavingBoxEvent,
            UIPrefabName.PopupStreetClubChestEvent,
        ],
        StagePopups = [UIPrefabName.PopupCommonWheel, .. TicketPopupsInLevel],
        Services = [() => EventService.Instance],
        Arrival =
        [
            ArrivalStep.Do(ArrivalMoment.Events, () => EventService.Instance.RenewDailyRepeatEvents()),
            ArrivalStep.Wait(ArrivalMoment.Events, () => EventService.Instance.Refresh()),
            ArrivalStep.Wait(ArrivalMoment.PointAnimations, EventHudPoints.CountUp),
            ArrivalStep.Do(ArrivalMoment.QueuePopups, () => EventService.Instance.CheckEventPopupOnStreetSceneStart()),
        ],
        LevelSetUp = [() => EventService.Instance.ChooseLevelGrandPrize()],
        LevelBoosters = [level => EventService.Instance.ThrowStreakBoosters(level)],
        PieceCleared = [(level, piece, place) => EventService.Instance.CountClearedPiece(level, piece, place)],
        LevelNumber = () => EventService.Instance.TrophyLevelNumber(),
        LevelMedals = difficulty => EventService.Instance.SeasonMedals(difficulty),
        LevelWon =
        [
            LevelStep.Do(WinMoment.Prizes, win => EventService.Instance.PayWinPrizes(win)),
            LevelStep.Do(WinMoment.Events, win => EventService.Instance.StepForwardAfterWin(win)),
            LevelStep.Wait(WinMoment.BeforeSuccess, win => EventService.Instance.FillSavingBox(win)),
        ],
        LevelLost = [() => EventService.Instance.StepBackAfterLoss()],
        Bound = scene =>
        {
            // The intro scene is the one scene that skips the pendants. The null check lets
            // binding go on when no manager is found, although the property's type does not admit
            // null.
            if (scene != SceneName.IntroScene)
                PopupService.Instance.eventPendantManager?.Init();
        },
    };

    extension(PopupService popups)
    {
        // The cast gives null both when GetPopUp returns nothing and when the popup has another
        // script, so callers must check before use.
        public TicketEventPopupScript? PopupStreetTicketEvent =>
            popups.GetPopUp(UIPrefabName.PopupStreetTicketEvent) as TicketEventPopupScript;

        // Looked up by name on each read and not cached here; the name must match the child
        // declared in BothHalves.
        public EventPendantsManagerScript eventPendantManager =>
            popups.BoundChild<EventPendantsManagerScript>("EventPendantsManager");
    }

    extension(ServiceAgent)
    {
        // A static extension, read as ServiceAgent.eventService with no agent instance in hand.
        public static EventService eventService => ServiceAgent.Get<EventService>();
    }

    extension(TableService tables)
    {
        // Each table type read in this block also has a factory in Area.Tables. A new table needs
        // both entries: the factory there and a property here.
        public TicketEventRewardData TicketEventRewardDataTable => tables.Table<TicketEventRewardData>();
        public SaleEventPopupProductData SaleEventPopupProductDataTable => tables.Table<SaleEventPopupProductData>();
        public SaleEventPopupData SaleEventPopupDataTable => tables.Table<SaleEventPopupData>();
        public NoticeData NoticeDataTable => tables.Table<NoticeData>();
        public OnlineSaleEventPopupData OnlineSaleEventPopupDataTable => tables.Table<OnlineSaleEventPopupData>();
        public OnlineSaleEvent3StepPopupData OnlineSaleEvent3StepPopupDataTable =>
            tables.Table<OnlineSaleEvent3StepPopupData>();
        public DailyRepeatEventData DailyRepeatEventDataTable => tables.Table<DailyRepeatEventData>();
        public TicketEventLevelData TicketEventLevelDataTable => tables.Table<TicketEventLevelData>();
        public TicketEventData TicketEventDataTable => tables.Table<TicketEventData>();
        public TicketEventUIThemeData TicketEventUIThemeDataTable => tables.Table<TicketEventUIThemeData>();
        public TicketEventRewardBackSpriteData TicketEventRewardBackSpriteDataTable =>
            tables.Table<TicketEventRewardBackSpriteData>();
        public SavingBoxEventData SavingBoxEventDataTable => tables.Table<SavingBoxEventData>();
        public EventClubChestData EventClubChestDataTable => tables.Table<EventClubChestData>();
    }
}
