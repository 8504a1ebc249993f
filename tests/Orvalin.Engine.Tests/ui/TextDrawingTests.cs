/*
 * Checks what labels send to the host, by putting text on an overlay canvas, stepping a frame and
 * reading the DrawList that World.Draw fills. One test measures the gaps between the quads of
 * neighbouring digits, the other compares two ways of reading the glyph texture.
 */
namespace Orvalin.Engine.Tests;

public sealed class TextDrawingTests : WorldTest
{
    [Fact]
    public void Every_pair_of_digits_is_drawn_with_the_same_gap_between_their_ink()
    {
        // Each digit is followed once by every digit, so all hundred pairs are drawn.
        var text = string.Concat(Enumerable.Range(0, 10).Select(first => $"{first}0123456789 "));
        var canvas = new SceneObject("Canvas").Add(new Canvas { Mode = CanvasMode.Overlay }).Owner;
        var label = canvas
            .AddChild("Text")
            .Add(
                new Label
                {
                    Text = text,
                    FontSize = 200f,
                    Wrap = false,
                }
            );
        label.Rect.Size = new Vector2(30000f, 300f);
        Step();

        var list = new DrawList();
        World.Draw(list);
        var inks = list
            .Vertices.ToArray()
            .Chunk(4)
            .Select(quad => (Left: quad.Min(corner => corner.Position.X), Right: quad.Max(corner => corner.Position.X)))
            .ToArray();
        // Ten words of eleven digits make 110 quads of four corners each; the spaces must add
        // none, or the chunks below would no longer match the words.
        Assert.Equal(110, inks.Length);

        // Chunks of eleven keep each word apart, so the wide gap across a space is never measured.
        // Each word gives ten gaps.
        var gaps = inks.Chunk(11).SelectMany(word => word.Zip(word[1..], (a, b) => b.Left - a.Right)).ToArray();
        Assert.InRange(gaps.Max() - gaps.Min(), 0f, 2.5f);
        // An even spacing alone would also pass with digits that touch, so the average must be a
        // visible gap.
        Assert.InRange(gaps.Average(), 5f, 30f);
    }

    /// <summary>
    /// A page of glyphs keeps only their coverage, and hands the host white premultiplied pixels, whole or a few rows
    /// at a time, as the ink was drawn.
    /// </summary>
    [Fact]
    public void A_page_of_glyphs_hands_out_the_same_white_ink_whole_and_by_rows()
    {
        var canvas = new SceneObject("Canvas").Add(new Canvas { Mode = CanvasMode.Overlay }).Owner;
        var label = canvas.AddChild("Text").Add(new Label { Text = "Quill & ink", FontSize = 60f });
        label.Rect.Size = new Vector2(600f, 100f);
        Step();
        var list = new DrawList();
        World.Draw(list);
        var page = list.Passes.ToArray().SelectMany(pass => pass.Batches).Single().Texture;
        Assert.True(page.KeepsCoverageOnly);

        var whole = page.ReadPixels();
        Assert.Contains(whole, value => value == byte.MaxValue);
        Assert.All(whole.Chunk(4), pixel => Assert.True(pixel.All(channel => channel == pixel[3])));
        var (top, rows) = (7, 40);
        var band = System.Runtime.InteropServices.Marshal.AllocHGlobal(4 * rows * page.Width);
        // As large as the whole page, with the band put at its own offset, so that one span cuts
        // the same rows from both arrays.
        var copied = new byte[4 * page.Width * page.Height];
        try
        {
            page.CopyRowsTo(band, top, rows);
            System.Runtime.InteropServices.Marshal.Copy(band, copied, 4 * top * page.Width, 4 * rows * page.Width);
        }
        finally
        {
            System.Runtime.InteropServices.Marshal.FreeHGlobal(band);
        }
        var span = (4 * top * page.Width)..(4 * (top + rows) * page.Width);
        Assert.Equal(whole[span], copied[span]);
        // Two blank bands would be equal too, so the band must hold some ink.
        Assert.Contains(copied[span], value => value > 0);
    }
}
