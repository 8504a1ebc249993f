namespace Orvalin.ContentBuild;

/// <summary>Produces a raw waveform, one sample at a time.</summary>
internal struct Oscillator(Oscillator.Wave wave, uint seed)
{
    public enum Wave
    {
        Sine,
        Triangle,
        Saw,
        Square,
        Noise,
    }

    private float phase;
    private uint noise = seed * 2654435761u | 1;

    /// <param name="shift">Moves a sine along its cycle, in radians, for frequency modulation.</param>
    public float Next(float hertz, float shift = 0)
    {
        var step = hertz / Synth.SampleRate;
        phase = Wrap(phase + step);
        return wave switch
        {
            Wave.Noise => NextRandom(),
            _ when step >= 0.45f => 0,
            Wave.Sine => MathF.Sin(MathF.Tau * phase + shift),
            Wave.Triangle => 1 - 4 * Math.Abs(Wrap(phase + 0.25f) - 0.5f),
            Wave.Saw => Saw(phase, step),
            _ => Saw(phase, step) - Saw(Wrap(phase + 0.5f), step),
        };
    }

    /// <summary>A number from -1 to 1. The same seed always gives the same run.</summary>
    public float NextRandom()
    {
        noise ^= noise << 13;
        noise ^= noise >> 17;
        noise ^= noise << 5;
        return (int)noise / (float)int.MaxValue;
    }

    private static float Wrap(float phase) => phase - MathF.Floor(phase);

    // The jump is rounded off over two samples; a sharp one would fold back as out-of-tune whistles.
    private static float Saw(float phase, float step)
    {
        var after = Math.Max(0, 1 - phase / step);
        var before = Math.Max(0, 1 - (1 - phase) / step);
        return 2 * phase - 1 + after * after - before * before;
    }
}
