using Orvalin.Game.Frame;
using Orvalin.Game.Quest;
using Orvalin.Game.StageUi;
using Orvalin.Game.Ui;

namespace Orvalin.Harness;

// The player's own road into and out of a level: through the popups, with the pointer.
public sealed partial class TestGame
{
    /// <summary>Opens the ready popup in the street, and lets its boosters pop in.</summary>
    public StageReadyPopupScript OpenReadyPopup()
    {
        World.MakeCurrent();
        PopupService.Instance.PopupCommonStageReady.Activate();
        var ready = AwaitPopup<StageReadyPopupScript>();
        Run(0.5f);
        return ready;
    }

    /// <summary>Presses Play, or Try Again, and steps until the level waits for its first move.</summary>
    public void PressPlay()
    {
        Click(AwaitPopup<StageReadyPopupScript>().btnPlay.Owner);
        RunUntil(
            "the level starts",
            () =>
                SceneService.stageSceneComponents.IsShown
                && !PopupService.Instance.DoesPopupExist()
                && Stage.initialized
        );
        RunUntilNextMove();
    }

    /// <summary>Gives the level up through the settings fan.</summary>
    public void GiveUp()
    {
        var fan = Stage.configScript;
        Click(fan.configButton.Owner);
        Run(0.4f);
        Click(fan.exitButton.Owner);
        AwaitPopup<GiveupPopupScript>();
        Click("ButtonQuit");
    }

    /// <summary>Waits for the prize of a won level and taps it away.</summary>
    public SuccessPopupScript TapPrizeAway()
    {
        var success = AwaitPopup<SuccessPopupScript>();
        RunUntil("the prize can be taken", () => success.closeClickPossible);
        Click(new Vector2(Screen.Width, Screen.Height) / 2);
        return success;
    }

    /// <summary>Taps away the rewards of the events that the level moved on, if any, then waits for the street.</summary>
    public void AwaitStreet() =>
        RunUntil(
            "the street is back",
            () =>
            {
                if (SceneService.InStage)
                    PressOnOverlay();
                // The diary greets a player who has won a level with one of the first quests waiting.
                if (SceneService.InStreet && PopupService.Instance.PopupStreetQuest is { IsOpen: true } diary)
                    diary.Close();
                return StreetIsUp && !CameraFade.Instance.IsCovering;
            }
        );

    /// <summary>
    /// Presses what the reward overlay waits for, if it waits: the slot machine's or the wheel's button, or a tap
    /// anywhere. Answers whether it pressed.
    /// </summary>
    public bool PressOnOverlay()
    {
        var overlay = PopupService.Instance.rewardDirector;
        if (overlay.btnSlotMachine is { Interactable: true, Owner.IsShown: true } machine)
            Click(machine.Owner);
        else if (overlay.btnWheel is { Interactable: true, Owner.IsShown: true } wheel)
            Click(wheel.Owner);
        else if (overlay.closer is { Interactable: true, Owner.IsActive: true })
            Click(new Vector2(Screen.Width, Screen.Height) / 2);
        else
            return false;
        return true;
    }
}
