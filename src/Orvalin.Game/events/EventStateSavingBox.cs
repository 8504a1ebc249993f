namespace Orvalin.Game.Events;

/// <summary>The box that fills with every win.</summary>
// TODO(events): its amounts.
public sealed class EventStateSavingBox : EventState
{
    public bool IsFull() => true;

    public int GetAmount() => 0;

    public int GetFullAmount() => 0;

    public void AddAmount(int amount) { }
}
