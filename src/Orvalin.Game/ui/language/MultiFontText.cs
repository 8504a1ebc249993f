/*
 * Splits a message into runs, Latin and otherwise, and lays them out in rows inside the owner's
 * rect. SetText takes the runs from Runs, measures each through a MultiFontTextChild, puts it on a
 * line object, and at the end lets PlaceLines position the lines. Run objects and line objects are
 * kept in pools that grow on demand and are reused by the next call, which hides the runs first.
 */
using System.Text.RegularExpressions;

namespace Orvalin.Game.Ui;

/// <summary>A message whose Latin words and digits have a font of their own. It wraps between runs, never inside one.</summary>
public partial class MultiFontText : Behaviour
{
    public int _defaultFontSize = 50;
    public float _lineHeight = 60f;
    public Font? _alphabetFont;
    public MultiFontTextChild _child;
    public Alignment _alignment = Alignment.Center;

    private readonly List<MultiFontTextChild> _children = [];
    private readonly List<UiRect> _lines = [];

    /// <summary>The row of each line in use. Empty rows have no line.</summary>
    private readonly List<int> _lineNums = [];

    /// <summary>
    /// A run starts at a letter or digit, with any punctuation before it, and goes on through
    /// spaces and punctuation. A line feed matches alone, so it arrives as a run of its own.
    /// </summary>
    [GeneratedRegex(@"[\p{P}]*[a-zA-Z0-9]+([a-zA-Z0-9]|[ ]|\p{P})*|\n")]
    private static partial Regex LatinRunOrLineFeed { get; }

    /// <summary>A size of 0 means the default.</summary>
    public void SetText(string message, int fontSize = 0)
    {
        _children.ForEach(run => run.Hide());
        _lineNums.Clear();
        var (line, row, used) = (StartLine(0), 0, 0);
        foreach (var (text, font) in Runs(message))
        {
            if (text == "\n")
            {
                // Only the row number moves here; a line is started when a run needs it. "A\n\nB"
                // thus uses two lines, for rows 0 and 2.
                row++;
                continue;
            }

            if (used == _children.Count)
                _children.Add(_child.Owner.Copy(Owner).Require<MultiFontTextChild>());
            var run = _children[used++];
            run.SetText(text, font, fontSize == 0 ? _defaultFontSize : fontSize);

            // The size is valid only after the run's SetText, which measures the text.
            var size = run.CachedTransform.Size;
            // At width 300, a run of 120 after 200 goes to the next row. The first run of a line
            // stays even if it is too wide, since moving it would only leave an empty row.
            if (row == _lineNums[^1] && line.Size.X > 0f && line.Size.X + size.X > Owner.Rect.Size.X)
                row++;
            if (row != _lineNums[^1])
                line = StartLine(row);

            run.Owner.SetParent(line.Owner, keepWorld: false);
            run.CachedTransform.Pivot = Alignment.Left.ToPoint();
            run.CachedTransform.Place(Alignment.Left.ToPoint(), new Vector2(line.Size.X, 0f), size);
            // Only the width grows, which gives the next run its X offset.
            line.Size += size with { Y = 0f };
        }
        PlaceLines(rows: row + 1);
    }

    private IEnumerable<(string Text, Font? Font)> Runs(string message)
    {
        var (position, languageFont) = (0, LanguageService.Instance.currentFont);
        foreach (Match match in LatinRunOrLineFeed.Matches(message))
        {
            if (match.Index > position)
                yield return (message[position..match.Index], languageFont);
            yield return (match.Value, _alphabetFont);
            position = match.Index + match.Length;
        }
        if (position < message.Length)
            yield return (message[position..], languageFont);
    }

    private UiRect StartLine(int row)
    {
        if (_lineNums.Count == _lines.Count)
            _lines.Add(Owner.AddChild(row.ToString()).Rect);
        // The count of lines in use is also the index of the next pooled line, so it is read
        // before the row is added.
        var line = _lines[_lineNums.Count];
        _lineNums.Add(row);
        line.Size = new Vector2(0f, _lineHeight);
        return line;
    }

    private void PlaceLines(int rows)
    {
        var pivot = _alignment.ToPoint();
        // With a pivot Y of 0.5, three rows of height 60 start at 60, and rows 0 and 2 land at 60
        // and -60.
        var firstRow =
            (pivot - new Vector2(0.5f)) * Owner.Rect.Size + new Vector2(0f, _lineHeight * (rows - 1) * (1f - pivot.Y));
        for (var i = 0; i < _lineNums.Count; i++)
            (_lines[i].Pivot, _lines[i].AnchoredPosition) = (
                pivot,
                firstRow - new Vector2(0f, _lineHeight * _lineNums[i])
            );
    }
}
