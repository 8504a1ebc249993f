/*
 * Serves the calls on a player's own row in the players table, plus the client log. Map derives
 * the upload routes from PlayerField.All, so a new entry there gains a route, a place in the
 * record and a reset value together. Uploads and resets write through Set, which also stamps
 * UpdatedAt.
 */
namespace Orvalin.Server;

/// <summary>Reading, uploading and resetting the player's own record.</summary>
internal static class PlayerCalls
{
    private const int MaxLogLength = 4000;
    /// <summary>
    /// KeepLog deletes from the row at this offset downwards: with 1001 lines it finds the oldest
    /// and leaves 1000; with fewer the subquery is NULL and nothing goes.
    /// </summary>
    private const int LogLinesKept = 1000;

    // Lines without a session share one small store of their own, so that they cannot push out a player's.
    private const int AnonymousLogLinesKept = 100;

    private static readonly Sql RecordColumns = new(
        "PID, DeviceID, PlatformInfo, SnsInfo, SnsID, SpentNumber, ClubID, UpdatedAt, CreatedAt, "
            + string.Join(", ", PlayerField.All.Select(field => field.Name))
    );

    /// <summary>
    /// Initial is already an SQL literal, giving text such as "GemCount = 1000, TrophyCount = 0".
    /// </summary>
    private static readonly Sql NewPlayerValues = new(
        string.Join(", ", PlayerField.All.Select(field => $"{field.Name} = {field.Initial}"))
    );

    public static void Map(Routes routes)
    {
        routes.Get("user_info", call => call.Answer["userInfo"] = Record(call, call.Pid));
        routes.Get("reset_user_info", Reset);
        routes.Put("fcm_token", call => Set(call, "PushToken", call.Data["token"].Text(1000)));
        routes.Put("log", KeepLog, Access.Anyone);
        // Fields may share a path: items_count carries Item0Count to Item7Count, and one bad value
        // refuses all eight.
        foreach (var fields in PlayerField.All.GroupBy(field => field.Path))
            routes.Put(fields.Key, call => Upload(call, fields));
    }

    public static JsonObject Record(Call call, long pid) =>
        call.Db.Row($"SELECT {RecordColumns} FROM players WHERE PID = {pid}") ?? throw new Refusal(Errno.InvalidPlayer);

    private static void Upload(Call call, IEnumerable<PlayerField> fields)
    {
        foreach (var field in fields)
            Set(call, field.Name, field.Read(call.Data[field.Name], call));
    }

    /// <summary>
    /// A column name cannot be a bound parameter, so it is spliced in as SQL and must come from
    /// code, never from a client.
    /// </summary>
    private static void Set(Call call, string column, object value) =>
        call.Db.Run($"UPDATE players SET {new Sql(column)} = {value}, UpdatedAt = {call.Now} WHERE PID = {call.Pid}");

    private static void Reset(Call call)
    {
        Membership.Abandon(call);
        call.Db.Run($"UPDATE players SET {NewPlayerValues} WHERE PID = {call.Pid}");
        // Has to follow the bulk update, which sets AvatarIndex to 0. GoldTicketUntil is not among
        // the uploaded fields, so it needs its own reset.
        Set(call, "AvatarIndex", Devices.StartingAvatar(call.Pid));
        Set(call, "GoldTicketUntil", DateTime.MinValue);
    }

    /// <summary>Each player keeps their own last lines.</summary>
    private static void KeepLog(Call call) =>
        call.Db.Run(
            $"""
            INSERT INTO client_log (PID, Line, CreatedAt)
            VALUES ({call.Pid}, {call.Data["log"].Text(MaxLogLength)}, {call.Now});
            DELETE FROM client_log WHERE PID = {call.Pid} AND ID <= (
                SELECT ID FROM client_log WHERE PID = {call.Pid} ORDER BY ID DESC
                LIMIT 1 OFFSET {(call.Pid == 0 ? AnonymousLogLinesKept : LogLinesKept)})
            """
        );
}
