using System.Globalization;
using Orvalin.Game.Events;
using Orvalin.Game.Social;

namespace Orvalin.Playtest;

/// <summary>
/// What a victim in the street told of its claims, and the check after its kill: a claim that the save or the server
/// counts as made has paid exactly once, and one that neither counts has paid nothing.
/// </summary>
public sealed class ClaimLog
{
    private string? before;
    private string? after;
    private string? saying;
    private readonly List<string> said = [];
    private int counted;

    /// <summary>What was claimed last, or null.</summary>
    public string? Kind { get; private set; }

    /// <summary>Whether the line was one of a claim's; it is kept if so.</summary>
    public bool Hear(string line)
    {
        if (line.StartsWith(ClaimLife.Claim))
        {
            var words = line[ClaimLife.Claim.Length..].Split(' ', 3);
            // A kind may carry what the claim counted before it, or which it was: "season:4", "quest:46".
            var kind = words[0].Split(':');
            (Kind, counted) = (kind[0], kind.Length > 1 ? int.Parse(kind[1], CultureInfo.InvariantCulture) : 0);
            if (words[1] == ClaimLife.Before)
                (before, after) = (words[2], null);
            else
                after = words[2];
        }
        else if (line == ClaimLife.Settled)
            (Kind, before, after) = (null, null, null);
        else if (line.StartsWith(ClaimLife.Saying))
            (Kind, saying) = (ClaimLife.Chat, line[ClaimLife.Saying.Length..]);
        else if (line.StartsWith(ClaimLife.Said))
            said.Add(line[ClaimLife.Said.Length..]);
        else
            return false;
        return true;
    }

    /// <summary>The mail's hearts that the server had collected when the victim started, for its kill's check.</summary>
    public long CollectedBefore { get; init; }

    /// <summary>The helps with the mate's requests that the server had counted when the victim started.</summary>
    public long HelpsBefore { get; init; }

    /// <summary>The player whom the check after the kill found, or 0.</summary>
    public long Pid { get; private set; }

    /// <summary>What the game started again has lost or been paid twice, or null.</summary>
    public string? FindLoss(TestGame game, TestServer? server, int seed)
    {
        Pid = server is not null && long.TryParse(game.Net.ServerPID, out var pid) ? pid : game.Me.PID;
        var now = Holdings.Of(game);
        switch (Kind)
        {
            case ClaimLife.Attend:
                var today = int.Parse(Clock.LocalNow.ToString("yyMMdd", CultureInfo.InvariantCulture));
                return Compare("the daily gift", game.Me.LastAttendDate == today, now);
            case ClaimLife.Quest:
                return Compare($"quest {counted}", game.Me.QuestStatusList[0].id != $"{counted}", now);
            case ClaimLife.Chest:
                var chest = (EventStateClubChest)game.Events.GetEventState(EventService.EventAlias.ClubChest)!;
                return Compare("the club's chest", chest.IsClubChestClaimed(), now);
            case ClaimLife.Season:
                var season = game.EventState<TicketEventState>(TestGame.TicketSeason).GetSpecificData();
                var taken = season.NormalRewardedList.Count + season.GoldRewardedList.Count;
                return taken > counted + 1
                    ? $"the season counts {taken - counted} rewards taken by one claim"
                    : Compare("the season's reward", taken == counted + 1, now);
            case ClaimLife.Mail when server is not null && before is not null:
                game.FetchMail();
                now = Holdings.Of(game);
                var collected = Collected(server, Pid) - CollectedBefore;
                var hearts = Holdings.Count(now, "HeartCount") - Holdings.Count(before, "HeartCount");
                return hearts != collected ? $"{hearts} hearts credited for the {collected} that the server collected"
                    : Holdings.Without(now, "HeartCount") != Holdings.Without(before, "HeartCount")
                        ? $"collecting hearts changed {Difference(before, now)}"
                    : null;
            case ClaimLife.Help when server is not null:
                var helped = Helps(server, Pid) - HelpsBefore;
                return helped > 1 ? $"the server counts {helped} helps for one" : Compare("the help", helped == 1, now);
            case ClaimLife.Chat when server is not null:
                return LostLine(game, server, seed);
        }
        return null;
    }

    /// <summary>The mate in the player's club who asks for hearts.</summary>
    public static long MateOf(long pid) => pid + MateOffset;

    private const long MateOffset = 1_000_000_000;

    /// <summary>The hearts that the player has sent for the mate's requests, as the server counts them.</summary>
    public static long Helps(TestServer server, long pid) =>
        server.Database.Column<long>(
            $"""
            SELECT count(*) FROM mail WHERE SenderPID = {pid}
                AND ClubMessageID IN (SELECT ID FROM club_messages WHERE SenderPID = {MateOf(pid)})
            """
        )[0];

    /// <summary>The hearts in the mail that the server has collected for the player.</summary>
    public static long Collected(TestServer server, long pid) =>
        server.Database.Column<long>($"SELECT count(*) FROM mail WHERE ReceiverPID = {pid} AND Status = 4")[0];

    private string? Compare(string claim, bool made, string now)
    {
        if (before is null)
            return null;
        if (!made)
            return now == before ? null : $"{claim} is not made, and yet paid {Difference(before, now)}";
        // A kill in the frame between the save and the report leaves what it paid unknown.
        return after is null || now == after ? null : $"{claim} is made, and paid {Difference(after, now)} otherwise";
    }

    private string? LostLine(TestGame game, TestServer server, int seed)
    {
        var club = server.Database.Column<long>($"SELECT ClubID FROM players WHERE PID = {Pid}");
        if (club is [var joined] && joined != game.Me.ClubID)
            return $"the server has the player in club {joined}, the game in {game.Me.ClubID}";
        var kept = server.Database.Column<string>(
            $"SELECT Message FROM club_messages WHERE Message LIKE {$"{seed}:%"}"
        );
        if (kept.Count != kept.Distinct().Count())
            return "a line is in the chat twice";
        if (said.Find(line => !kept.Contains(line)) is { } lost)
            return $"the line \"{lost}\" was answered and is not in the chat";
        return kept.Find(line => !said.Contains(line) && line != saying) is { } stray
            ? $"the line \"{stray}\" is in the chat and was never said"
            : null;
    }

    private static string Difference(string from, string to) =>
        string.Join(", ", to.Split(',').Except(from.Split(',')));
}
