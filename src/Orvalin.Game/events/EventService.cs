using Orvalin.Game.Frame;
using Orvalin.Game.NetPacket;
using Orvalin.Game.Player;
using Orvalin.Game.Shop;
using Orvalin.Game.Social;

namespace Orvalin.Game.Events;

/// <summary>
/// The one way to the live events. The events themselves live in the player's record; this service builds their
/// typed states, answers which of them run, and holds the game's own sale and a finished season still to harvest.
/// </summary>
public sealed partial class EventService : Singleton<EventService>
{
    /// <summary>How long before a season's end its medals count double.</summary>
    public static readonly TimeSpan DOUBLE_MEDAL_ACTIVATION_TIME = TimeSpan.FromHours(72);

    public readonly System.Text.StringBuilder eventRemainingTimeSB = new();
    public TicketEventState? ticketEventStateToHarvest;
    public EventSalePopupState? eventSalePopupState;

    /// <summary>The first digit of an event's id.</summary>
    public enum EventType
    {
        ShopSmall = 1,
        ShopBig = 2,
        OnlineSaleEvent = 3,
        TicketEvent = 4,
        ClubEvent = 5,
        Ingame = 9,
    }

    private static PlayerService Player => PlayerService.Instance;

    /// <summary>The player's events, in the order the record keeps them.</summary>
    public List<EventState> eventStateList => Player.PlayerUserInfo.EventStateList;

    public static int GetEventType(int eventID) => eventID / 100_000_000;

    public static int GetEventKey(int eventID) => eventID / 10_000 % 10_000;

    /// <summary>The typed state for an event id, or null for an id that no kind of event has.</summary>
    public static EventState? Build(int eventID, EventInfo? announced, EventState? saved)
    {
        EventState? Make<T>(Func<EventInfo, T> fresh, Func<EventState, T> loaded)
            where T : EventState => announced is not null ? fresh(announced) : loaded(saved!);

        if (!EventState.IsWellFormedId(eventID))
            return null;
        return (GetEventType(eventID), eventID) switch
        {
            (1 or 2, _) => Make(info => new EventStateShop(info), state => new EventStateShop(state)),
            (3, EventAlias.CoinSavingBoxEvent or EventAlias.GemSavingBoxEvent) => Make(
                info => new EventStateSavingBox(info),
                state => new EventStateSavingBox(state)
            ),
            (3, _) => Make(info => new OnlineSaleEventState(info), state => new OnlineSaleEventState(state)),
            (4, _) => Make(info => new TicketEventState(info), state => new TicketEventState(state)),
            (_, EventAlias.ClubChest) => Make(
                info => new EventStateClubChest(info),
                state => new EventStateClubChest(state)
            ),
            (_, EventAlias.IngameOven) => Make(
                info => new EventStateIngameOven(info),
                state => new EventStateIngameOven(state)
            ),
            (_, EventAlias.IngameTeapot) => Make(
                info => new EventStateIngameTeapot(info),
                state => new EventStateIngameTeapot(state)
            ),
            (_, EventAlias.IngameDispenser) => Make(
                info => new EventStateIngameDispenser(info),
                state => new EventStateIngameDispenser(state)
            ),
            (_, EventAlias.IngameStarter) => Make(
                info => new EventStateIngameStarter(info),
                state => new EventStateIngameStarter(state)
            ),
            (_, EventAlias.IngameMagicBox) => Make(
                info => new EventStateIngameMagicBox(info),
                state => new EventStateIngameMagicBox(state)
            ),
            (_, EventAlias.IngameDoubleBomb) => Make(
                info => new EventStateIngameDoubleBomb(info),
                state => new EventStateIngameDoubleBomb(state)
            ),
            (_, EventAlias.IngameMagicKey) => Make(
                info => new EventStateIngameMagicKey(info),
                state => new EventStateIngameMagicKey(state)
            ),
            (_, EventAlias.IngameJackpot) => Make(
                info => new EventStateIngameJackpot(info),
                state => new EventStateIngameJackpot(state)
            ),
            (_, EventAlias.IngameGrandPrize) => Make(
                info => new EventStateIngameGrandPrize(info),
                state => new EventStateIngameGrandPrize(state)
            ),
            (_, EventAlias.IngameTrophy1 or EventAlias.IngameTrophy2 or EventAlias.IngameTrophy3) => Make(
                info => new EventStateIngameTrophy(info),
                state => new EventStateIngameTrophy(state)
            ),
            _ => null,
        };
    }

    /// <summary>Adds the state of an event that the server has just announced. An id of no kind adds nothing.</summary>
    public void AddEventState(EventInfo eventInfo)
    {
        if (!EventState.IsWellFormedId(eventInfo.EventType))
        {
            Log.Warning($"The server names an event {eventInfo.EventType}, which is no event id");
            return;
        }
        if (Build(eventInfo.EventType, eventInfo, null) is { } state)
            eventStateList.Add(state);
    }

    /// <summary>
    /// Rebuilds every state into its kind from its progress. A state that is already of its kind writes its progress
    /// down first, so that what changed since the last save is kept.
    /// </summary>
    public void ConvertEventStateIntoSpecific()
    {
        List<EventState> rebuilt = [];
        foreach (var saved in eventStateList)
        {
            saved.UpdateSpecificData();
            if (Build(saved.id, null, saved) is { } state)
                rebuilt.Add(state);
            else
                Log.Warning($"A saved event {saved.id} has no kind and is dropped");
        }
        eventStateList.Clear();
        eventStateList.AddRange(rebuilt);
        LoadEventSalePopupState();
    }

    public EventState? GetEventState(int eventID) => eventStateList.Find(state => state.id == eventID);

    public EventState? GetInProgressAndOpenEventState(int eventId) =>
        eventStateList.Find(state => state.id == eventId && IsInProgressAndOpen(state));

    public List<EventState> GetInProgressAndOpenEventStateList() => eventStateList.FindAll(IsInProgressAndOpen);

    public List<EventState> GetInProgressAndOpenEventStateByType(EventType eventType) =>
        eventStateList.FindAll(state => state.type == (int)eventType && IsInProgressAndOpen(state));

    /// <summary>Asked by the heart count every few frames, so it looks without building a list.</summary>
    public TicketEventState? GetTicketEventState()
    {
        foreach (var state in eventStateList)
        {
            if (state.type == (int)EventType.TicketEvent && IsInProgressAndOpen(state))
                return state as TicketEventState;
        }
        return null;
    }

    /// <summary>The trophy event, whatever its time window.</summary>
    public EventStateIngameTrophy? GetTrophyEventState() =>
        eventStateList.OfType<EventStateIngameTrophy>().FirstOrDefault();

    public EventStateShop? GetEventStateShop(int key, Constants.CurrencyType currencyType) =>
        eventStateList
            .OfType<EventStateShop>()
            .FirstOrDefault(shop =>
                shop.key == key
                && IsInProgressAndOpen(shop)
                && ProductService.GetCurrency(shop.GetPurchaseLimit(), shop.GetPurchaseCount()) == currencyType
            );

    public List<EventState> GetAllEventStateList() => eventStateList;

    /// <summary>Running now by the server's clock, and open to this player. The starter has no dates.</summary>
    public bool IsInProgressAndOpen(EventState? state)
    {
        if (state is null)
            return false;
        if (state.id == EventAlias.IngameStarter)
            return state.IsOpen();
        var now = Player.GetServerUtcNow();
        return now >= state.startDateUtc && now < EndOf(state) && state.IsOpen();
    }

    public bool IsInProgress(EventState state)
    {
        var now = Player.GetServerUtcNow();
        return now >= state.startDateUtc && now < state.endDateUtc;
    }

    /// <summary>An online sale ends at its own time.</summary>
    public static DateTime EndOf(EventState state) =>
        state is OnlineSaleEventState sale ? sale.GetEventEndTime() : state.endDateUtc;

    public void EventInformed(int eventId) => GetEventState(eventId)?.Informed();

    public void SetTicketEventStateToHarvest(TicketEventState state) => ticketEventStateToHarvest = state;

    /// <summary>The season is harvested: it leaves the list, which kept it for its harvest.</summary>
    public void UnsetTicketEventStateToHarvest()
    {
        if (ticketEventStateToHarvest is { } season)
            eventStateList.Remove(season);
        ticketEventStateToHarvest = null;
    }

    public TicketEventState? GetTicketEventStateToHarvest() => ticketEventStateToHarvest;
}
