/*
 * Queues the popups shown on arrival in the street, finds the popup that belongs to an event id,
 * and runs the game's own sale from choosing a row to storing it. Arrival filters the running
 * events, looks each popup up by id and hands it to the popup queue. The sale lives apart from the
 * event list, in eventSalePopupState, and is kept in Prefs. It has to be loaded before a new one
 * is considered, or the stored sale counts as absent and its row may be chosen again.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Shop;
using Orvalin.Game.Ui;
using UIPrefabName = Orvalin.Game.Ui.PopupService.UIPrefabName;

namespace Orvalin.Game.Events;

// The popups that greet the player in the street: new events, the game's own sale, a season still to harvest.
public sealed partial class EventService
{
    /// <summary>
    /// Shared by loading and saving. A changed key leaves a sale stored under the old one unread.
    /// </summary>
    private const string _eventSalepopupKey = "EventSalePopupState";

    private static PopupService Popups => PopupService.Instance;

    /// <summary>
    /// Queues the arrival popups. The street opens the last queued first, so the harvest comes first, then the sale,
    /// then the new events from the last listed to the first, then the double-medal notice.
    /// </summary>
    public void CheckEventPopupOnStreetSceneStart()
    {
        if (GetTicketEventState() is { } season && season.IsDoubleMedalActivated() && !season.IsDoubleMedalInformed())
            Push(PopupOf(UIPrefabName.PopupCommonTicketEventDoubleMedal), null);

        var tables = TableService.Instance;
        foreach (var state in GetInProgressAndOpenEventStateList())
        {
            // Queuing a popup does not set informed. Until EventInformed runs for the event, the
            // next arrival queues it again.
            if (state.id == EventAlias.IngameStarter || state.informed)
                continue;
            // Shop and ticket events match no case and queue nothing here, although GetEventPopup
            // has a popup for type 4.
            switch (state.type)
            {
                case (int)EventType.OnlineSaleEvent:
                    // Three outcomes: true queues the popup, false logs a missing table row, and
                    // null (key 300 and up) passes silently, as GetEventPopup has no sale popup
                    // for those keys either. Id 301500000 has type 3 and key 150, so it is looked
                    // up in the 3-step table. Keep these ranges equal to those in GetEventPopup.
                    var hasRow = state.key switch
                    {
                        < 100 => tables.OnlineSaleEventPopupDataTable.Find(state.key) is not null,
                        < 200 => tables.OnlineSaleEvent3StepPopupDataTable.Find(state.key) is not null,
                        < 300 => tables.SavingBoxEventDataTable.Find(state.key) is not null,
                        _ => (bool?)null,
                    };
                    if (hasRow == false)
                        Log.Error($"<EventService> Invalid Key. Please Check Event id : {state.id}");
                    else if (hasRow == true)
                        Push(GetEventPopup(state.id), new() { ["eventId"] = state.id });
                    break;
                case (int)EventType.ClubEvent or (int)EventType.Ingame:
                    Push(GetEventPopup(state.id), null);
                    break;
            }
        }

        // The check is also what starts and saves a sale, so it must run first. True guarantees
        // that eventSalePopupState is set. A sale already running gives false, so its popup is not
        // queued again.
        if (CheckSaleEventPopupAppear() && eventSalePopupState!.GetCurrentProductId() != -1)
            Push(PopupOf(UIPrefabName.PopupStreetSaleEvent), null);

        if (ticketEventStateToHarvest is not null)
            Push(PopupOf(UIPrefabName.PopupStreetTicketEvent), null);
    }

    /// <summary>The popup that explains or sells an event, if it has one here.</summary>
    public SceneObject? GetEventPopup(int eventID)
    {
        var key = GetEventKey(eventID);
        // The first matching arm wins, so "below 200" means 100 to 199: key 99 gives the plain
        // sale, 100 the 3-step one. Arms that ignore the type match on the id alone. Null means no
        // popup, which the callers in this class skip quietly.
        return (GetEventType(eventID), eventID) switch
        {
            (3, _) when key < 100 => PopupOf(UIPrefabName.PopupStreetOnlineSaleEvent),
            (3, _) when key < 200 => PopupOf(UIPrefabName.PopupStreetOnlineSaleEvent3Step),
            (3, _) when key < 300 => PopupOf(UIPrefabName.PopupStreetSavingBoxEvent),
            (4, _) => PopupOf(UIPrefabName.PopupStreetTicketEvent),
            (5, EventAlias.ClubChest) => PopupOf(UIPrefabName.PopupStreetClubChestEvent),
            (_, EventAlias.IngameOven) => Popups.popupCommonEventIngameOven,
            (_, EventAlias.IngameTeapot) => Popups.popupCommonEventIngameTeapot,
            (_, EventAlias.IngameDispenser) => Popups.popupCommonEventIngameDispenser,
            (_, EventAlias.IngameStarter) => Popups.popupCommonEventIngameStarter,
            (_, EventAlias.IngameMagicBox) => Popups.popupCommonEventIngameMagicBox,
            (_, EventAlias.IngameDoubleBomb) => Popups.popupCommonEventIngameDoubleBomb,
            (_, EventAlias.IngameMagicKey) => Popups.popupCommonEventIngameMagicKey,
            (_, EventAlias.IngameJackpot) => Popups.popupCommonEventIngameJackpot,
            (_, EventAlias.IngameGrandPrize) => Popups.popupCommonEventIngameGrandPrize,
            (_, EventAlias.IngameTrophy1 or EventAlias.IngameTrophy2 or EventAlias.IngameTrophy3) =>
                Popups.popupCommonEventIngameTrophy,
            _ => null,
        };
    }

    /// <summary>Opens an event's popup. Those that only show a state of their event stay shut without it.</summary>
    public void ActivateEventPopup(int eventID, Hashtable? assembleArgs)
    {
        var needsState =
            eventID
            is EventAlias.IngameStarter
                or EventAlias.IngameJackpot
                or EventAlias.IngameGrandPrize
                or EventAlias.IngameTrophy1
                or EventAlias.IngameTrophy2
                or EventAlias.IngameTrophy3;
        // One trophy state serves all three trophy ids, because it is found by its class and not
        // by its id. Neither lookup tests the time window, so an ended event that is still listed
        // counts as present.
        var missing = eventID is >= EventAlias.IngameTrophy1 and <= EventAlias.IngameTrophy3
            ? GetTrophyEventState() is null
            : GetEventState(eventID) is null;
        if (needsState && missing)
        {
            Log.Warning($"The popup of event {eventID} needs its state, which is not there");
            return;
        }
        if (GetEventPopup(eventID)?.Get<BasePopupScript>() is { } popup)
            popup.Activate(assembleArgs ?? []);
    }

    /// <summary>Chooses and starts a new sale of the game's own, when none is running. True when one started.</summary>
    public bool CheckSaleEventPopupAppear()
    {
        if (!ProductService.IsInitialized)
            return false;
        var table = TableService.Instance.SaleEventPopupDataTable;
        var now = Player.GetServerUtcNow();
        var sale = eventSalePopupState;
        if (table.GetCount() < 1 || sale?.IsOpen() == true)
            return false;

        // Counted from the start of the last sale, not its end. Without a last sale the value goes
        // unused.
        var elapsed = sale is null ? TimeSpan.Zero : now - sale.startDateUtc;
        var level = Player.PlayerUserInfo.Level;
        // The first fitting row in table order wins. A first sale is held back by the level bounds
        // alone; a later one must also differ from the last row, not be completed, and have waited
        // long enough. Bounds are inclusive and 0 means unbounded: with LevelFrom 0 and LevelEnd
        // 50, level 50 fits and 51 does not.
        var chosen = table.Rows.FirstOrDefault(row =>
            (
                sale is null
                || (
                    row.Index != sale.GetCurrentEventId()
                    && !sale.IsPopupEvenCompleted(row.Index)
                    && !WaitsLonger(row, elapsed)
                )
            )
            && (row.LevelFrom == 0 || level >= row.LevelFrom)
            && (row.LevelEnd == 0 || level <= row.LevelEnd)
        );
        if (chosen is null)
            return false;

        // The same object is reused, so its purchased products still count below. The old row must
        // be marked completed before SetCurrentEventId overwrites its number; 0 means there is
        // none to mark.
        if (sale is null)
            sale = eventSalePopupState = new();
        else if (sale.GetCurrentEventId() != 0)
            sale.AddCompleted(sale.GetCurrentEventId());
        // The sale's own mark, outside the nine-digit event ids. The button search below looks for
        // it.
        sale.id = -1;
        sale.SetCurrentEventId(chosen.Index);
        (sale.startDateUtc, sale.endDateUtc) = (now, now.AddSeconds(chosen.Duration));
        // This is the row's upper level bound, not the player's level, and is 0 when the row has
        // none.
        sale.SetLevel(chosen.LevelEnd);
        sale.informed = true;
        sale.SetCurrentSaleEventProductId(
            TableService.Instance.SaleEventPopupProductDataTable.GetNextId(sale.GetPurchasedProductIds())
        );
        SaveEventSalePopupState();

        // With every product bought there is nothing to show: the sale gets no button.
        if (sale.GetCurrentProductId() != -1 && Popups.uiHud is { } hud)
        {
            var buttons = hud.dynamicButtonRightList;
            // The button already showing the sale is preferred, then one whose eventID is 0. With
            // neither, the sale runs without a button.
            var slot =
                buttons.FirstOrDefault(button => button.eventID == -1)
                ?? buttons.FirstOrDefault(button => button.eventID == 0);
            slot?.SetPurpose(1, sale);
        }
        // Also true when no product is left, so the caller tests the product id itself.
        return true;
    }

    public void ActivateEventSalePopup()
    {
        if (eventSalePopupState is { } sale && sale.GetCurrentProductId() != -1)
            PopupOf(UIPrefabName.PopupStreetSaleEvent)?.Get<BasePopupScript>()?.Activate([]);
    }

    /// <summary>The running sale was bought.</summary>
    public void CompleteSalePopupEvent()
    {
        if (eventSalePopupState is null)
            return;
        eventSalePopupState.CompletePopupEvent();
        SaveEventSalePopupState();
    }

    /// <summary>
    /// Runs at every refresh through ConvertEventStateIntoSpecific and replaces the sale in memory,
    /// so changes must be saved before then. A missing or unreadable record leaves the current sale
    /// as it is.
    /// </summary>
    public void LoadEventSalePopupState()
    {
        if (!Prefs.Has(_eventSalepopupKey))
            return;
        try
        {
            if (RecordJson.Read<EventState>(Prefs.GetString(_eventSalepopupKey, "")) is { } saved)
                eventSalePopupState = new EventSalePopupState(saved) { id = -1 };
        }
        catch (System.Text.Json.JsonException fault)
        {
            Log.Warning($"The stored sale does not read: {fault.Message}");
        }
    }

    public void SaveEventSalePopupState()
    {
        if (eventSalePopupState is not { } sale)
            return;
        // The sale is written as a plain EventState, so its own progress reaches the record only
        // through specificData, which must be filled first.
        sale.UpdateSpecificData();
        Prefs.SetString(_eventSalepopupKey, RecordJson.Write<EventState>(sale));
        Prefs.Save();
    }

    /// <summary>
    /// Types and values are paired by position, so each TimeInterval needs a value in seconds at
    /// the same index. With 86400, a row waits at 3600 seconds elapsed and is free at exactly
    /// 86400. Other condition types do not hold a row back here.
    /// </summary>
    private static bool WaitsLonger(SaleEventPopupData.Data row, TimeSpan elapsed) =>
        row
            .ConditionTypeList.Index()
            .Any(condition =>
                condition.Item == Constants.SaleEventConditionType.TimeInterval
                && elapsed.TotalSeconds < row.ConditionValueList[condition.Index]
            );

    /// <summary>
    /// Sends the player from an event's popup to the next level. While the street still shows its arrival popups,
    /// the ready popup (or the hearts' popup, without a heart) joins their queue and the event's popup closes;
    /// elsewhere the ready popup opens over it.
    /// </summary>
    public static void PlayFrom(StandardPopupScript popup, Hashtable? args)
    {
        // InStreet is tested first, so streetScene is read only while the player is in the street.
        if (SceneService.Instance.InStreet && SceneService.Instance.streetScene.checkingPopupOnStreetSceneStart)
        {
            Popups.PushPopupToShowOnStreetSceneStart(
                Player.IsHeartAvailable() ? Popups.PopupCommonStageReady.Owner : Popups.popupCommonHeartRecharge,
                args
            );
            popup.Close();
        }
        else
            Popups.PopupCommonStageReady.Activate(args ?? []);
    }

    private static SceneObject? PopupOf(UIPrefabName name) => Popups.GetPopUp(name)?.Owner;

    private static void Push(SceneObject? popup, Hashtable? args)
    {
        if (popup is not null)
            Popups.PushPopupToShowOnStreetSceneStart(popup, args);
    }
}
