using Orvalin.Game.Frame;

namespace Orvalin.Game.Resources;

/// <summary>A list of bundle files: a line for each, with its path, "crc:" and a version tag, and "size:" and its bytes.</summary>
public sealed class BundleManifest
{
    public const string FileName = "asset.manifest";

    private const string CrcField = "crc:";
    private const string SizeField = "size:";

    /// <summary>By path. A tag is only ever compared with another; no checksum is computed.</summary>
    public OrderedDictionary<string, string> Crcs { get; } = [];

    public Dictionary<string, long> Sizes { get; } = [];

    /// <summary>A missing file is an empty manifest.</summary>
    public static BundleManifest Read(string path)
    {
        var manifest = new BundleManifest();
        foreach (var line in Util.LoadString(path).Split('\n'))
            manifest.AddLine(line.Split(','));
        return manifest;
    }

    /// <summary>The local manifest has no sizes.</summary>
    public static string Write(IEnumerable<KeyValuePair<string, string>> crcs) =>
        string.Join('\n', crcs.Select(entry => $"{entry.Key},{CrcField}{entry.Value}"));

    private void AddLine(string[] fields)
    {
        string? Field(string prefix) => fields.LastOrDefault(field => field.StartsWith(prefix))?[prefix.Length..];

        var path = fields.LastOrDefault(field => !field.StartsWith(CrcField) && !field.StartsWith(SizeField));
        if (
            !string.IsNullOrWhiteSpace(path)
            && Crcs.TryAdd(path, Field(CrcField) ?? "")
            && long.TryParse(Field(SizeField), out var size)
        )
            Sizes[path] = size;
    }
}
