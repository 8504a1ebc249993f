using System.Collections.Concurrent;
using System.Text.Json;

namespace Orvalin.Playtest;

/// <summary>Kills playing processes again and again, and checks after each kill that the game starts with all it had.</summary>
public sealed class KillRun(PlaytestOptions options, TextWriter output)
{
    /// <summary>A save lives through this many kills in a row. Every other save is kept on a server too.</summary>
    private const int KillsPerSave = 10;

    private const int LongestLifeMs = 8000;
    private const int MostWritesToLive = 12;
    private const string UnfinishedWrites = "*.tmp";

    private readonly ConcurrentBag<Aftermath> kills = [];

    /// <summary>Answers whether nothing was lost.</summary>
    public bool Play()
    {
        var saves = Enumerable.Range(options.Seed, options.Kills).Chunk(KillsPerSave).ToList();
        options.InParallel(saves.Count, save => Torment(saves[save], online: save % 2 == 1));

        var totals = new
        {
            kills = kills.Count,
            duringWrites = kills.Count(kill => kill.CutAWrite),
            afterWins = kills.Count(kill => kill.FollowedAWin),
            duringShows = kills.Count(kill => kill.Moment == Shown.InShow),
            duringFlights = kills.Count(kill => kill.Moment == Shown.InFlight),
            faults = kills.Count(kill => kill.Fault is not null),
        };
        output.WriteLine(JsonSerializer.Serialize(totals));
        return totals.faults == 0;
    }

    private void Torment(int[] seeds, bool online)
    {
        using var server = online ? new TestServer() : null;
        var url = server?.Url ?? "";
        var folder = Directory.CreateTempSubdirectory("orvalin-kills-");
        var finished = 0;
        foreach (var seed in seeds)
        {
            var started = DateTime.UtcNow;
            using var victim = new Victim(folder.FullName, seed, url);
            victim.AwaitBoot();
            AwaitMoment(new Random(seed), folder.FullName);
            var wasAlive = victim.Kill();

            finished = Math.Max(finished, victim.FinishedLevel);
            var kill = new Aftermath(
                folder.EnumerateFiles(UnfinishedWrites).Any(file => file.LastWriteTimeUtc > started),
                victim.FinishedLevel > 0,
                victim.Moment,
                wasAlive
                    ? FindLoss(Victim.GameOptions(folder.FullName, seed, url), finished, victim)
                    : "it died by itself"
            );
            kills.Add(kill);
            output.WriteLine($"kill {seed}, {finished} levels finished: {kill.Fault ?? "nothing lost"}");
        }
        folder.Delete(recursive: true);
    }

    /// <summary>Chance alone would hardly ever hit a write, so half of the kills lie in wait for one.</summary>
    private static void AwaitMoment(Random random, string folder)
    {
        if (random.Next(2) == 0)
        {
            Thread.Sleep(random.Next(LongestLifeMs));
            return;
        }
        var writing = new TaskCompletionSource();
        var writesLeft = random.Next(MostWritesToLive);
        using var watcher = new FileSystemWatcher(folder, UnfinishedWrites);
        watcher.Created += (_, _) => _ = writesLeft-- == 0 && writing.TrySetResult();
        watcher.EnableRaisingEvents = true;
        writing.Task.Wait(2 * LongestLifeMs);
    }

    /// <summary>What the game lacks of the levels finished so far and of what the victim's screen last showed.</summary>
    private static string? FindLoss(TestOptions start, int finished, Victim victim)
    {
        try
        {
            using var game = TestGame.InStreet(start);
            if (game.HasLogged("damaged") || game.HasLogged("could not be read"))
                return "a file is unreadable";

            // Nothing spends the star that each win brings.
            if (game.Me.Level <= finished || game.Me.StarCount < finished)
                return $"back at level {game.Me.Level} with {game.Me.StarCount} stars";
            if (game.Me.CoinCount < victim.ShownCoins)
                return $"{game.Me.CoinCount} coins, where {victim.ShownCoins} were shown";
            var items = Math.Max(0, game.Player.GetItemQuantity(Victim.Bought));
            return items < victim.PaidItems
                ? $"{items} of the bought item, where {victim.PaidItems} were paid for"
                : null;
        }
        catch (Exception fault) when (fault is GameFaultException or TimeoutException)
        {
            return fault.Message;
        }
    }

    private sealed record Aftermath(bool CutAWrite, bool FollowedAWin, string Moment, string? Fault);
}
