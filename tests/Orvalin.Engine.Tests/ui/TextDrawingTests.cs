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
        Assert.Equal(110, inks.Length);

        var gaps = inks.Chunk(11).SelectMany(word => word.Zip(word[1..], (a, b) => b.Left - a.Right)).ToArray();
        Assert.InRange(gaps.Max() - gaps.Min(), 0f, 2.5f);
        Assert.InRange(gaps.Average(), 5f, 30f);
    }
}
