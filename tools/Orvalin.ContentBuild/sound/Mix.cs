namespace Orvalin.ContentBuild;

/// <summary>The channels of a sound while it is put together and finished.</summary>
internal sealed class Mix(bool stereo)
{
    private const float Ceiling = 0.8f;
    private const float InaudibleDecibels = -42;
    private const float FadeSeconds = 0.03f;

    /// <summary>The ear counts little of what lies below this, so loudness is measured without it.</summary>
    private const float RumbleHertz = 120;

    public float[][] Channels { get; } =
        stereo
            ?
            [
                [],
                [],
            ]
            :
            [
                [],
            ];

    public bool IsSilent => Channels.Max(Levels.Peak) == 0;

    /// <param name="pan">From -1, left, to 1, right.</param>
    public void Add(float[] samples, float seconds, float gain, float pan)
    {
        for (var c = 0; c < Channels.Length; c++)
        {
            var start = Synth.Samples(seconds);

            // Growing by a note at a time would copy a whole tune once for each note.
            if (Channels[c].Length < start + samples.Length)
                Array.Resize(ref Channels[c], (start + samples.Length) * 5 / 4);
            var side = stereo ? MathF.Sqrt(1 + pan * (2 * c - 1)) : 1;
            Levels.Add(ref Channels[c], samples, start, gain * side);
        }
    }

    public void AddReverb(float amount, float roomSeconds)
    {
        for (var c = 0; c < Channels.Length && amount > 0; c++)
            Levels.Add(ref Channels[c], Reverb.Of(Channels[c], roomSeconds, side: c), 0, amount);
    }

    /// <summary>Lets whatever rings past the end sound over the beginning, so that the join cannot be heard.</summary>
    public void FoldIntoLoop(int length)
    {
        for (var c = 0; c < Channels.Length; c++)
        {
            var loop = new float[length];
            for (var i = 0; i < Channels[c].Length; i++)
                loop[i % length] += Channels[c][i];
            Channels[c] = loop;
        }
    }

    /// <summary>Ends the sound where it dies away. The game holds a voice, and refuses repeats, by a clip's length.</summary>
    public void TrimTail()
    {
        var floor = Channels.Max(Levels.Peak) * Levels.FromDecibels(InaudibleDecibels);
        var fade = Synth.Samples(FadeSeconds);
        var length = Channels.Max(channel => Array.FindLastIndex(channel, sample => Math.Abs(sample) > floor)) + fade;
        for (var c = 0; c < Channels.Length; c++)
        {
            Array.Resize(ref Channels[c], length);
            for (var i = 0; i < fade; i++)
                Channels[c][length - 1 - i] *= (float)i / fade;
        }
    }

    /// <summary>Brings the loudest stretch to a level, or as near to it as the peaks allow.</summary>
    public void Normalise(float level, float windowSeconds)
    {
        var loudness = Channels.Max(channel => Levels.Loudest(WithoutRumble(channel), windowSeconds));
        var excess = Math.Max(loudness / level, Channels.Max(Levels.Peak) / Ceiling);
        foreach (var channel in Channels)
            Levels.Normalise(channel, excess);
    }

    private static float[] WithoutRumble(float[] samples)
    {
        var filter = new Filter();
        filter.Tune(RumbleHertz, resonance: 0.5f);
        return Array.ConvertAll(samples, sample => filter.Next(sample).High);
    }
}
