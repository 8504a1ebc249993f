/*
 * Reads recipe text into a tree of lines by their indentation. Read strips comments, has the
 * constructor split each line into keyword, name, options and notes, and hangs it under the
 * nearest line above that is indented less. Options stay as text until Number, Gain or Sweep asks
 * for them, so a bad number is reported only then, through Mistake, which adds the file and line
 * number.
 */
namespace Orvalin.ContentBuild;

/// <summary>A line of a recipe, <c>keyword name option=value ... : notes</c>, with the lines indented under it.</summary>
internal sealed class RecipeLine
{
    private readonly string file;
    private readonly int number;
    private readonly int indent;
    private readonly Dictionary<string, string> options = [];

    private RecipeLine(string file, int number, string text)
    {
        // The file and number must be set before the options are read, since Mistake uses them.
        this.file = file;
        this.number = number;
        // Counts leading characters, so a tab weighs as much as one space.
        indent = text.Length - text.TrimStart().Length;
        var halves = text.Split(':', 2);
        var words = Split(halves[0]);
        Keyword = words.FirstOrDefault("");
        Name = words.Skip(1).FirstOrDefault("");
        foreach (var word in words.Skip(2))
            if (word.Split('=') is not [var key, var value] || !options.TryAdd(key, value))
                throw Mistake($"\"{word}\" should be an option=value, given once.");
        Notes = halves.Length > 1 ? [.. Split(halves[1])] : [];
    }

    public string Keyword { get; }

    public string Name { get; }

    public List<string> Notes { get; }

    public List<RecipeLine> Children { get; } = [];

    /// <summary>Reads a file's outermost lines. A line that starts with a bar continues the notes above it.</summary>
    public static List<RecipeLine> Read(string file)
    {
        List<RecipeLine> outermost = [];
        Stack<RecipeLine> open = [];
        foreach (var (index, raw) in File.ReadLines(file).Index())
        {
            var text = raw.Split("//")[0].TrimEnd();
            // The notes go to the line read last, whatever the indentation, and the bar itself
            // stays among them as a word for later bar checks.
            if (text.TrimStart().StartsWith('|') && open.Count > 0)
                open.Peek().Notes.AddRange(Split(text));
            else if (text.Length > 0)
            {
                var line = new RecipeLine(file, index + 1, text);
                // Closes lines that cannot be the parent: after indents 0, 2 and 4, a line at 2
                // pops the 4 and the 2 and becomes a child of the line at 0.
                while (open.Count > 0 && open.Peek().indent >= line.indent)
                    open.Pop();
                (open.Count > 0 ? open.Peek().Children : outermost).Add(line);
                open.Push(line);
            }
        }
        return outermost;
    }

    /// <summary>
    /// Takes the names as one list separated by spaces, which the message also shows to the
    /// recipe's writer.
    /// </summary>
    public void AllowOnly(string knownOptions)
    {
        if (options.Keys.Except(Split(knownOptions)).FirstOrDefault() is { } unknown)
            throw Mistake($"A {Keyword} has no option \"{unknown}\". It has: {knownOptions}.");
    }

    public float Number(string option, float otherwise = 0) =>
        options.TryGetValue(option, out var text) ? Parse(text) : otherwise;

    /// <summary>An option given in decibels, as a factor.</summary>
    public float Gain(string option) => Levels.FromDecibels(Number(option));

    /// <summary>An option that is either one frequency or a glide, <c>from&gt;to</c>.</summary>
    public Sweep? Sweep(string option)
    {
        if (!options.TryGetValue(option, out var text))
            return null;
        // A single frequency serves as both ends, so "440" stays at 440 while "800>200" falls from
        // 800 to 200.
        var ends = text.Split('>').Select(Parse).ToList();
        return ends.Min() > 0 ? new Sweep(ends[0], ends[^1]) : throw Mistake($"{option} must be above zero.");
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can write throw inside an
    /// expression.
    /// </summary>
    public ContentException Mistake(string message) => new(file, number, message);

    private float Parse(string text) =>
        float.TryParse(text, out var value) ? value : throw Mistake($"\"{text}\" is not a number.");

    private static string[] Split(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
