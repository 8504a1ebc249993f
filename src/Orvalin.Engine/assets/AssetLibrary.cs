/*
 * Answers lookups from an ordered list of sources. Load and FindSprite stop at the first match, so
 * a source put in front by Overlay wins; LoadAll gathers the paths of all sources, then loads each
 * distinct one through Load.
 */
namespace Orvalin.Engine;

/// <summary>A world's built-in assets: the first source that has one answers.</summary>
public sealed class AssetLibrary(IEnumerable<IAssetSource> sources)
{
    private readonly List<IAssetSource> sources = [.. sources];

    /// <summary>Adds a source that is asked before the others.</summary>
    public void Overlay(IAssetSource source) => sources.Insert(0, source);

    /// <summary>
    /// The query is lazy, and an answer of another type is passed over.
    /// </summary>
    public T? Load<T>(string path)
        where T : Asset => sources.Select(source => source.Load(path, typeof(T))).OfType<T>().FirstOrDefault();

    public List<T> LoadAll<T>(string folder)
        where T : Asset
    {
        // The slash keeps "fx" from matching "fxs/a"; an empty folder matches every path.
        var prefix = folder.Length == 0 ? "" : folder.TrimEnd('/') + "/";
        return
        [
            .. sources
                .SelectMany(source => source.Paths)
                .Where(path => path.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
                .Distinct(StringComparer.OrdinalIgnoreCase)
                .Order(StringComparer.OrdinalIgnoreCase)
                .Select(Load<T>)
                .OfType<T>(),
        ];
    }

    public Sprite? FindSprite(string name)
    {
        foreach (var source in sources)
        {
            if (source.FindSprite(name) is { } sprite)
                return sprite;
        }
        return null;
    }
}
