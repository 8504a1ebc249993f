namespace Orvalin.Bench;

/// <summary>Where the game thread's own time went in the frames that are timed, part by part.</summary>
internal sealed class OwnParts(World world)
{
    private static readonly FramePart[] Parts = Enum.GetValues<FramePart>();

    private readonly List<double[]> frames = [];

    /// <summary>Starts measuring the next frame.</summary>
    public void Begin()
    {
        world.Costs.Clear();
        world.Costs.Measuring = true;
    }

    /// <summary>Takes in the frame's parts, after its drawing and before its replay.</summary>
    public void End()
    {
        world.Costs.Measuring = false;
        frames.Add([.. Parts.Select(world.Costs.Milliseconds)]);
    }

    /// <summary>The mean and the median of each part, in microseconds, and the mean of their sum.</summary>
    public override string ToString()
    {
        if (frames.Count == 0)
            return "no frames";
        var parts = Parts.Select(
            (part, i) =>
                $"{part} {frames.Average(frame => frame[i]) * 1000:0} ({frames.Select(frame => frame[i]).Percentile(50) * 1000:0})"
        );
        return $"µs a frame, mean (median): {string.Join(", ", parts)}; "
            + $"{frames.Average(frame => frame.Sum()) * 1000:0} in all over {frames.Count} frames";
    }
}
