namespace Orvalin.Harness;

/// <summary>
/// A server's answers kept back for some of the game's frames. The game runs on while they are held, but its frames
/// still wait for every other exchange, so each of these answers comes exactly that late in game time, however slowly
/// the machine delivers it. Give it to <see cref="TestGame.ServerHolds"/> before the first frame.
/// </summary>
public sealed class HeldAnswers(int frames)
{
    private int held;
    private long framesRun;
    private volatile bool released;

    /// <summary>For the server's thread: returns once the game has run the frames since the request came in.</summary>
    public void Hold()
    {
        var due = Interlocked.Read(ref framesRun) + frames;
        Interlocked.Increment(ref held);
        try
        {
            SpinWait.SpinUntil(() => released || Interlocked.Read(ref framesRun) >= due);
        }
        finally
        {
            Interlocked.Decrement(ref held);
        }
    }

    /// <summary>How many requests are held at this moment.</summary>
    internal int Count => Volatile.Read(ref held);

    internal void FrameRun() => Interlocked.Increment(ref framesRun);

    /// <summary>Lets every request go, for a game that will run no more frames.</summary>
    internal void Release() => released = true;
}
