/*
 * Answers three calls: the server's clock, the event list and the notice list. Each list puts the
 * stored rows first, in ID order, and then what an EventSchedule gives for the call's time. An
 * IsAll of 1 asks for the stored rows whatever their dates, and leaves the schedule's entries out.
 */
namespace Orvalin.Server;

/// <summary>The server's clock, and the events and notices that run by it.</summary>
internal static class ScheduleCalls
{
    public static void Map(Routes routes, EventSchedule schedule, EventSchedule notices, string version)
    {
        routes.Get("server_time", call => call.Answer["ServerTime"] = WireDate.Format(call.Now), Access.Anyone);
        routes.Get(
            "event_list",
            call =>
                call.AnswerList(
                    "eventList",
                    [
                        .. Scheduled(call, new Sql("events")),
                        .. call.QueryNumber("IsAll", 0, 1) == 1 ? [] : schedule.Running(call.Now),
                    ]
                )
        );
        routes.Get(
            "notice_list",
            call =>
                call.AnswerList(
                    "noticeList",
                    [
                        .. Scheduled(call, new Sql("notices")),
                        .. call.QueryNumber("IsAll", 0, 1) == 1 ? [] : notices.RunningNotices(call.Now, version),
                    ]
                )
        );
    }

    /// <summary>
    /// The table comes as Sql because SQLite cannot bind a table name as a parameter; the other
    /// holes are bound. A row runs from its StartDate up to, but not including, its EndDate.
    /// </summary>
    private static List<JsonObject> Scheduled(Call call, Sql table) =>
        call.Db.Rows(
            $"""
            SELECT * FROM {table}
            WHERE {call.QueryNumber("IsAll", 0, 1)} OR (StartDate <= {call.Now} AND {call.Now} < EndDate)
            ORDER BY ID
            """
        );
}
