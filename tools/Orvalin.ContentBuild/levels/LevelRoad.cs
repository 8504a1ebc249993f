namespace Orvalin.ContentBuild.LevelNotation;

/// <summary>The rules that hold between the levels of the road, rather than inside one.</summary>
public static class LevelRoad
{
    /// <summary>Levels closer than this must differ in their outline or in their goals.</summary>
    public const int Spacing = 30;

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
        }
    }
}
