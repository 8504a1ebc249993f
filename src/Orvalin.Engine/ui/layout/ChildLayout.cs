namespace Orvalin.Engine;

/// <summary>Places the active UI children of its object as one block, aligned within the padding.</summary>
public abstract class ChildLayout : Layouter, IPreferredSize
{
    private readonly List<UiRect> items = [];

    public Margins Padding { get; set; }
    public Alignment Alignment { get; set; } = Alignment.Center;

    public Vector2 PreferredSize => BlockSize(Items()) + PaddingSize;

    protected Vector2 InnerSize => Owner.Rect.Size - PaddingSize;

    /// <summary>The alignment as shares from the top left.</summary>
    protected Vector2 Lean => Alignment.ToPoint() * new Vector2(1f, -1f) + Vector2.UnitY;

    private Vector2 PaddingSize => new(Padding.Left + Padding.Right, Padding.Top + Padding.Bottom);

    protected abstract Vector2 BlockSize(List<UiRect> children);

    protected List<UiRect> Items()
    {
        items.Clear();
        foreach (var child in Owner.ChildList)
        {
            if (child is { IsActive: true, UiRect: { } rect })
                items.Add(rect);
        }
        return items;
    }

    /// <summary>Puts a child's top left corner at a distance right of and below the padding's.</summary>
    protected void Put(UiRect child, Vector2 corner, Vector2 size)
    {
        var pivot =
            corner + new Vector2(Padding.Left, Padding.Top) + size * (child.Pivot with { Y = 1f - child.Pivot.Y });
        (child.AnchorMin, child.AnchorMax) = (Vector2.UnitY, Vector2.UnitY);
        (child.AnchoredPosition, child.SizeDelta) = (pivot with { Y = -pivot.Y }, size);
    }
}
