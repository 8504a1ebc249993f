/*
 * Keeps internetAvailable up to date from a routine that pings one address, stores the outcome,
 * pauses and starts over. Nothing is probed until StartCheckInternetConnection is called.
 * InternetAvailable and InternetIsNotAvailable write the same field, so what they set lasts only
 * until the next probe ends.
 */
using System.Net.NetworkInformation;

namespace Orvalin.Game.Frame;

/// <summary>Finds out, every few seconds, whether the internet can be reached.</summary>
public sealed class SharedObjectService : Singleton<SharedObjectService>
{
    private const int PingTimeoutMilliseconds = 2000;

    public bool internetAvailable;
    public bool checkInternetConnection = true;

    /// <summary>This machine, unless a deployment names a public host.</summary>
    private static string PingAddress =>
        App.Setting("ping-address", "127.0.0.1", text => Uri.CheckHostName(text) != UriHostNameType.Unknown);

    public void StartCheckInternetConnection()
    {
        checkInternetConnection = true;
        // Ends an earlier probe loop first, so that repeated calls do not leave several running
        // side by side.
        StopAllRoutines();
        StartRoutine(Probe());
    }

    public void InternetIsNotAvailable() => internetAvailable = false;

    public void InternetAvailable() => internetAvailable = true;

    private static async Task<bool> Answers(string address)
    {
        try
        {
            using var ping = new Ping();
            return (await ping.SendPingAsync(address, PingTimeoutMilliseconds)).Status == IPStatus.Success;
        }
        catch (Exception e) when (e is PingException or PlatformNotSupportedException)
        {
            // A ping that cannot be sent counts as no answer. If the exception got out, reading
            // ping.Result would throw and end the probe loop.
            return false;
        }
    }

    private IEnumerator Probe()
    {
        while (true)
        {
            var ping = Network.Current.IsReachable ? Answers(PingAddress) : Task.FromResult(false);
            // Polls across frames, because reading Result before the ping completes would block
            // the game.
            while (!ping.IsCompleted)
                yield return CommonUtil.WFS_01;
            internetAvailable = ping.Result;
            yield return CommonUtil.WFS_2;
        }
    }
}
