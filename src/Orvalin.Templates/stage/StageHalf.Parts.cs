/*
 * Small factories that give every node, picture and label of this class the same naming and
 * placing by x and y.
 */
namespace Orvalin.Templates;

// The controller finds most parts by name, so these builders all take one.
public static partial class StageHalf
{
    /// <summary>
    /// Without a size the node is just a point to hang children on.
    /// </summary>
    private static SceneObject Node(
        SceneObject parent,
        string name,
        float x,
        float y,
        float width = 0,
        float height = 0
    ) => parent.Box(name, width, height).At(x, y);

    /// <summary>
    /// Icon takes one size, so Sized follows to set the height too. Callers pass a null sprite
    /// where no picture is fixed at build time.
    /// </summary>
    private static Image Picture(
        SceneObject parent,
        string name,
        string? sprite,
        float x,
        float y,
        float width,
        float height
    ) => parent.Icon(sprite, width).Named(name).Sized(width, height).At(x, y);

    private static Label Words(
        SceneObject parent,
        string name,
        float x,
        float y,
        float width,
        float size,
        int outline = 0x5b2f10,
        string? key = null
    ) =>
        parent
            .Text(new TextStyle(size, Rgba.White, Rgba.Hex(outline)), width)
            .Named(name)
            .At(x, y)
            .Phrase(key)
            .With(label => label.Wrap = false);
}
