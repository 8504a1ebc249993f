/*
 * Holds the palette that the effect templates draw on, as plain integers that can be passed
 * wherever a colour is expected.
 */
namespace Orvalin.Templates;

/// <summary>The colours of the effects, as 0xRRGGBB.</summary>
public static class Tints
{
    public const int White = 0xffffff;
    public const int Cream = 0xfff3d0;
    public const int Gold = 0xffd23c;
    public const int Flame = 0xff8a24;
    public const int Sky = 0x6fd6ff;
    public const int Violet = 0xb07cff;
    public const int Mint = 0x5cf0d0;
    public const int Feather = 0xe0a060;

    public const int Red = 0xff4a5c;
    public const int Orange = 0xff9a2a;
    public const int Yellow = 0xffdc34;
    public const int Green = 0x6cdc3c;
    public const int Blue = 0x3cb4ff;
    public const int Pink = 0xf070e4;

    /// <summary>
    /// A new array is built at each read, so a caller that changes it does not affect the next one.
    /// </summary>
    public static int[] Rainbow => [Red, Orange, Yellow, Green, Blue, Pink];
}
