using Orvalin.Game.Frame;

namespace Orvalin.Game.Resources;

public sealed partial class UpdateMgr
{
    private List<(string FileName, bool Release)>? loadList;

    public static List<(string FileName, bool Release)> GetLoadList() => BundleGroups.DownloadOrder();

    /// <summary>Orders bundles as the game loads them, with those that it does not know last.</summary>
    public int BundleSort(string a, string b) => Place(a).CompareTo(Place(b));

    /// <summary>Fetches one file. <paramref name="completeAction"/> runs only if it was saved.</summary>
    public IEnumerator Download(
        string path,
        string fileName,
        string savePath,
        string saveFileName = "",
        Action? completeAction = null
    )
    {
        var request = WebRequest.Get(path + fileName);
        yield return request;
        if (request.Answer.Error is { } error)
            Log4Cs.Log($"{error}/path:{path}{fileName}");
        else if (
            ServiceUtil.WriteBinaryFile(
                Util.CombinePath(savePath, saveFileName == "" ? fileName : saveFileName),
                request.Answer.Body
            )
        )
            completeAction?.Invoke();
    }

    /// <summary>Fetches a list of files. A file that fails keeps its old tag, so that the next update wants it again.</summary>
    public IEnumerator Download(
        string url,
        List<string> fileNames,
        string savePath,
        OrderedDictionary<string, string> crcDic,
        OrderedDictionary<string, string> newCrcDic,
        Action? completeAction = null
    )
    {
        progress = 0f;
        loadList = GetLoadList();
        fileNames.Sort(BundleSort);
        foreach (var (index, fileName) in fileNames.Index())
        {
            yield return Download(
                url,
                fileName,
                savePath,
                completeAction: () =>
                {
                    crcDic[fileName] = newCrcDic[fileName];
                    SaveCrcDic(savePath, crcDic);
                    Log4Cs.Log($"Complete:{fileNames.Count}");
                    completeAction?.Invoke();
                }
            );
            progress = (index + 1f) / fileNames.Count;
            Log4Cs.Log($"Download Progress:{progress * 100f}%");
        }
        progress = 1f;
    }

    /// <summary>Loads bundles in order, up to the first that is still to be downloaded.</summary>
    public static IEnumerator LoadBack(List<(string FileName, bool Release)> loadList, List<string> fileNameList)
    {
        foreach (var (fileName, release) in loadList.TakeWhile(entry => !fileNameList.Contains(entry.FileName)))
            AssetBundleMgr.instance.LoadAssetBundleFile(fileName, release);
        yield return null;
    }

    private int Place(string path) =>
        (loadList ??= GetLoadList()).FindIndex(entry => entry.FileName == path) is >= 0 and var place
            ? place
            : int.MaxValue;
}
