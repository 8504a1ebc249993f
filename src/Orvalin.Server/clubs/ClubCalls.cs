/*
 * Answers the requests that create a club, change its membership or settings, and add keys for its
 * chest. Map ties each route to a handler, which first checks the caller's place in a club through
 * Membership and throws a Refusal when a rule is broken. The settings routes share Edit and differ
 * only in the column and in the reader that checks the new value; Make uses most of the same
 * readers, so a new club meets the same limits as an edited one.
 */
namespace Orvalin.Server;

/// <summary>Making, joining, leaving and running a club.</summary>
internal static class ClubCalls
{
    private const int MaxNameLength = 50;
    private const int MinNameLength = 3;
    private const int MaxIntroductionLength = 500;

    public static void Map(Routes routes)
    {
        routes.Put("make_club", Make);
        routes.Get("join_club", Join);
        routes.Get("leave_club", Leave);
        routes.Get("invite_club", Invite);
        routes.Get("fire_club", Fire);
        routes.Post("add_club_chest_keys", AddChestKeys);
        routes.Put("club_name", call => Edit(call, "Name", FreeName));
        routes.Put("club_introduction", call => Edit(call, "Introduction", Introduction));
        routes.Put("club_emblem", call => Edit(call, "Emblem", Emblem));
        routes.Put("club_type", call => Edit(call, "Type", Type));
        routes.Put("club_level_limit", call => Edit(call, "LevelLimit", LevelLimit));
        routes.Put("club_leader", call => Edit(call, "LeaderPID", NewLeader));
    }

    private static void Make(Call call)
    {
        Refusal.If(Membership.ClubOf(call, call.Pid) != 0, Errno.AlreadyInClub);
        // The readers run while the statement is being built, so a refused field throws before
        // anything is inserted. Enter comes afterwards because it needs the new club's ID.
        var club = call.Db.Column<long>(
            $"""
            INSERT INTO clubs (Name, Introduction, Emblem, Type, LevelLimit, LeaderPID, UpdatedAt, CreatedAt)
            VALUES ({FreeName(call)}, {Introduction(call)}, {Emblem(call)}, {Type(call)}, {LevelLimit(call)},
                {call.Pid}, {call.Now}, {call.Now})
            RETURNING ID
            """
        )[0];
        Membership.Enter(call, club);
        call.Answer["ClubID"] = club;
    }

    private static void Join(Call call)
    {
        Refusal.If(Membership.ClubOf(call, call.Pid) != 0, Errno.AlreadyInClub);
        var club = ClubListCalls.Find(call, call.QueryNumber("ClubID"));
        Refusal.If(club.Number("MemberCount") >= Membership.MaxMembers, Errno.ClubFull);
        // A level equal to the limit is enough: with a limit of 20, level 20 joins and level 19 is
        // refused.
        Refusal.If(PlayerCalls.Record(call, call.Pid).Number("Level") < club.Number("LevelLimit"), Errno.InvalidData);
        Membership.Enter(call, club.Number("ID"));
    }

    private static void Leave(Call call)
    {
        var club = Membership.ClubOf(call, call.Pid);
        Refusal.If(club == 0, Errno.AlreadyLeftClub);
        // A leader may leave only as the last member. With others still in the club, the lead has
        // to be handed over through club_leader first.
        Refusal.If(Membership.Leads(call, club) && Membership.Members(call, club).Count > 1, Errno.LeaderCannotLeave);
        Membership.Remove(call, club, call.Pid, "EXIT");
    }

    /// <summary>An invitation puts the club first among the player's suggestions; joining stays their choice.</summary>
    private static void Invite(Call call)
    {
        var club = Membership.RequireClub(call);
        Refusal.If(club != call.QueryNumber("InviteClubID"), Errno.NotInClub);
        var guest = PlayerCalls.Record(call, call.QueryNumber("InvitePID"));
        Refusal.If(guest.Number("ClubID") != 0, Errno.AlreadyInClub);
        // The values go in by position, so their order must match the table's columns. OR IGNORE
        // skips a row that would break a uniqueness rule instead of failing the call.
        call.Db.Run($"INSERT OR IGNORE INTO invitations VALUES ({guest.Number("PID")}, {club})");
    }

    private static void Fire(Call call)
    {
        var club = Membership.RequireLeader(call);
        var pid = call.QueryNumber("FirePID");
        // Both the club that the client names and the club of the player to be fired must be the
        // one that the caller leads.
        Refusal.If(club != call.QueryNumber("FireClubID") || club != Membership.ClubOf(call, pid), Errno.NotInClub);
        // The leader passes the check above as a member of the club, so firing oneself needs its
        // own refusal.
        Refusal.If(pid == call.Pid, Errno.LeaderCannotLeave);
        Membership.Remove(call, club, pid, "FIRED");
        // An account that no device is playing has nobody to tell, so the push is left out.
        if (Devices.Playing(call, pid) is { } device)
            call.Pushes.Add(hub => hub.NotifyFired(device, pid));
    }

    /// <summary>
    /// The client's own count would win at its next start, so it is ordered to take this one. A won level earns a key
    /// only while the club's keys, the member's own among them, fall short of the goal, so no count past the goal is
    /// one that wins could bring.
    /// </summary>
    private static void AddChestKeys(Call call)
    {
        var club = Membership.RequireClub(call);
        var added = call.Data["Count"].Number(0, call.ChestKeyGoal);
        // Keys count only for the club they are bound to. A member who holds 12 keys bound to
        // another club starts here from 0.
        var held = call.Db.Column<long>(
            $"SELECT iif(ClubIDClubChestEventBound = {club}, ClubChestKeyCount, 0) FROM players WHERE PID = {call.Pid}"
        )[0];
        // With a goal of 50 and 20 keys held, 30 more are accepted and 31 are refused.
        Refusal.If(held + added > call.ChestKeyGoal, Errno.InvalidData);
        // The count is written as a new total together with its club, so keys bound to an earlier
        // club are replaced and not carried over.
        call.Db.Run(
            $"""
            UPDATE players SET ClubChestKeyCount = {held + added}, ClubIDClubChestEventBound = {club},
                IsForceOverwriteClubChestKeyCount = 1, UpdatedAt = {call.Now}
            WHERE PID = {call.Pid}
            """
        );
    }

    /// <summary>
    /// The leader check comes before the value is read, and a value that its reader refuses leaves
    /// the club unchanged. SQL cannot take a column name as a parameter, so the name becomes part
    /// of the statement and must stay a literal from Map.
    /// </summary>
    private static void Edit<T>(Call call, string column, Func<Call, T> read)
    {
        var club = Membership.RequireLeader(call);
        call.Db.Run($"UPDATE clubs SET {new Sql(column)} = {read(call)}, UpdatedAt = {call.Now} WHERE ID = {club}");
    }

    private static string FreeName(Call call)
    {
        // Measured once trimmed, since the trimmed name is the one kept.
        var name = call.Data["Name"].Text(MaxNameLength).Trim();
        // "  ab  " has six characters but only two once trimmed, so it is refused.
        Refusal.If(name.Length < MinNameLength, Errno.InvalidData);
        // Clubs that the caller leads are left out, so a leader can send the current name again
        // without a refusal.
        Refusal.If(
            call.Db.Any($"SELECT 1 FROM clubs WHERE Name = {name} AND LeaderPID <> {call.Pid}"),
            Errno.ClubNameTaken
        );
        return name;
    }

    private static string Introduction(Call call) => call.Data["Introduction"].Text(MaxIntroductionLength);

    private static long Emblem(Call call) => call.Data["Emblem"].Number(min: 0);

    private static long Type(Call call) => call.Data["Type"].Number(0, 1);

    private static long LevelLimit(Call call) => call.Data["LevelLimit"].Number(min: 0);

    /// <summary>
    /// Relies on Edit having called RequireLeader: ClubOf gives 0 for a player without a club, and
    /// two such players would compare as equal here.
    /// </summary>
    private static long NewLeader(Call call)
    {
        var pid = call.Data["LeaderPID"].Id();
        Refusal.If(Membership.ClubOf(call, pid) != Membership.ClubOf(call, call.Pid), Errno.NotInClub);
        return pid;
    }
}
