namespace Orvalin.Bench;

/// <summary>
/// How much faster the machine itself does the same sums on every core than on one: work that allocates nothing,
/// shares nothing and waits for nothing, so that what keeps it from the number of cores is the machine (cores that
/// share their units, a clock that runs faster with fewer of them busy, other programs), not our code.
/// </summary>
internal static class MachineCeiling
{
    /// <summary>Enough pieces for every core to take many, each of some milliseconds.</summary>
    private const int Pieces = 900;

    private const int StepsInPiece = 4_000_000;

    public static double Scaling()
    {
        var one = PiecesPerSecond(1);
        var all = PiecesPerSecond(Environment.ProcessorCount);
        Console.Error.WriteLine(
            $"machine: {one:0} pieces a second on one thread, {all:0} on {Environment.ProcessorCount}"
        );
        return all / one;
    }

    private static double PiecesPerSecond(int threads)
    {
        var clock = Stopwatch.StartNew();
        var mixed = 0UL;
        Parallel.For(
            0,
            Pieces,
            new ParallelOptions { MaxDegreeOfParallelism = threads },
            () => 0UL,
            (piece, _, sum) => sum + Mix((ulong)piece),
            sum => Interlocked.Add(ref mixed, sum)
        );
        // The result is used, so that no compiler can leave the sums out.
        GC.KeepAlive(mixed);
        return Pieces / clock.Elapsed.TotalSeconds;
    }

    private static ulong Mix(ulong seed)
    {
        var state = seed | 1;
        for (var step = 0; step < StepsInPiece; step++)
        {
            state ^= state << 13;
            state ^= state >> 7;
            state ^= state << 17;
        }
        return state;
    }
}
