namespace Orvalin.Server;

/// <summary>The gold ticket seasons that run now, whether the events table or the rotation holds them.</summary>
internal static class TicketSeasons
{
    // An event type has nine digits, and the first is its kind; a gold ticket's season is of kind 4.
    private const long EventKindPlace = 100_000_000;
    private const long TicketSeasonKind = 4;

    /// <summary>The start and end of each running season, as stored dates.</summary>
    public static IEnumerable<(string Start, string End)> Running(Call call, EventSchedule schedule) =>
        call
            .Db.Rows(
                $"""
                SELECT StartDate, EndDate FROM events
                WHERE EventType / {EventKindPlace} = {TicketSeasonKind} AND StartDate <= {call.Now} AND {call.Now} < EndDate
                """
            )
            .Concat(
                schedule
                    .Running(call.Now)
                    .Where(season => season["EventType"]!.GetValue<int>() / EventKindPlace == TicketSeasonKind)
            )
            .Select(season => ((string)season["StartDate"]!, (string)season["EndDate"]!));
}
