using Orvalin.Game.Frame;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Resources;

/// <summary>Brings the downloaded bundles up to date with a store, by comparing the two manifests.</summary>
public sealed partial class UpdateMgr : Singleton<UpdateMgr>
{
    private const string NewManifest = BundleManifest.FileName + "_new";

    /// <summary>Starts to download without asking the player.</summary>
    public bool tempCheck;

    /// <summary>Fetches the small versions of the films.</summary>
    public bool isLowMovie;

    /// <summary>The share of the current download pass that is done.</summary>
    public float progress { get; private set; }

    public static string GetBundleDirPath() => App.DataFolder + "/Bundle/Android/";

    /// <param name="url">The store's address, ending in "/".</param>
    /// <param name="savePath">The bundle folder, unless given.</param>
    public Routine StartUpdate(string url, string savePath = "") =>
        StartRoutine(UpdatePrgoress(url, savePath == "" ? GetBundleDirPath() : savePath));

    public static OrderedDictionary<string, string> GetCrcDic(string path) => BundleManifest.Read(path).Crcs;

    public static void SaveCrcDic(string path, OrderedDictionary<string, string> table) =>
        Util.SaveString(BundleManifest.Write(table), path, BundleManifest.FileName);

    private IEnumerator UpdatePrgoress(string url, string savePath)
    {
        Log4Cs.LogError("Start Update From:" + url);
        var local = GetCrcDic(Util.CombinePath(savePath, BundleManifest.FileName));
        var fetched = false;
        yield return Download(url, BundleManifest.FileName, savePath, NewManifest, () => fetched = true);
        // Without the store's list, every local bundle would look as if it had been withdrawn.
        if (!fetched)
        {
            Log4Cs.LogError("The store's manifest could not be fetched; the local bundles stay as they are.");
            yield break;
        }

        var store = BundleManifest.Read(Util.CombinePath(savePath, NewManifest));
        DropPathsOutside(savePath, store);
        var wanted = store.Crcs.Keys.Where(path => IsForThisDevice(path) && !IsCurrent(path)).ToList();
        DeleteWithdrawn(savePath, store, local);
        SaveCrcDic(savePath, local);

        var total = wanted.Sum(path => store.Sizes.GetValueOrDefault(path));
        Log4Cs.Log($"DownLoad Total:{total} bytes");
        if (total > 0)
        {
            yield return Confirm(total);
            yield return Download(url, wanted, savePath, local, store.Crcs);
        }
        else
            SceneObject.FindShown("PopupCommonGeneral")?.SetActive(false);

        // A second pass gives the files that failed another chance.
        yield return Download(url, wanted, savePath, local, store.Crcs);
        Util.DeleteFile(savePath, NewManifest);

        bool IsCurrent(string path) =>
            local.TryGetValue(path, out var crc)
            && crc == store.Crcs[path]
            && File.Exists(Util.CombinePath(savePath, path));
    }

    private bool IsForThisDevice(string path) =>
        !path.Contains("low/") && (!path.EndsWith(".mp4") || path.EndsWith("_lower.mp4") == isLowMovie);

    private IEnumerator Confirm(long bytes)
    {
        var confirmed = false;
        var title = LanguageService.Instance.Get("intro.data.alert.title");
        var message = string.Format(
            LanguageService.Instance.Get("intro.data.alert.description"),
            Util.GetSizeString(bytes)
        );
        Log4Cs.Log($"{title}/{message}");
        PopupService.Instance.OpenCommonMessagePopup(
            title,
            message,
            setOXBtns: true,
            callbackO: () => confirmed = true,
            callbackX: App.Quit
        );
        while (!confirmed && !tempCheck)
            yield return CommonUtil.WFS_005;
    }
}
