/*
 * Keeps downloaded pictures in two layers: decoded textures in a memory queue, and files in the
 * cache folder with a JSON index that maps each address to its file and fetch time. OnCreated
 * makes the folder and loads the index, which the disk lookups then search in memory. CacheInFile
 * writes the picture and then saves the whole index again.
 */
using System.Text.Json.Nodes;
using Orvalin.Game.Frame;

namespace Orvalin.Game.Net;

// The last pictures stay in memory, and every download stays on disk for about a day.
public sealed partial class ImageLoadService
{
    private const int maxMemoryCacheCount = 50;
    private const int cacheLife = 86400;

    // Pictures fetched together should not all expire together.
    private const int CacheLifeJitter = 3600;

    private static readonly Logger logger = new("[ImageLoadService]");

    private readonly string dbFilePath = App.DataFolder + "/cache.db";
    private readonly string cacheRoot = App.DataFolder + "/cache/";
    private readonly Dictionary<string, ImageFileCacheMeta> fileCacheMeta = [];
    /// <summary>
    /// Oldest first. A lookup does not move an entry, so the picture added earliest leaves first,
    /// however often it is used.
    /// </summary>
    private readonly Queue<CachedImage> cache = [];

    public static long UnixTimeNow() => (long)CommonUtil.ConvertToUnixTimestamp(Clock.UtcNow);

    public void Initialize()
    {
        ServiceUtil.CreateFolder(cacheRoot);
        LoadMeta();
    }

    public Texture? FindInCache(string url) => cache.FirstOrDefault(entry => entry.url == url)?.texture;

    public void CacheInMemory(string url, Texture? picture)
    {
        if (cache.Count > maxMemoryCacheCount)
            cache.Dequeue();
        if (picture is not null)
            cache.Enqueue(new(url, picture));
    }

    public Texture? FindInFileCache(string url)
    {
        // The extra time is drawn afresh at each lookup, not stored with the entry. A picture
        // fetched 87,000 seconds ago has expired if the draw is below 600, since 86,400 plus the
        // draw is then less than its age, and is still good otherwise.
        if (
            !fileCacheMeta.TryGetValue(url, out var entry)
            || entry.time + cacheLife + Chance.Decoration.Next(CacheLifeJitter) < UnixTimeNow()
        )
            return null;
        if (ServiceUtil.ReadBinaryFile(cacheRoot + entry.file) is not { } bytes)
            return null;
        var picture = Picture.Decode(url, bytes);
        // Bytes that do not decode would fail each time, so the entry goes and the address counts
        // as not cached. The index on disk follows at the next SaveMeta.
        if (picture is null)
            fileCacheMeta.Remove(url);
        return picture;
    }

    public void CacheInFile(string url, byte[] bytes)
    {
        // A known address keeps its file name, so a new download overwrites the old file instead
        // of leaving it behind.
        var file = fileCacheMeta.GetValueOrDefault(url)?.file ?? Guid.NewGuid().ToString();
        fileCacheMeta[url] = new(url, file, UnixTimeNow());
        if (!ServiceUtil.WriteBinaryFile(cacheRoot + file, bytes))
            logger.LogWarning("Can not cache image!");
        SaveMeta();
    }

    public void LoadMeta()
    {
        if (ServiceUtil.LoadTextFile(dbFilePath) is not { Length: > 0 } text)
            return;
        if (WireJson.TryParse(text) is not JsonArray entries)
        {
            logger.LogWarning("The picture index is unreadable.");
            return;
        }
        // Entries that fail the check are dropped one by one without losing the rest, and the last
        // entry wins if an address is repeated.
        foreach (var entry in entries.Select(ParseFileCacheMeta).OfType<ImageFileCacheMeta>())
            fileCacheMeta[entry.url] = entry;
    }

    public void SaveMeta() => ServiceUtil.SaveTextFile(dbFilePath, WireJson.Write(fileCacheMeta.Values));

    /// <summary>Null unless the file name is one of ours: any other could lead out of the cache folder.</summary>
    public static ImageFileCacheMeta? ParseFileCacheMeta(JsonNode? element) =>
        WireJson.TryRead<ImageFileCacheMeta>(element) is { url: not null } entry
        && Guid.TryParseExact(entry.file, "D", out _)
            ? entry
            : null;

    protected override void OnCreated() => Initialize();
}
