namespace Orvalin.Engine;

/// <summary>A control that each click turns on or off.</summary>
public class Toggle : Control, IPointerListener
{
    private readonly Listeners<Action<bool>> changed = new();
    private bool isOn;

    /// <summary>Raised by the player and by code alike.</summary>
    public event Action<bool>? Changed
    {
        add => changed.Add(value);
        remove => changed.Remove(value);
    }

    public SceneObject? OnLook { get; set; }
    public SceneObject? OffLook { get; set; }

    /// <summary>Of the toggles that name a group and lie below it, only one is on.</summary>
    public ToggleGroup? Group { get; set; }

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;
            SetQuietly(value);
            if (value)
                Group?.TurnOffAllBut(this);
            changed.All?.Invoke(value);
        }
    }

    /// <summary>Sets the state and its look without telling the listeners.</summary>
    public void SetQuietly(bool on)
    {
        isOn = on;
        OnLook?.SetActive(on);
        OffLook?.SetActive(!on);
    }

    public override void ClearListeners() => changed.ClearAdded();

    protected override void OnCreated() => SetQuietly(isOn);

    void IPointerListener.OnClick(PointerEvent pointer)
    {
        if (!Interactable)
            Refuse();
        else if (!(isOn && Group is { AllowNone: false }))
            IsOn = !isOn;
    }
}
