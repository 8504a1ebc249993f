namespace Orvalin.ContentBuild.LevelNotation;

internal sealed class LevelDraft(SourceLine start)
{
    public SourceLine Start => start;

    public int Moves,
        Difficulty;
    public readonly List<Goal> Goals = [];
    public readonly List<MapDraft> Maps = [];
    public readonly List<Area> Tour = [];

    public IEnumerable<Cell> Cells => Maps.SelectMany(map => map.Cells);

    public IEnumerable<Area> Screens => Maps.SelectMany(map => map.Screens);

    public bool HasGoal(string? name) => Goals.Exists(goal => goal.Name == name);

    /// <summary>A goal without a count asks for everything on the board that counts for it.</summary>
    public sealed record Goal(string Name, SourceLine Line)
    {
        public int? Count { get; set; }
    }
}
