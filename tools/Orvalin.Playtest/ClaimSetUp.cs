namespace Orvalin.Playtest;

/// <summary>
/// Before each life of a save that claims: hearts in the player's mail, what the server had collected, and a club
/// mate's request for hearts, which the player may help with for coins.
/// </summary>
internal static class ClaimSetUp
{
    private const int HeartsPerLife = 3;

    private const int HeartRequest = 1;

    /// <param name="pid">The player of the save, once a check has met it on the server; otherwise 0.</param>
    public static ClaimLog Before(long pid, TestServer? server)
    {
        if (server is null || pid <= 0)
            return new();
        var now = WorldOptions.DefaultStartDate;
        for (var i = 0; i < HeartsPerLife; i++)
            server.Database.Run(
                $"""
                INSERT INTO mail (SenderPID, ReceiverPID, MessageType, Status, ClubMessageID, UpdatedAt, CreatedAt)
                VALUES ({pid}, {pid}, 2, 3, 0, {now}, {now})
                """
            );
        AskForHearts(server, pid, now);
        return new() { CollectedBefore = ClaimLog.Collected(server, pid), HelpsBefore = ClaimLog.Helps(server, pid) };
    }

    /// <summary>A request from a mate in the player's club, if the player has one.</summary>
    private static void AskForHearts(TestServer server, long pid, DateTime now)
    {
        if (server.Database.Column<long>($"SELECT ClubID FROM players WHERE PID = {pid}") is not [var club and > 0])
            return;
        var mate = ClaimLog.MateOf(pid);
        server.Database.Run(
            $"""
            INSERT INTO players (PID, Name, ClubID, UpdatedAt, CreatedAt) VALUES ({mate}, {"Mate"}, {club}, {now}, {now})
            ON CONFLICT (PID) DO UPDATE SET ClubID = excluded.ClubID
            """
        );
        server.Database.Run(
            $"""
            INSERT INTO club_messages (SenderPID, ClubID, Message, MessageType, ExpiredTime, UpdatedAt, CreatedAt)
            VALUES ({mate}, {club}, '', {HeartRequest}, {now.AddDays(365)}, {now}, {now})
            """
        );
    }
}
