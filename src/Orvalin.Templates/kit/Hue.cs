namespace Orvalin.Templates;

/// <summary>The colours of buttons, ribbons, tags and bars. Green is for a screen's main action.</summary>
public enum Hue
{
    Green,
    Red,
    Blue,
    Orange,
    Purple,
    Gray,
}
