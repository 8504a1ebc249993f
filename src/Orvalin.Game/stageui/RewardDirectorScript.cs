namespace Orvalin.Game.StageUi;

/// <summary>The overlay that shows rewards and flies them to the HUD.</summary>
// TODO(stageui): the overlay shows nothing yet.
public partial class RewardDirectorScript : Behaviour
{
    public enum ViewMode
    {
        NA,
        RewardsOnly,
        Box,
        GemSelecting,
        StarterEvent,
        MagicKeyEvent,
        GrandPrizeEvent,
        TrophyEvent,
        WheelView,
    }

    public enum CloserMode
    {
        NA,
        Blocked,
        OpenBox,
        OpenStarterEventReward,
        GetRewards,
        CloseMagicKeySlotMachine,
        CloseGrandPrize,
    }

    public const float MOVING_DURATION = 1.2f;

    public ViewMode viewMode;
    public CloserMode closerMode;

    public void Init() { }

    public void CloserClicked() { }

    public void SlotMachineButtonPushed() { }
}
