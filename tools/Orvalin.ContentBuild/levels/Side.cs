namespace Orvalin.ContentBuild.LevelNotation;

/// <summary>A side of a cell, and the direction that leads to it. Level files know both by their first letters.</summary>
internal sealed record Side(string Name, string Towards, int Rows, int Columns)
{
    public static readonly Side Bottom = new("bottom", "down", 1, 0);
    public static readonly Side[] All =
    [
        new("left", "left", 0, -1),
        new("top", "up", -1, 0),
        new("right", "right", 0, 1),
        Bottom,
    ];

    public Side Opposite => All.First(other => other.Rows == -Rows && other.Columns == -Columns);

    public string Code => Name[..1].ToUpperInvariant();

    public string FlowCode => Towards[..1].ToUpperInvariant();
}
