namespace Orvalin.Engine;

/// <summary>Something that the player works with the pointer. The graphic on its own object catches for it.</summary>
public abstract class Control : Behaviour
{
    private readonly Listeners<Action> refused = new();

    /// <summary>Raised by a click while the control cannot be worked, so that it can answer why.</summary>
    public event Action? Refused
    {
        add => refused.Add(value);
        remove => refused.Remove(value);
    }
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            ShowState();
        }
    } = true;

    /// <summary>Shades the control's own graphic while it is not interactable; without one, the look never changes.</summary>
    public Rgba? LockedShade { get; set; }

    public UiRect Rect => Owner.Rect;

    /// <summary>The picture on the control's own object.</summary>
    public Image Image => Require<Image>();

    /// <summary>Takes away the listeners that did not come with the template.</summary>
    public abstract void ClearListeners();

    protected internal override void OnAttached()
    {
        Get<Graphic>()?.CatchesPointer = true;
        ShowState();
    }

    protected internal override void OnCopied()
    {
        refused.ClearAdded();
        ClearListeners();
    }

    protected void Refuse() => refused.All?.Invoke();

    private void ShowState()
    {
        if (LockedShade is { } locked)
            Owner?.Get<Graphic>()?.Shade = Interactable ? Rgba.White : locked;
    }
}
