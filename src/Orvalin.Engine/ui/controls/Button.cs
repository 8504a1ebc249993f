namespace Orvalin.Engine;

public class Button : Control, IPointerListener
{
    private readonly Listeners<Action> clicked = new();

    public event Action? Clicked
    {
        add => clicked.Add(value);
        remove => clicked.Remove(value);
    }

    /// <summary>Runs the listeners, whether or not the player could press the button now.</summary>
    public void Click() => clicked.All?.Invoke();

    public override void ClearListeners() => clicked.ClearAdded();

    void IPointerListener.OnClick(PointerEvent pointer)
    {
        if (Interactable)
            Click();
        else
            Refuse();
    }
}
