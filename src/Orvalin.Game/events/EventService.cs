namespace Orvalin.Game.Events;

/// <summary>Keeps the states of the live events.</summary>
// TODO(events): no event is ever running.
public sealed partial class EventService : Singleton<EventService>
{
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

    public EventState? GetInProgressAndOpenEventState(int eventID) => null;

    public List<EventState> GetInProgressAndOpenEventStateByType(EventType eventType) => [];

    public EventStateIngameTrophy? GetTrophyEventState() => null;

    public TicketEventState? GetTicketEventState() => null;

    public List<int> StepForward() => [];

    public void StepBack() { }

    public IEnumerator Refresh()
    {
        yield break;
    }
}
