using Orvalin.Game.Ui;

namespace Orvalin.Game.StageUi;

/// <summary>A notice that crosses the screen from left to right to say that the board has no move.</summary>
public sealed class ImpossibleToMovePopupScript : StandardPopupScript
{
    public override void SetDefalutAnimationType()
    {
        activateAnimationType = PopupService.ActivateAnimationType.SlidingFromLeft;
        closeAnimationType = PopupService.CloseAnimationType.SlidingToRight;
    }
}
