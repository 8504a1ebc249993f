namespace Orvalin.ContentBuild;

/// <summary>Tones that sound together as a note. Every note comes out equally loud, so gains mean the same for all.</summary>
internal sealed class Instrument(IEnumerable<RecipeLine> toneLines)
{
    private const float LoudnessSeconds = 0.06f;

    private readonly Tone[] tones = [.. toneLines.Select(line => new Tone(line))];
    private readonly Dictionary<(int, float), float[]> notes = [];

    public float[] Play(int pitch, float heldSeconds)
    {
        if (notes.TryGetValue((pitch, heldSeconds), out var known))
            return known;
        float[] samples = [];
        foreach (var tone in tones)
            tone.AddTo(ref samples, Synth.Hertz(pitch), heldSeconds);
        return notes[(pitch, heldSeconds)] = Levels.Normalise(samples, Levels.Loudest(samples, LoudnessSeconds));
    }
}
