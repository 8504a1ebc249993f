using System.Globalization;

namespace Orvalin.ContentBuild;

/// <summary>
/// Writes the light data of the moods, one entry each in the moods' order, from its text source: a line for each
/// mood (colours as six hex digits and an alpha, counts, speeds), then one line for each tint of a marked object.
/// </summary>
public sealed class LightDataStep : IContentStep
{
    private const string Output = "scenes/moodscene/lightmap/lightmapdata/LightMapData.bytes";

    public IEnumerable<ContentJob> Plan(ContentFolders folders)
    {
        foreach (var file in folders.Sources("light", "*.csv"))
            yield return new(Path.GetFileNameWithoutExtension(file), [file], output => Compile(file, output));
    }

    /// <summary>
    /// Rows of kind "mood": index, sky, equator, ground, fog, least and most clouds, slowest and fastest speed; rows of
    /// kind "tint": the marked object's number, brightness, red, green and blue, for the mood above them, the other
    /// cells left empty.
    /// </summary>
    private static void Compile(string file, ContentOutput output)
    {
        List<(string[] Mood, List<string[]> Tints)> moods = [];
        foreach (var row in new CsvSource(file).Rows)
        {
            switch (row.Cells[0])
            {
                case "mood":
                    moods.Add((row.Cells, []));
                    break;
                case "tint" when moods.Count > 0:
                    moods[^1].Tints.Add(row.Cells);
                    break;
                default:
                    throw row.Mistake("a row is \"mood\", or \"tint\" below a mood");
            }
        }
        var bytes = new MemoryStream();
        using (var writer = new BinaryWriter(bytes))
        {
            writer.Write(moods.Count);
            foreach (var (mood, tints) in moods)
            {
                writer.Write(int.Parse(mood[1], CultureInfo.InvariantCulture));
                foreach (var color in mood[2..6])
                    WriteColor(writer, color);
                writer.Write(int.Parse(mood[6], CultureInfo.InvariantCulture));
                writer.Write(int.Parse(mood[7], CultureInfo.InvariantCulture));
                writer.Write(float.Parse(mood[8], CultureInfo.InvariantCulture));
                writer.Write(float.Parse(mood[9], CultureInfo.InvariantCulture));
                writer.Write(tints.Count);
                foreach (var tint in tints)
                {
                    writer.Write(int.Parse(tint[1], CultureInfo.InvariantCulture));
                    foreach (var factor in tint[2..6])
                        writer.Write(float.Parse(factor, CultureInfo.InvariantCulture));
                }
            }
        }
        output.Write(Output, bytes.ToArray());
    }

    /// <summary>"#rrggbb" or "#rrggbb/alpha".</summary>
    private static void WriteColor(BinaryWriter writer, string cell)
    {
        var parts = cell.Split('/');
        var hex = int.Parse(parts[0].TrimStart('#'), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        writer.Write((hex >> 16 & 0xff) / 255f);
        writer.Write((hex >> 8 & 0xff) / 255f);
        writer.Write((hex & 0xff) / 255f);
        writer.Write(parts.Length > 1 ? float.Parse(parts[1], CultureInfo.InvariantCulture) : 1f);
    }
}
