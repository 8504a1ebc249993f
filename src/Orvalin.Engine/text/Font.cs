using System.Collections.Concurrent;

namespace Orvalin.Engine;

/// <summary>
/// A family of the system's fonts, backed by any other installed face for the characters it lacks.
/// Fonts never change, so all worlds share them.
/// </summary>
public sealed class Font : Asset
{
    /// <summary>The height of a line at font size 1. All faces share it, so mixed scripts keep one rhythm.</summary>
    public const float LineHeight = 1.2f;

    /// <summary>From a line's top to its baseline: capitals and digits then sit in the middle of the line.</summary>
    public const float Ascent = 0.95f;

    private static readonly string[] PreferredFamilies = ["Quicksand", "NanumSquareRound", "NanumGothic"];
    private static readonly ConcurrentDictionary<string, Font> ByFamily = new(StringComparer.OrdinalIgnoreCase);

    private readonly ConcurrentDictionary<int, Glyph> glyphs = new();
    private readonly List<FontFace> faces;

    private Font(string family)
        : base(family)
    {
        faces = [.. PreferredFamilies.Prepend(family).Distinct().Select(FontFace.Find).OfType<FontFace>()];
    }

    public static Font Default { get; } = FromSystem(PreferredFamilies[0]);

    /// <summary>The font of a family; one that is not installed draws with the default faces.</summary>
    public static Font FromSystem(string family) => ByFamily.GetOrAdd(family, static name => new Font(name));

    public bool CanDraw(int codePoint) => GlyphOf(codePoint) != Glyph.Missing;

    internal Glyph GlyphOf(int codePoint) =>
        glyphs.GetOrAdd(codePoint, static (point, font) => font.Search(point), this);

    private Glyph Search(int codePoint)
    {
        lock (faces)
        {
            foreach (var face in faces)
                if (face.GlyphOf(codePoint) is { } glyph)
                    return glyph;

            if (FontFace.Covering(codePoint) is not { } fallback)
                return Glyph.Missing;
            faces.Add(fallback);
            return fallback.GlyphOf(codePoint) ?? Glyph.Missing;
        }
    }
}
