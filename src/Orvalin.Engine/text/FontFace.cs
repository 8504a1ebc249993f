using SkiaSharp;

namespace Orvalin.Engine;

/// <summary>One installed typeface. Worlds on several threads share it, so every use takes its lock.</summary>
internal sealed class FontFace(SKTypeface typeface)
{
    // Large enough that rounding inside the font scaler cannot be seen at any size we draw.
    private const float ReferenceSize = 256f;

    private readonly Lock gate = new();
    private readonly SKFont font = new(typeface, ReferenceSize)
    {
        LinearMetrics = true,
        Subpixel = true,
        Hinting = SKFontHinting.None,
    };

    /// <summary>The installed bold face of that family, or null where the system would offer a substitute.</summary>
    public static FontFace? Find(string family) =>
        SKFontManager.Default.MatchFamily(family, SKFontStyle.Bold) is { } found
        && string.Equals(found.FamilyName, family, StringComparison.OrdinalIgnoreCase)
            ? new FontFace(found)
            : null;

    /// <summary>Any installed face that can draw the character.</summary>
    public static FontFace? Covering(int codePoint) =>
        SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, null, codePoint) is { } found
            ? new FontFace(found)
            : null;

    public Glyph? GlyphOf(int codePoint)
    {
        lock (gate)
        {
            var id = font.GetGlyph(codePoint);
            if (id == 0)
                return null;
            return codePoint is >= '0' and <= '9'
                ? DigitOf(id)
                : new Glyph(this, id, font.MeasureText([id]) / ReferenceSize);
        }
    }

    /// <summary>
    /// A digit spaced by its ink, with the zero's side bearings on both sides. Some faces give a digit far wider
    /// bearings than the others (a 4 that stands apart in "15:44"), and times and counts must read as one word.
    /// </summary>
    private Glyph DigitOf(ushort id)
    {
        using var shape = font.GetGlyphPath(id);
        if (shape is null or { IsEmpty: true })
            return new Glyph(this, id, font.MeasureText([id]) / ReferenceSize);
        var ink = shape.TightBounds;
        var bearing = ZeroBearing();
        return new Glyph(this, id, (ink.Width + 2f * bearing) / ReferenceSize, (bearing - ink.Left) / ReferenceSize);
    }

    private float ZeroBearing()
    {
        var zero = font.GetGlyph('0');
        using var shape = zero == 0 ? null : font.GetGlyphPath(zero);
        if (shape is null or { IsEmpty: true })
            return ReferenceSize * 0.04f;
        return Math.Max(0f, (font.MeasureText([zero]) - shape.TightBounds.Width) / 2f);
    }

    /// <summary>The glyph's shape at a size in pixels, y down from the baseline. The caller disposes it.</summary>
    public SKPath? ShapeOf(Glyph glyph, float size)
    {
        lock (gate)
        {
            var path = font.GetGlyphPath(glyph.Id);
            path?.Transform(
                SKMatrix.CreateScaleTranslation(size / ReferenceSize, size / ReferenceSize, glyph.Shift * size, 0f)
            );
            return path;
        }
    }
}
