namespace Orvalin.Game.Ui;

/// <summary>
/// The keyboard a phone would slide up, as an overlay with one text field: Enter or the send button is done, Escape
/// or a tap beside the field cancels. The field is the game's usual text input, so pasting and the system's input
/// method work as everywhere else.
/// </summary>
public sealed class TouchKeyboard : Behaviour
{
    public enum KeyboardStatus
    {
        Visible,
        Done,
        Canceled,
    }

    public TextInput input;
    public Button btnDone;
    public Button btnOutside;

    public KeyboardStatus status { get; private set; } = KeyboardStatus.Canceled;

    public string text => input.Text;

    /// <summary>Shows the overlay with the text, and answers itself, as the phone's keyboard would.</summary>
    public TouchKeyboard Open(string initial)
    {
        Owner.SetActive(true);
        input.Text = initial;
        input.Focus();
        status = KeyboardStatus.Visible;
        return this;
    }

    public void Done() => Finish(KeyboardStatus.Done);

    public void Cancel() => Finish(KeyboardStatus.Canceled);

    protected override void OnCreated()
    {
        input.Submitted += _ => Done();
        input.EditEnded += _ =>
        {
            if (Keyboard.WentDown(Key.Escape))
                Cancel();
        };
        btnDone.Clicked += Done;
        btnOutside.Clicked += Cancel;
    }

    // A click on the send button takes the focus from the field first; the field gets it back until the overlay goes.
    protected override void LateTick()
    {
        if (status == KeyboardStatus.Visible && !input.IsFocused)
            input.Focus();
    }

    protected override void OnHidden()
    {
        if (status == KeyboardStatus.Visible)
            status = KeyboardStatus.Canceled;
    }

    private void Finish(KeyboardStatus end)
    {
        if (status != KeyboardStatus.Visible)
            return;
        status = end;
        UiSounds.Click();
        Owner.SetActive(false);
    }
}
