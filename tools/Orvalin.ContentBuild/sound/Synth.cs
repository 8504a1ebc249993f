namespace Orvalin.ContentBuild;

/// <summary>The synthesiser's units.</summary>
internal static class Synth
{
    public const int SampleRate = 32000;
    public const int Octave = 12;

    private const int ConcertA = 69;

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    public static float Ratio(float semitones) => MathF.Pow(2, semitones / Octave);

    /// <summary>Pitches count semitones, with middle C at 60.</summary>
    public static float Hertz(int pitch) => 440 * Ratio(pitch - ConcertA);

    /// <summary>Reads a note's letter and its sharp or flat off the front of a text.</summary>
    public static bool TryReadNote(string text, out int semitone, out string rest)
    {
        semitone = text.Length > 0 && char.IsLetter(text[0]) ? "C D EF G A B".IndexOf(text[0]) : -1;
        rest = text;
        if (semitone < 0)
            return false;
        var accidental =
            text is [_, '#', ..] ? 1
            : text is [_, 'b', ..] ? -1
            : 0;
        semitone += accidental;
        rest = text[(accidental == 0 ? 1 : 2)..];
        return true;
    }
}
