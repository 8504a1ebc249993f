/*
 * Renders one recipe to the bytes of a WAV file. ToWav builds a performance for a single use, and
 * Render walks the recipe's lines: sections follow one another in time, while lines outside them
 * start at beat 0. Notes and tones are added to one shared mix, which then gets its reverb, its
 * ending and its final level.
 */
namespace Orvalin.ContentBuild;

/// <summary>Plays a <c>sound</c> or <c>music</c> recipe into a mix.</summary>
internal sealed class Performance
{
    private const float EffectDecibels = -19;
    private const float MusicDecibels = -24;

    /// <summary>The ear judges a short sound by about this much of it; music is judged by whole phrases.</summary>
    private const float EffectWindowSeconds = 0.15f;
    private const float MusicWindowSeconds = 3;

    /// <summary>How much the strength of notes varies, so that a part does not sound typed in.</summary>
    private const float Unevenness = 0.1f;

    private readonly RecipeLine recipe;
    private readonly RecipeBook book;
    private readonly Mix mix;
    private readonly float beatSeconds;
    /// <summary>
    /// Must not become readonly: the struct would then be copied for each call, and every note
    /// would get the same number. The fixed seed makes each build of a recipe vary its notes alike.
    /// </summary>
    private Oscillator chance = new(Oscillator.Wave.Noise, seed: 1);

    private Performance(RecipeLine recipe, RecipeBook book)
    {
        recipe.AllowOnly("tempo beats swing shift gain reverb room loop");
        this.recipe = recipe;
        this.book = book;
        mix = new Mix(stereo: recipe.Keyword == "music");
        // Without a tempo a beat lasts one second, so beats in such a recipe can be read as
        // seconds; a tempo of 120 makes it 0.5.
        beatSeconds = 60 / recipe.Number("tempo", 60);
    }

    public static byte[] ToWav(RecipeLine recipe, RecipeBook book) => new Performance(recipe, book).Render();

    private byte[] Render()
    {
        var beat = 0f;
        foreach (var line in book.Body(recipe))
            if (line.Keyword == "section")
                beat += PlaySection(line, beat);
            else
                PlayLine(line, Section.Free, 0);
        if (mix.IsSilent)
            throw recipe.Mistake($"{recipe.Name} makes no sound.");

        var isMusic = recipe.Keyword == "music";
        // Reverb comes before the ending, so that its tail is folded into the loop or trimmed with
        // the rest.
        mix.AddReverb(recipe.Number("reverb", isMusic ? 0.3f : 0.15f), recipe.Number("room", isMusic ? 1.6f : 0.7f));
        // The loop defaults to the length of all sections together. A recipe without sections, or
        // one with loop=0, has its tail trimmed instead.
        if (recipe.Number("loop", beat) is > 0 and var loopBeats)
            mix.FoldIntoLoop(Synth.Samples(loopBeats * beatSeconds));
        else
            mix.TrimTail();
        var level = recipe.Gain("gain") * Levels.FromDecibels(isMusic ? MusicDecibels : EffectDecibels);
        // Levelling comes last because reverb and folding both change the loudness.
        mix.Normalise(level, isMusic ? MusicWindowSeconds : EffectWindowSeconds);
        return WavFile.Encode(mix.Channels);
    }

    private float PlaySection(RecipeLine line, float start)
    {
        var section = Section.Parse(line, book.Notes(line), recipe.Number("beats", 4));
        foreach (var part in book.Body(line))
            PlayLine(part, section, start);
        return section.Beats;
    }

    /// <summary>
    /// A line other than play is itself a single tone, sounded once where its section starts.
    /// </summary>
    private void PlayLine(RecipeLine line, Section section, float start)
    {
        if (line.Keyword == "play")
            PlayNotes(line, section, start);
        else
            mix.Add(
                new Instrument([line]).Play(pitch: 60, heldSeconds: 1),
                start * beatSeconds,
                line.Gain("gain"),
                pan: 0
            );
    }

    private void PlayNotes(RecipeLine line, Section section, float start)
    {
        line.AllowOnly("at step hold octave shift gain pan strum");
        var instrument = book.Instrument(line);
        // Notes of one step share exactly the same beat value, so grouping by it gathers chords.
        // Sorting by pitch makes a positive strum run from the lowest note up.
        foreach (var chord in Pattern.Read(line, book.Notes(line), section).GroupBy(note => note.Beat))
        foreach (var (index, note) in chord.OrderBy(note => note.Pitch).Index())
        {
            var from = Swing(note.Beat);
            // Both ends are swung, so neighbours still meet: with swing=0.1, two half-beat notes
            // last 0.6 and 0.4 beats before hold shortens them.
            var held = (Swing(note.Beat + note.Beats) - from) * beatSeconds * line.Number("hold", 0.95f);
            // Rounding to hundredths of a second lets the instrument reuse notes it has already
            // rendered for nearly equal lengths.
            var samples = instrument.Play(note.Pitch + (int)recipe.Number("shift"), MathF.Round(held, 2));
            var seconds = (start + line.Number("at") + from) * beatSeconds + index * line.Number("strum");

            // A chord is as loud as a single note of the same gain.
            var level = note.Level * (1 + Unevenness * chance.NextRandom()) / MathF.Sqrt(chord.Count());
            mix.Add(samples, seconds, level * line.Gain("gain"), line.Number("pan"));
        }
    }

    /// <summary>Holds the middle of each beat back and leaves the beats themselves in place.</summary>
    private float Swing(float beat) => beat + recipe.Number("swing") * (1 - Math.Abs(2 * (beat % 1) - 1));
}
