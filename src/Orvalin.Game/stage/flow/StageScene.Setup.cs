using Orvalin.Game.Frame;
using Orvalin.Game.Resources;
using Orvalin.Game.StageUi;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Stage;

// From entering the stage half, or asking for another try, to the preview of the board.
public sealed partial class StageScene
{
    private const float GoalNoticeSeconds = 1.9f;
    private const float PopupGoneSeconds = PopupService.POPUP_CLOSE_ANIM_DURATION + 0.1f;

    /// <summary>Prepares what lasts while the stage half is shown, then sets the level up.</summary>
    public IEnumerator Init()
    {
        var startTime = Clock.RealTime;
        initialized = false;
        androidEscapeButtonBlock = true;
        StageService.Instance.leavingWithPlayShown = StageService.Instance.playAskedOnTheWayOut = false;
        timeScale = Clock.Scale;
        if (!cameraSetCompleted)
            SetupCameras4();
        Sounds.SwitchTo(SceneName.StageScene);
        SpriteService.Instance.SwitchTo(SceneName.StageScene);
        foreach (var binding in Unfinished(Popups.SwitchTo(SceneName.StageScene)))
            yield return binding;

        UIService.instance.SwitchTo(SceneName.StageScene);
        Areas.Figures?.Ready();
        SetUpBG();
        MeasurePanels();
        while (!UILayer1.IsActive || UILayer1.Rect.Size.Y < 0.001f)
            yield return null;

        SetupItem();
        SceneService.Instance.LoadSceneComplete();
        yield return StartRoutine(InitEverytime(firstTime: true));
        Log4Cs.Log($"[StageScene]total : {Clock.RealTime - startTime}");
    }

    /// <summary>Builds the current level from scratch, announces its goals and starts the preview.</summary>
    public IEnumerator InitEverytime(bool firstTime)
    {
        stageInfo = Stages.currentStageInfo;
        currentStage = stageInfo.stageNo;
        if (LevelFault.Find(stageInfo) is { } fault)
        {
            Log.Error($"[StageScene]stage {currentStage} cannot be played: {fault}");
            TurnAway();
            yield break;
        }
        entryFee = null;

        levelUnderWay = true;
        ResetLevelState();
        ResetScreen();
        Timed("init stage info", InitStageInfo);
        Timed("request pooling 1", RequestPoolingByGoalInfo);
        StopChecking();
        Timed("create map", CreateMap);
        SetupEtcAfterCreatePool();
        InitMapAndCamera();
        SetupIngameTutorial();
        ShowSceneObjects();

        if (firstTime)
            yield return StartRoutine(ActivatePoolingObjectsInAdvance());

        // Everything just built for the level is young: the first collection in play would have to copy all of it, in
        // the middle of a round. Behind the loading screen that pause goes unnoticed.
        App.CollectGarbage();
        yield return StartRoutine(CameraFade.Instance.FadeIn());

        StartRoutine(goalNotice.Require<GoalNoticePopupScript>().ShowGoalNotice());
        yield return Wait.Seconds(GoalNoticeSeconds);

        PreviewMap();
        StartGeneralTurn();
        initialized = true;
    }

    public void RestartStage(EndType endType) => StartRoutine(DoRestartStage(endType));

    /// <summary>Plays the level again from behind the loading screen.</summary>
    public IEnumerator DoRestartStage(EndType endType)
    {
        initialized = false;
        androidEscapeButtonBlock = true;
        yield return StartRoutine(CameraFade.Instance.FadeOut());

        if (endType == EndType.Fail && !IsAutoPlay)
            Popups.ClosePopup();
        yield return Wait.Seconds(PopupGoneSeconds);

        // Auto-play gets here with the last try still on the board. That try's routines may include this one,
        // so the set-up starts as a routine of its own.
        if (layerList.Count > 0)
            ClearSceneObjects();
        yield return StartRoutine(InitEverytime(firstTime: false));
    }

    /// <summary>Waits until the board has come to rest outside crunch time.</summary>
    public IEnumerator AutoRestartStage()
    {
        yield return Wait.Seconds(0.5f);
        yield return Wait.Until(() => IsStableTiles(true) && !crunchTimeStarted);
    }

    public IEnumerator ActivatePoolingObjectsInAdvance()
    {
        yield return StartRoutine(Pools.ActivatePoolingObjectsInAdvance());
    }

    public void RequestPoolingByGoalInfo() => Pools.PoolByGoalInfo(stageInfo.goalCountPerType);

    public void RequestPoolingByBlockerInfo() => Pools.PoolByBlockerInfo(maxLayerPerFamily);

    protected override void OnAppFocus(bool focused)
    {
        if (focused)
            Player.SetupServerTimeOffset();
    }

    protected override void OnHidden() => UnloadBG();

    private static void LeaveForStreet() => SceneService.Instance.SwitchTo(SceneName.StreetScene, true);

    private static void Timed(string step, Action work)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        work();
        Log4Cs.Log($"[StageScene]{step} : {watch.Elapsed.TotalSeconds:0.000}");
    }
}
