namespace Orvalin.Game.Ui;

/// <summary>The usual popup: it pops up over a dimmed screen and sinks away. Others override what differs.</summary>
public abstract class StandardPopupScript : BasePopupScript
{
    /// <summary>Whether a tap beside the popup closes it.</summary>
    protected virtual bool ClosesOnOutsideTap => true;

    public override void SetDefalutAnimationType()
    {
        activateAnimationType = PopupService.ActivateAnimationType.PoppingUp;
        closeAnimationType = PopupService.CloseAnimationType.SinkingDown;
    }

    public override void Activate(Hashtable? assembleArgs = null) =>
        PopupService.Instance.ActivatePopup(Owner, assembleArgs, fadeBehind: true, setCloser: ClosesOnOutsideTap);

    public override void Close() => PopupService.Instance.ClosePopup(asker: this);
}
