/*
 * Splits a signal into low, band and high parts, one sample at a time; Tune must run before Next,
 * and may run again between samples because it leaves the filter's state alone.
 */
namespace Orvalin.ContentBuild;

/// <summary>A two-pole state-variable filter, which stays stable while its frequency moves.</summary>
internal struct Filter
{
    private float damping,
        tangent,
        scale,
        bandState,
        lowState;

    public void Tune(float hertz, float resonance)
    {
        damping = 1 / resonance;
        // The cap keeps the tangent finite, as it shoots up towards half the sample rate.
        tangent = MathF.Tan(MathF.PI * Math.Min(hertz / Synth.SampleRate, 0.45f));
        scale = 1 / (1 + tangent * (tangent + damping));
    }

    public (float Low, float Band, float High) Next(float input)
    {
        var band = scale * (bandState + tangent * (input - lowState));
        var low = lowState + tangent * band;
        bandState = 2 * band - bandState;
        lowState = 2 * low - lowState;
        return (low, band, input - damping * band - low);
    }
}
