namespace Orvalin.Game.Tutorial;

/// <summary>One thing that a step lifts above the dimmed screen.</summary>
public sealed class UITutorialHighlightInfo
{
    public enum PointingType
    {
        None,
        Arrow,
        Finger,
    }

    /// <summary>The child path below the popup or the HUD, or the name of a HUD button.</summary>
    public string path = "";
    public PointingType pointingType;
    public UITutorialScript.PointingPosition pointingPos;

    /// <summary>Its button ends a step that waits for a button; otherwise it cannot be pressed meanwhile.</summary>
    public bool touchEanble;
}
