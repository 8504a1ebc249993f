using System.Net;
using System.Net.Sockets;
using Orvalin.Server;

namespace Orvalin.Harness;

/// <summary>The real server on a loopback port. Its clock keeps pace with the games that play on it.</summary>
public sealed class TestServer : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("orvalin-server-").FullName;
    private readonly SetClock clock = new();
    private GameServer? running;
    private Socket? keptPort;
    private readonly EventSchedule schedule;
    private TimeSpan lead;
    private readonly bool company;

    /// <summary>The keys a club chest asks for, from the next <see cref="Start"/> on.</summary>
    public int ChestKeyGoal { get; set; } = 50;

    /// <summary>The store's id of a gold ticket here.</summary>
    public const string GoldTicket = "orvalin.goldticket";

    /// <summary>Runs no recurring events unless given a schedule, such as the one the server ships, and has no company.</summary>
    public TestServer(EventSchedule? schedule = null, bool company = false)
    {
        (this.schedule, this.company) = (schedule ?? EventSchedule.None, company);
        Start();
    }

    /// <summary>Opens a gold ticket season, from the server's now on for a week or as long as asked.</summary>
    public void OpenTicketSeason(TimeSpan? lasting = null)
    {
        var now = clock.GetUtcNow().UtcDateTime;
        Database.Run(
            $"INSERT INTO events (ID, StartDate, EndDate, EventType) VALUES (40001, {now}, {now + (lasting ?? TimeSpan.FromDays(7))}, 400010000)"
        );
    }

    /// <summary>The bundle store that the server serves under "bundles/".</summary>
    public string BundleFolder => Path.Combine(folder, "bundles");

    public string Url { get; private set; } = "http://127.0.0.1:0";

    /// <summary>What the games' local store signs with, so that their receipts pass here.</summary>
    public string StoreKey { get; } = Convert.ToHexString(Guid.NewGuid().ToByteArray());

    public GameServer Server => running ?? throw new InvalidOperationException("The server is stopped.");

    public Database Database => Server.Database;

    /// <summary>A device of its own that talks to this server.</summary>
    /// <param name="through">The address the game calls in place of this server's own, for a go-between.</param>
    public TestGame NewGame(TestOptions? options = null, string? through = null)
    {
        var game = new TestGame((options ?? new()).WithServer(through ?? Url, StoreKey));
        game.BeforeFrame += () =>
        {
            game.World.MakeCurrent();
            clock.Reach(Clock.UtcNow + lead);
        };
        return game;
    }

    /// <summary>Runs the game until a push meant for it, or for that club's chat, would reach it.</summary>
    public void AwaitListening(TestGame game, long club = 0) =>
        game.AwaitPush("the server knows the socket", () => Server.Listeners.Contains((game.Net.UUID, club)));

    /// <summary>Puts the server's clock ahead of the devices'.</summary>
    public void Advance(TimeSpan time)
    {
        lead += time;
        clock.Reach(clock.GetUtcNow().UtcDateTime + time);
    }

    /// <summary>Starts it, again after a stop on the same port and data.</summary>
    public void Start(bool active = true)
    {
        var options = new ServerOptions
        {
            DataFolder = folder,
            Urls = [Url],
            Clock = clock,
            Active = active,
            StoreKey = StoreKey,
            GoldTicketProducts = [GoldTicket],
            Schedule = schedule,
            Notices = EventSchedule.None,
            Company = company,
            ClubChestKeyGoal = ChestKeyGoal,
        };
        keptPort?.Dispose();
        running = Task.Run(() => GameServer.StartAsync(options)).Result;
        Url = running.Url;
    }

    public void Stop() => Stop(keepsPort: true);

    private void Stop(bool keepsPort)
    {
        if (running is not { } server)
            return;
        Task.Run(() => server.DisposeAsync().AsTask()).Wait();
        running = null;
        if (!keepsPort)
            return;

        // Bound but not listening: calls are refused, and no other test's server is given the port meanwhile.
        keptPort = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        keptPort.Bind(new IPEndPoint(IPAddress.Loopback, new Uri(Url).Port));
    }

    public void Dispose()
    {
        // A server that is done with needs no port kept: another program may already have been given it.
        Stop(keepsPort: false);
        keptPort?.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private sealed class SetClock : TimeProvider
    {
        private long ticks = WorldOptions.DefaultStartDate.Ticks;

        public void Reach(DateTime time) => ticks = Math.Max(ticks, time.Ticks);

        public override DateTimeOffset GetUtcNow() => new(ticks, TimeSpan.Zero);
    }
}
