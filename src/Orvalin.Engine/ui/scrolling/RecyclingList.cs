namespace Orvalin.Engine;

/// <summary>
/// A long list in the scroll view on its object. It makes only as many elements as fill the window, and fills them
/// again as they scroll round.
/// </summary>
public sealed class RecyclingList : Behaviour
{
    private readonly List<SceneObject> elements = [];
    private readonly List<int> shownRows = [];
    private readonly List<(float Start, float Length)> rows = [];

    /// <summary>The hidden object that elements are copied from.</summary>
    public SceneObject? ElementTemplate { get; set; }

    /// <summary>The height of a row, or the width of a column.</summary>
    public Func<int, int> SizeOf { get; set; } = _ => 100;

    /// <summary>Told the row to show, and the place in <see cref="Elements"/> of the element to show it in.</summary>
    public Action<int, int>? Fill { get; set; }

    public float Spacing { get; set; }

    /// <summary>The room before the first row and after the last.</summary>
    public float Padding { get; set; }

    public IReadOnlyList<SceneObject> Elements => elements;
    public int Count => rows.Count;
    public ScrollView ScrollView => Require<ScrollView>();

    private bool IsVertical => ScrollView.Vertical;

    /// <summary>Gives the list its rows and goes back to the first.</summary>
    public void SetCount(int count)
    {
        rows.Clear();
        var end = Padding;
        for (var row = 0; row < count; row++)
        {
            rows.Add((end, SizeOf(row)));
            end += rows[^1].Length + Spacing;
        }

        var (content, window) = (ScrollView.Content, ScrollView.Viewport.Size);
        var length = Math.Max(0f, end - Spacing + Padding);
        content.Pivot = new Vector2(0f, 1f);
        content.Place(
            content.Pivot,
            Vector2.Zero,
            IsVertical ? window with { Y = length } : window with { X = length }
        );
        ScrollView.StopMoving();

        var step = count == 0 ? 1f : Math.Max(1f, rows.Min(row => row.Length) + Spacing);
        var needed = Math.Min(count, (int)((IsVertical ? window.Y : window.X) / step) + 2);
        while (ElementTemplate is not null && elements.Count < needed)
        {
            elements.Add(ElementTemplate.Copy(content.Owner));
            shownRows.Add(-1);
        }
        RefreshRows();
    }

    /// <summary>Fills every element again, after the data has changed.</summary>
    public void RefreshRows() => Recycle(refill: true);

    protected override void LateTick() => Recycle(refill: false);

    private void Recycle(bool refill)
    {
        if (elements.Count == 0)
            return;
        var scrolled = IsVertical ? ScrollView.Content.AnchoredPosition.Y : -ScrollView.Content.AnchoredPosition.X;
        var first = 0;
        while (first + elements.Count < Count && rows[first].Start + rows[first].Length <= scrolled)
            first++;

        for (var row = first; row < first + elements.Count; row++)
        {
            var place = row % elements.Count;
            if (refill || shownRows[place] != row)
                Show(row, place);
        }
    }

    private void Show(int row, int place)
    {
        shownRows[place] = row;
        elements[place].SetActive(row < Count);
        if (row >= Count)
            return;

        var (rect, (start, length)) = (elements[place].Rect, rows[row]);
        if (IsVertical)
            rect.Place(
                new Vector2(0.5f, 1f),
                new Vector2(0f, -start - length * (1f - rect.Pivot.Y)),
                rect.Size with
                {
                    Y = length,
                }
            );
        else
            rect.Place(
                new Vector2(0f, 0.5f),
                new Vector2(start + length * rect.Pivot.X, 0f),
                rect.Size with
                {
                    X = length,
                }
            );
        Fill?.Invoke(row, place);
    }
}
