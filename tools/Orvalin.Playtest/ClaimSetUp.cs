namespace Orvalin.Playtest;

/// <summary>Before each life of a save that claims: hearts in the player's mail, and what the server had collected.</summary>
internal static class ClaimSetUp
{
    private const int HeartsPerLife = 3;

    /// <param name="pid">The player of the save, once a check has met it on the server; otherwise 0.</param>
    public static ClaimLog Before(long pid, TestServer? server)
    {
        if (server is null || pid <= 0)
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
}
