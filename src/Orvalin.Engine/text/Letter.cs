namespace Orvalin.Engine;

/// <summary>One character of a laid-out text.</summary>
public struct Letter
{
    internal Glyph Glyph;

    public int CodePoint;

    /// <summary>Where the character starts in the source string.</summary>
    public int Index;

    /// <summary>The colour that a tag gave it, if any.</summary>
    public Rgba? Color;

    /// <summary>Its size as a multiple of the text's size.</summary>
    public float Scale;

    /// <summary>The pen on the baseline, measured from the bottom left of the box.</summary>
    public Vector2 Pen;

    /// <summary>How far it moves the pen, as a multiple of the text's size.</summary>
    public readonly float Advance => CodePoint == '\n' ? 0f : Glyph.Advance * Scale;

    public readonly bool IsBlank => CodePoint is ' ' or '\n' or '\u3000';
}
