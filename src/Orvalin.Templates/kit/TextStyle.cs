/*
 * Holds the size, colours and alignment of a piece of text as an immutable value, which the kit's
 * label builder copies into a new label. The presets are starting points: Left, Right and Sized
 * return changed copies, so calls can be chained without altering a preset.
 */
namespace Orvalin.Templates;

/// <summary>The game's lettering: brown on cream, and white with an outline on pictures.</summary>
public readonly record struct TextStyle(float Size, Rgba Color, Rgba Outline = default)
{
    public static readonly Rgba Brown = Rgba.Hex(0x7a4218);
    public static readonly Rgba DarkBrown = Rgba.Hex(0x5b2f10);

    public static TextStyle Heading => new(58, Brown);
    public static TextStyle Body => new(46, Brown);
    public static TextStyle Caption => new(34, Rgba.Hex(0x9c6634));
    public static TextStyle Warning => new(40, Rgba.Hex(0xd52f4d));
    public static TextStyle Outlined => new(48, Rgba.White, DarkBrown);
    public static TextStyle Gold => new(72, Rgba.Hex(0xffdf4d), Rgba.Hex(0x7d3104));

    /// <summary>
    /// The initialiser runs only through the constructor, so default(TextStyle) isn't centred by
    /// it.
    /// </summary>
    public Alignment Alignment { get; init; } = Alignment.Center;

    public TextStyle Left => this with { Alignment = Alignment.Left };
    public TextStyle Right => this with { Alignment = Alignment.Right };

    /// <summary>For text on a button, ribbon or tag.</summary>
    public static TextStyle On(Hue hue, float size = 48) => new(size, Rgba.White, hue.Ink());

    public TextStyle Sized(float size) => this with { Size = size };
}
