namespace Orvalin.Game.Events;

/// <summary>The sale that the game offers by itself from time to time.</summary>
// TODO(events): its products and its schedule.
public sealed class EventSalePopupState : EventState
{
    public int GetCurrentProductId() => -1;
}
