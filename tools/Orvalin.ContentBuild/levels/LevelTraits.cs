namespace Orvalin.ContentBuild.LevelNotation;

/// <summary>What the road compares between levels: the board's shape, what it asks for and the things it uses.</summary>
/// <param name="Outline">The holes and empty cells of every map, and where each map lies, as one text.</param>
/// <param name="Scheme">The names of the goals, in order, without their counts.</param>
/// <param name="Mechanics">The words of <see cref="Mechanic"/> for every thing on the board that a lesson teaches.</param>
public sealed record LevelTraits(string Outline, string Scheme, IReadOnlySet<string> Mechanics, bool IsHard)
{
    /// <exception cref="ContentException">The text is malformed.</exception>
    public static LevelTraits Read(string text, string file = "level")
    {
        var level = LevelParser.Parse(text, file);
        var outline = string.Join(
            "|",
            level.Maps.Select(map =>
                $"{map.Placement}{map.Neighbour}:"
                + string.Join("/", map.Rows.Select(row => string.Concat(row.Select(OutlineOf))))
            )
        );
        var scheme = string.Join("+", level.Goals.Select(goal => goal.Name).Order(StringComparer.Ordinal));
        var mechanics = level
            .Maps.SelectMany(map => map.Rows.SelectMany(row => row).SelectMany(MechanicsOf))
            .ToHashSet();
        if (level.Maps.Exists(map => map.Flow != Side.Bottom))
            mechanics.Add(Mechanic.Stream);
        return new LevelTraits(outline, scheme, mechanics, level.Difficulty > 0);
    }

    /// <summary>The primary goal, which tells apart the kinds of level in a stretch.</summary>
    public string Kind => Scheme.Split('+')[0];

    private static char OutlineOf(Cell cell) =>
        cell.IsHole ? '#'
        : cell.IsEmpty ? '_'
        : '.';

    private static IEnumerable<string> MechanicsOf(Cell cell)
    {
        if (cell.IsHole)
            yield break;
        foreach (var piece in cell.Stack.Concat(cell.Drops))
            if (Mechanic.OfPiece(piece.Kind.Name) is { } word)
                yield return word;
        if (cell.IsExit)
            yield return "almond";
        if (cell.HasCarpet)
            yield return "carpet";
        if (cell.Ice > 0)
            yield return "ice";
        if (cell.Lock > 0)
            yield return "lock";
        if (cell.Web > 0)
            yield return "web";
        if (cell.HasCannon)
            yield return "cannon";
        if (cell.Balloon > 0 || cell.IsBalloonGoal)
            yield return "balloon";
        if (cell.Sticks.Count > 0)
            yield return "stick";
        if (cell.HasSpreadingIce)
            yield return "spreadice";
        if (cell.Flow != Side.Bottom)
            yield return Mechanic.Stream;
    }
}
