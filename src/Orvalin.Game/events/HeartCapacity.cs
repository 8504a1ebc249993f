using Orvalin.Game.Frame;

namespace Orvalin.Game.Events;

/// <summary>How many hearts the player can hold right now: more while the ticket event's gold ticket is active.</summary>
public static class HeartCapacity
{
    private const int Normal = 5;
    private const int WithGoldTicket = 8;

    extension(Constants)
    {
        public static int MAX_HEART =>
            EventService.Existing?.GetTicketEventState() is { } ticket && ticket.IsGoldTicketActivate()
                ? WithGoldTicket
                : Normal;
    }
}
