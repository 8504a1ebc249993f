using System.Runtime;
using System.Text.Json;
using Orvalin.ContentBuild.LevelNotation;

namespace Orvalin.Bench;

/// <summary>
/// Swaps two colour bombs on a full board of blockers, and times every frame until the board is at rest again. The
/// first round counts like the others, although it meets code and pictures that have never been used.
/// </summary>
internal static class BusyScene
{
    private const int Rounds = 8;

    /// <summary>The software rasteriser's threads on a smaller machine.</summary>
    private const string FewCores = "8";

    private const int PinnedCores = 8;

    private const string RasteriserThreads = "LP_NUM_THREADS";

    /// <summary>What the program calls the measure on few cores.</summary>
    public const string FewCoresName = "cores8";

    /// <summary>What the program calls the measure of the whole process pinned to few cores.</summary>
    public const string PinnedName = "pinned8";

    /// <summary>What the program calls the measure in a window of full height.</summary>
    public const string FullHdName = "fullhd";

    private static readonly (int Width, int Height) FullHd = (1920, 1080);

    private const string Swap = "4,5>4,6";
    private const int LongestComboFrames = 60 * 60;

    /// <summary>Long enough for the opening effects to fade.</summary>
    private const int SettlingFrames = 3 * 60;

    private const int IdleFrames = 10 * 60;

    /// <summary>Longer frames of a round are shown one by one with what went into them, when asked for.</summary>
    private const double LongFrameMs = 20;

    /// <summary>
    /// Also measures the rounds on few cores, in the whole process pinned to few cores, and in a window of full
    /// height, each in a process of its own after this one's window is closed.
    /// </summary>
    public static Figures Measure() =>
        MeasureHere()
            .Concat(MeasureOnFewCores())
            .Concat(Child(PinnedName, pinned: true))
            .Concat(Child(FullHdName))
            .ToDictionary();

    private static Figures Child(string name, bool pinned = false) =>
        JsonSerializer.Deserialize<Figures>(
            Programs.Run("Orvalin.Bench", pinned ? Rasteriser(FewCores) : [], pinned ? PinnedCores : null, name)[^1]
        )!;

    private static Dictionary<string, string> Rasteriser(string threads) => new() { [RasteriserThreads] = threads };

    /// <summary>
    /// The busy rounds in a process that has only a few cores for everything it runs: the game, the rasteriser, the
    /// collector and the local server alike.
    /// </summary>
    public static Figures MeasureOnPinnedCores()
    {
        using var sitting = new Sitting(alone: true);
        var frames = Enumerable.Range(0, Rounds).SelectMany(_ => PlayRound(sitting)).ToList();
        return new() { ["frameMsP95On8Cores"] = frames.Select(frame => frame.WholeMs).Percentile(95) };
    }

    /// <summary>The busy rounds in a window of 1920 by 1080 pixels, which has 2.25 times the pixels of the others.</summary>
    public static Figures MeasureAtFullHd()
    {
        using var sitting = new Sitting(alone: true, window: FullHd);
        var frames = Enumerable.Range(0, Rounds).SelectMany(_ => PlayRound(sitting)).ToList();
        return new() { ["frameMsP95At1080"] = frames.Select(frame => frame.WholeMs).Percentile(95) };
    }

    /// <summary>The busy rounds alone, in a process whose rasteriser is given only a few threads.</summary>
    public static Figures MeasureOnFewCores()
    {
        if (Environment.GetEnvironmentVariable(RasteriserThreads) != FewCores)
        {
            var environment = new Dictionary<string, string> { [RasteriserThreads] = FewCores };
            return JsonSerializer.Deserialize<Figures>(Programs.Run("Orvalin.Bench", environment, FewCoresName)[^1])!;
        }
        using var sitting = new Sitting(alone: true);
        var frames = Enumerable.Range(0, Rounds).SelectMany(_ => PlayRound(sitting)).ToList();
        return new() { ["frameMsP95Cores8"] = frames.Select(frame => frame.WholeMs).Percentile(95) };
    }

    private static Figures MeasureHere()
    {
        using var sitting = new Sitting(alone: true);
        var own = new OwnParts(sitting.Game.World);
        var rounds = Enumerable.Range(0, Rounds).Select(_ => PlayRound(sitting, own)).ToList();
        var frames = rounds.SelectMany(round => round).ToList();
        Console.Error.WriteLine($"busy, the game's own parts: {own}");
        var intervals = Enumerable.Range(0, Rounds).SelectMany(_ => PlayOverlappedRound(sitting)).ToList();
        var (processBytes, threadBytes) = MeasureIdleBytes(sitting);
        return new()
        {
            ["busyOwnMsP50"] = frames.Select(frame => frame.WholeMs - frame.BareMs).Percentile(50),
            ["busyIntervalRatio"] = intervals.Percentile(50) / frames.Select(frame => frame.BareMs).Percentile(50),
            ["processIdleBytesPerFrame"] = processBytes,
            ["firstRoundMaxFrameMs"] = rounds[0].Max(frame => frame.WholeMs),
            ["busyBareRatio"] = rounds.Select(BareRatio).Percentile(50),
            ["updateMsP50"] = frames.Select(frame => frame.UpdateMs).Percentile(50),
            ["updateMsP99"] = frames.Select(frame => frame.UpdateMs).Percentile(99),
            ["frameMsP95"] = frames.Select(frame => frame.WholeMs).Percentile(95),
            ["drawCallsMax"] = frames.Max(frame => frame.DrawCalls),
            ["idleBytesPerFrame"] = threadBytes,
        };
    }

    /// <summary>The round's frames against the same calls to the graphics library made again right after each, in the median.</summary>
    private static double BareRatio(List<FrameCost> round) =>
        round.Select(frame => frame.WholeMs).Percentile(50) / round.Select(frame => frame.BareMs).Percentile(50);

    private static List<FrameCost> PlayRound(Sitting sitting, OwnParts? own = null)
    {
        Enter(sitting);
        sitting.Loop.RecordsFrames = true;
        using var compiled = ShowsFrames ? new CompiledMethods() : null;
        compiled?.Begin();
        sitting.Game.Swipe(Swap);
        var processorTime = Environment.CpuUsage.TotalTime;
        var before = FrameWork.Now(sitting);
        List<FrameCost> frames = [];
        do frames.Add(RunFrame(sitting, alsoBare: true, own));
        while (!sitting.Game.Stage.isWaiting && frames.Count < LongestComboFrames);
        if (frames.Count is 1 or LongestComboFrames)
            throw new InvalidOperationException("The combo did not run its course.");

        processorTime = Environment.CpuUsage.TotalTime - processorTime;
        sitting.Loop.RecordsFrames = false;
        Console.Error.WriteLine(
            $"busy: {frames.Count} frames, median {frames.Select(frame => frame.WholeMs).Percentile(50):0.0} ms, "
                + $"longest {frames.Max(frame => frame.WholeMs):0.0} ms, "
                + $"{processorTime.TotalMilliseconds / frames.Count:0.0} ms of processor time each on all cores; "
                + (FrameWork.Now(sitting) - before)
        );
        foreach (var method in compiled?.End() ?? [])
            Console.Error.WriteLine($"  compiled {method}");
        sitting.Leave();
        return frames;
    }

    /// <summary>
    /// Plays a round as the game's own loop does, each frame's work overlapping the drawing of the one before, and
    /// answers the times from the start of one frame to the start of the next.
    /// </summary>
    private static List<double> PlayOverlappedRound(Sitting sitting)
    {
        Enter(sitting);
        sitting.Game.Swipe(Swap);
        List<double> intervals = [];
        var last = Stopwatch.GetTimestamp();
        do
        {
            sitting.Loop.Update(TestGame.FrameSeconds);
            sitting.Loop.DrawOverlapped();
            var now = Stopwatch.GetTimestamp();
            intervals.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
            last = now;
        } while (!sitting.Game.Stage.isWaiting && intervals.Count < LongestComboFrames);
        sitting.Loop.Present();

        // The first interval began before the swipe.
        intervals.RemoveAt(0);
        Console.Error.WriteLine(
            $"busy, overlapped: {intervals.Count} frames, median interval {intervals.Percentile(50):0.0} ms"
        );
        sitting.Leave();
        return intervals;
    }

    /// <summary>The mean over a wait that takes in the start of a hint and a heartbeat to the server.</summary>
    /// <returns>What the whole process allocated a frame, its other threads included, and what the game thread did.</returns>
    private static (double Process, double Thread) MeasureIdleBytes(Sitting sitting)
    {
        Enter(sitting);
        Pass(sitting, SettlingFrames);
        var bytes = new long[IdleFrames];
        var processBefore = GC.GetTotalAllocatedBytes(precise: true);
        foreach (ref var allocated in bytes.AsSpan())
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            RunFrame(sitting);
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        var process = (double)(GC.GetTotalAllocatedBytes(precise: true) - processBefore) / IdleFrames;
        Console.Error.WriteLine(
            $"busy: {bytes.Count(count => count > 0)} of {IdleFrames} idle frames allocated anything on the game "
                + $"thread; the whole process allocated {process:0.0} B a frame"
        );
        return (process, bytes.Average());
    }

    /// <summary>Whether the long frames are shown one by one, and what each round compiled.</summary>
    private static bool ShowsFrames => Environment.GetEnvironmentVariable(PlayerPace.ShowFramesVariable) is not null;

    private static void Enter(Sitting sitting)
    {
        using var level = new StreamReader(typeof(BusyScene).Assembly.GetManifestResourceStream("busy.level")!);
        sitting.Enter(TestGame.TrialStage, LevelCompiler.Compile(level.ReadToEnd()));
        sitting.Game.RunUntilNextMove();

        // A player sees the board before making a move.
        Pass(sitting, frames: 2);
    }

    private static void Pass(Sitting sitting, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
            RunFrame(sitting);
    }

    private static FrameCost RunFrame(Sitting sitting, bool alsoBare = false, OwnParts? own = null)
    {
        var before = FrameWork.Now(sitting);
        own?.Begin();
        var start = Stopwatch.GetTimestamp();
        sitting.Loop.Update(TestGame.FrameSeconds);
        var updateMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        sitting.Loop.Draw();
        var (wholeMs, calls) = (Stopwatch.GetElapsedTime(start).TotalMilliseconds, sitting.Loop.DrawCalls);
        own?.End();
        if (alsoBare && wholeMs > LongFrameMs && ShowsFrames)
            Console.Error.WriteLine(
                $"  frame {sitting.Game.World.Frame}: {wholeMs:0.0} ms ({updateMs:0.0} update), {FrameWork.Now(sitting) - before}"
            );
        if (!alsoBare)
            return new FrameCost(updateMs, wholeMs, 0, calls);

        start = Stopwatch.GetTimestamp();
        sitting.Loop.Replay();
        return new FrameCost(updateMs, wholeMs, Stopwatch.GetElapsedTime(start).TotalMilliseconds, calls);
    }

    /// <summary>What the game thread has done so far besides its own code, which a long frame may owe to.</summary>
    private readonly record struct FrameWork(
        TimeSpan Compiling,
        long Compiled,
        TimeSpan Collecting,
        int Refreshes,
        long Uploaded,
        long Allocated,
        int Collections,
        int OlderCollections
    )
    {
        public static FrameWork Now(Sitting sitting) =>
            new(
                JitInfo.GetCompilationTime(currentThread: true),
                JitInfo.GetCompiledMethodCount(currentThread: true),
                GC.GetTotalPauseDuration(),
                sitting.Loop.BackdropRefreshes,
                sitting.Loop.UploadedBytes,
                GC.GetAllocatedBytesForCurrentThread(),
                GC.CollectionCount(0),
                GC.CollectionCount(1)
            );

        public static FrameWork operator -(FrameWork after, FrameWork before) =>
            new(
                after.Compiling - before.Compiling,
                after.Compiled - before.Compiled,
                after.Collecting - before.Collecting,
                after.Refreshes - before.Refreshes,
                after.Uploaded - before.Uploaded,
                after.Allocated - before.Allocated,
                after.Collections - before.Collections,
                after.OlderCollections - before.OlderCollections
            );

        public override string ToString() =>
            $"{Compiling.TotalMilliseconds:0.0} ms compiling {Compiled} methods, {Collecting.TotalMilliseconds:0.0} ms "
            + $"collecting ({Collections} collections, {OlderCollections} of older objects), {Allocated / 1024} KB "
            + $"allocated, {Refreshes} backdrop refreshes, {Uploaded / 1024} KB of pixels uploaded";
    }

    /// <param name="BareMs">The frame's calls to the graphics library made again: no sorting, painting or planning.</param>
    private readonly record struct FrameCost(double UpdateMs, double WholeMs, double BareMs, int DrawCalls);
}
