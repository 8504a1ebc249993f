namespace Orvalin.Game.Street;

public sealed partial class StreetScene
{
    private const int FrameRate = 40;
    private const float IntroLingerSeconds = 0.1f;

    /// <summary>Brings the street up behind the loading screen, each time it is entered.</summary>
    public IEnumerator Init()
    {
        IsInitialized = false;
        App.TargetFrameRate = FrameRate;
        StageService.Instance.SetCurrentStageInfo(0, PlayerService.Instance.PlayerUserInfo.Level);
        SoundService.Instance.SwitchTo(SceneName.StreetScene);
        SpriteService.Instance.SwitchTo(SceneName.StreetScene);
        yield return EventService.Instance.Refresh();
        // TODO(street): fetch the notices and prepare the quests.
        yield return PopupService.Instance.SwitchTo(SceneName.StreetScene);

        UIService.instance.SwitchTo(SceneName.StreetScene);
        UICharacterService.Instance.Init();
        SetupUI(AnimationSequence.AssignOrSuccess.NA, withAnim: false);
        // TODO(street): characters, clubs, products, the house and the mood, which also starts the music.
        SoundService.Instance.PlayBGM();
        HideIntro();
        ConfigService.Instance.Save();
        yield return CameraFade.Instance.FadeIn();

        // TODO(street): the HUD's point animations, tutorials and reminders.
        IsInitialized = true;
        EventService.Instance.CheckEventPopupOnStreetSceneStart();
        yield return ShowArrivalPopups();
    }

    /// <summary>Opens the popups queued for the arrival, the last queued first, each after the one before has closed.</summary>
    private IEnumerator ShowArrivalPopups()
    {
        var popups = PopupService.Instance;
        checkingPopupOnStreetSceneStart = true;
        while (popups.popupStackToShowOnStreetSceneStart.Count > 0)
        {
            while (popups.DoesPopupExist() || popups.IsOperating())
                yield return null;
            var next = popups.PopPopupToShowOnStreetSceneStart();
            var args = next.assembleArgs ?? [];
            if (next.popup.Name.StartsWith("PopupCommonEvent", StringComparison.Ordinal))
                args["onStreetSceneStart"] = true;
            next.popup.Get<BasePopupScript>()?.Activate(args);
            yield return null;
        }
        checkingPopupOnStreetSceneStart = false;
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
}
