using Orvalin.Game.Frame;
using Orvalin.Game.Ui;
using static Orvalin.Game.Ui.PopupService;
using static Orvalin.Game.Ui.SceneUi;

namespace Orvalin.Game.Events;

/// <summary>The live events' popups and pendants, their service, and what the street does for them on arrival.</summary>
public static class EventsUi
{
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

    private static readonly Child[] BothHalves =
    [
        .. LevelEvents.Select(name => new Child("PopupCommonEventIngame" + name)),
        new("EventPendantsManager", 2, Placement.AsItIs),
    ];

    private static readonly UIPrefabName[] TicketPopupsInLevel =
    [
        UIPrefabName.PopupCommonTicketEventInfo,
        UIPrefabName.PopupCommonTicketEventBoosterInfo,
        UIPrefabName.PopupCommonTicketEventDoubleMedal,
        UIPrefabName.PopupCommonTicketEventPurchaseNotice,
        UIPrefabName.PopupCommonTicketEventReward,
    ];

    public static readonly Area Area = new("events")
    {
        Order = 10,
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
            ArrivalStep.Do(ArrivalMoment.QueuePopups, () => EventService.Instance.CheckEventPopupOnStreetSceneStart()),
        ],
        Bound = scene =>
        {
            if (scene != SceneName.IntroScene)
                PopupService.Instance.eventPendantManager?.Init();
        },
    };

    extension(PopupService popups)
    {
        public TicketEventPopupScript? PopupStreetTicketEvent =>
            popups.GetPopUp(UIPrefabName.PopupStreetTicketEvent) as TicketEventPopupScript;

        public EventPendantsManagerScript eventPendantManager =>
            popups.BoundChild<EventPendantsManagerScript>("EventPendantsManager");
    }

    extension(ServiceAgent)
    {
        public static EventService eventService => ServiceAgent.Get<EventService>();
    }
}
