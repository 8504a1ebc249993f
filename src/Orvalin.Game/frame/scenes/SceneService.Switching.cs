using Orvalin.Game.Net;
using Orvalin.Game.Player;
using Orvalin.Game.Resources;
using Orvalin.Game.Stage;
using Orvalin.Game.Street;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Frame;

public sealed partial class SceneService
{
    private const int StageFrameRate = 60;

    protected override void OnCreated()
    {
        if (Scenes.Active == IntroSceneName)
            SwitchTo(SceneName.IntroScene);
        else
            sceneVisitList.Add(currentSceneName = SceneName.StreetScene);
    }

    /// <summary>Starts a switch. Everything that runs during it already sees the target as the current scene.</summary>
    /// <param name="withFadeOut">Raises the loading screen first; the half that is entered takes it down.</param>
    public void SwitchTo(SceneName sceneName, bool withFadeOut = false)
    {
        if (sceneName != currentSceneName && sceneName is SceneName.StreetScene or SceneName.StageScene)
            sceneVisitList.Add(sceneName);
        currentSceneName = sceneName;
        AnalyticsService.Instance.SendLogEvents();

        if (sceneName == SceneName.IntroScene)
            EnterIntro();
        else if (sceneName is SceneName.StreetScene or SceneName.StageScene)
            StartRoutine(DoSwitchTo(sceneName, withFadeOut));
    }

    private IEnumerator DoSwitchTo(SceneName half, bool withFadeOut) =>
        half == SceneName.StreetScene ? EnterStreet(withFadeOut) : EnterStage(withFadeOut);

    private void EnterIntro()
    {
        introScene = SceneObject.FindShown("UICamera")!.Require<IntroSceneScript>();
        AssetBundleMgr.instance.LoadAssets(SceneName.IntroScene);
    }

    private IEnumerator EnterStreet(bool withFadeOut)
    {
        FindHalves();
        if (withFadeOut)
            yield return CameraFade.Instance.FadeOut();

        stageScene.ClearSceneObjects();
        ChangeHalves(SceneName.StageScene, stageSceneComponents, SceneName.StreetScene, streetSceneComponents);
        StartHalf(streetScene.Init());

        // Behind the loading screen a full collection goes unnoticed; in the middle of a level it would not.
        if (!DeveloperRoad.SkipsWaits)
            App.CollectGarbage();
    }

    private IEnumerator EnterStage(bool withFadeOut)
    {
        streetScene?.animPlayer?.Clear(false, []);
        MoodService.Instance.ClearEffect();
        App.TargetFrameRate = StageFrameRate;
        yield return withFadeOut ? CameraFade.Instance.FadeOut() : DeveloperRoad.Pause(CommonUtil.WFS_2);

        ChangeHalves(SceneName.StreetScene, streetSceneComponents, SceneName.StageScene, stageSceneComponents);
        StartHalf(stageScene.Init());

        // The language's own font may have come with the bundles that were just loaded.
        if (LanguageService.Instance is { currentFont: null } or { isSystemFont: true })
            LanguageService.Instance.SetLanguage(
                ConfigService.Instance.config.language ?? LanguageService.Instance.lang
            );
    }

    /// <summary>A start routine that is still running belongs to a visit that is over.</summary>
    private void StartHalf(IEnumerator start)
    {
        StopRoutine(starting);
        starting = StartRoutine(start);
    }

    private static void ChangeHalves(SceneName from, SceneObject fromRoot, SceneName to, SceneObject toRoot)
    {
        fromRoot.SetActive(false);
        AssetBundleMgr.instance.ReleaseAssets(from);
        AssetBundleMgr.instance.LoadAssets(to);
        toRoot.SetActive(true);
    }

    private void FindHalves()
    {
        if (streetSceneManager.IsAlive())
            return;
        streetSceneManager = SceneObject.FindShown("StreetSceneManager")!;
        streetSceneComponents = streetSceneManager.Child("StreetSceneComponents");
        streetScene = streetSceneComponents.Require<StreetScene>();
        stageSceneManager = SceneObject.FindShown("StageSceneManager")!;
        stageSceneComponents = stageSceneManager.Child("StageSceneComponents");
        stageScene = stageSceneComponents.Require<StageScene>();
    }
}
