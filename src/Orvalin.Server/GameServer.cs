/*
 * Builds and runs the web host that joins the database, the socket hub, the launcher and the
 * router. StartAsync constructs the whole server and then starts listening; every request goes to
 * the one Router handler, which shares the same database, hub and launcher. LocalServer passes in
 * a socket that is already bound, while Program lets Kestrel bind the addresses of the options.
 * The server owns its database, which DisposeAsync closes after the host has stopped.
 */
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Orvalin.Server;

/// <summary>A running game server: launcher, API, socket and downloads on one address.</summary>
public sealed class GameServer : IAsyncDisposable
{
    /// <summary>
    /// 2 &lt;&lt; 20 is 2,097,152 bytes, or 2 MiB; Kestrel refuses to read a larger request body.
    /// </summary>
    private const int MaxBodyBytes = 2 << 20;

    private readonly WebApplication app;
    private readonly SocketHub hub;
    private readonly Launcher launcher;

    private GameServer(ServerOptions options, Socket? listener)
    {
        // Stands before the database is opened, because StartAsync's clean-up only covers failures
        // after the constructor.
        PurchaseCalls.CheckKey(options.StoreKey);
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrelCore().UseUrls([.. options.Urls]);
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = MaxBodyBytes);
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(1));
        builder.Services.AddSingleton<IHostLifetime, GuestLifetime>();
        // Kestrel asks this factory for a listening socket and gets the one that the caller bound,
        // so connections already queued on it are served.
        if (listener is not null)
            builder.WebHost.UseSockets(sockets => sockets.CreateBoundListenSocket = _ => listener);

        Database = new Database(options.DataFolder);
        if (options.Company)
            Company.Seed(Database, options.Clock.GetUtcNow().UtcDateTime);
        hub = new SocketHub(options);
        launcher = new Launcher(options);
        app = builder.Build();
        // Must come before Run, which ends the pipeline: middleware added after it would not be
        // reached.
        app.UseWebSockets();
        app.Run(new Router(options, Database, hub, launcher).HandleAsync);
    }

    /// <summary>The root address, ending in "/".</summary>
    public string Url => app.Urls.First().TrimEnd('/') + "/";

    public Database Database { get; }

    /// <summary>Who is on the socket, and which club's chat each has asked to hear.</summary>
    public IEnumerable<(string? DeviceId, long ClubId)> Listeners => hub.Listeners;

    /// <summary>Whether players are accepted. Connected clients hear of a change at once.</summary>
    public bool Active
    {
        get => launcher.Active;
        set
        {
            // Set before the announcement, so a client that asks the launcher on hearing of the
            // change finds the new value.
            launcher.Active = value;
            hub.AnnounceActive(value);
        }
    }

    public static Task<GameServer> StartAsync(ServerOptions options) => StartAsync(options, null);

    /// <summary>
    /// With port 0 the system picks the port, and Url names the real one once this has completed.
    /// </summary>
    internal static async Task<GameServer> StartAsync(ServerOptions options, Socket? listener)
    {
        var server = new GameServer(options, listener);
        try
        {
            await server.app.StartAsync().ConfigureAwait(false);
            return server;
        }
        catch
        {
            await server.DisposeAsync().ConfigureAwait(false);
            throw;
        }
    }

    public async ValueTask DisposeAsync()
    {
        // An open WebSocket is a request still under way, which StopAsync would wait for until the
        // shutdown timeout, so the hub closes first. The database goes last, since requests may
        // use it until the host has stopped.
        hub.Close();
        await app.StopAsync().ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
        Database.Dispose();
    }

    /// <summary>Leaves Ctrl+C and termination signals to the program that the server runs in.</summary>
    private sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancel) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancel) => Task.CompletedTask;
    }
}
