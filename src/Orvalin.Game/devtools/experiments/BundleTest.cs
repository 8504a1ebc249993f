using Orvalin.Game.Resources;

namespace Orvalin.Game.DevTools;

/// <summary>
/// Brings the bundles up to date with the store at start, and loads the merged scene's bundle beside the open
/// scenes from a button.
/// </summary>
public sealed class BundleTest : Behaviour
{
    public const string UrlSetting = "bundle-test-url";
    public const string SceneBundle = "scenemerged";

    private static readonly Rect LoadButton = new(100, 100, 100, 100);

    public Dictionary<string, string> crcDic = [];

    /// <summary>The store's address, ending in "/"; by default the bundle store of the server that the game uses.</summary>
    public string url = App.Setting(
        UrlSetting,
        ServerAddresses.Root + "bundles/",
        text => App.IsAddress(text, "http", "https")
    );

    /// <summary>Shows how the download goes.</summary>
    public Label? statusText;

    private Routine? update;

    protected override void OnStarted()
    {
        url += "Android/";
        // A developer asked for the download by opening the scene.
        UpdateMgr.Instance.tempCheck = true;
        update = UpdateMgr.Instance.StartUpdate(url, "");
    }

    protected override void Tick() =>
        statusText?.Text =
            $"{url}\n{(update is { IsDone: false } ? "downloading" : "done")} {UpdateMgr.Instance.progress:P0}\n{UpdateMgr.GetBundleDirPath()}";

    protected override void OnDrawGui()
    {
        if (Gui.Button(LoadButton, "AA"))
            AssetBundleMgr.instance.LoadSceneBundle(SceneBundle, SceneMode.Additive);
    }
}
