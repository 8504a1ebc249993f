namespace Orvalin.Server;

public sealed record ServerOptions
{
    /// <summary>Holds the database, and the bundle store under "bundles".</summary>
    public required string DataFolder { get; init; }

    public IReadOnlyList<string> Urls { get; init; } = ["http://127.0.0.1:0"];

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Where clients reach the server, as its launch info tells them. By default: where they reached it.</summary>
    public string? PublicUrl { get; init; }

    /// <summary>The addresses of the proxies whose forwarded host and scheme are believed.</summary>
    public IReadOnlyList<string> TrustedProxies { get; init; } = [];

    /// <summary>The events that recur by themselves, besides those of the events table.</summary>
    public EventSchedule Schedule { get; init; } = EventSchedule.Shipped;

    /// <summary>The notices that recur by themselves, besides those of the notices table.</summary>
    public EventSchedule Notices { get; init; } = EventSchedule.ShippedNotices;

    /// <summary>Whether a new database starts with a few clubs of made-up players, so that nobody plays alone.</summary>
    public bool Company { get; init; }

    /// <summary>How many chest keys a club's members bring together to open the club chest.</summary>
    public int ClubChestKeyGoal { get; init; } = 50;

    /// <summary>Whether the launcher tells clients that the server accepts players.</summary>
    public bool Active { get; init; } = true;

    /// <summary>The live version. A client older than this offers the store, so it is the build's own.</summary>
    public string Version { get; init; } = typeof(ServerOptions).Assembly.GetName().Version!.ToString(3);

    /// <summary>The open content phase, optionally followed by "_" and the date of the next.</summary>
    public string Phase { get; init; } = "2";

    /// <summary>What the country look-up answers: a local network's addresses say nothing about a place.</summary>
    public string Country { get; init; } = "US";

    /// <summary>
    /// The store's ids of gold tickets, by default those that the game sells. A booked purchase of one lets its buyer
    /// ring the club's golden bell.
    /// </summary>
    public IReadOnlyList<string> GoldTicketProducts { get; init; } = ["orvalin.goldticket", "orvalin.ios.goldticket"];

    public string LauncherKey { get; init; } =
        Environment.GetEnvironmentVariable("ORVALIN_LAUNCHER_KEY") ?? "5be1c07a93d4";

    /// <summary>
    /// The key that the store signs its receipts with. There is none built in: without one, no receipt is accepted.
    /// </summary>
    public string StoreKey { get; init; } = Environment.GetEnvironmentVariable("ORVALIN_STORE_KEY") ?? "";

    public TimeSpan PingInterval { get; init; } = TimeSpan.FromSeconds(25);

    public TimeSpan PingTimeout { get; init; } = TimeSpan.FromSeconds(60);
}
