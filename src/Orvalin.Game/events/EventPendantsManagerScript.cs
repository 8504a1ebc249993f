namespace Orvalin.Game.Events;

/// <summary>The two pendants that show the running level events.</summary>
// TODO(events): there are no pendants yet.
public partial class EventPendantsManagerScript : Behaviour
{
    public void Init() { }

    public void ShowEventPendants(bool inStageReadyPopup, List<int>? eventListSteppedForward) { }

    public void HideEventPendants(bool initTime) { }

    public void OnRewarded(int eventID) { }

    /// <summary>The pendant that shows an event, if either does.</summary>
    public SceneObject? PendantOf(int eventID) => null;
}
