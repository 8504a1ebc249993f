using System.Net;
using System.Net.Sockets;

namespace Orvalin.Server;

/// <summary>
/// The server inside the game's own process. Its port is open at once, so the game need not wait for it:
/// early requests sit in the listen queue until the server is up.
/// </summary>
public sealed class LocalServer : IDisposable
{
    private readonly Socket listener;
    private readonly Task<GameServer?> starting;

    private LocalServer(ServerOptions options)
    {
        Directory.CreateDirectory(options.DataFolder);
        listener = Listen(Path.Combine(options.DataFolder, "port"));
        Url = $"http://{listener.LocalEndPoint}/";
        starting = Task.Run(() => RunAsync(options with { Urls = [Url] }));
    }

    /// <summary>The root address, ending in "/".</summary>
    public string Url { get; }

    public static LocalServer Start(string dataFolder, string storeKey = "") =>
        new(
            new ServerOptions
            {
                DataFolder = dataFolder,
                StoreKey = storeKey,
                Company = true,
            }
        );

    public void Dispose()
    {
        starting.Result?.DisposeAsync().AsTask().Wait();
        listener.Dispose();
    }

    private async Task<GameServer?> RunAsync(ServerOptions options)
    {
        try
        {
            return await GameServer.StartAsync(options, listener);
        }
        catch (Exception failure)
        {
            // With the port closed, the game's calls fail at once and it plays on offline.
            listener.Dispose();
            Console.Error.WriteLine($"The local server cannot run: {failure.Message}");
            return null;
        }
    }

    /// <summary>Prefers the last run's port, which keeps stored picture addresses alive.</summary>
    private static Socket Listen(string portFile)
    {
        ushort.TryParse(File.Exists(portFile) ? File.ReadAllText(portFile) : null, out var lastPort);
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(IPAddress.Loopback, lastPort));
        }
        catch (SocketException)
        {
            socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        }
        socket.Listen();
        File.WriteAllText(portFile, ((IPEndPoint)socket.LocalEndPoint!).Port.ToString());
        return socket;
    }
}
