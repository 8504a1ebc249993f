namespace Orvalin.Game.Events;

/// <summary>The season in which wins earn medals.</summary>
// TODO(events): its medals and rewards.
public sealed class TicketEventState : EventState
{
    public bool IsOpen() => false;

    public void ActivateGoldTicket() { }

    public bool IsGoldTicketActivate() => false;

    public bool IsDoubleMedalActivated() => false;

    public void AddMedal(int addAmount) { }
}
