using Orvalin.Game.Frame;

namespace Orvalin.Game.Resources;

public sealed partial class AssetBundleMgr
{
    private bool commonAssetBundleLoaded;

    /// <summary>Loads the bundles of a scene. Those that are loaded or were never downloaded cost nothing.</summary>
    public void LoadAssets(SceneName sceneName, bool isAsync = false)
    {
        var caption = $"LoadScene Asset:{sceneName}";
        DebugService.Instance.TimeCheckStart(caption);
        switch (sceneName)
        {
            case SceneName.IntroScene:
                Load(BundleGroups.Intro, release: false, isAsync: false);
                break;
            case SceneName.StreetScene:
                LoadCommonOnce(isAsync);
                Load(BundleGroups.Floors(), release: false, isAsync);
                Load(BundleGroups.Street, release: true, isAsync);
                break;
            case SceneName.StageScene:
                Load(BundleGroups.Stage, release: true, isAsync: false);
                break;
        }
        DebugService.Instance.TimeCheckEnd(caption, "blue");
    }

    /// <summary>Lets go of every bundle that is not kept, as a half of the merged scene is left.</summary>
    public void ReleaseAssets(SceneName sceneName)
    {
        var leavesStreet =
            sceneName == SceneName.StreetScene && SceneService.Instance.currentSceneName != SceneName.IntroScene;
        if (!leavesStreet && sceneName != SceneName.StageScene)
            return;
        releaseList.ForEach(ReleaseAssetBundle);
        releaseList.Clear();
    }

    public void LoadDailyStageBundleFile() =>
        LoadAssetBundleFile(Constants.PERMANENT_STAGEINFO_PATH + "stageinfo_1", withRelease: false);

    /// <summary>Nothing to prepare: a level's bundle is loaded when the level is looked up.</summary>
    public void LoadStageBundleFile() { }

    public void LoadSceneBundle(string sceneBundle, SceneMode mode)
    {
        LoadAssetBundleFile(sceneBundle.ToLowerInvariant(), withRelease: false);
        LoadSceneNamedLike(sceneBundle, mode);
    }

    public SceneLoad LoadSceneBundleAsync(string sceneBundle, SceneMode mode)
    {
        Log4Cs.Log("LoadSceneBundleAsync:" + sceneBundle);
        if (sceneBundle == "scenes/scenemerged")
        {
            Log4Cs.Log("Load:" + BundleGroups.MergedSceneParts);
            LoadAssetBundleFile(BundleGroups.MergedSceneParts, withRelease: false);
        }
        LoadAssetBundleFile(sceneBundle, withRelease: false);
        return LoadSceneNamedLike(sceneBundle, mode);
    }

    /// <summary>Scenes are code and bundles hold only data, so the scene itself is always a built-in one.</summary>
    private static SceneLoad LoadSceneNamedLike(string sceneBundle, SceneMode mode) =>
        Scenes.Load(Path.GetFileNameWithoutExtension(sceneBundle), mode);

    private void LoadCommonOnce(bool isAsync)
    {
        if (commonAssetBundleLoaded)
            return;
        commonAssetBundleLoaded = true;
        foreach (var (fileName, neededAtOnce) in BundleGroups.Common)
            LoadAssetBundleFile(fileName, withRelease: false, isAsync && !neededAtOnce);
        LoadDailyStageBundleFile();
    }

    private void Load(IEnumerable<string> fileNames, bool release, bool isAsync)
    {
        foreach (var fileName in fileNames)
            LoadAssetBundleFile(fileName, release, isAsync);
    }
}
