namespace Orvalin.Engine;

/// <summary>Where in a sprite there is anything to see. Clear pixels cost as much to draw as coloured ones.</summary>
/// <param name="Box">The box around the ink, in fractions of the sprite from its bottom-left corner.</param>
/// <param name="InnerRadius">The ink keeps this far from the middle, where the sprite's edges are at 1.</param>
/// <param name="OuterRadius">The ink reaches this far from the middle.</param>
public readonly record struct Ink(Rect Box, float InnerRadius, float OuterRadius)
{
    public static Ink Everywhere => new(Rect.Unit, 0f, MathF.Sqrt(2f));

    /// <summary>The share of the sprite that is spared by drawing the ring rather than the box.</summary>
    internal float SparedByRing =>
        OuterRadius > 1f
            ? 0f
            : Box.Width * Box.Height - MathF.PI / 4f * (OuterRadius * OuterRadius - InnerRadius * InnerRadius);
}
