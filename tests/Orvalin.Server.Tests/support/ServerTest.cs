global using System.Net;
global using System.Text.Json.Nodes;

namespace Orvalin.Server.Tests;

/// <summary>A real server on a free port, with a folder and a clock of its own.</summary>
public abstract class ServerTest : IAsyncLifetime
{
    protected readonly string folder = Directory.CreateTempSubdirectory("orvalin-server-").FullName;
    protected readonly SetClock clock = new();

    /// <summary>The key that the tests' receipts are signed with, as the store would.</summary>
    protected const string StoreKey = "a key for the tests only, long enough to sign";
    protected const string GoldTicket = "orvalin.goldticket";

    protected GameServer Server { get; private set; } = null!;

    /// <summary>Recurring events are left out unless a test asks for them.</summary>
    protected virtual EventSchedule Schedule => EventSchedule.None;

    /// <summary>Recurring notices too.</summary>
    protected virtual EventSchedule Notices => EventSchedule.None;

    public async Task InitializeAsync() =>
        Server = await GameServer.StartAsync(
            new()
            {
                DataFolder = folder,
                Clock = clock,
                Schedule = Schedule,
                Notices = Notices,
                Country = "KR",
                PingInterval = TimeSpan.FromMilliseconds(100),
                StoreKey = StoreKey,
                GoldTicketProducts = [GoldTicket],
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

    /// <summary>Opens a gold ticket season that runs from now on for a week.</summary>
    protected void OpenTicketSeason() =>
        Server.Database.Run(
            $"INSERT INTO events (StartDate, EndDate, EventType) VALUES ({clock.Now.UtcDateTime}, {clock.Now.UtcDateTime.AddDays(7)}, 400010000)"
        );

    /// <summary>Buys a product through the store, as the shop does: a payload first, then the booked order.</summary>
    protected static async Task Buy(Player player, string product, bool booked = true)
    {
        var item = new
        {
            StoreType = 1,
            ProductID = product,
            Price = 99,
        };
        var payload = (string)(await player.Post("iap_payload", item)).Ok()["payLoad"]!;
        if (booked)
        {
            var order = new
            {
                item.StoreType,
                item.ProductID,
                item.Price,
                Payload = payload,
                OrderID = $"order-{payload}",
                Receipt = SignedReceipt(StoreKey, product, $"order-{payload}", payload),
            };
            (await player.Post("verify_receipt", order)).Ok();
        }
    }

    /// <summary>A receipt as the local store writes it, in Base64 as the client sends it.</summary>
    protected static string SignedReceipt(string key, string product, string order, string payload)
    {
        var signed = new JsonObject
        {
            ["orderId"] = order,
            ["productId"] = product,
            ["developerPayload"] = payload,
        }.ToJsonString();
        var signature = Convert.ToBase64String(
            System.Security.Cryptography.HMACSHA256.HashData(
                System.Text.Encoding.UTF8.GetBytes(key),
                System.Text.Encoding.UTF8.GetBytes(signed)
            )
        );
        var receipt = new JsonObject
        {
            ["Payload"] = new JsonObject { ["json"] = signed, ["signature"] = signature }.ToJsonString(),
        };
        return Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes(receipt.ToJsonString()));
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
