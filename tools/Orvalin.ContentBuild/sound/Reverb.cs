namespace Orvalin.ContentBuild;

/// <summary>A soft room: echoes that feed back and grow duller, then are smeared into a wash.</summary>
internal static class Reverb
{
    // Prime lengths, in samples, keep the echoes from lining up into a ring.
    private static readonly int[] Echoes = [809, 877, 937, 1009, 1087, 1153, 1229, 1327];
    private static readonly int[] Smears = [389, 263, 173, 107];

    private const int SideOffset = 24;
    private const float Brightness = 0.6f;
    private const float LowCutHertz = 250;

    /// <param name="seconds">How long the room takes to fall by 60 dB.</param>
    /// <param name="side">The two ears get slightly different rooms, which is what makes it wide.</param>
    public static float[] Of(float[] dry, float seconds, int side)
    {
        var lowCut = new Filter();
        lowCut.Tune(LowCutHertz, resonance: 0.7f);
        var input = new float[dry.Length + Synth.Samples(seconds)];
        for (var i = 0; i < input.Length; i++)
            input[i] = lowCut.Next(i < dry.Length ? dry[i] : 0).High;

        var wet = new float[input.Length];
        foreach (var length in Echoes)
            Echo(input, wet, length + side * SideOffset, seconds);
        foreach (var length in Smears)
            Smear(wet, length + side * SideOffset);
        return wet;
    }

    private static void Echo(float[] input, float[] wet, int length, float seconds)
    {
        var feedback = Levels.FromDecibels(-60f * length / Synth.Samples(seconds));
        var gain = MathF.Sqrt((1 - feedback * feedback) / Echoes.Length);
        var delay = new float[length];
        var dulled = 0f;
        for (var i = 0; i < input.Length; i++)
        {
            ref var slot = ref delay[i % length];
            dulled += (slot - dulled) * Brightness;
            wet[i] += dulled * gain;
            slot = input[i] + dulled * feedback;
        }
    }

    private static void Smear(float[] samples, int length)
    {
        const float Feedback = 0.6f;
        var delay = new float[length];
        for (var i = 0; i < samples.Length; i++)
        {
            ref var slot = ref delay[i % length];
            var stored = samples[i] + slot * Feedback;
            samples[i] = slot - stored * Feedback;
            slot = stored;
        }
    }
}
