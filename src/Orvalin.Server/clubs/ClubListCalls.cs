/*
 * Answers read-only queries about clubs and players, from a single club to world and country
 * rankings. Queries that return clubs select from the Clubs subquery, which works out member
 * count, score and country from the players table on each call, so no stored totals have to be
 * kept in step. The rankings take an optional country, where null means the whole world. Nothing
 * here writes to the database.
 */
namespace Orvalin.Server;

/// <summary>What anyone may see of clubs and players: details, searches and rankings.</summary>
internal static class ClubListCalls
{
    /// <summary>
    /// Fixed length of the plain list, the suggestions and the search, and the upper bound on what
    /// a ranking request may ask for.
    /// </summary>
    private const int ListLength = 50;

    // The goal is a number of the server's own, not a value of the request.
    private static Sql Clubs(Call call) =>
        new(
            $"""
            (SELECT c.*, count(*) AS MemberCount, sum(m.Level) AS Score, sum(m.HelpCount) AS Helps,
                sum(iif(m.ClubIDClubChestEventBound = c.ID, m.ClubChestKeyCount, 0)) AS ChestKeyCount,
                {call.ChestKeyGoal} AS ChestKeyGoalCount,
                (SELECT NationalCode FROM players WHERE PID = c.LeaderPID) AS NationalCode
            FROM clubs c JOIN players m ON m.ClubID = c.ID GROUP BY c.ID)
            """
        );

    /// <summary>
    /// SQLite numbers the rows after WHERE and before LIMIT, so Rank counts within whatever the
    /// surrounding query selects: from 1 in a club's member list, and from 1 again in a country's
    /// ranking. On equal levels the older account comes first, and PID settles what is left, so the
    /// order is stable between calls.
    /// </summary>
    private static readonly Sql MemberColumns = new(
        """
        PID, Name, ProfileUrl, AvatarIndex, HelpCount, TrophyCount, Level, ClubID, ClubChestKeyCount,
        ClubIDClubChestEventBound, UpdatedAt, CreatedAt, row_number() OVER (ORDER BY Level DESC, CreatedAt, PID) AS Rank
        """
    );

    public static void Map(Routes routes)
    {
        routes.Get("club", call => call.Answer["club"] = Find(call, call.QueryNumber("ClubID")));
        routes.Get("club_member_list", ListMembers);
        routes.Get("club_list", call => call.AnswerList("clubList", RankedClubs(call, null, ListLength)));
        routes.Get("club_list_to_join", Suggest);
        routes.Get("club_list_by_name", Search);
        routes.Get("club_world_rank_list", call => RankClubs(call, null));
        routes.Get("club_domestic_rank_list", call => RankClubs(call, CountryOf(call)));
        routes.Get("world_rank_list", call => RankPlayers(call, null));
        routes.Get("domestic_rank_list", call => RankPlayers(call, CountryOf(call)));
    }

    /// <summary>
    /// Clubs uses an inner join on players, so a club without members yields no row and is refused
    /// just like an unknown id.
    /// </summary>
    public static JsonObject Find(Call call, long club) =>
        call.Db.Row($"SELECT * FROM {Clubs(call)} WHERE ID = {club}") ?? throw new Refusal(Errno.NoData);

    /// <summary>
    /// ClubID 0 marks players who are in no club. Without the test against 0, asking for club 0
    /// would list all of them as if they were members together.
    /// </summary>
    private static void ListMembers(Call call) =>
        call.AnswerFound(
            "memberList",
            call.Db.Rows(
                $"""
                SELECT {MemberColumns}, GoldTicketUntil > {call.Now} AS IsGoldTicketActivate FROM players
                WHERE ClubID = {call.QueryNumber("ClubID")} AND ClubID <> 0 ORDER BY Rank
                """
            )
        );

    /// <summary>A private club is suggested only to those it invited; others have to know its name.</summary>
    private static void Suggest(Call call) =>
        call.AnswerList(
            "clubList",
            call.Db.Rows(
                $"""
                SELECT c.* FROM {Clubs(call)} c
                    JOIN players me ON me.PID = {call.Pid}
                    LEFT JOIN invitations i ON i.PID = me.PID AND i.ClubID = c.ID
                WHERE (c.Type = 0 OR i.PID IS NOT NULL) AND c.ID <> me.ClubID
                    AND c.LevelLimit <= me.Level AND c.MemberCount < {Membership.MaxMembers}
                ORDER BY i.PID IS NULL, c.Score DESC, c.ID LIMIT {ListLength}
                """
            )
        );

    /// <summary>
    /// The text is matched anywhere in the name with instr, so % and _ have no special meaning as
    /// they would with LIKE. A blank name is refused because it would match every club. Shorter
    /// names come first, which puts the closest match on top: "sun" lists "Sunny" before "Sunny
    /// Bakers".
    /// </summary>
    private static void Search(Call call)
    {
        var name = call.QueryText("Name", maxLength: 1000).Trim();
        Refusal.If(name.Length == 0, Errno.NoData);
        call.AnswerFound(
            "clubList",
            call.Db.Rows(
                $"SELECT * FROM {Clubs(call)} WHERE instr(lower(Name), lower({name})) ORDER BY length(Name), ID LIMIT {ListLength}"
            )
        );
    }

    private static void RankClubs(Call call, string? country) =>
        call.AnswerFound("clubList", RankedClubs(call, country, Wanted(call)));

    /// <summary>
    /// A null country makes the first half of the WHERE true for each row, so one query serves both
    /// rankings. A club's country is that of its leader. If the world order is US, FR, US, the
    /// ranking for US numbers its two clubs 1 and 2, not 1 and 3.
    /// </summary>
    private static List<JsonObject> RankedClubs(Call call, string? country, long count) =>
        call.Db.Rows(
            $"""
            SELECT *, row_number() OVER (ORDER BY Score DESC, ID) AS Rank FROM {Clubs(call)}
            WHERE {country} IS NULL OR NationalCode = {country} ORDER BY Rank LIMIT {count}
            """
        );

    private static void RankPlayers(Call call, string? country) =>
        call.AnswerFound(
            "clubMemberViewList",
            call.Db.Rows(
                $"""
                SELECT {MemberColumns}, GoldTicketUntil > {call.Now} AS IsGoldTicketActivate FROM players
                WHERE {country} IS NULL OR NationalCode = {country} ORDER BY Rank LIMIT {Wanted(call)}
                """
            )
        );

    /// <summary>
    /// A request for 200 gets 50, and one for 10 gets 10.
    /// </summary>
    private static long Wanted(Call call) => Math.Min(call.QueryNumber("Number"), ListLength);

    /// <summary>
    /// Taken from the caller's stored record, so the request cannot choose the country.
    /// </summary>
    private static string CountryOf(Call call) => PlayerCalls.Record(call, call.Pid).Text("NationalCode");
}
