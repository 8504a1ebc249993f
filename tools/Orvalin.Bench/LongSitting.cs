namespace Orvalin.Bench;

/// <summary>Plays level after level in one window, back to the street each time, and watches the memory.</summary>
internal static class LongSitting
{
    private const int Levels = 30;
    private const int LevelsToSettle = 10;

    /// <summary>Often enough to load every picture and glyph that shows, and far quicker than drawing each frame.</summary>
    private const int FramesPerDrawing = 20;

    private const double Megabyte = 1 << 20;

    public static Figures Measure()
    {
        using var sitting = new Sitting();
        var game = sitting.Game;
        game.BeforeFrame += () =>
        {
            if (game.World.Frame % FramesPerDrawing == 0)
                sitting.Loop.Draw();
        };

        List<double> liveHeap = [];
        for (var stage = 1; stage <= Levels; stage++)
        {
            sitting.Enter(stage);
            if (new BoardPlayer(game).PlayToEnd().Outcome == GameOutcome.Won)
                game.TapPrizeAway();
            sitting.Leave();
            game.ForgetHistory();
            liveHeap.Add(GC.GetTotalMemory(forceFullCollection: true) / Megabyte);
        }

        Console.Error.WriteLine($"memory: live heap {string.Join(' ', liveHeap.Select(size => $"{size:0.0}"))} MB");
        return new()
        {
            ["peakMemoryMb"] = Process.GetCurrentProcess().PeakWorkingSet64 / Megabyte,
            ["heapGrowthPercent"] = 100 * (liveHeap[Levels - 1] / liveHeap[LevelsToSettle - 1] - 1),
        };
    }
}
