namespace Orvalin.Game.Ui;

/// <summary>The invisible full-screen button behind the current popup.</summary>
public class CloserScript : Behaviour
{
    /// <summary>Actions that take the next taps, one each, before a tap closes the popup again.</summary>
    public readonly List<Action?> OnClick = [];
    public Button _closerButton;

    public void Clicked()
    {
        if (OnClick is [var queued, ..])
        {
            OnClick.RemoveAt(0);
            queued?.Invoke();
        }
        else if (PopupService.Instance.DoesPopupExist())
            PopupService.Instance.CloseCurrentPopup();
    }

    public void SetButtonEnabled(bool isEnabled) => _closerButton.Enabled = isEnabled;
}
