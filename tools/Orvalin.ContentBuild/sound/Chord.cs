namespace Orvalin.ContentBuild;

/// <summary>A chord symbol such as <c>F#m7</c> or <c>C/E</c>, in semitones above C.</summary>
internal sealed record Chord(int Root, int Bass, int[] Intervals)
{
    private static readonly Dictionary<string, int[]> Qualities = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["6"] = [0, 4, 7, 9],
        ["m6"] = [0, 3, 7, 9],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["m7b5"] = [0, 3, 6, 10],
        ["dim"] = [0, 3, 6],
        ["sus"] = [0, 5, 7],
    };

    public static Chord? Parse(string symbol)
    {
        var halves = symbol.Split('/');
        return
            Synth.TryReadNote(halves[0], out var root, out var quality)
            && Qualities.TryGetValue(quality, out var intervals)
            && Synth.TryReadNote(halves[^1], out var bass, out _)
            ? new Chord(root, bass, intervals)
            : null;
    }

    /// <summary>The whole chord within the octave above a pitch, so that one chord leads smoothly to the next.</summary>
    public IEnumerable<int> Voice(int lowest) => Intervals.Select(interval => Above(lowest, Root + interval));

    /// <summary>A degree of the chord (1, 3, 5, 7, 8, 10 or 12), or its bass note for 0.</summary>
    public int? Degree(int degree, int lowest) =>
        degree switch
        {
            0 => Above(lowest, Bass),
            7 when Intervals.Length == 3 => Degree(8, lowest),
            1 or 3 or 5 or 7 => Above(lowest, Root) + Intervals[degree / 2],
            8 or 10 or 12 => Degree(degree - 7, lowest) + Synth.Octave,
            _ => null,
        };

    private static int Above(int lowest, int semitone) =>
        lowest + (semitone - lowest + 12 * Synth.Octave) % Synth.Octave;
}
