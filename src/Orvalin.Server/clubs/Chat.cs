/*
 * Stores club messages and queues their delivery to the club's devices. Post inserts the row and
 * passes it to Notify, which callers also use alone when an existing message has changed. Pushes
 * are only added to the call here, not sent.
 */
namespace Orvalin.Server;

/// <summary>Writes to a club's chat and tells the members who are listening.</summary>
internal static class Chat
{
    public static JsonObject Post(
        Call call,
        long club,
        long sender,
        ChatKind kind,
        string text,
        DateTime? expires = null
    )
    {
        // RETURNING * hands back the row as stored, so callers can use its new ID.
        var message = call.Db.Row(
            $"""
            INSERT INTO club_messages (SenderPID, ClubID, Message, MessageType, ExpiredTime, UpdatedAt, CreatedAt)
            VALUES ({sender}, {club}, {text}, {(int)kind}, {expires}, {call.Now}, {call.Now}) RETURNING *
            """
        )!;
        Notify(call, message);
        return message;
    }

    /// <summary>Posts that a member came or went: "ENTER", "EXIT" or "FIRED".</summary>
    public static void Announce(Call call, long club, long pid, string change)
    {
        var notice = new JsonObject { ["Event"] = change, ["Name"] = NameOf(call, pid) };
        Post(call, club, pid, ChatKind.Membership, notice.ToJsonString());
    }

    public static void Notify(Call call, JsonObject message)
    {
        var club = message.Number("ClubID");
        // Read now and captured by the push, so the receivers are those who are members at this
        // point.
        var devices = call.Db.Column<string>(
            $"SELECT devices.DeviceID FROM devices JOIN players USING (PID) WHERE ClubID = {club}"
        );
        call.Pushes.Add(hub => hub.NotifyClub(club, devices, message));
    }

    public static string NameOf(Call call, long pid) => PlayerCalls.Record(call, pid).Text("Name");
}
