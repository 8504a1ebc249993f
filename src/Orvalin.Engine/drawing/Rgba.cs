/*
 * Holds colours as immutable floats that nothing here clamps, so out-of-range inputs and results
 * pass through.
 */
namespace Orvalin.Engine;

/// <summary>A colour with straight alpha, each channel from 0 to 1.</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    public static Rgba White => new(1f, 1f, 1f);
    public static Rgba Black => new(0f, 0f, 0f);
    /// <summary>
    /// Default skips the constructor, so alpha is 0 here, not its usual 1.
    /// </summary>
    public static Rgba Clear => default;

    public static Rgba FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>A colour written as 0xRRGGBB.</summary>
    public static Rgba Hex(int rgb, float alpha = 1f) =>
        FromBytes(rgb >> 16, (rgb >> 8) & 255, rgb & 255).WithAlpha(alpha);

    /// <summary>
    /// Colour is not weighted by alpha: halfway from White to Clear is grey 0.5 at alpha 0.5.
    /// </summary>
    public static Rgba Lerp(Rgba a, Rgba b, float t) =>
        new(float.Lerp(a.R, b.R, t), float.Lerp(a.G, b.G, t), float.Lerp(a.B, b.B, t), float.Lerp(a.A, b.A, t));

    /// <summary>
    /// Alpha multiplies too, so White leaves a colour unchanged.
    /// </summary>
    public static Rgba operator *(Rgba a, Rgba b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Rgba WithAlpha(float alpha) => this with { A = alpha };
}
