using System.Runtime.InteropServices;

namespace Orvalin.Engine;

/// <summary>Breaks a text into lines and places its letters in a box. It needs no world, and reuses its lists.</summary>
public sealed class TextLayout
{
    private const float SmallestSize = 6f;
    private const float ShrinkStep = 0.95f;

    // A box made from a measured width must hold that text, whatever rounding did on the way.
    private const float Slack = 0.01f;

    private readonly record struct Line(int Start, int End, float Width, float Scale);

    private readonly Markup markup = new();
    private readonly List<Letter> letters = [];
    private readonly List<Line> lines = [];
    private Vector2 endPen;

    public ReadOnlySpan<Letter> Letters => CollectionsMarshal.AsSpan(letters);
    public int LineCount => lines.Count;

    /// <summary>The font size after shrinking.</summary>
    public float FontSize { get; private set; }

    /// <summary>The room that the lines take.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>The room the text wants at its full size, wrapped at a width if its format wraps.</summary>
    public Vector2 Measure(string text, in TextFormat format, float width = float.PositiveInfinity)
    {
        markup.Read(text, format, letters);
        BreakLines(format, format.Size, width);
        return Size;
    }

    public void Arrange(string text, in TextFormat format, Vector2 box)
    {
        markup.Read(text, format, letters);
        var wordsAreWhole = BreakLines(format, format.Size, box.X);
        while (format.ShrinkToFit && FontSize > SmallestSize && !(wordsAreWhole && Fits(box)))
        {
            // Splitting a word is the lesser evil once the text has lost half its size.
            var size = FontSize * ShrinkStep;
            wordsAreWhole = BreakLines(format, size, box.X) || size < format.Size / 2;
        }
        if (wordsAreWhole && format.Alignment == Alignment.Center)
            EvenOutLines(format);
        Place(format, box);
    }

    /// <summary>The middle of a caret that stands before this place in the source string.</summary>
    public Vector2 CaretAt(int index)
    {
        var (pen, lift) = (endPen, new Vector2(0f, FontSize * (Font.Ascent - Font.LineHeight / 2f)));
        for (var i = letters.Count - 1; i >= 0 && letters[i].Index >= index; i--)
            pen = letters[i].Pen;
        return pen + lift;
    }

    // The leading above the first line and below the last holds no ink, so it may overhang.
    private bool Fits(Vector2 box) =>
        Size.X <= box.X + Slack && Size.Y - FontSize * (Font.LineHeight - 1) <= box.Y + Slack;

    /// <summary>Narrows the text as far as its number of lines allows, so that no word is left alone on the last.</summary>
    private void EvenOutLines(in TextFormat format)
    {
        if (!format.Wrap || lines.Count < 2)
            return;
        var (count, width) = (lines.Count, Size.X);
        while (BreakLines(format, FontSize, width - 1f) && lines.Count == count && Size.X < width)
            width = Size.X;
        BreakLines(format, FontSize, width);
    }

    /// <summary>False when a word was too long for a line and had to be split.</summary>
    private bool BreakLines(in TextFormat format, float size, float width)
    {
        lines.Clear();
        FontSize = size;
        var limit = format.Wrap ? (width + Slack) / size : float.PositiveInfinity;
        var (start, wordStart, pen, wordsAreWhole) = (0, 0, 0f, true);

        for (var i = 0; i < letters.Count; i++)
        {
            var letter = letters[i];
            if (letter.CodePoint == '\n')
                EndLine(i + 1);
            else if (letter.IsBlank)
                (pen, wordStart) = (pen + letter.Advance, i + 1);
            else if (pen + letter.Advance <= limit || i == start)
                pen += letter.Advance;
            else
            {
                wordsAreWhole &= wordStart > start;
                EndLine(wordStart > start ? wordStart : i);
                i = start - 1;
            }
        }
        lines.Add(LineOf(start, letters.Count, trim: false));

        var total = Vector2.Zero;
        for (var i = 0; i < lines.Count; i++)
            total = new(
                Math.Max(total.X, lines[i].Width),
                total.Y + lines[i].Scale * Font.LineHeight * (i == lines.Count - 1 ? 1f : format.LineSpacing)
            );
        Size = total * size;
        return wordsAreWhole;

        void EndLine(int end)
        {
            lines.Add(LineOf(start, end, trim: true));
            (start, wordStart, pen) = (end, end, 0f);
        }
    }

    private Line LineOf(int start, int end, bool trim)
    {
        var (pen, width, scale) = (0f, 0f, start == end ? 1f : 0f);
        foreach (var letter in Letters[start..end])
        {
            pen += letter.Advance;
            scale = Math.Max(scale, letter.Scale);
            if (!trim || !letter.IsBlank)
                width = pen;
        }
        return new Line(start, end, width, scale);
    }

    private void Place(in TextFormat format, Vector2 box)
    {
        var share = format.Alignment.ToPoint();
        var top = (box.Y - Size.Y) * share.Y + Size.Y;
        foreach (var line in lines)
        {
            var height = line.Scale * FontSize;
            var pen = new Vector2((box.X - line.Width * FontSize) * share.X, top - height * Font.Ascent);
            foreach (ref var letter in CollectionsMarshal.AsSpan(letters)[line.Start..line.End])
            {
                letter.Pen = pen;
                pen.X += letter.Advance * FontSize;
            }
            endPen = pen;
            top -= height * Font.LineHeight * format.LineSpacing;
        }
    }
}
