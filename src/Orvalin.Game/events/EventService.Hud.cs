namespace Orvalin.Game.Events;

// TODO(events): the states, their icons and their popups.
public sealed partial class EventService
{
    public List<EventState> eventStateList = [];
    public EventSalePopupState? eventSalePopupState;

    public EventState? GetEventState(int eventID) => eventStateList.Find(state => state.id == eventID);

    public bool IsInProgressAndOpen(EventState? state) => false;

    public Sprite? GetEventIconSprite(int eventID) => null;

    public string GetRemainingTimeStr(EventState? state) => "";

    public void ActivateEventPopup(int eventID, Hashtable? assembleArgs) { }

    public void ActivateEventSalePopup() { }
}
