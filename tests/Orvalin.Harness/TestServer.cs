using Orvalin.Server;

namespace Orvalin.Harness;

/// <summary>The real server on a loopback port. Its clock keeps pace with the games that play on it.</summary>
public sealed class TestServer : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("orvalin-server-").FullName;
    readonly SetClock clock = new();
    GameServer? running;
    TimeSpan lead;

    public TestServer() => Start();

    public string Url { get; private set; } = "http://127.0.0.1:0";

    public GameServer Server => running ?? throw new InvalidOperationException("The server is stopped.");

    public Database Database => Server.Database;

    /// <summary>A device of its own that talks to this server.</summary>
    public TestGame NewGame(TestOptions? options = null)
    {
        var game = new TestGame((options ?? new()).WithServer(Url));
        game.BeforeFrame += () =>
        {
            game.World.MakeCurrent();
            clock.Reach(Clock.UtcNow + lead);
        };
        return game;
    }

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
        };
        running = Task.Run(() => GameServer.StartAsync(options)).Result;
        Url = running.Url;
    }

    public void Stop()
    {
        if (running is { } server)
            Task.Run(() => server.DisposeAsync().AsTask()).Wait();
        running = null;
    }

    public void Dispose()
    {
        Stop();
        Directory.Delete(folder, recursive: true);
    }

    sealed class SetClock : TimeProvider
    {
        long ticks = new WorldOptions { DataFolder = "" }
            .StartDate
            .Ticks;

        public void Reach(DateTime time) => ticks = Math.Max(ticks, time.Ticks);

        public override DateTimeOffset GetUtcNow() => new(ticks, TimeSpan.Zero);
    }
}
