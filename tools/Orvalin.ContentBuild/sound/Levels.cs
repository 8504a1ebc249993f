namespace Orvalin.ContentBuild;

/// <summary>Measures and scales samples.</summary>
internal static class Levels
{
    public static float FromDecibels(float decibels) => MathF.Pow(10, decibels / 20);

    public static float Peak(float[] samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
            peak = Math.Max(peak, Math.Abs(sample));
        return peak;
    }

    /// <summary>The root mean square of the loudest stretch of the given length.</summary>
    public static float Loudest(float[] samples, float seconds)
    {
        var window = Synth.Samples(seconds);
        double energy = 0,
            most = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            energy += (double)samples[i] * samples[i];
            if (i >= window)
                energy -= (double)samples[i - window] * samples[i - window];
            most = Math.Max(most, energy);
        }
        return (float)Math.Sqrt(most / window);
    }

    /// <summary>Scales samples that measure <paramref name="level"/> so that they measure 1.</summary>
    public static float[] Normalise(float[] samples, float level)
    {
        if (level > 0)
            foreach (ref var sample in samples.AsSpan())
                sample /= level;
        return samples;
    }

    /// <summary>Adds <paramref name="source"/> in at a sample, growing the target if it must.</summary>
    public static void Add(ref float[] target, float[] source, int start, float gain)
    {
        if (target.Length < start + source.Length)
            Array.Resize(ref target, start + source.Length);
        for (var i = 0; i < source.Length; i++)
            target[start + i] += source[i] * gain;
    }
}
