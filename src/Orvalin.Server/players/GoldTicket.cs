using System.Globalization;

namespace Orvalin.Server;

/// <summary>No call announces a bought gold ticket, so it is read out of the player's uploaded event states.</summary>
internal static class GoldTicket
{
    // An event id has nine digits, and the first is its kind.
    private const long KindPlace = 100_000_000;
    private const long TicketKind = 4;

    public static DateTime ActiveUntil(string eventList)
    {
        try
        {
            return Input.Parse(eventList).Items().Where(HoldsGoldTicket).Select(EndOf).DefaultIfEmpty().Max();
        }
        catch (Refusal)
        {
            // The list is the client's own business: one we cannot follow is still stored.
            return DateTime.MinValue;
        }
    }

    private static bool HoldsGoldTicket(Input state) =>
        state["id"].Number() / KindPlace == TicketKind
        && state["specificData"].IsText
        && state["specificData"].Text(int.MaxValue) is { Length: > 0 } progress
        && Input.Parse(progress)["IsGoldTicketActivate"].IsTrue;

    private static DateTime EndOf(Input state) =>
        DateTime.TryParse(
            state["endDateUtc"].Text(64),
            CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal,
            out var end
        )
            ? end
            : DateTime.MinValue;
}
