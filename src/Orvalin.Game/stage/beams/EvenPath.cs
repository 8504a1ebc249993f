namespace Orvalin.Game.Stage;

/// <summary>A curve that is followed by the share of its length, so that equal steps cover equal ground.</summary>
public sealed class EvenPath
{
    private const int Steps = 20;

    private readonly Func<float, Vector3> curve;
    private readonly float[] lengths = new float[Steps + 1];

    public EvenPath(Func<float, Vector3> curve)
    {
        this.curve = curve;
        for (var i = 1; i <= Steps; i++)
            lengths[i] = lengths[i - 1] + Vector3.Distance(curve((i - 1f) / Steps), curve((float)i / Steps));
    }

    /// <summary>A share outside 0 to 1, as an overshooting easing gives, continues the curve's end.</summary>
    public Vector3 At(float share)
    {
        var distance = share * lengths[Steps];
        var step = Math.Clamp(Array.FindLastIndex(lengths, length => length <= distance), 0, Steps - 1);
        var span = lengths[step + 1] - lengths[step];
        return curve(span > 0f ? (step + (distance - lengths[step]) / span) / Steps : share);
    }
}
