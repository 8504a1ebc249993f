namespace Orvalin.Playtest;

/// <summary>Before each life of a save that claims: hearts in the player's mail, and what the server had collected.</summary>
internal static class ClaimSetUp
{
    private const int HeartsPerLife = 3;

    public static ClaimLog Before(string folder, TestServer? server)
    {
        if (server is null || Pid(folder, server) is not { } pid)
            return new();
        for (var i = 0; i < HeartsPerLife; i++)
            server.Database.Run(
                $"""
                INSERT INTO mail (SenderPID, ReceiverPID, MessageType, Status, ClubMessageID, UpdatedAt, CreatedAt)
                VALUES ({pid}, {pid}, 2, 3, 0, {WorldOptions.DefaultStartDate}, {WorldOptions.DefaultStartDate})
                """
            );
        return new() { CollectedBefore = ClaimLog.Collected(server, pid) };
    }

    /// <summary>The player that the save's device logs in as, once it has met the server.</summary>
    private static long? Pid(string folder, TestServer server)
    {
        var file = Path.Combine(folder, "device-id");
        return
            File.Exists(file)
            && server.Database.Column<long>($"SELECT PID FROM devices WHERE DeviceID = {File.ReadAllText(file).Trim()}")
                is [var pid]
            ? pid
            : null;
    }
}
