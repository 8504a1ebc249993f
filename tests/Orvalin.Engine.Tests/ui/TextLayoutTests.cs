/*
 * Checks how TextLayout breaks, shrinks and colours text, with no world or canvas needed. The
 * tests arrange text in one plain format of size 40 and read the outcome mostly through Lines,
 * which spells the arranged letters with a bar between lines.
 */
namespace Orvalin.Engine.Tests;

public sealed class TextLayoutTests
{
    private static readonly TextFormat Plain = new(Font.Default, 40f);
    private readonly TextLayout layout = new();

    /// <summary>
    /// Letters belong to one line when their pens share the same height. Trimming drops a space
    /// left at a break, so the expected strings need not hold it.
    /// </summary>
    private string Lines =>
        string.Join(
            '|',
            layout
                .Letters.ToArray()
                .GroupBy(letter => letter.Pen.Y)
                .Select(line => string.Concat(line.Select(letter => char.ConvertFromUtf32(letter.CodePoint))).Trim())
        );

    [Theory]
    [InlineData("one two three", "one two", "one two|three")]
    [InlineData("one\ntwo three", "two three", "one|two three")]
    [InlineData("no word is left alone", "no word is left a", "no word is|left alone")]
    [InlineData("mmmmm m", "mm", "mm|mm|m|m")]
    [InlineData("사과 바나나 포도", "사과 바나나", "사과 바나나|포도")]
    public void Lines_break_between_words_and_inside_one_only_when_they_must(string text, string asWideAs, string lines)
    {
        // The box is as wide as a measured sample, so the cases name no widths that depend on the
        // font. In the width of "mm", the word "mmmmm" must be cut into mm, mm and m.
        layout.Arrange(text, Plain, new Vector2(layout.Measure(asWideAs, Plain).X, 500f));
        Assert.Equal(lines, Lines);
    }

    [Theory]
    [InlineData("Congratulations", 200f, 200f, 1)]
    [InlineData("A long sentence that has to take several lines", 260f, 100f, 3)]
    public void Shrinking_fits_the_box_with_whole_words(string text, float width, float height, int lines)
    {
        layout.Arrange(text, Plain with { ShrinkToFit = true }, new Vector2(width, height));
        // A word cut in two would come back with a space inside it and no longer equal the text.
        Assert.Equal((lines, text), (layout.LineCount, Lines.Replace('|', ' ')));
        Assert.InRange(layout.Size.X, width * 0.7f, width);
    }

    [Fact]
    public void Colour_tags_nest_and_other_brackets_are_text()
    {
        const string Text = "<color=#ff0000>a<color=blue>b</color>c</color><3>";
        layout.Arrange(Text, Plain with { RichText = true }, new Vector2(2000f));
        Assert.Equal("abc<3>", Lines);
        Assert.Equal(
            [Rgba.Hex(0xff0000), Rgba.Hex(0x0000ff), Rgba.Hex(0xff0000), null],
            layout.Letters[..4].ToArray().Select(letter => letter.Color)
        );

        layout.Arrange(Text, Plain, new Vector2(2000f));
        Assert.Equal(Text, Lines);
    }

    [Fact]
    public void A_font_that_is_not_installed_still_draws_both_scripts() =>
        Assert.All("Aé한", letter => Assert.True(Font.FromSystem("No Such Family").CanDraw(letter)));
}
