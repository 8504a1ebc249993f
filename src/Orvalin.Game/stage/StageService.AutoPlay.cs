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
                else if (PopupService.Instance.rewardDirector is { viewMode: not ViewMode.NA } overlay)
                {
                    // Nothing else is pressed while a reward view is up, even while it waits for nobody.
                    if (StepRewardOverlay(overlay))
                        yield return DriverPress;
                }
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
        else if (SceneService.Instance.StreetReady && !popups.DoesPopupExist())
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
    }

    /// <summary>
    /// Does what a player would do next on the reward overlay, whichever view it shows and wherever it shows it: spins
    /// the wheel, pulls the slot machine, picks the gems, or taps the overlay once it asks for a tap. False while the
    /// view is busy by itself.
    /// </summary>
    private static bool StepRewardOverlay(RewardDirectorScript overlay)
    {
        var asksForTap =
            overlay.closer.Owner.IsActive
            && overlay.closer.Interactable
            && overlay.closerMode is not (CloserMode.NA or CloserMode.Blocked);
        switch (overlay.viewMode)
        {
            case ViewMode.WheelView when overlay.btnWheel.Interactable && !overlay.spinButtonPushed:
                overlay.SpinButtonClicked();
                return true;
            case ViewMode.MagicKeyEvent when overlay.btnSlotMachine.Owner.IsActive && !overlay.slotMachineButtonPushed:
                overlay.SlotMachineButtonPushed();
                return true;
            case ViewMode.GemSelecting when !asksForTap && overlay.closer.Owner.IsActive:
                var gem = overlay.gemList.FindIndex(gem => gem.Owner.IsActive && gem.btnGem.Interactable);
                if (gem < 0 || overlay.gemCountSelected >= RewardDirectorScript.GEM_SELECTION_TOTAL)
                    return false;
                overlay.SelectGem(gem);
                return true;
        }
        if (!asksForTap)
            return false;
        overlay.CloserClicked();
        return true;
    }
}
