using Orvalin.Game.Frame;

namespace Orvalin.Harness;

/// <summary>Assets that a test makes up. They hide built ones of the same path.</summary>
public sealed class FakeAssets : IAssetSource
{
    private readonly Dictionary<string, Asset> assets = new(StringComparer.OrdinalIgnoreCase);

    public IEnumerable<string> Paths => assets.Keys;

    public Asset this[string path]
    {
        set => assets[path] = value;
    }

    /// <summary>A table in the form that ships, made from the text of its CSV.</summary>
    public static TextAsset Table(string name, string csv)
    {
        using var bytes = new MemoryStream();
        using (var writer = new BinaryWriter(bytes))
            new CSVData(csv, name).Save(writer);
        return new TextAsset(name, bytes.ToArray());
    }

    public Asset? Load(string path, Type type) =>
        assets.GetValueOrDefault(path) is { } asset && type.IsInstanceOfType(asset) ? asset : null;
}
