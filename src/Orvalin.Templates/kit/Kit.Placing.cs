namespace Orvalin.Templates;

// Positions are in pixels of the 1920 x 1080 screen, from the parent's middle unless pinned, with y up.
public static partial class Kit
{
    /// <summary>An empty rectangle, to group things in.</summary>
    public static SceneObject Box(this SceneObject parent, string name, float width = 100, float height = 100) =>
        parent.AddChild(name).Sized(width, height);

    public static SceneObject At(this SceneObject target, float x, float y) =>
        target.With(it => it.Rect.AnchoredPosition = new(x, y));

    public static SceneObject Sized(this SceneObject target, float width, float height) =>
        target.With(it => it.Rect.Size = new(width, height));

    /// <summary>Puts the object's pivot at an offset from an edge or corner of its parent.</summary>
    public static SceneObject Pinned(this SceneObject target, Alignment place, float x = 0, float y = 0) =>
        target.With(it => it.Rect.Place(place.ToPoint(), new(x, y), it.Rect.Size));

    /// <summary>Sets the point of the object that is placed, turned about and grown from.</summary>
    public static SceneObject Pivoted(this SceneObject target, Alignment pivot) =>
        target.With(it => it.Rect.Pivot = pivot.ToPoint());

    public static SceneObject Stretched(
        this SceneObject target,
        float left = 0,
        float top = 0,
        float right = 0,
        float bottom = 0
    ) => target.With(it => it.Rect.Stretch(left, top, right, bottom));

    public static SceneObject Named(this SceneObject target, string name) => target.With(it => it.Name = name);

    public static SceneObject Hidden(this SceneObject target) => target.With(it => it.SetActive(false));

    public static T At<T>(this T part, float x, float y)
        where T : Component => part.With(it => it.Owner.At(x, y));

    public static T Sized<T>(this T part, float width, float height)
        where T : Component => part.With(it => it.Owner.Sized(width, height));

    public static T Pinned<T>(this T part, Alignment place, float x = 0, float y = 0)
        where T : Component => part.With(it => it.Owner.Pinned(place, x, y));

    public static T Pivoted<T>(this T part, Alignment pivot)
        where T : Component => part.With(it => it.Owner.Pivoted(pivot));

    public static T Stretched<T>(this T part, float left = 0, float top = 0, float right = 0, float bottom = 0)
        where T : Component => part.With(it => it.Owner.Stretched(left, top, right, bottom));

    public static T Named<T>(this T part, string name)
        where T : Component => part.With(it => it.Owner.Name = name);

    public static T Hidden<T>(this T part)
        where T : Component => part.With(it => it.Owner.SetActive(false));

    /// <summary>Sets something up in the middle of a chain.</summary>
    public static T With<T>(this T thing, Action<T> setUp)
    {
        setUp(thing);
        return thing;
    }

    /// <summary>A box that lines its shown children up from left to right, around its middle.</summary>
    public static SceneObject Row(this SceneObject parent, string name, float spacing = 30) =>
        parent.Box(name).With(row => row.Add(new LayoutList { Spacing = spacing }));

    /// <summary>A box that lines its shown children up from top to bottom, around its middle.</summary>
    public static SceneObject Column(this SceneObject parent, string name, float spacing = 20) =>
        parent.Box(name).With(column => column.Add(new LayoutList { Vertical = true, Spacing = spacing }));

    public static SceneObject Grid(
        this SceneObject parent,
        string name,
        int columns,
        Vector2 cell,
        float spacing = 20
    ) =>
        parent
            .Box(name)
            .With(grid =>
                grid.Add(
                    new LayoutGrid
                    {
                        Columns = columns,
                        CellSize = cell,
                        Spacing = new(spacing),
                    }
                )
            );
}
