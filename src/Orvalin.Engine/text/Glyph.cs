namespace Orvalin.Engine;

/// <summary>
/// A character's shape in one face, and how far it moves the pen at font size 1. The shape may be moved
/// sideways by a share of the size, where the face's own spacing is mended.
/// </summary>
internal sealed class Glyph(FontFace? face, ushort id, float advance, float shift = 0f)
{
    /// <summary>The gap left for a character that no installed face can draw.</summary>
    public static readonly Glyph Missing = new(null, 0, 0.5f);

    public FontFace? Face => face;
    public ushort Id => id;
    public float Advance => advance;
    public float Shift => shift;
}
