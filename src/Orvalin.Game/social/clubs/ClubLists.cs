namespace Orvalin.Game.Social;

/// <summary>How the club popup's lists lay out their rows: rows are kept and reused, and copied from a template as needed.</summary>
internal static class ClubLists
{
    /// <summary>Row i of a list: the container's own child when there is one, else a new copy of the template.</summary>
    public static SceneObject RowAt(SceneObject rows, SceneObject template, int i) =>
        i < rows.Children.Count ? rows.Children[i] : template.Copy(rows);

    public static void Show(SceneObject row, SceneObject rows)
    {
        row.SetParent(rows, keepWorld: false);
        row.LocalScale = Vector3.One;
        row.LocalPosition = Vector3.Zero;
        row.SetActive(true);
    }

    public static void Place<TRow, TItem>(
        SceneObject rows,
        SceneObject template,
        List<TItem> items,
        Action<TRow, TItem, int> setup
    )
        where TRow : Component
    {
        foreach (var row in rows.Children)
            row.SetActive(false);
        for (var i = 0; i < items.Count; i++)
        {
            var row = RowAt(rows, template, i);
            setup(row.Require<TRow>(), items[i], i);
            Show(row, rows);
        }
        rows.Rect.AnchoredPosition = Vector2.Zero;
    }

    public static void HideAll(params SceneObject[] shown)
    {
        foreach (var one in shown)
            one.SetActive(false);
    }
}
