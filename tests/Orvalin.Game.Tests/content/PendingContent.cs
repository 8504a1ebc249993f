namespace Orvalin.Game.Tests;

/// <summary>The content that content/pending.txt excuses, each piece under the area that is to bring it.</summary>
internal static class PendingContent
{
    private static readonly string[] UnbuiltAreas = ["street", "cutscene", "quest", "events", "shop", "social"];

    /// <summary>Each as the content check prints it.</summary>
    public static IReadOnlySet<string> Excuses { get; } = Read(File.ReadLines(Path.Combine(SourceTree.Root, "content", "pending.txt")));

    public static HashSet<string> Read(IEnumerable<string> lines)
    {
        HashSet<string> excuses = [];
        string? area = null;
        foreach (var line in lines.Where(line => line is not ("" or ['#', ..])))
        {
            if (line is ['[', .. var name, ']'])
                area = name;
            else if (UnbuiltAreas.Contains(area))
                excuses.Add(line);
            else
                throw new FormatException($"\"{line}\" must stand under one of the areas {string.Join(", ", UnbuiltAreas)}.");
        }
        return excuses;
    }
}
