using System.IO.Compression;

namespace Orvalin.Engine;

/// <summary>
/// What the content build made, from a folder or a zipped bundle. Each file is read when first asked for, and the
/// source may be shared by worlds on different threads.
/// </summary>
public sealed class ContentSource : IAssetSource
{
    private static readonly Lazy<ContentSource> Shipped = new(() => FromFolder(BuiltInFolder));

    private readonly Dictionary<string, List<Lazy<Asset[]>>> filesByPath = new(StringComparer.OrdinalIgnoreCase);
    private readonly Lazy<Dictionary<string, Sprite>> spritesByName;

    private ContentSource(IEnumerable<string> files, Func<string, Stream> open)
    {
        var reader = new ContentReader(open);
        List<Lazy<Asset[]>> spriteFiles = [];
        foreach (var file in files.Where(ContentReader.IsAsset).Order(StringComparer.Ordinal))
        {
            var assets = new Lazy<Asset[]>(() => reader.Read(file));
            var path = Path.ChangeExtension(file, null);
            filesByPath.TryAdd(path, []);
            filesByPath[path].Add(assets);
            if (ContentReader.HoldsSprites(file))
                spriteFiles.Add(assets);
        }
        spritesByName = new(() => IndexSprites(spriteFiles.SelectMany(assets => assets.Value)));
    }

    /// <summary>The game's own content.</summary>
    public static ContentSource BuiltIn => Shipped.Value;

    /// <summary>The nearest folder named <c>content</c> beside or above the running program.</summary>
    public static string BuiltInFolder
    {
        get
        {
            for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            {
                if (folder.GetDirectories("content") is [var content])
                    return content.FullName;
            }
            throw new DirectoryNotFoundException($"There is no content folder in or above {AppContext.BaseDirectory}.");
        }
    }

    public IEnumerable<string> Paths => filesByPath.Keys;

    public static ContentSource FromFolder(string folder) =>
        new(
            Directory
                .EnumerateFiles(folder, "*", SearchOption.AllDirectories)
                .Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/')),
            file => File.OpenRead(Path.Combine(folder, file))
        );

    /// <summary>Reads a whole bundle into memory, so that its file can be replaced while the assets are in use.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a sound zip archive.</exception>
    public static ContentSource FromZip(byte[] bundle)
    {
        using var zip = new ZipArchive(new MemoryStream(bundle));
        Dictionary<string, byte[]> files = [];
        foreach (var entry in zip.Entries)
            files[entry.FullName] = ContentReader.ReadAll(entry.Open(), entry.Length);
        return new ContentSource(files.Keys, file => new MemoryStream(files[file], writable: false));
    }

    public Asset? Load(string path, Type type) =>
        filesByPath.GetValueOrDefault(path)?.SelectMany(assets => assets.Value).FirstOrDefault(type.IsInstanceOfType);

    public Sprite? FindSprite(string name) => spritesByName.Value.GetValueOrDefault(name);

    /// <summary>Reads where every sprite is now, rather than at the first look-up, which waits for all of it.</summary>
    public void ReadSpriteIndex() => _ = spritesByName.Value;

    private static Dictionary<string, Sprite> IndexSprites(IEnumerable<Asset> assets) =>
        assets
            .SelectMany(asset => asset is SpriteAtlas atlas ? atlas.Sprites : new[] { asset }.OfType<Sprite>())
            .DistinctBy(sprite => sprite.Name)
            .ToDictionary(sprite => sprite.Name);
}
