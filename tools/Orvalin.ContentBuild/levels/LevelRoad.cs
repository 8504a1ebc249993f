namespace Orvalin.ContentBuild.LevelNotation;

/// <summary>The rules that hold between the levels of the road, rather than inside one.</summary>
public static class LevelRoad
{
    /// <summary>Levels closer than this must differ in their outline or in their goals.</summary>
    public const int Spacing = 30;

    /// <summary>Every run of this many stages mixes a few outlines and more than one kind of goal.</summary>
    public const int Stretch = 10;

    public const int StretchOutlines = 3;
    public const int StretchKinds = 2;

    /// <summary>What is wrong with each stage of the road, in the order of the stages.</summary>
    public static IEnumerable<(int Stage, string Fault)> Faults(IReadOnlyDictionary<int, LevelTraits> road)
    {
        foreach (var (stage, level) in road.OrderBy(pair => pair.Key))
        {
            foreach (var mechanic in level.Mechanics.Order(StringComparer.Ordinal))
                if (Mechanic.Lesson[mechanic] > stage)
                    yield return (stage, $"uses {mechanic} before its lesson at stage {Mechanic.Lesson[mechanic]}");
            for (var earlier = stage - Spacing + 1; earlier < stage; earlier++)
                if (
                    road.TryGetValue(earlier, out var other)
                    && other.Outline == level.Outline
                    && other.Scheme == level.Scheme
                )
                    yield return (stage, $"has the outline and the goals ({level.Scheme}) of stage {earlier}");
            if (StretchFault(road, stage) is { } fault)
                yield return (stage, fault);
        }
    }

    /// <summary>What the stretch that ends at a stage lacks, once all its stages are on the road.</summary>
    private static string? StretchFault(IReadOnlyDictionary<int, LevelTraits> road, int last)
    {
        var stretch = new List<LevelTraits>();
        for (var stage = last - Stretch + 1; stage <= last; stage++)
            if (road.TryGetValue(stage, out var level))
                stretch.Add(level);
            else
                return null;
        var outlines = stretch.Select(level => level.Outline).Distinct().Count();
        var kinds = stretch.Select(level => level.Kind).Distinct().ToList();
        var start = last - Stretch + 1;
        return outlines < StretchOutlines
                ? $"ends a stretch of {Stretch} from stage {start} that mixes only {outlines} outlines"
            : kinds.Count < StretchKinds
                ? $"ends a stretch of {Stretch} from stage {start} whose goals all start with {kinds[0]}"
            : null;
    }
}
