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

    public Asset? Load(string path, Type type) =>
        assets.GetValueOrDefault(path) is { } asset && type.IsInstanceOfType(asset) ? asset : null;
}
