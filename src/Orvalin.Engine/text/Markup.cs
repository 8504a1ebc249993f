/*
 * Walks a string once, turning tags into the current color and scale, and other characters into
 * letters that carry both. Read resets the state and drives the loop; Obey takes in a tag or
 * declines it, and then its '<' is read as text. The stacks hold the values outside the open tags,
 * so that closing one restores them.
 */
using System.Globalization;
using System.Text;

namespace Orvalin.Engine;

/// <summary>Turns a string into letters, obeying its color and size tags. Other angle brackets are plain text.</summary>
internal sealed class Markup
{
    private static readonly Dictionary<string, int> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = 0xffffff,
        ["black"] = 0x000000,
        ["red"] = 0xff0000,
        ["green"] = 0x008000,
        ["blue"] = 0x0000ff,
        ["yellow"] = 0xffff00,
        ["orange"] = 0xffa500,
    };

    private readonly Stack<Rgba?> outerColors = new();
    private readonly Stack<float> outerScales = new();
    private Rgba? color;
    private float scale;

    public void Read(string text, in TextFormat format, List<Letter> letters)
    {
        letters.Clear();
        outerColors.Clear();
        outerScales.Clear();
        (color, scale) = (null, 1f);

        for (var index = 0; index < text.Length; )
        {
            var rest = text.AsSpan(index);
            // The tag ends at the nearest '>', and an end above 1 rules out the empty '<>'. For
            // "<b>" end is 2, so index moves by 3.
            if (format.RichText && rest[0] == '<' && rest.IndexOf('>') is > 1 and var end && Obey(rest[1..end], format))
            {
                index += end + 1;
                continue;
            }

            // A lone surrogate decodes to the replacement character with length 1, so the loop
            // still moves on.
            Rune.DecodeFromUtf16(rest, out var rune, out var length);
            var codePoint = rune.Value == '\t' ? ' ' : rune.Value;
            // Other control characters, such as '\r', give no letter but still move index, so a
            // letter's Index can run ahead of its place in the list. A newline borrows the space's
            // glyph.
            if (codePoint >= ' ' || codePoint == '\n')
                letters.Add(
                    new Letter
                    {
                        Glyph = format.Font.GlyphOf(Math.Max(codePoint, ' ')),
                        CodePoint = codePoint,
                        Index = index,
                        Color = color,
                        Scale = scale,
                    }
                );
            index += length;
        }
    }

    /// <summary>
    /// A closing tag with nothing open still counts as obeyed, and leaves no color or a scale of 1.
    /// An opening tag with an unusable value is declined and stays visible.
    /// </summary>
    private bool Obey(ReadOnlySpan<char> tag, in TextFormat format)
    {
        if (tag.StartsWith("color=") && ColorOf(tag["color=".Length..]) is { } inner)
        {
            outerColors.Push(color);
            color = inner;
        }
        else if (tag.StartsWith("size=") && int.TryParse(tag["size=".Length..], out var size) && size > 0)
        {
            outerScales.Push(scale);
            // The tag's size is absolute and the scale relative: 30 in a text of size 20 gives
            // 1.5. Tagged letters therefore shrink along with the rest in TextLayout.
            scale = size / format.Size;
        }
        else if (tag is "/color")
            outerColors.TryPop(out color);
        else if (tag is "/size")
            scale = outerScales.TryPop(out var outer) ? outer : 1f;
        else
            return tag is "b" or "/b"; // Every face is bold already.
        return true;
    }

    private static Rgba? ColorOf(ReadOnlySpan<char> name)
    {
        if (NamedColors.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out var named))
            return Rgba.Hex(named);
        // With eight digits the last two are alpha: #ff000080 is red at 128/255.
        if (name is ['#', .. { Length: 6 or 8 } hex] && uint.TryParse(hex, NumberStyles.HexNumber, null, out var value))
            return hex.Length == 6 ? Rgba.Hex((int)value) : Rgba.Hex((int)(value >> 8), (value & 255) / 255f);
        return null;
    }
}
