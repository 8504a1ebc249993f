namespace Orvalin.ContentBuild;

/// <summary>The instruments, phrases and groups that sounds refer to by name. A later definition wins.</summary>
internal sealed class RecipeBook(IEnumerable<RecipeLine> lines)
{
    private readonly ILookup<(string, string), RecipeLine> definitions = lines.ToLookup(line =>
        (line.Keyword, line.Name)
    );
    private readonly Dictionary<string, Instrument> instruments = [];

    public Instrument Instrument(RecipeLine play) =>
        instruments.GetValueOrDefault(play.Name)
        ?? (instruments[play.Name] = new Instrument(Find("instrument", play.Name, play).Children));

    /// <summary>A line's notes, with each <c>$phrase</c> written out.</summary>
    public List<string> Notes(RecipeLine line) =>
        [.. line.Notes.SelectMany(word => word[0] == '$' ? Find("phrase", word[1..], line).Notes : [word])];

    /// <summary>The lines under a line, with each <c>use</c> replaced by its group.</summary>
    public IEnumerable<RecipeLine> Body(RecipeLine line) =>
        line.Children.SelectMany(child => child.Keyword == "use" ? Find("group", child.Name, child).Children : [child]);

    private RecipeLine Find(string keyword, string name, RecipeLine user) =>
        definitions[(keyword, name)].LastOrDefault() ?? throw user.Mistake($"There is no {keyword} \"{name}\".");
}
