namespace Orvalin.ContentBuild.LevelNotation;

/// <summary>The words of one instruction, such as <c>drop pearl 2 every 3-5</c>, taken from the left.</summary>
internal sealed class Phrase(string text, SourceLine line)
{
    private readonly Queue<string> words = new(text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));

    public SourceLine Line => line;

    public bool IsDone => words.Count == 0;

    public string Word() =>
        words.TryDequeue(out var word) ? word : throw line.Refuse($"\"{text.Trim()}\" ends too soon");

    /// <summary>Takes the next word only if it is one of these.</summary>
    public string? OneOf(IEnumerable<string> choices) =>
        words.TryPeek(out var word) && choices.Contains(word) ? Word() : null;

    public bool Skip(string word) => OneOf([word]) is not null;

    public int? OptionalNumber() => words.TryPeek(out var word) && int.TryParse(word, out _) ? int.Parse(Word()) : null;

    public int Number(int min, int max = int.MaxValue, int? otherwise = null)
    {
        var number = OptionalNumber() ?? otherwise ?? throw line.Refuse($"\"{text.Trim()}\" needs a number");
        var allowed = max == int.MaxValue ? $"{min} or more" : $"from {min} to {max}";
        line.Require(number >= min && number <= max, $"the number in \"{text.Trim()}\" must be {allowed}");
        return number;
    }

    /// <summary><c>3-5</c>, or <c>3</c> for <c>3-3</c>.</summary>
    public (int From, int To) Span()
    {
        var word = Word();
        var ends = word.Split('-', 2);
        if (!int.TryParse(ends[0], out var from) || !int.TryParse(ends[^1], out var to) || from > to)
            throw line.Refuse($"\"{word}\" is not a span from low to high, such as 3-5");
        return (from, to);
    }

    public Side? OptionalSide() =>
        OneOf(Side.All.Select(side => side.Name)) is { } name ? Side.All.First(side => side.Name == name) : null;

    /// <summary>A direction of flow is kept as the side that it leads to; <c>none</c> is null.</summary>
    public Side? Flow()
    {
        var word = Word();
        return word == "none" ? null : Side.All.FirstOrDefault(side => side.Towards == word) ?? throw Unknown(word);
    }

    public ContentException Unknown(string word) => line.Refuse($"\"{word}\" means nothing in \"{text.Trim()}\"");

    public void End()
    {
        if (!IsDone)
            throw Unknown(Word());
    }
}
