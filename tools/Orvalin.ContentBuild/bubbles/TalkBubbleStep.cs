/*
 * Plans a job for each text and JSON file in the bubbles folder, which compiles it when the job
 * runs. CompileOffsets checks records and strips comments and line breaks, while CompileTiming
 * checks the JSON and passes it on as it is. Compiling comes before the write, so a file that
 * fails a check throws and writes nothing.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Orvalin.ContentBuild;

/// <summary>
/// Checks the two files that tune the street's talk bubbles and writes them where the game reads them: the offsets,
/// without their comment lines, and the show and hide timing.
/// </summary>
public sealed class TalkBubbleStep : IContentStep
{
    private const string Folder = "dynamic/common/data/";
    private const string Offsets = "TalkBubbleOffset";
    private const string Timing = "TalkBubbleAnimData";

    public IEnumerable<ContentJob> Plan(ContentFolders folders)
    {
        // The output path is fixed, so the source may have any name with the right extension.
        foreach (var file in folders.Sources("bubbles", "*.txt"))
            yield return new(Offsets, [file], output => output.Write(Folder + Offsets + ".txt", CompileOffsets(file)));
        foreach (var file in folders.Sources("bubbles", "*.json"))
            yield return new(Timing, [file], output => output.Write(Folder + Timing + ".json", CompileTiming(file)));
    }

    /// <summary>A first record of six fields, then records of a key and four numbers, each key once.</summary>
    public static byte[] CompileOffsets(string file)
    {
        var kept = new StringBuilder();
        var lines = File.ReadAllLines(file);
        var keys = new HashSet<string>();
        // Counts across lines, since a line may hold several records and only the first in the
        // whole file has the header's six fields.
        var records = 0;
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            // Empty pieces are dropped, so a line may end in a bar: "a,1,2,3,4|" is one record.
            foreach (var record in line.Split('|', StringSplitOptions.RemoveEmptyEntries))
            {
                var fields = record.Split(',');
                if (fields.Length != (records == 0 ? 6 : 5))
                    throw new ContentException(
                        file,
                        i + 1,
                        $"\"{record}\" should have {(records == 0 ? 6 : 5)} fields"
                    );
                // The first field is a key and may be any text; the rest must be numbers, in the
                // header as well.
                foreach (var number in fields[1..])
                    if (!float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out _))
                        throw new ContentException(file, i + 1, $"\"{number}\" is not a number");
                // The header's first field is not a key, so a later record may repeat it. Keys
                // that differ only in case count as different.
                if (records > 0 && !keys.Add(fields[0]))
                    throw new ContentException(file, i + 1, $"{fields[0]} is given twice");
                records++;
            }
            // Lines are joined with nothing between them, so a bar at the end of a line is what
            // parts its last record from the next line's first.
            kept.Append(line);
        }
        // Also reached when the file has only comments, blank lines or bare bars.
        if (records == 0)
            throw new ContentException(file, 1, "the file holds no records");
        return Encoding.UTF8.GetBytes(kept.ToString());
    }

    /// <summary>Two durations and two curves of keys with a time, a value and the slopes on either side.</summary>
    public static byte[] CompileTiming(string file)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file));
            var root = document.RootElement;
            foreach (var phase in (string[])["Show", "Hide"])
            {
                // A duration of zero is allowed; only a missing or negative one is refused here.
                if (!root.TryGetProperty(phase + "AnimDuration", out var seconds) || seconds.GetSingle() < 0f)
                    throw new ContentException(file, 1, $"{phase}AnimDuration should be a length of time");
                if (
                    !root.TryGetProperty(phase + "AnimCurve", out var curve)
                    || !curve.TryGetProperty("keys", out var keys)
                    || keys.GetArrayLength() == 0
                )
                    throw new ContentException(file, 1, $"{phase}AnimCurve should have keys");
                foreach (var key in keys.EnumerateArray())
                foreach (var field in (string[])["time", "value", "inSlope", "outSlope"])
                    _ = key.GetProperty(field).GetSingle();
            }
        }
        catch (Exception error) when (error is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            throw new ContentException(file, 1, error.Message);
        }
        // The game gets the source byte for byte, including its layout and any properties not
        // checked above.
        return File.ReadAllBytes(file);
    }
}
