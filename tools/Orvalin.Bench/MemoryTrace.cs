using Orvalin.Desktop;

namespace Orvalin.Bench;

/// <summary>
/// With ORVALIN_BENCH_MEMORY_TRACE set, writes a line for each frame in which the process's peak rose by a megabyte or
/// more, beside the frame before it: what the process holds, and in what, and where the game was. The first frame to
/// rise names what made the peak.
/// </summary>
internal sealed class MemoryTrace(TestGame game, GameLoop loop)
{
    private const double Megabyte = 1 << 20;
    private const long Step = 1 << 20;

    public static bool IsOn => Environment.GetEnvironmentVariable("ORVALIN_BENCH_MEMORY_TRACE") is { Length: > 0 };

    private string before = "";
    private long peak;

    /// <summary>Looks at the process after a frame, and writes it down if its peak rose.</summary>
    public void Look(string where)
    {
        var status = Status();
        var now = Describe(status, where);
        if (status["VmHWM"] >= peak + Step)
        {
            peak = status["VmHWM"];
            Console.Error.WriteLine($"memory trace: before {before}");
            Console.Error.WriteLine($"memory trace: peak   {now}");
        }
        before = now;
    }

    private string Describe(Dictionary<string, long> status, string where)
    {
        var heap = GC.GetGCMemoryInfo();
        var c = NativeHeap.Sizes;
        var scene = game.SceneService.currentSceneName;
        var quest = game.Quests.playingQuest ? " quest" : "";
        return $"frame {game.World.Frame} {scene}{quest} {where}: "
            + $"hwm {Mb(status["VmHWM"])} rss {Mb(status["VmRSS"])} anon {Mb(status["RssAnon"])} file {Mb(status["RssFile"])}, "
            + $"heap {Mb(heap.HeapSizeBytes)} committed {Mb(heap.TotalCommittedBytes)} loh {Mb(heap.GenerationInfo[3].SizeAfterBytes)}, "
            + $"card {Mb(loop.TextureBytes)} waiting {Mb(loop.WaitingPictureBytes)} canvases {Mb(loop.CanvasBytes)}, "
            + $"malloc used {Mb(c.Used)} mapped {Mb(c.LargeBlocks)} free {Mb(c.Free)}";
    }

    private static string Mb(long bytes) => $"{bytes / Megabyte:0.0}";

    /// <summary>The sizes in /proc/self/status, in bytes.</summary>
    private static Dictionary<string, long> Status()
    {
        Dictionary<string, long> sizes = [];
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (line.EndsWith(" kB", StringComparison.Ordinal) && line.IndexOf(':') is > 0 and var colon)
                sizes[line[..colon]] = 1024 * long.Parse(line[(colon + 1)..^3].Trim());
        }
        return sizes;
    }
}
