namespace Orvalin.Game.Events;

/// <summary>A sale that the server schedules.</summary>
// TODO(events): its products and purchases.
public sealed class OnlineSaleEventState : EventState
{
    public bool IsSoldOut() => true;
}
