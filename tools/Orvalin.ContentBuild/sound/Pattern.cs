/*
 * Turns the words of a play line into timed notes. Read has Steps check and drop the bar lines,
 * repeats the remaining words across the section, and asks Pitches what each word means in the
 * chord at that step. Read runs lazily, so a mistake is thrown only once the notes are enumerated.
 */
namespace Orvalin.ContentBuild;

/// <summary>The notes of a <c>play</c> line, one word to a step.</summary>
internal static class Pattern
{
    private const int MiddleC = 60;
    private const float SoftLevel = 0.55f;

    /// <summary>Chord degrees are taken from the G below the line's octave upwards.</summary>
    private const int ReachBelow = 5;

    public readonly record struct Note(float Beat, float Beats, int Pitch, float Level);

    /// <summary>Reads the words, over and over until the section is full.</summary>
    public static IEnumerable<Note> Read(RecipeLine line, List<string> words, Section section)
    {
        var step = line.Number("step", section == Section.Free ? 0.08f : 0.5f);
        var steps = Steps(line, words, step, section);
        // A free section runs its words once; otherwise 16 beats at a step of 0.5 make 32 steps,
        // which 8 words fill four times.
        var count = section == Section.Free ? steps.Count : (int)MathF.Round(section.Beats / step);
        if (steps.Count == 0 || count % steps.Count != 0)
            throw line.Mistake($"{steps.Count} steps do not fill the section's {count} evenly.");

        var lowest = ((int)line.Number("octave", 4) + 1) * Synth.Octave - ReachBelow;
        for (var i = 0; i < count; i++)
        {
            var word = steps[i % steps.Count];
            if (word is "." or "-")
                continue;
            // Dashes lengthen the note before them, so "C4 - - ." holds for 3 steps; the count
            // stops at the last word and does not run on into the repeat.
            var held = 1 + steps.Skip(i % steps.Count + 1).TakeWhile(next => next == "-").Count();
            foreach (var name in word.Split('+'))
            foreach (
                var pitch in Pitches(name.TrimEnd('?'), section.ChordAt(i * step), lowest)
                    ?? throw line.Mistake($"\"{name}\" is not a note here.")
            )
                yield return new Note(
                    i * step,
                    held * step,
                    pitch + (int)line.Number("shift"),
                    name.EndsWith('?') ? SoftLevel : 1
                );
        }
    }

    /// <summary>
    /// Half a step of drift is allowed at a bar line, as twelve steps of 0.33 make 3.96 beats of 4.
    /// A free section's bar length of 0 gives a NaN remainder, so its bar lines pass anywhere.
    /// </summary>
    private static List<string> Steps(RecipeLine line, List<string> words, float step, Section section)
    {
        List<string> steps = [];
        foreach (var word in words)
            if (word != "|")
                steps.Add(word);
            else if (Math.Abs(Math.IEEERemainder(steps.Count * step, section.BeatsPerBar)) > step / 2)
                throw line.Mistake($"The bar line after step {steps.Count} is not at the end of a bar.");
        return steps;
    }

    /// <summary>
    /// Gives null for an unreadable name, and for a degree or * where no chord sounds; Read turns
    /// that into a mistake.
    /// </summary>
    private static IEnumerable<int>? Pitches(string name, Chord? chord, int lowest)
    {
        if (name == "x")
            return [MiddleC];
        if (name == "*")
            return chord?.Voice(lowest);
        if (int.TryParse(name, out var degree))
            return chord?.Degree(degree, lowest) is { } pitch ? [pitch] : null;
        return Synth.TryReadNote(name, out var semitone, out var rest) && int.TryParse(rest, out var octave)
            ? [(octave + 1) * Synth.Octave + semitone]
            : null;
    }
}
