namespace Orvalin.Engine;

/// <summary>Draws a laid-out text with the bottom left of its box at an origin, one coat at a time.</summary>
/// <param name="sharpness">Real pixels to one unit of the layout.</param>
/// <param name="poses">A further transform for each letter, if the text is bent.</param>
internal readonly struct TextPainter(
    Painter painter,
    TextLayout layout,
    Vector2 origin,
    float sharpness,
    Matrix3x2[]? poses = null
)
{
    /// <summary>The letters themselves, in the colours of their tags.</summary>
    public void Fill(Rgba color, float swell = 0f) => Coat(color, swell, Vector2.Zero, obeyTags: true);

    /// <summary>An outline or a shadow. Swell and offset are shares of the font size.</summary>
    public void Undercoat(Rgba color, float swell, Vector2 offset = default) =>
        Coat(color, swell, offset, obeyTags: false);

    private void Coat(Rgba color, float swell, Vector2 offset, bool obeyTags)
    {
        if (color.A <= 0f)
            return;
        var (atlas, transform) = (GlyphAtlas.Current, painter.Transform);
        for (var i = 0; i < layout.Letters.Length; i++)
        {
            ref readonly var letter = ref layout.Letters[i];
            var size = layout.FontSize * letter.Scale;
            var pixels = Math.Clamp((int)MathF.Ceiling(size * sharpness), 1, GlyphAtlas.LargestSize);
            if (letter.IsBlank || atlas.PictureOf(letter.Glyph, pixels, swell) is not var (page, area, uv))
                continue;

            if (poses is not null)
                painter.Transform = new Matrix4x4(poses[i]) * transform;
            var ink = obeyTags && letter.Color is { } tagged ? tagged.WithAlpha(tagged.A * color.A) : color;
            painter.Quad(page, new Rect(origin + letter.Pen + (area.Min + offset) * size, area.Size * size), uv, ink);
        }
        painter.Transform = transform;
    }
}
