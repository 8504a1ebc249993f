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
        EventService.Instance.RenewDailyRepeatEvents();
        // TODO(street): refresh the events, fetch the notices and prepare the quests.
        yield return PopupService.Instance.SwitchTo(SceneName.StreetScene);

        UIService.instance.SwitchTo(SceneName.StreetScene);
        UICharacterService.Instance.Init();
        SetupUI(AnimationSequence.AssignOrSuccess.NA, withAnim: false);
        // TODO(street): characters, clubs, products, the house and the mood, which also starts the music.
        SoundService.Instance.PlayBGM();
        HideIntro();
        ConfigService.Instance.Save();
        yield return CameraFade.Instance.FadeIn();

        // TODO(street): the HUD's point animations, the arrival popups, tutorials and reminders.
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
}
