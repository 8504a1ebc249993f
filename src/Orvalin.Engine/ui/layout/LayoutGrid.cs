/*
 * Fills equal cells from left to right and then downwards, after aligning the whole block within
 * the padding.
 */
namespace Orvalin.Engine;

/// <summary>Puts its children into equal cells, row by row.</summary>
public sealed class LayoutGrid : ChildLayout
{
    public Vector2 CellSize { get; set; } = new(100f);
    public Vector2 Spacing { get; set; }

    /// <summary>0 for as many as fit.</summary>
    public int Columns { get; set; }

    private Vector2 Step => CellSize + Spacing;
    /// <summary>
    /// The last column needs no gap after it, so one spacing is added: width 320 with cells of 100
    /// and gaps of 10 gives 330.01 / 110, so 3. At least 1 keeps the divisions valid.
    /// </summary>
    private int ColumnCount => Columns > 0 ? Columns : Math.Max(1, (int)((InnerSize.X + Spacing.X + 0.01f) / Step.X));

    public override void Apply()
    {
        var children = Items();
        var corner = (InnerSize - BlockSize(children)) * Lean;
        for (var i = 0; i < children.Count; i++)
            Put(children[i], corner + Step * new Vector2(i % ColumnCount, i / ColumnCount), CellSize);
    }

    protected override Vector2 BlockSize(List<UiRect> children)
    {
        // Rows round up: 7 children in 3 columns take 9 / 3 = 3.
        var cells = new Vector2(
            Math.Min(children.Count, ColumnCount),
            (children.Count + ColumnCount - 1) / ColumnCount
        );
        return Vector2.Max(cells * Step - Spacing, Vector2.Zero);
    }
}
