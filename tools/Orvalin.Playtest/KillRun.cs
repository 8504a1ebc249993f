using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;
using Orvalin.Server;

namespace Orvalin.Playtest;

/// <summary>Kills playing processes again and again, and checks after each kill that the game starts with all it had.</summary>
public sealed class KillRun(PlaytestOptions options, TextWriter output)
{
    /// <summary>A save lives through this many kills in a row. Every other save is kept on a server too.</summary>
    private const int KillsPerSave = 10;

    private const int LongestLifeMs = 8000;
    private const int PurchaseMs = 4000;

    /// <summary>A purchase in the street's shop is over in a tenth of a second or so, so a kill meant for it comes soon.</summary>
    private const int ShopMs = 150;
    private const int ClaimSetUpMs = 30_000;
    private const int MostWritesToLive = 12;
    private const string UnfinishedWrites = "*.tmp";

    /// <summary>
    /// What the saves of each run of ten live for: four play levels, four claim rewards and chat in the street with a
    /// server, and two claim offline, so that every kind of moment that a kill should cut gets about as many kills.
    /// </summary>
    private static readonly (bool Online, bool Claims)[] Lives =
    [
        (false, false),
        (true, false),
        (true, true),
        (false, true),
        (true, true),
        (false, false),
        (true, false),
        (true, true),
        (false, true),
        (true, true),
    ];

    private readonly ConcurrentBag<Aftermath> kills = [];

    /// <summary>Answers whether nothing was lost.</summary>
    public bool Play()
    {
        var saves = Enumerable.Range(options.Seed, options.Kills).Chunk(KillsPerSave).ToList();
        options.InParallel(saves.Count, save => Torment(saves[save], Lives[save % Lives.Length]));

        var totals = new
        {
            kills = kills.Count,
            duringWrites = kills.Count(kill => kill.CutAWrite),
            afterWins = kills.Count(kill => kill.FollowedAWin),
            duringShows = kills.Count(kill => kill.Moment == Shown.InShow),
            duringFlights = kills.Count(kill => kill.Moment == Shown.InFlight),
            duringPurchases = kills.Count(kill => kill.Moment == Shown.InShop),
            moneyPurchases = kills.Sum(kill => kill.Orders),
            lives = kills
                .GroupBy(kill => kill.Life)
                .OrderBy(life => life.Key)
                .ToDictionary(life => life.Key, life => life.Count()),
            duringClaims = kills
                .Where(kill => kill.Claim is not null)
                .GroupBy(kill => kill.Claim!)
                .OrderBy(claim => claim.Key)
                .ToDictionary(claim => claim.Key, claim => claim.Count()),
            whileBlocked = kills
                .Where(kill => kill.Block is not null)
                .GroupBy(kill => kill.Block!)
                .OrderBy(block => block.Key)
                .ToDictionary(block => block.Key, block => block.Count()),
            duringClaimsWhileBlocked = kills.Count(kill => kill.Block is not null && kill.Claim is not null),
            faults = kills.Count(kill => kill.Fault is not null),
        };
        output.WriteLine(JsonSerializer.Serialize(totals));
        return totals.faults == 0;
    }

    private void Torment(int[] seeds, (bool Online, bool Claims) life)
    {
        var (online, claims) = life;
        using var server = online ? new TestServer() : null;
        // The street's lives claim the season's rewards and open their club's chest too.
        if (claims && server is not null)
        {
            server.OpenTicketSeason();
            server.Database.Run(
                $"INSERT INTO events (StartDate, EndDate, EventType) VALUES ({WorldOptions.DefaultStartDate.AddDays(-1)}, {WorldOptions.DefaultStartDate.AddDays(7)}, {Game.Events.EventService.EventAlias.ClubChest})"
            );
        }
        var (url, key) = (server?.Url ?? "", server?.StoreKey ?? "");
        var folder = Directory.CreateTempSubdirectory("orvalin-kills-");
        var finished = 0;
        var pid = 0L;
        foreach (var seed in seeds)
        {
            var started = DateTime.UtcNow;
            using var victim = new Victim(
                folder.FullName,
                seed,
                url,
                key,
                claims ? ClaimSetUp.Before(pid, server) : null
            );
            victim.AwaitBoot();
            if (SaveBlocking.KindFor(seed) is null)
                AwaitMoment(new Random(seed), folder.FullName, victim);
            else
                AwaitBlock(new Random(seed), victim);
            var wasAlive = victim.Kill();
            var cutAWrite = folder
                .EnumerateFiles(UnfinishedWrites)
                .Any(file => file.LinkTarget is null && file.LastWriteTimeUtc > started);
            if (victim.Blocked is not null)
                SaveBlock.Clear(folder.FullName);

            finished = Math.Max(finished, victim.FinishedLevel);
            var kill = new Aftermath(
                claims ? ClaimLife.KindOf(seed, online) : "levels",
                cutAWrite,
                victim.FinishedLevel > 0,
                victim.Moment,
                victim.GrantedOrders,
                victim.Claims?.Kind,
                victim.Blocked,
                wasAlive
                    ? FindLoss(Victim.GameOptions(folder.FullName, seed, url, key), finished, victim, server, seed)
                    : "it died by itself"
            );
            kills.Add(kill);
            pid = victim.Claims?.Pid is > 0 and var found ? found : pid;
            var claimed = victim.Claims is { } log ? $", claiming {log.Kind ?? "nothing yet"}" : "";
            claimed += victim.Blocked is { } block ? $", its save blocked by {block}" : "";
            output.WriteLine($"kill {seed}, {finished} levels finished{claimed}: {kill.Fault ?? "nothing lost"}");
        }
        folder.Delete(recursive: true);
    }

    /// <summary>
    /// Chance alone would hardly ever hit a write or a purchase, so a third of the kills lie in wait for a write and a
    /// third for a purchase in the shop or a claim in the street, which they cut at a random point.
    /// </summary>
    private static void AwaitMoment(Random random, string folder, Victim victim)
    {
        // A victim in the street waits for its claim twice as often.
        switch (random.Next(3))
        {
            case 0 when victim.Claims is null:
                Thread.Sleep(random.Next(LongestLifeMs));
                return;
            case 0 or 1:
                // Some claims take a while to set up: the season and the chest are opened first.
                var shopping = Stopwatch.StartNew();
                var patience = victim.Claims is null ? 2 * LongestLifeMs : ClaimSetUpMs;
                while (
                    victim.Moment != Shown.InShop
                    && victim.Claims?.Kind is null
                    && shopping.ElapsedMilliseconds < patience
                )
                    Thread.Sleep(10);
                Thread.Sleep(random.Next(victim.Claims is null ? ShopMs : PurchaseMs));
                return;
        }
        var writing = new TaskCompletionSource();
        var writesLeft = random.Next(MostWritesToLive);
        using var watcher = new FileSystemWatcher(folder, UnfinishedWrites);
        watcher.Created += (_, _) => _ = writesLeft-- == 0 && writing.TrySetResult();
        watcher.EnableRaisingEvents = true;
        writing.Task.Wait(2 * LongestLifeMs);
    }

    /// <summary>
    /// Waits until the victim has blocked its save, in a level or as a claim begins, and then a little longer, so that
    /// the kill falls in what follows: the claim itself, the notice, or the attempts to save again.
    /// </summary>
    private static void AwaitBlock(Random random, Victim victim)
    {
        var waiting = Stopwatch.StartNew();
        while (victim.Blocked is null && waiting.ElapsedMilliseconds < ClaimSetUpMs)
            Thread.Sleep(10);
        Thread.Sleep(random.Next(PurchaseMs));
    }

    /// <summary>What the game lacks of the levels finished so far and of what the victim's screen last showed.</summary>
    private static string? FindLoss(TestOptions start, int finished, Victim victim, TestServer? server, int seed)
    {
        try
        {
            using var game = TestGame.InStreet(start);
            if (game.Me.CoinCount < 0 || game.Me.GemCount < 0)
                return $"{game.Me.CoinCount} coins and {game.Me.GemCount} gems";
            if (game.Me.CreditedOrderList.Count < victim.GrantedOrders)
                return $"{game.Me.CreditedOrderList.Count} money purchases, where {victim.GrantedOrders} were granted";
            var granted = game.Me.CreditedOrderList;
            if (granted.Count != granted.Distinct().Count())
                return $"a money purchase was granted twice: {string.Join(", ", granted)}";
            if (server is not null && UngrantedOrder(game, server) is { } order)
                return $"the server verified order {order}, which the game never granted";
            if (game.HasLogged("damaged") || game.HasLogged("could not be read"))
                return "a file is unreadable";

            // Nothing spends the star that each win brings, and only a win brings one: a player who began at the first
            // level without stars holds at most one for each level behind it.
            if (game.Me.Level <= finished || game.Me.StarCount < finished)
                return $"back at level {game.Me.Level} with {game.Me.StarCount} stars";
            if (victim.Claims is null && game.Me.StarCount > game.Me.Level - 1)
                return $"{game.Me.StarCount} stars for the {game.Me.Level - 1} levels won";
            if (game.Me.CoinCount < victim.ShownCoins)
                return $"{game.Me.CoinCount} coins, where {victim.ShownCoins} were shown";
            var items = Math.Max(0, game.Player.GetItemQuantity(Victim.Bought));
            return items < victim.PaidItems
                ? $"{items} of the bought item, where {victim.PaidItems} were paid for"
                : victim.Claims?.FindLoss(game, server, seed);
        }
        catch (Exception fault) when (fault is GameFaultException or TimeoutException)
        {
            return fault.Message;
        }
    }

    /// <summary>An order that the server verified and the game still lacks once its store has started again.</summary>
    private static string? UngrantedOrder(TestGame game, TestServer server)
    {
        if (game.Net.ServerPID is not { } pid)
            return null;
        List<string> verified() =>
            [
                .. VerifiedPurchases
                    .Of(server.Database, long.Parse(pid), Victim.CoinPackId, DateTime.MinValue)
                    .Select(purchase => purchase.OrderId),
            ];
        try
        {
            game.RunUntil(
                "the open purchases are granted",
                () => verified().All(game.Me.CreditedOrderList.Contains),
                30f
            );
            return null;
        }
        catch (TimeoutException)
        {
            return verified().First(order => !game.Me.CreditedOrderList.Contains(order));
        }
    }

    private sealed record Aftermath(
        string Life,
        bool CutAWrite,
        bool FollowedAWin,
        string Moment,
        int Orders,
        string? Claim,
        string? Block,
        string? Fault
    );
}
