/*
 * Keeps the opened bundles in a table by full path and settles which of them outlive a switch of
 * scenes. A load request first files the name as kept or releasable, then reads the archive at
 * once or posts the read to the world. Look-ups see only what has been read so far. ReleaseAssets
 * later works through the release list, whereas ReleaseAssetAll clears the table and leaves both
 * lists as they are.
 */
using Orvalin.Game.Frame;

namespace Orvalin.Game.Resources;

// A bundle's file name is its path below the bundle folder, such as "dynamic/common/csv".
public sealed partial class AssetBundleMgr
{
    /// <summary>The loaded bundles, by full path.</summary>
    private readonly Dictionary<string, IAssetSource> assetBundleDic = [];

    /// <summary>The bundles that go at the next switch of scenes.</summary>
    private readonly List<string> releaseList = [];

    /// <summary>The bundles that stay for the rest of the run.</summary>
    private readonly HashSet<string> withoutReleaseList = [];

    private int pendingLoads;

    public void LoadAssetBundleFile(string fileName, bool withRelease = true, bool isAsync = false)
    {
        if (!withRelease)
        {
            // Keeping wins over releasing, whichever is asked first. The street's "spine/common"
            // is in both Common and Street: it is kept first, so the later releasing request adds
            // nothing.
            releaseList.Remove(fileName);
            withoutReleaseList.Add(fileName);
        }
        else if (!withoutReleaseList.Contains(fileName) && !releaseList.Contains(fileName))
            releaseList.Add(fileName);

        // Checked only after the lists are updated, so that a bundle already in memory can still
        // turn from releasable to kept.
        if (IsLoaded(fileName))
            return;
        Log4Cs.Log($"{Util.ColorLog(isAsync ? "blue" : "green", "[LoadAssetBundleFile]")}\t{fileName}");
        if (isAsync)
            DoLoadAssetBundleFileAsync(fileName);
        else
            DoLoadAssetBundleFile(fileName);
    }

    /// <summary>
    /// Leaves releaseList alone, because ReleaseAssets calls this from that list's ForEach, which
    /// throws if the list changes meanwhile.
    /// </summary>
    public void ReleaseAssetBundle(string fileName)
    {
        if (assetBundleDic.Remove(FullPath(fileName)))
            Log4Cs.Log("UnLoad Asset:" + FullPath(fileName));
    }

    /// <param name="unloadAllLoadedObjects">Has no effect: an asset lives for as long as something uses it.</param>
    public void ReleaseAssetAll(bool unloadAllLoadedObjects = false) => assetBundleDic.Clear();

    public bool IsCompleteBundleLoad() => pendingLoads == 0;

    /// <summary>
    /// False while a posted load has yet to run, so a second request posts another read; TryAdd
    /// then keeps the first bundle.
    /// </summary>
    public bool IsLoaded(string fileName) => assetBundleDic.ContainsKey(FullPath(fileName));

    public Asset[]? GetAllObjectsInBundle(string path) =>
        assetBundleDic.GetValueOrDefault(FullPath(path)) is { } bundle
            ? [.. bundle.Paths.Select(asset => bundle.Load(asset, typeof(Asset))).OfType<Asset>()]
            : null;

    public List<string> GetAllAssetNamesInBundle(string bundle) =>
        [
            .. assetBundleDic
                .GetValueOrDefault(FullPath(bundle).TrimEnd('/'))
                ?.Paths.Select(path => Path.GetFileName(path))
                ?? [],
        ];

    private static string FullPath(string fileName) => UpdateMgr.GetBundleDirPath() + fileName;

    private void DoLoadAssetBundleFileAsync(string fileName)
    {
        if (!File.Exists(FullPath(fileName)))
        {
            Log4Cs.Log("Can't find file:" + FullPath(fileName));
            return;
        }
        pendingLoads++;
        World.Current.Post(() =>
        {
            // Counted down before the read, so that a bundle that cannot be opened does not hold
            // IsCompleteBundleLoad at false.
            pendingLoads--;
            Log4Cs.Log("Complete load async:" + FullPath(fileName));
            if (DoLoadAssetBundleFile(fileName))
                Log4Cs.Log(Util.ColorLog("red", "LoadComplete:", fileName));
        });
    }

    private bool DoLoadAssetBundleFile(string fileName)
    {
        var path = FullPath(fileName);
        try
        {
            return File.Exists(path) && assetBundleDic.TryAdd(path, ContentSource.FromZip(File.ReadAllBytes(path)));
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The bundle {fileName} cannot be read: {e.Message}");
            return false;
        }
    }
}
