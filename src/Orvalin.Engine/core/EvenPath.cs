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
        var step = Steps - 1;

        // Called for every moving thing each frame, so a plain walk rather than a search that would need a closure.
        while (step > 0 && lengths[step] > distance)
            step--;
        var span = lengths[step + 1] - lengths[step];
        return curve(span > 0f ? (step + (distance - lengths[step]) / span) / Steps : share);
    }
}
