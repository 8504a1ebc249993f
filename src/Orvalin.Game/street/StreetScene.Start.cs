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
        foreach (var wait in Areas.Arrive(ArrivalMoment.Events, ArrivalMoment.Notices, ArrivalMoment.BeforePopups))
            yield return wait;
        yield return PopupService.Instance.SwitchTo(SceneName.StreetScene);

        UIService.instance.SwitchTo(SceneName.StreetScene);
        foreach (var wait in Areas.Arrive(ArrivalMoment.Characters, ArrivalMoment.Services))
            yield return wait;
        SetupUI(AnimationSequence.AssignOrSuccess.NA, withAnim: false);
        foreach (var wait in Areas.Arrive(ArrivalMoment.House, ArrivalMoment.Mood))
            yield return wait;
        // TODO(street): the mood starts the music.
        SoundService.Instance.PlayBGM();
        HideIntro();
        ConfigService.Instance.Save();
        foreach (var wait in Areas.Arrive(ArrivalMoment.BeforeFade))
            yield return wait;
        yield return CameraFade.Instance.FadeIn();

        // TODO(street): open the queued arrival popups, then wait for them and for the tutorials, before the reminders.
        foreach (
            var wait in Areas.Arrive(ArrivalMoment.PointAnimations, ArrivalMoment.QueuePopups, ArrivalMoment.Reminders)
        )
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
}
