namespace Orvalin.Templates;

public static class Hues
{
    /// <summary>How the hue's sprites are named.</summary>
    public static string Word(this Hue hue) => hue.ToString().ToLowerInvariant();

    /// <summary>The dark shade that outlines things of this hue.</summary>
    public static Rgba Ink(this Hue hue) =>
        Rgba.Hex(
            hue switch
            {
                Hue.Green => 0x1d6612,
                Hue.Red => 0x7d1029,
                Hue.Blue => 0x0f4a99,
                Hue.Orange => 0x8f3c04,
                Hue.Purple => 0x4a1a86,
                _ => 0x57515f,
            }
        );
}
