namespace Orvalin.Engine;

/// <summary>Lines its children up, each at its own size, from left to right or from top to bottom.</summary>
public sealed class LayoutList : ChildLayout
{
    public bool Vertical { get; set; }
    public float Spacing { get; set; }

    /// <summary>Makes the rows as wide as the list, or the columns as high.</summary>
    public bool StretchAcross { get; set; }

    private Vector2 Along => Vertical ? Vector2.UnitY : Vector2.UnitX;
    private Vector2 Across => Vector2.One - Along;

    public override void Apply()
    {
        var children = Items();
        var pen = (InnerSize - BlockSize(children)) * Lean * Along;
        foreach (var child in children)
        {
            var size = StretchAcross ? child.Size * Along + InnerSize * Across : child.Size;
            Put(child, pen + (InnerSize - size) * Lean * Across, size);
            pen += (size + new Vector2(Spacing)) * Along;
        }
    }

    protected override Vector2 BlockSize(List<UiRect> children)
    {
        var size = Along * Spacing * Math.Max(0, children.Count - 1);
        foreach (var child in children)
            size = (size + child.Size) * Along + Vector2.Max(size, child.Size) * Across;
        return size;
    }
}
