namespace Orvalin.ContentBuild;

/// <summary>Everything about a sprite but its picture.</summary>
/// <param name="Homes">The index files that list it, such as <c>dynamic/ui.atlas</c>.</param>
/// <param name="ByName">Whether its sheet packs its sprites in the order of their names rather than tallest first.</param>
/// <param name="Metrics">
/// Logical width and height, pivot x and y, the left, top, right and bottom slices and, once drawn, where the ink lies.
/// </param>
internal sealed record SpriteInfo(
    string Name,
    string Sheet,
    int Line,
    string[] Homes,
    bool ByName,
    int Width,
    int Height,
    float[] Metrics
)
{
    public const string AtlasExtension = ".atlas";
    public const string PictureExtension = ".picture";

    public int ByteCount => Width * Height * 4;

    public string MetricsText => string.Join('\t', Metrics);

    public SpriteInfo WithInk(byte[] pixels) =>
        this with
        {
            Metrics = [.. Metrics, .. InkSurvey.Measure(pixels, Width, Height)],
        };

    public string ToRow() =>
        string.Join('\t', Name, Sheet, Line, string.Join(' ', Homes), ByName, Width, Height, MetricsText);

    public static SpriteInfo FromRow(string row)
    {
        var fields = row.Split('\t');
        return new SpriteInfo(
            Name: fields[0],
            Sheet: fields[1],
            Line: int.Parse(fields[2]),
            Homes: fields[3].Split(' '),
            ByName: bool.Parse(fields[4]),
            Width: int.Parse(fields[5]),
            Height: int.Parse(fields[6]),
            Metrics: [.. fields[7..].Select(float.Parse)]
        );
    }
}
