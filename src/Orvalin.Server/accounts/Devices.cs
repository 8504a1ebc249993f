namespace Orvalin.Server;

/// <summary>Which account each device plays on. An account is on one device at a time.</summary>
internal static class Devices
{
    private const long FirstPid = 100_000_000;
    private const long PidCount = 900_000_000;
    private const int StartingAvatars = 2;

    /// <summary>The device's account, made on first sight.</summary>
    public static long AccountOf(Call call, string deviceId)
    {
        if (call.Db.Row($"SELECT PID FROM devices WHERE DeviceID = {deviceId}") is { } device)
            return device.Number("PID");
        var pid = CreateAccount(call, deviceId);
        call.Db.Run($"INSERT INTO devices (DeviceID, PID) VALUES ({deviceId}, {pid})");
        return pid;
    }

    /// <summary>Puts the device on another account. Its keys were for the old one, so they end.</summary>
    public static void Move(Call call, string deviceId, long pid, long? guestPid)
    {
        call.Db.Run(
            $"""
            DELETE FROM sessions WHERE DeviceID = {deviceId};
            UPDATE devices SET PID = {pid}, GuestPID = {guestPid} WHERE DeviceID = {deviceId};
            UPDATE players SET DeviceID = {deviceId} WHERE PID = {pid}
            """
        );
        call.Pushes.Add(hub => hub.Unsubscribe(deviceId));
    }

    /// <summary>Takes the device off a linked account: back to the one it left for it, or else to a new one.</summary>
    public static long MoveToGuest(Call call, string deviceId)
    {
        var device = call.Db.Row($"SELECT GuestPID FROM devices WHERE DeviceID = {deviceId}")!;
        var pid = (long?)device["GuestPID"] ?? CreateAccount(call, deviceId);
        Move(call, deviceId, pid, guestPid: null);
        return pid;
    }

    /// <summary>The device playing the account, if any.</summary>
    public static string? Playing(Call call, long pid) =>
        call.Db.Row($"SELECT DeviceID FROM devices WHERE PID = {pid}")?.Text("DeviceID");

    public static long StartingAvatar(long pid) => 1 + pid % StartingAvatars;

    /// <summary>
    /// A client drops its save when the server names another player id. Deriving the id from the device means that a
    /// lost database hands out the same one again, and the client then uploads its progress.
    /// </summary>
    private static long CreateAccount(Call call, string deviceId)
    {
        for (var attempt = 0; ; attempt++)
        {
            var pid = FirstPid + Convert.ToInt64(Sessions.Digest($"{attempt}:{deviceId}")[..12], 16) % PidCount;
            var made = call.Db.Run(
                $"""
                INSERT INTO players (PID, AvatarIndex, UpdatedAt, CreatedAt)
                VALUES ({pid}, {StartingAvatar(pid)}, {call.Now}, {call.Now}) ON CONFLICT DO NOTHING
                """
            );
            if (made == 1)
                return pid;
        }
    }
}
