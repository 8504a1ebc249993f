/*
 * StartUp runs the whole launch as one routine, each yield holding back the steps after it. Server
 * data comes first, then the player, then the update check and the merged scene's load, and last
 * the sign-in or the buttons. The loading bar is a second routine, Progress, which moves the worm
 * while RunLoadingBar fills the slider. The two meet in introLoading.progress, and showButton
 * tells StartUp that the page is ready.
 */
namespace Orvalin.Game.Frame;

public sealed partial class IntroSceneScript
{
    private const string CsvVersionKey = "CSV_VERSION";
    private const int BarSteps = 20;

    /// <summary>Bar lengths a second at which the worm runs after the bar.</summary>
    private const float WormSpeed = 2f;

    private IEnumerator StartUp()
    {
        _ = GoogleService.Instance;
        txtVersion.Text = App.Version;
        _ = AnalyticsService.Instance;
        DropStaleTables();
        DebugService.Instance.ActivateReport();
        yield return Popups.SwitchTo(SceneName.IntroScene);

        NetService.Instance.StartService();
        yield return ServerSideUtils.Instance.Initialize();

        NetService.Instance.UUID = Player.AppInstanceId;
        Player.SetupServerTimeOffset();
        NotificationService.Instance.InitLocalNotifications();
        yield return Player.Initialize();

        txtDeviceID.Text = Player.ShownDeviceId;
        SpriteService.Instance.SwitchTo(SceneName.IntroScene);
        SoundService.Instance.SwitchTo(SceneName.IntroScene);
        SoundService.Instance.PlayIntroBGM();
        GameObjectPoolingService.Instance.PoolCommon();
        // A damaged save or settings file is explained before the game goes on.
        yield return Player.ShowNotices();
        yield return AnalyticsService.Instance.Initialize();

        yield return UpdateAndLoadAssets();
        LightmapSwitch.SetFog(MoodService.Mood.CloudyDark);
        AdService.Instance.Owner.SetActive(true);
        // EndIntroLoading only starts the jump and returns, so the buttons wait here until the
        // page sets the flag partway through its closing animations. SkipToEnd sets it at once.
        while (!introLoading.showButton)
            yield return CommonUtil.WFE;

        yield return Player.IsConnectedToSNS() ? SignInAndShowButtons() : SetupButtons();
    }

    /// <summary>An older installation may have left a table bundle that no longer fits the game.</summary>
    private static void DropStaleTables()
    {
        // The stored 1 marks the deletion as done, so later launches keep their tables.
        if (Prefs.GetInt(CsvVersionKey) != 0)
            return;
        Util.DeleteFile(UpdateMgr.GetBundleDirPath() + "dynamic/common/csv");
        Prefs.SetInt(CsvVersionKey, 1);
    }

    private IEnumerator UpdateAndLoadAssets()
    {
        // For an outdated game this never returns, so the merged scene does not start to load.
        yield return CheckAppUpdate();
        asyncOpSceneLoad = Scenes.Load(SceneService.MergedSceneName);
        asyncOpSceneLoad.AllowActivation = false;

        progressTemp.Text = "";
        if (DeveloperRoad.SkipsWaits)
            introLoading.SkipToEnd();
        else
            yield return RunLoadingBar();
    }

    private IEnumerator RunLoadingBar()
    {
        var loadingSlider = loadingBar.Require<Slider>();
        // The page ignores SetProgress while this animation plays, so the follower starts only
        // afterwards.
        yield return introLoading.SetWormAnimationCor("1");
        var following = StartRoutine(Progress(loadingSlider));
        introLoading.SetWormAnimation("run_2", isLoop: true);

        for (var step = 1; step <= BarSteps; step++)
        {
            // Without the cast, integer division would give 0 up to step 19. With it the bar grows
            // by 0.05 a step and ends at 20 / 20 = 1, the value the worm must reach below.
            loadingSlider.Value = step / (float)BarSteps;
            yield return CommonUtil.WFS_01;
        }
        yield return introLoading.WaitCurrentAnim();

        // The worm has to arrive before it jumps, or the bar would pull it back.
        while (introLoading.progress < 1f)
            yield return CommonUtil.WFS_01;
        StopRoutine(following);
        introLoading.EndIntroLoading();
    }

    private IEnumerator Progress(Slider bar)
    {
        // Has no end of its own; RunLoadingBar stops it once the worm has arrived.
        while (true)
        {
            introLoading.SetProgress(Util.FloatTo(introLoading.progress, bar.Value, WormSpeed));
            yield return null;
        }
    }

    private IEnumerator SignInAndShowButtons()
    {
        var account = (LoginType)Player.PlayerUserInfo.SnsInfo;
        Popups.ShowServerLoadingPopup();
        yield return CommonUtil.WFS_POPUP_CLOSE_ANIM_DURATION;

        var result = new NetResult { status = ServiceLoadingStatus.Success };
        yield return Player.LoginSNS(account, result);
        if (result.Succeeded && Player.IsConnectedTo(LoginType.FaceBook))
            yield return Player.LoadFacebookMyInfoAndAppFriendList(new());

        Popups.HideServerLoadingPopup();
        yield return CommonUtil.WFS_POPUP_CLOSE_ANIM_DURATION;
        // Only this error leaves the buttons to the popup's path. After other failures they still
        // appear, so a failed sign-in does not keep the player from the game.
        if (!result.Succeeded && result.errno == PlayerService.OtherAccountErrno)
            Player.ShowSNSIDChangedPopup(account);
        else
            yield return SetupButtons();
    }
}
