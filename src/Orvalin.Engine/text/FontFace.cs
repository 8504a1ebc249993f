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
            return id == 0 ? null : new Glyph(this, id, font.MeasureText([id]) / ReferenceSize);
        }
    }

    /// <summary>The glyph's shape at a size in pixels, y down from the baseline. The caller disposes it.</summary>
    public SKPath? ShapeOf(ushort id, float size)
    {
        lock (gate)
        {
            var path = font.GetGlyphPath(id);
            path?.Transform(SKMatrix.CreateScale(size / ReferenceSize, size / ReferenceSize));
            return path;
        }
    }
}
