namespace Orvalin.Engine;

/// <summary>Makes the toggles below it that name it exclude each other.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether the player may turn off the toggle that is on.</summary>
    public bool AllowNone { get; set; }

    public void TurnOffAllBut(Toggle? kept)
    {
        foreach (var toggle in Owner.GetAllInChildren<Toggle>(includeHidden: true))
        {
            if (toggle != kept && toggle.Group == this)
                toggle.IsOn = false;
        }
    }
}
