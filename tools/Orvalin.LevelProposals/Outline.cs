namespace Orvalin.LevelProposals;

/// <summary>A hand-drawn board shape: one grid for each map, '#' for holes, 1-4 for portal mouths and p-s for their ends.</summary>
/// <param name="Sides">Where each map after the first lies beside the one before it.</param>
public sealed record Outline(string Name, string Idea, string[][] Maps, string[] Sides)
{
    public const string Mouths = "1234";
    public const string Ends = "pqrs";

    private static readonly string[] Names = ["one", "two", "three", "four"];

    public bool HasPortals => Maps.Any(map => map.Any(row => row.IndexOfAny([.. Mouths]) >= 0));

    /// <summary>The legend lines of the portals that the outline uses.</summary>
    public IEnumerable<string> PortalLegend()
    {
        for (var index = 0; index < Mouths.Length; index++)
            if (Maps.Any(map => map.Any(row => row.Contains(Mouths[index]))))
            {
                yield return $"{Mouths[index]} = into {Names[index]}";
                yield return $"{Ends[index]} = outof {Names[index]}";
            }
    }
}
