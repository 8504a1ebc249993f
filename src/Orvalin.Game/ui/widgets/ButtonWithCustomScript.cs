namespace Orvalin.Game.Ui;

/// <summary>A button whose lock also greys out, or hides, the graphics on it.</summary>
public class ButtonWithCustomScript : Button
{
    /// <summary>A listener takes over showing the change.</summary>
    public event Action<bool>? InteractableChanged;

    public bool customInteractable
    {
        get => Interactable;
        set
        {
            if (Interactable == value)
                return;
            Interactable = value;
            if (InteractableChanged is { } listeners)
            {
                listeners(value);
                return;
            }

            Get<Animator>()?.Enabled = value;
            foreach (var graphic in Owner.GetAllInChildren<Graphic>().Where(graphic => graphic.Owner != Owner))
                graphic.Shade = value ? Rgba.White : LockedShade ?? Rgba.Clear;
        }
    }
}
