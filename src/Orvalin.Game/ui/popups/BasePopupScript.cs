namespace Orvalin.Game.Ui;

/// <summary>The base of every popup. <see cref="PopupService"/> calls its hooks in the order they are listed here.</summary>
public abstract class BasePopupScript : UIBase
{
    public string nameForLog = "";
    public PopupService.ActivateAnimationType activateAnimationType;
    public PopupService.CloseAnimationType closeAnimationType;

    /// <summary>Runs once, when the popup has finished opening.</summary>
    public Action? OnOpen;

    /// <summary>Runs once, when the popup starts to close.</summary>
    public Action? OnClose;

    /// <summary>True from the end of the opening animation to the end of the closing one.</summary>
    public bool IsOpen;

    public override void SetCurrntCanvas() => currentCanvas = Owner.GetOrAdd<CanvasGroup>();

    /// <summary>Asks the popup stack to open this popup.</summary>
    public abstract void Activate(Hashtable? assembleArgs = null);

    /// <summary>
    /// Asks the popup stack to close the current popup. It hides the inherited operation, which runs whenever the
    /// object is hidden: a popup that is merely covered must not close the one above it.
    /// </summary>
    public new abstract void Close();

    /// <summary>Sets <see cref="activateAnimationType"/> and <see cref="closeAnimationType"/>.</summary>
    public abstract void SetDefalutAnimationType();

    /// <summary>Fills the popup from the arguments given to <see cref="Activate"/>.</summary>
    public virtual void Assemble(Hashtable? assembleArgs) { }

    public virtual void BeforeActivateAnimationEveryTime() { }

    public virtual IEnumerator AnimateActivateCustom()
    {
        yield break;
    }

    /// <summary>Also runs when the popup comes back from under another.</summary>
    public virtual void AfterActivateAnimationEveryTime()
    {
        OnOpen?.Invoke();
        OnOpen = null;
    }

    /// <summary>Runs after the first opening only, just before the UI takes touches again.</summary>
    public virtual void ActiveAnimateCallback() => PopupService.Instance.RaiseOpened();

    /// <summary>The closing animation waits for this routine.</summary>
    public virtual IEnumerator CloseAnimateCallback()
    {
        yield break;
    }

    public virtual void BeforeCloseAnimationEveryTime() { }

    public virtual IEnumerator AnimateCloseCustom()
    {
        yield break;
    }

    public virtual void AfterCloseAnimationEveryTime() { }

    public virtual void LogOpen() { }

    public virtual void LogClose() { }
}
