namespace Orvalin.Game.Events;

public sealed partial class EventService
{
    /// <summary>Queues the popups of the events that are due as the street comes up.</summary>
    // TODO(events): the double medal, the events not yet announced, the sale and the harvest.
    public void CheckEventPopupOnStreetSceneStart() { }
}
