using Orvalin.Game.Frame;

namespace Orvalin.Game.Resources;

/// <summary>
/// Finds assets by resource path: among the built-in ones first, then in the downloaded bundle that is named like the
/// path's folder. The game runs without any bundle.
/// </summary>
public sealed partial class AssetBundleMgr : ManagerBase<AssetBundleMgr>
{
    private const int StagesPerGroup = 50;
    private const int EarlyLoadAfter = 40;

    /// <summary>An asset that the game needs; its absence is reported.</summary>
    /// <param name="withLog">Has no effect.</param>
    /// <param name="isRelease">Has no effect: a bundle loaded for a look-up goes at the next switch, unless it is kept.</param>
    /// <param name="fromBundle">Passes over the built-in assets.</param>
    public T? GetObject<T>(string path, bool withLog = true, bool isRelease = true, bool fromBundle = false)
        where T : Asset => (fromBundle ? GetResourceFromBundle<T>(path) : FindObject<T>(path)) ?? Missing<T>(path);

    /// <summary>An asset that may well not exist.</summary>
    public T? FindObject<T>(string path)
        where T : Asset => Assets.Load<T>(path) ?? GetResourceFromBundle<T>(path);

    /// <summary>A built-in asset; bundles are never asked.</summary>
    public T? GetObjectBundle<T>(string path, bool withLog = true, bool isRelease = true)
        where T : Asset => Assets.Load<T>(path) ?? Missing<T>(path);

    public T? GetResourceFromBundle<T>(string path, bool isRelease = true)
        where T : Asset
    {
        var fileName = GetBundleKey(path).ToLowerInvariant();
        LoadAssetBundleFile(fileName, isRelease);
        if (
            assetBundleDic.GetValueOrDefault(FullPath(fileName))?.Load(path, typeof(T)) is not T asset
            || asset.GetType() != typeof(T)
        )
            return null;
        Log4Cs.Log($"return from resource dic t:{asset}");
        return asset;
    }

    /// <summary>The bundle that would hold a resource: its folder.</summary>
    public static string GetBundleKey(string path) => path.Contains('/') ? Util.RemoveLastSplit(path, '/') : path;

    /// <summary>The group of fifty that a stage is in, from 0.</summary>
    public int CheckStageKey(int stageNum) => Math.Max(0, stageNum - 1) / StagesPerGroup;

    /// <summary>Whether a stage is among the last ten of its group.</summary>
    public bool IsEarlyLoadStageInfo(int stageNum) => (stageNum - 1) % StagesPerGroup >= EarlyLoadAfter;

    /// <summary>Whether a stage opens a group, so that the one before can go.</summary>
    public bool IsStageInfoRelease(int stageNum) => stageNum > StagesPerGroup && stageNum % StagesPerGroup == 1;

    private static T? Missing<T>(string path)
        where T : Asset
    {
        Log.Missing(typeof(T).Name, path);
        return null;
    }
}
