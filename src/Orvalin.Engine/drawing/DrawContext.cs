/*
 * Folds one object's components into the state that its children inherit. Enter changes the struct
 * in place, so each branch needs its own copy, or siblings would inherit from one another.
 */
namespace Orvalin.Engine;

/// <summary>What an object inherits from the canvases, groups and clips above it.</summary>
internal record struct DrawContext(
    Canvas? RootCanvas,
    int Order,
    float Opacity,
    Rect? Clip,
    bool Interactable,
    bool BlocksPointer,
    Vector3 Burn,
    float Reach = 0f
)
{
    public static DrawContext Top => new(null, 0, 1f, null, true, true, Vector3.Zero);

    /// <summary>Takes in one object's components; false when they switch off everything from here down.</summary>
    public bool Enter(SceneObject target)
    {
        foreach (var component in target.ComponentList)
        {
            switch (component)
            {
                // Components listed before the canvas have already changed the context when this
                // returns false.
                case Canvas { Enabled: false }:
                    return false;
                case Canvas canvas:
                    // The outermost canvas stays the root, but the nearest one with a sorting
                    // order sets the order.
                    RootCanvas ??= canvas;
                    Order = canvas.SortingOrder ?? Order;
                    break;
                case CanvasGroup { Enabled: true } group:
                    // Alpha 0.5 inside 0.5 gives 0.25; a flag once false stays false further down.
                    Opacity *= group.Alpha;
                    Interactable &= group.Interactable;
                    BlocksPointer &= group.BlocksPointer;
                    break;
                case Lit lit:
                    // Replaces the inherited reach, so a deeper 0 ends it.
                    Reach = Math.Clamp(lit.Reach, 0f, 1f);
                    break;
                case Burn burn:
                    Burn += new Vector3(burn.Color.R, burn.Color.G, burn.Color.B) * burn.Color.A;
                    break;
                case ClipRect { Enabled: true }:
                    // Null means unclipped, so the first clip is taken whole and deeper ones only
                    // narrow it.
                    Clip = Clip?.Intersect(target.Rect.ScreenBounds) ?? target.Rect.ScreenBounds;
                    break;
            }
        }
        return true;
    }
}
