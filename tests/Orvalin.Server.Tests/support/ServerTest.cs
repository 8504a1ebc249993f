global using System.Net;
global using System.Text.Json.Nodes;

namespace Orvalin.Server.Tests;

/// <summary>A real server on a free port, with a folder and a clock of its own.</summary>
public abstract class ServerTest : IAsyncLifetime
{
    protected readonly string folder = Directory.CreateTempSubdirectory("orvalin-server-").FullName;
    protected readonly SetClock clock = new();

    /// <summary>The key that the tests' receipts are signed with, as the store would.</summary>
    protected const string StoreKey = "a key for the tests only";

    protected GameServer Server { get; private set; } = null!;

    public async Task InitializeAsync() =>
        Server = await GameServer.StartAsync(
            new()
            {
                DataFolder = folder,
                Clock = clock,
                Country = "KR",
                PingInterval = TimeSpan.FromMilliseconds(100),
                StoreKey = StoreKey,
            }
        );

    public async Task DisposeAsync()
    {
        await Server.DisposeAsync();
        Directory.Delete(folder, recursive: true);
    }

    protected Task<Player> Login(string device) => Player.Login(Server.Url, device);

    /// <summary>A club led by the first of its members.</summary>
    protected async Task<(long Id, Player[] Members)> Club(
        int size,
        string name = "Larks",
        int type = 0,
        int levelLimit = 0
    )
    {
        var members = await Task.WhenAll(Enumerable.Range(0, size).Select(i => Login($"{name}-{i}")));
        var id = (long)(await members[0].MakeClub(name, type, levelLimit)).Ok()["ClubID"]!;
        foreach (var member in members[1..])
            (await member.Get($"join_club?ClubID={id}")).Ok();
        return (id, members);
    }

    /// <summary>Everything stored, to show that a request changed nothing.</summary>
    protected string Everything() =>
        string.Join(
            '\n',
            Server
                .Database.Column<string>($"SELECT name FROM sqlite_schema WHERE type = 'table'")
                .SelectMany(table => Server.Database.Rows($"SELECT * FROM {new Sql(table)}"))
        );

    protected sealed class SetClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2030, 1, 7, 12, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
