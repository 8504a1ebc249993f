/*
 * Stores the friend list a client uploads and works out from it which players are friends. Replace
 * saves social ids only, and FriendsWhoPlay turns them into players by a join at each read, so a
 * friend who signs up later appears without a new upload. AreFriends is the check that mail
 * between friends has to pass before it is sent.
 */
namespace Orvalin.Server;

/// <summary>A player's social-network friends, matched to accounts whenever they are read.</summary>
internal static class FriendCalls
{
    /// <summary>
    /// Queries that use this rely on its aliases: f is the listing, p the player it matched. The
    /// last condition keeps players from being their own friend.
    /// </summary>
    private static readonly Sql FriendsWhoPlay = new(
        $"friends f JOIN players p ON p.SnsInfo = {AccountCalls.Facebook} AND p.SnsID = f.FacebookID AND p.PID <> f.PID"
    );

    public static void Map(Routes routes)
    {
        routes.Get("friend_list", List);
        routes.Put("friend_list", Replace);
    }

    /// <summary>
    /// Either may have listed the other: a request is answered before the giver's own list is up. The server's own
    /// company are everyone's friends.
    /// </summary>
    public static bool AreFriends(Call call, long a, long b) =>
        call.Db.Any(
            $"SELECT 1 FROM {FriendsWhoPlay} WHERE (f.PID = {a} AND p.PID = {b}) OR (f.PID = {b} AND p.PID = {a})"
        ) || (a != b && call.Db.Any($"SELECT 1 FROM company WHERE PID IN ({a}, {b})"));

    /// <summary>
    /// UNION matches columns by position and takes their names from the first half, so both halves
    /// must keep the same order. A friend without a club gets an empty club name and emblem -1.
    /// </summary>
    private static void List(Call call) =>
        call.AnswerList(
            "friendList",
            call.Db.Rows(
                $"""
                SELECT * FROM (
                    SELECT p.PID, p.Name, p.ProfileUrl, p.AvatarIndex, p.Level, f.FacebookID, f.FacebookName,
                        ifnull(c.Name, '') AS ClubName, ifnull(c.Emblem, -1) AS ClubEmblem,
                        p.GoldTicketUntil > {call.Now} AS IsGoldTicketActivate
                    FROM {FriendsWhoPlay} LEFT JOIN clubs c ON c.ID = p.ClubID
                    WHERE f.PID = {call.Pid}
                    UNION
                    SELECT p.PID, p.Name, p.ProfileUrl, p.AvatarIndex, p.Level, p.SnsID, p.Name,
                        ifnull(c.Name, ''), ifnull(c.Emblem, -1), p.GoldTicketUntil > {call.Now}
                    FROM company k JOIN players p ON p.PID = k.PID LEFT JOIN clubs c ON c.ID = p.ClubID
                    WHERE p.PID <> {call.Pid})
                ORDER BY Level DESC, PID
                """
            )
        );

    private static void Replace(Call call)
    {
        // The upload is the whole list, so friends missing from it are dropped, and an empty one
        // clears it.
        call.Db.Run($"DELETE FROM friends WHERE PID = {call.Pid}");
        foreach (var friend in call.Data.Items())
        {
            var id = friend["id"].Text(AccountCalls.MaxIdLength, minLength: 1);
            call.Db.Run($"INSERT OR REPLACE INTO friends VALUES ({call.Pid}, {id}, {friend["name"].Text(200)})");
        }
    }
}
