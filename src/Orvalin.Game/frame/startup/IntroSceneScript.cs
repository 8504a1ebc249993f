using Orvalin.Game.Net;
using Orvalin.Game.Player;
using Orvalin.Game.Resources;
using Orvalin.Game.Street;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Frame;

/// <summary>The game's entry point: it brings the services up behind a loading bar, then offers Play.</summary>
public sealed partial class IntroSceneScript : Behaviour
{
    private const float ANIM_DURATION_BUTTON = 1f;

    public SceneObject background,
        logo,
        playButton,
        connectButton,
        configButton;
    public Label txtBtnPlay,
        txtBtnConnect;
    public CanvasGroup cgButtons;
    public SceneObject uiLayer1,
        uiLayer2,
        uiLayer3;
    public SceneObject loadingBar;
    public UIIntroLoading introLoading;

    /// <summary>Names the step that start-up is at.</summary>
    public Label progressTemp;
    public Label txtDeviceID,
        txtVersion;

    /// <summary>The merged scene, loading in the background and held back until Play.</summary>
    private SceneLoad asyncOpSceneLoad;

    private static PlayerService Player => PlayerService.Instance;
    private static PopupService Popups => PopupService.Instance;

    protected override void OnStarted() => StartRoutine(StartUp());

    protected override void OnAppFocus(bool focused)
    {
        if (focused)
            Player.SetupServerTimeOffset();
    }

    public void OnClickPlayButton()
    {
        cgButtons.Interactable = false;
        StartRoutine(Play());
        AnalyticsService.Instance.SendLogEvent(
            (LoginType)Player.PlayerUserInfo.SnsInfo switch
            {
                LoginType.NONE => "Login_normal_success",
                LoginType.FaceBook => "Login_facebook_success",
                LoginType.Apple => "Login_apple_success",
                _ => "",
            }
        );
    }

    public void OnClickConnect() => Popups.OpenConnectPopup();

    public void OnClickConfig() => Popups.OpenConnectPopup();

    public void ConfigButtonClicked() { }

    /// <summary>Swaps the loading bar for the buttons, which react once they have faded in.</summary>
    public IEnumerator SetupButtons(float delay = 0f)
    {
        yield return Wait.Seconds(delay);
        loadingBar.SetActive(false);
        (cgButtons.Alpha, cgButtons.Interactable) = (0f, false);
        connectButton.SetActive(!Player.IsConnectedToSNS());
        txtBtnConnect.Text = LanguageService.Instance.Get("ui.button.connect", txtBtnConnect);
        txtBtnPlay.Text = LanguageService.Instance.Get("ui.button.play", txtBtnPlay);

        Tween
            .Alpha(cgButtons, 1f, DeveloperRoad.SkipsWaits ? 0f : ANIM_DURATION_BUTTON)
            .OnComplete(() =>
            {
                cgButtons.Interactable = true;
                if (DeveloperRoad.Stage is not null)
                    OnClickPlayButton();
            });
    }

    public string? GetAssetBundleURL() => ServerSideUtils.Instance.assetURL;

    /// <summary>Loads the bundles that the merged scene starts with.</summary>
    public static void LoadSceneElement(bool isAsync)
    {
        var bundles = AssetBundleMgr.instance;
        foreach (var fileName in BundleGroups.Permanent)
            bundles.LoadAssetBundleFile(fileName, withRelease: false);
        bundles.LoadAssetBundleFile(BundleGroups.MergedSceneParts, withRelease: false, isAsync);
        bundles.LoadAssets(SceneName.StreetScene, isAsync);
    }

    private IEnumerator Play()
    {
        // The top layer may be showing something, so it stays until the street stands.
        uiLayer3.SetParent(null);
        uiLayer3.SurviveSceneLoads();
        uiLayer3.Name += "(Temp)";
        StreetScene.loadingObj.Add(uiLayer3);

        yield return CameraFade.Instance.FadeOut();
        asyncOpSceneLoad.AllowActivation = true;
    }
}
