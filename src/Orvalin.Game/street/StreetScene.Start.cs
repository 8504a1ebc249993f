using Orvalin.Game.Cutscene;
using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.NetPacket;
using Orvalin.Game.Player;
using Orvalin.Game.Quest;
using Orvalin.Game.Resources;
using Orvalin.Game.Social;
using Orvalin.Game.Stage;
using Orvalin.Game.Tutorial;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Street;

public sealed partial class StreetScene
{
    private const int FrameRate = 40;
    private const float IntroLingerSeconds = 0.1f;
    private const int CameraResetEvery = 3;

    /// <summary>
    /// Brings the street up behind the loading screen, each time it is entered. A step that has nothing to wait for
    /// is not waited for, since that would cost a frame.
    /// </summary>
    public IEnumerator Init()
    {
        var player = PlayerService.Instance;
        IsInitialized = false;
        StopEarlierArrival();
        App.TargetFrameRate = FrameRate;
        InitFamilyFloorTableData();
        StageService.Instance.SetCurrentStageInfo(0, player.PlayerUserInfo.Level);
        SoundService.Instance.SwitchTo(SceneName.StreetScene);
        SpriteService.Instance.SwitchTo(SceneName.StreetScene);
        foreach (var wait in Unfinished(Areas.Arrive(ArrivalMoment.Events)))
            yield return wait;
        yield return StartRoutine(GetNotice());
        foreach (var wait in Unfinished(Areas.Arrive(ArrivalMoment.Notices, ArrivalMoment.BeforePopups)))
            yield return wait;
        foreach (var binding in Unfinished(PopupService.Instance.SwitchTo(SceneName.StreetScene)))
            yield return binding;

        UIService.instance.SwitchTo(SceneName.StreetScene);
        foreach (var wait in Unfinished(Areas.Arrive(ArrivalMoment.Characters, ArrivalMoment.Services)))
            yield return wait;
        _ = CameraWorkService.Instance;
        SetupUI(AnimationSequence.AssignOrSuccess.NA, withAnim: false);
        if (uiHud?.screendModeAnim is { Owner.IsShown: true })
            uiHud.QuestPlayMode(false);
        CameraHandleScript.ignoreCameraMove = false;
        ResetCameraNowAndThen();
        yield return StartRoutine(InitBuilding());
        LoadPicturesOfReachedRooms();
        foreach (var wait in Unfinished(Areas.Arrive(ArrivalMoment.House)))
            yield return wait;

        MoodService.Instance.UpdateUserMoodData();
        var sentHome = !QuestService.Instance.PlayNotCompletedQuest();
        if (sentHome)
            MoodService.Instance.SetRandomMood();
        // The mood sends the camera to where the street is seen whole, and it lands there in the next frame: the
        // rooms and the mood's effects go by where it lands, not by where the intro or the last visit left it.
        OpenOrCloseRoomsOnArrival(sentHome ? CameraWorkService.DEFAULT_POS.Z : mainCamera.Owner.Position.Z);
        foreach (var wait in Unfinished(Areas.Arrive(ArrivalMoment.Mood)))
            yield return wait;
        HideIntro();
        ConfigService.Instance.Save();
        PopupService.Instance.uiHud.DisableTouch();

        foreach (var chest in Unfinished(CheckClubChest()))
            yield return chest;
        foreach (var wait in Unfinished(Areas.Arrive(ArrivalMoment.BeforeFade)))
            yield return wait;
        yield return CameraFade.Instance.FadeIn();
        foreach (var wait in Unfinished(Areas.Arrive(ArrivalMoment.PointAnimations, ArrivalMoment.QueuePopups)))
            yield return wait;

        QueueArrivalPopups();
        stopCheckPopupOnStreetSceneStart = false;
        yield return OpenGreetings();

        var popups = PopupService.Instance;
        while (popups.IsOperating() || popups.DoesPopupExist())
            yield return null;
        popups.uiHud.EnableTouch();
        var tutorials = UITutorialService.Instance;
        if (
            !QuestService.Instance.playingQuest
            && tutorials.CheckAndStartTutorialOnReturnStreetScene(false, null)
            && tutorials.processingTutorial
        )
        {
            while (tutorials.processingTutorial)
                yield return null;
        }

        SetLocalNotification();
        foreach (var wait in Unfinished(Areas.Arrive(ArrivalMoment.Reminders)))
            yield return wait;
        IsInitialized = true;
    }

    /// <summary>Removes what the intro left on the screen.</summary>
    public void HideIntro() =>
        Tween.Call(
            IntroLingerSeconds,
            () =>
            {
                Util.DestroyList(loadingObj);
                loadingObj.Clear();
            }
        );

    protected override void OnAppFocus(bool focused)
    {
        if (focused)
            PlayerService.Instance.SetupServerTimeOffset();
    }

    /// <summary>Every third visit with a quest above the ground floor starts from where the street is seen whole.</summary>
    private void ResetCameraNowAndThen()
    {
        if (QuestService.Instance.GetCurrentQuest() is not { floor: >= 2 })
            return;
        if (++enableCount < CameraResetEvery)
            return;
        enableCount = 0;
        StartRoutine(CameraWorkService.Instance.ZoomIn(0f, CameraWorkService.DEFAULT_POS, 0f, -1));
    }

    /// <summary>
    /// The rooms open or close for the camera's distance as the street comes up, and the mood's effects show unless
    /// they are open.
    /// </summary>
    private void OpenOrCloseRoomsOnArrival(float z)
    {
        if (z > ConstantsData.FloorOpenCameraPos || PlaceOpened)
        {
            OpenPlace();
            MoodService.Instance.SetEffectVisible(false);
        }
        else
            MoodService.Instance.SetEffectVisible(true);
        if (z < ConstantsData.FloorCloseCameraPos)
        {
            ClosePlace(true);
            MoodService.Instance.SetEffectVisible(true);
        }
    }

    /// <summary>Offers the club's chest when the members' keys have reached its goal.</summary>
    private IEnumerator CheckClubChest()
    {
        if (ClubChestKeys.BoundChest is not { } chest)
            yield break;
        (ClubInfo Club, long Keys)? counted = null;
        yield return ClubChestKeys.Count(
            PlayerService.Instance.PlayerUserInfo.ClubID,
            (club, keys) => counted = (club, keys)
        );
        if (counted is not var (info, keys))
            yield break;
        var contribution = TableService.Instance.EventClubChestDataTable.Find(1)?.Contribution ?? 0;
        if (
            keys >= info.ChestKeyGoalCount
            && chest.GetClubChestKeyCurrent() >= contribution
            && !chest.IsClubChestClaimed()
            // An event still new to the player opens this same popup among the events' greetings.
            && chest.informed
        )
            PushArrival(PopupService.UIPrefabName.PopupStreetClubChestEvent);
    }

    /// <summary>Queues the street's greetings after the events' ones; the last one queued opens first.</summary>
    private void QueueArrivalPopups()
    {
        var popups = PopupService.Instance;
        if (
            StageService.Instance.currentStageClearStatus is { cleared: true, stage: var stage }
            && RatePopupScript.CheckShow(stage)
            && popups.popupStreetRate.Get<RatePopupScript>() is { } rate
        )
        {
            rate.currentStage = stage;
            popups.PushPopupToShowOnStreetSceneStart(rate.Owner);
        }
        if (PlayerService.Instance.CheckShortTermAttend() > 0 && popups.popupStreetDailyAttend is { } attendance)
            popups.PushPopupToShowOnStreetSceneStart(attendance);
        CheckNoticePopupOnStreetSceneStart();
        SetLocalNotiRewards();
    }

    /// <summary>Queues a popup of the street's own by its registered name.</summary>
    private static void PushArrival(PopupService.UIPrefabName popup)
    {
        if (PopupService.Instance.GetPopUp(popup) is { } found)
            PopupService.Instance.PushPopupToShowOnStreetSceneStart(found.Owner);
    }
}
