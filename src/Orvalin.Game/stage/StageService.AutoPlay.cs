using Orvalin.Game.Frame;
using Orvalin.Game.StageUi;
using Orvalin.Game.Ui;
using CloserMode = Orvalin.Game.StageUi.RewardDirectorScript.CloserMode;
using ViewMode = Orvalin.Game.StageUi.RewardDirectorScript.ViewMode;

namespace Orvalin.Game.Stage;

// In auto-play mode 2 the game also presses its own buttons between levels, at a pace a person could follow.
public sealed partial class StageService
{
    public const int AutoPlayWithDriver = 2;

    private static readonly Wait DriverGlance = Wait.Seconds(1f);
    private static readonly Wait DriverPress = Wait.Seconds(2f);
    private static readonly Wait DriverWatch = Wait.Seconds(5f);

    /// <param name="autoPlayMode">0 is off, 1 plays level after level, and 2 goes through the street in between.</param>
    public void SetAutoPlayMode(int autoPlayMode)
    {
        this.autoPlayMode = autoPlayMode;
        StopRoutine(autoPlayModeProcessor);
        autoPlayModeProcessor = autoPlayMode == AutoPlayWithDriver ? StartRoutine(ProcessAutoPlayMode()) : null;
    }

    public IEnumerator ProcessAutoPlayMode()
    {
        var seen = SceneName.NA;
        while (true)
        {
            var scene = SceneService.Instance.currentSceneName;
            if (autoPlayMode == AutoPlayWithDriver)
            {
                // A scene that has just come up gets a moment to itself.
                if (scene != seen)
                    seen = scene;
                else if (scene == SceneName.StreetScene)
                    yield return DriveStreet();
                else if (scene == SceneName.StageScene)
                    yield return DriveSuccessPopup();
            }
            yield return DriverGlance;
        }
    }

    private static TPopup? OpenPopup<TPopup>()
        where TPopup : BasePopupScript =>
        PopupService.Instance.currentPopupInfo?.popup.Get<TPopup>() is { } popup && popup.IsOpen ? popup : null;

    private static IEnumerator DriveStreet()
    {
        var popups = PopupService.Instance;
        if (OpenPopup<StageReadyPopupScript>() is { } ready)
            ready.Play();
        else if (OpenPopup<BasePopupScript>() is { } greeting)
            greeting.Close();
        else if (SceneService.Instance.streetScene is { IsInitialized: true } && !popups.DoesPopupExist())
            popups.uiHud.PlayButtonClicked();
        else
            yield break;
        yield return DriverPress;
    }

    private static IEnumerator DriveSuccessPopup()
    {
        if (OpenPopup<SuccessPopupScript>() is not { closeClickPossible: true } success)
            yield break;
        success.Close();
        yield return DriverWatch;

        var overlay = PopupService.Instance.rewardDirector;
        if (
            overlay.viewMode
            is not (ViewMode.Box or ViewMode.MagicKeyEvent or ViewMode.WheelView or ViewMode.GrandPrizeEvent)
        )
            yield break;
        yield return DriverWatch;

        if (overlay.viewMode is ViewMode.MagicKeyEvent or ViewMode.WheelView)
        {
            if (overlay.viewMode == ViewMode.WheelView)
                overlay.SpinButtonClicked();
            else
                overlay.SlotMachineButtonPushed();
            yield return DriverWatch;
            yield return DriverWatch;
        }

        var taps = (overlay.viewMode, overlay.closerMode) switch
        {
            (ViewMode.Box, _) or (ViewMode.MagicKeyEvent, CloserMode.OpenBox) => 2,
            (ViewMode.WheelView, _) or (ViewMode.MagicKeyEvent, CloserMode.CloseMagicKeySlotMachine) => 1,
            (ViewMode.GrandPrizeEvent, CloserMode.GetRewards or CloserMode.CloseGrandPrize) => 1,
            _ => 0,
        };
        for (var tap = 0; tap < taps; tap++)
        {
            overlay.CloserClicked();
            yield return DriverWatch;
        }
    }
}
