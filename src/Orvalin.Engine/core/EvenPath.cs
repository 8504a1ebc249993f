namespace Orvalin.Engine;

/// <summary>A curve that is followed by the share of its length, so that equal steps cover equal ground.</summary>
public sealed class EvenPath
{
    private readonly Func<float, Vector3> curve;
    private readonly float[] lengths;

    /// <summary>Measures the curve over a number of straight steps; a long or winding one needs more.</summary>
    public EvenPath(Func<float, Vector3> curve, int steps = 20)
    {
        this.curve = curve;
        lengths = new float[steps + 1];
        for (var i = 1; i <= steps; i++)
            lengths[i] = lengths[i - 1] + Vector3.Distance(curve((i - 1f) / steps), curve((float)i / steps));
    }

    private int Steps => lengths.Length - 1;

    public float Length => lengths[Steps];

    /// <summary>A share outside 0 to 1, as an overshooting easing gives, continues the curve's end.</summary>
    public Vector3 At(float share)
    {
        var distance = share * lengths[Steps];
        var step = StepAt(distance);
        var span = lengths[step + 1] - lengths[step];
        return curve(span > 0f ? (step + (distance - lengths[step]) / span) / Steps : share);
    }

    /// <summary>
    /// The last step that starts at or before the distance: the first before the start, the last past the end. A
    /// road's path has hundreds of steps and every car asks each frame, so the steps are halved rather than walked.
    /// </summary>
    private int StepAt(float distance)
    {
        var (low, high) = (0, Steps - 1);
        while (low < high)
        {
            var middle = (low + high + 1) / 2;
            if (lengths[middle] > distance)
                high = middle - 1;
            else
                low = middle;
        }
        return low;
    }
}
