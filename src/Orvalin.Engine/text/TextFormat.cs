namespace Orvalin.Engine;

/// <summary>Everything but the words and the box that decides where letters go.</summary>
public readonly record struct TextFormat(Font Font, float Size)
{
    public Alignment Alignment { get; init; } = Alignment.Center;
    public float LineSpacing { get; init; } = 1f;
    public bool Wrap { get; init; } = true;

    /// <summary>Lowers the size as far as it takes for the text to fit its box.</summary>
    public bool ShrinkToFit { get; init; }

    /// <summary>Reads colour and size tags. Text that players write leaves this off.</summary>
    public bool RichText { get; init; }
}
