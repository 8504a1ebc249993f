namespace Orvalin.Server;

/// <summary>Who is in which club, and what follows when that changes.</summary>
internal static class Membership
{
    public const int MaxMembers = 30;

    /// <summary>The player's club; 0 for none.</summary>
    public static long ClubOf(Call call, long pid) =>
        call.Db.Row($"SELECT ClubID FROM players WHERE PID = {pid}")?.Number("ClubID") ?? 0;

    public static long RequireClub(Call call) =>
        ClubOf(call, call.Pid) is > 0 and var club ? club : throw new Refusal(Errno.NotInClub);

    /// <summary>The club that the caller leads.</summary>
    public static long RequireLeader(Call call)
    {
        var club = RequireClub(call);
        Refusal.Unless(Leads(call, club), Errno.InvalidData);
        return club;
    }

    public static bool Leads(Call call, long club) =>
        call.Db.Any($"SELECT 1 FROM clubs WHERE ID = {club} AND LeaderPID = {call.Pid}");

    /// <summary>The members, those who helped most first.</summary>
    public static List<long> Members(Call call, long club) =>
        call.Db.Column<long>($"SELECT PID FROM players WHERE ClubID = {club} ORDER BY HelpCount DESC, Level DESC, PID");

    public static void Enter(Call call, long club)
    {
        call.Db.Run(
            $"""
            UPDATE players SET ClubID = {club}, HelpCount = 0, UpdatedAt = {call.Now} WHERE PID = {call.Pid};
            DELETE FROM invitations WHERE PID = {call.Pid}
            """
        );
        Chat.Announce(call, club, call.Pid, "ENTER");
    }

    /// <summary>Takes a member out, telling the others why. The last one out dissolves the club.</summary>
    public static void Remove(Call call, long club, long pid, string reason)
    {
        call.Db.Run($"UPDATE players SET ClubID = 0, UpdatedAt = {call.Now} WHERE PID = {pid}");
        if (Devices.Playing(call, pid) is { } device)
            call.Pushes.Add(hub => hub.Unsubscribe(device));

        if (Members(call, club).Count == 0)
            call.Db.Run($"DELETE FROM clubs WHERE ID = {club}");
        else
            Chat.Announce(call, club, pid, reason);
    }

    /// <summary>Leaves whatever club the caller is in, passing on its leadership.</summary>
    public static void Abandon(Call call)
    {
        var club = ClubOf(call, call.Pid);
        if (club == 0)
            return;
        var heir = Members(call, club).FirstOrDefault(member => member != call.Pid, call.Pid);
        call.Db.Run($"UPDATE clubs SET LeaderPID = {heir} WHERE ID = {club} AND LeaderPID = {call.Pid}");
        Remove(call, club, call.Pid, "EXIT");
    }
}
