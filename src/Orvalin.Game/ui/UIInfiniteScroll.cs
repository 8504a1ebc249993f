namespace Orvalin.Game.Ui;

/// <summary>Sets up the recycling list of a scroll view that has the children "Viewport/Contents" and "Element".</summary>
public static class UIInfiniteScroll
{
    public enum ScrollDirection
    {
        Vertical,
        Horizontal,
    }

    /// <summary>Answers the elements that the list shows its rows in; a fill's second number indexes them.</summary>
    public static T[] InitScroll<T>(
        SceneObject scrollView,
        out RecyclingList list,
        ScrollDirection direction,
        int elementCount,
        Func<int, int> onSizeItem,
        Action<int, int> onFillItem
    )
        where T : UIListElement, new()
    {
        var view = scrollView.GetOrAdd<ScrollView>();
        view.Content = scrollView.Child("Viewport/Contents").Rect;
        view.Vertical = direction == ScrollDirection.Vertical;
        view.Horizontal = direction == ScrollDirection.Horizontal;

        list = scrollView.GetOrAdd<RecyclingList>();
        if (scrollView.Find("Element") is { } element)
        {
            element.SetActive(false);
            element.GetOrAdd<T>();
            (list.ElementTemplate, list.SizeOf, list.Fill) = (element, onSizeItem, onFillItem);
            list.SetCount(elementCount);
        }
        return [.. list.Elements.Select(made => made.Require<T>())];
    }
}
