namespace Orvalin.Engine;

/// <summary>
/// Light added to everything drawn on its object and below it, over and above the renderers' own colours, as when a
/// thing flares up white and fades back. Black adds nothing; burns on nested objects add up.
/// </summary>
public sealed class Burn : Component
{
    public Rgba Color { get; set; } = Rgba.Black;
}
