/*
 * Fills a new database with fictional clubs, their members and a backdated chat, all taken from
 * the static Clubs table. Seed does the work in one transaction: for each circle it adds the
 * players, creates the club led by the first of them, moves them in and writes their messages. Add
 * also enters each player in the company table, which Seed checks to see whether it has run before
 * and which the friend queries read to make them everyone's friends.
 */
namespace Orvalin.Server;

/// <summary>
/// The neighbours a new server starts with: a few clubs of made-up players who have been chatting for a while, and who
/// count as friends of everyone. They never play, so their requests and gifts stay as they were written.
/// </summary>
internal static class Company
{
    // Below the first id that a device is given, so no real player can ever be one of them.
    private const long FirstPid = 1_000;

    /// <summary>The social id that marks each of them; the local network's own accounts are named otherwise.</summary>
    public const string SocialPrefix = "local-";

    private const int ClubMan = 20001;
    private const int ClubWoman = 20002;

    /// <summary>
    /// The first word of Name becomes the social id, so first names have to differ across all
    /// circles, not just within one.
    /// </summary>
    private sealed record Neighbour(string Name, int Level, int Avatar, int Helps, int Trophies);

    /// <summary>
    /// The order of Members matters: the first leads the club, ids are given out in this order, and
    /// Chat refers to members by position. There has to be at least one.
    /// </summary>
    private sealed record Circle(string Name, string About, int Emblem, int Type, int LevelLimit, Neighbour[] Members)
    {
        /// <summary>
        /// Who is an index into Members, not a player id, and an index out of range makes Seed
        /// throw. Lines run from oldest to newest.
        /// </summary>
        public required (int Who, string Line)[] Chat { get; init; }
    }

    /// <summary>
    /// Ids run on from one circle to the next: the first has 1000 to 1003, the second 1004 to 1006,
    /// the third 1007 and 1008. Changes here reach only databases that have not been seeded yet.
    /// </summary>
    private static readonly Circle[] Clubs =
    [
        new(
            "Sunny Bakers",
            "Early risers who share hearts with their morning bread. Everyone is welcome!",
            Emblem: 3,
            Type: 0,
            LevelLimit: 35,
            [
                new("Maggie Rowe", 118, ClubWoman, 14, 36),
                new("Tom Ashby", 96, ClubMan, 9, 21),
                new("Priya Lane", 74, 5, 11, 12),
                new("Oliver Finch", 52, 2, 4, 6),
            ]
        )
        {
            Chat =
            [
                (0, "Good morning, bakers! The ovens are warm."),
                (1, "Morning! Level 96 took me three tries, but the jam finally cleared."),
                (2, "Well done Tom! Save your rainbow balls for the crates."),
                (3, "Hello everyone, I just joined. Happy to be here!"),
                (0, "Welcome Oliver! Ask for hearts whenever you run out."),
                (3, "Thank you! I'll send some back tomorrow."),
                (1, "Who else is cleaning the attic this week?"),
                (2, "Me! Just a few more stars to go."),
            ],
        },
        new(
            "Tram Spotters",
            "We ride the tram to every level. Casual, friendly and always chatting.",
            Emblem: 7,
            Type: 0,
            LevelLimit: 35,
            [
                new("Jack Holloway", 88, ClubMan, 7, 18),
                new("Ella Marsh", 67, ClubWoman, 12, 10),
                new("Sam Okafor", 45, 4, 3, 3),
            ]
        )
        {
            Chat =
            [
                (0, "The number 4 tram went past our house twice today."),
                (1, "Lucky! Mine only comes when it rains."),
                (2, "Any tips for the level with the spider bombs?"),
                (0, "Clear them early, before the timers run down."),
                (1, "And keep a bomb for the last corner."),
                (2, "Got it on the next try, thanks both!"),
            ],
        },
        new(
            "Rooftop Garden",
            "A quiet corner for players past level 50. We grow flowers and beat hard levels.",
            Emblem: 11,
            Type: 1,
            LevelLimit: 50,
            [new("Nora Quill", 112, ClubWoman, 10, 30), new("Felix Brandt", 79, 8, 6, 14)]
        )
        {
            Chat =
            [
                (0, "The tulips on the roof are finally out."),
                (1, "I painted the garden gate blue. It looks lovely at dusk."),
                (0, "Hearts sent to everyone who asked today."),
                (1, "Thanks Nora, that got me through the ice levels."),
            ],
        },
    ];

    /// <summary>Writes them into a database that has none yet; a server that has them leaves them as they are.</summary>
    public static void Seed(Database db, DateTime now) =>
        db.Transact(() =>
        {
            // One row in company is enough to count as seeded, so restarting a server neither
            // repeats the chat nor resets its neighbours.
            if (db.Any($"SELECT 1 FROM company"))
                return 0;
            // Declared outside the loop so that no two circles share ids.
            var pid = FirstPid;
            foreach (var circle in Clubs)
            {
                // ToList runs the inserts here, once. Left lazy, the Select would insert again and
                // advance pid at each enumeration. The players must exist first because the club
                // row names its leader.
                var members = circle.Members.Select(member => Add(db, pid++, member, now)).ToList();
                // When the name is taken, DO NOTHING inserts nothing and RETURNING gives no row,
                // so the list is empty instead of holding the existing club's id.
                var club = db.Column<long>(
                    $"""
                    INSERT INTO clubs (Name, Introduction, Emblem, Type, LevelLimit, LeaderPID, UpdatedAt, CreatedAt)
                    VALUES ({circle.Name}, {circle.About}, {circle.Emblem}, {circle.Type}, {circle.LevelLimit},
                        {members[0]}, {now}, {now.AddDays(-30)})
                    ON CONFLICT (Name) DO NOTHING RETURNING ID
                    """
                );
                // A club that already bears this name is left alone. The neighbours just added
                // stay as players and friends, but they do not join it and their chat is not
                // written.
                if (club.Count == 0)
                    continue;
                // json_each unfolds one JSON array into rows, so a list of any length fits in a
                // single value.
                db.Run(
                    $"UPDATE players SET ClubID = {club[0]} WHERE PID IN (SELECT value FROM json_each({Json(members)}))"
                );
                // Starts one step before the first line, because the loop adds 17 minutes before
                // each insert. With 8 lines it starts 136 minutes back, the first line is dated
                // 119 minutes ago and the last exactly now.
                var said = now.AddMinutes(-17 * circle.Chat.Length);
                foreach (var (who, line) in circle.Chat)
                {
                    said = said.AddMinutes(17);
                    db.Run(
                        $"""
                        INSERT INTO club_messages (SenderPID, ClubID, Message, MessageType, UpdatedAt, CreatedAt)
                        VALUES ({members[who]}, {club[0]}, {line}, {(int)ChatKind.Text}, {said}, {said})
                        """
                    );
                }
            }
            return 0;
        });

    /// <summary>
    /// Returns the id it was given whether or not the insert took place, so the caller's list keeps
    /// the positions that Chat relies on.
    /// </summary>
    private static long Add(Database db, long pid, Neighbour who, DateTime now)
    {
        // "Maggie Rowe" becomes "local-maggie".
        var social = SocialPrefix + who.Name.Split(' ')[0].ToLowerInvariant();
        db.Run(
            $"""
            INSERT INTO players (PID, SnsInfo, SnsID, Name, Level, AvatarIndex, HelpCount, TrophyCount, NationalCode,
                UpdatedAt, CreatedAt)
            VALUES ({pid}, {AccountCalls.Facebook}, {social}, {who.Name}, {who.Level}, {who.Avatar}, {who.Helps},
                {who.Trophies}, 'US', {now}, {now.AddDays(-30)})
            ON CONFLICT DO NOTHING;
            INSERT OR IGNORE INTO company VALUES ({pid})
            """
        );
        return pid;
    }

    /// <summary>
    /// Gives json_each its input, such as [1000,1001,1002,1003].
    /// </summary>
    private static string Json(List<long> ids) => System.Text.Json.JsonSerializer.Serialize(ids);
}
