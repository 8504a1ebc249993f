using Orvalin.Game.Model;
using Orvalin.Game.Net;

namespace Orvalin.Harness;

public sealed partial class TestGame
{
    private static readonly TimeSpan NetworkPatience = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Frames wait for the requests in flight, so that the server seems instant however fast the game is stepped.
    /// Turn it off to see the game run on while it waits.
    /// </summary>
    public bool HoldsTimeForRequests { get; set; } = true;

    /// <summary>Requests that the server keeps back on purpose, which frames do not wait for.</summary>
    public HeldAnswers? ServerHolds { get; set; }

    /// <summary>The server client, started as the intro would start it.</summary>
    public NetService Net
    {
        get
        {
            World.MakeCurrent();
            NetService.Instance.StartService();
            return NetService.Instance;
        }
    }

    /// <summary>Makes one server call and runs until its result is in.</summary>
    public NetResult Call(Func<NetService, Action<NetResult>, long> call)
    {
        NetResult? result = null;
        call(Net, answer => result = answer);
        RunUntil("the call is answered", () => result is not null);
        return result!;
    }

    /// <summary>Steps slowly enough for what only real time brings, such as a push over the socket.</summary>
    public void AwaitPush(string what, Func<bool> condition)
    {
        World.MakeCurrent();
        for (var waited = System.Diagnostics.Stopwatch.StartNew(); !condition(); Step())
        {
            if (waited.Elapsed > NetworkPatience)
                throw new TimeoutException($"Waited {NetworkPatience} until {what}.");
            Thread.Sleep(1);
        }
    }

    private void HoldTimeForRequests()
    {
        World.MakeCurrent();
        if (HoldsTimeForRequests && !Delivered() && !SpinWait.SpinUntil(Delivered, NetworkPatience))
            throw new TimeoutException("A request never ended.");

        bool Delivered() => Network.Current.Exchanges <= (ServerHolds?.Count ?? 0);
    }
}
