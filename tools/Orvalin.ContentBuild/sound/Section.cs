namespace Orvalin.ContentBuild;

/// <summary>A stretch of music: bars of chords, with each bar shared evenly among its chords.</summary>
internal sealed record Section(List<Chord[]> Bars, float BeatsPerBar)
{
    /// <summary>What an effect plays over: no bars, so its patterns run once.</summary>
    public static readonly Section Free = new([], 0);

    public float Beats => Bars.Count * BeatsPerBar;

    public static Section Parse(RecipeLine line, List<string> symbols, float beatsPerBar)
    {
        Chord Read(string symbol) => Chord.Parse(symbol) ?? throw line.Mistake($"\"{symbol}\" is not a chord.");
        var bars = string.Join(' ', symbols)
            .Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return new Section([.. bars.Select(bar => bar.Split(' ').Select(Read).ToArray())], beatsPerBar);
    }

    public Chord? ChordAt(float beat)
    {
        var bar = beat / BeatsPerBar + 1e-4f;
        return bar < Bars.Count ? Bars[(int)bar][(int)(bar % 1 * Bars[(int)bar].Length)] : null;
    }
}
