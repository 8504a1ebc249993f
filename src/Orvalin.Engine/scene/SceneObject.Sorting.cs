namespace Orvalin.Engine;

// The drawer keeps the renderers that it found below each object last frame, and takes them again while nothing there
// has changed, so that a frame's search costs what changed in it rather than the whole tree.
public sealed partial class SceneObject
{
    /// <summary>
    /// Counts the changes of any object's layer in the world, which may hand a renderer to other cameras with nothing
    /// else changed.
    /// </summary>
    internal static readonly WorldLocal<int> LayerChanges = new();

    /// <summary>What the drawer found on and below this object the last time it looked.</summary>
    internal KeptRun DrawRun;

    /// <summary>
    /// Whether something on or below this object may have changed what the drawer finds there since it last looked:
    /// the children or their order, a component, whether something is shown or enabled, or new content.
    /// </summary>
    internal bool SortDirty { get; set; } = true;

    /// <summary>
    /// Whether this object was moved, turned, scaled or given another parent since the drawer last looked, so that
    /// everything below it lies elsewhere in the world and is sorted again.
    /// </summary>
    internal bool MovedItself { get; set; }

    /// <summary>
    /// Whether this object or one below it moved since the drawer last looked. Apart from <see cref="SortDirty"/>, since
    /// a move changes no renderer found: the drawer takes the subtree again as it was, and follows these marks down to
    /// the moved objects alone to sort what lies below them again.
    /// </summary>
    internal bool MovedBelow { get; set; }

    /// <summary>Tells the drawer that this object's own place changed, and with it that of everything below.</summary>
    internal void NoteMoved()
    {
        MovedItself = true;
        World.Drawer.Marks.Moves++;

        // All the way up, for the reason that marking changes does.
        for (var holder = this; holder is not null; holder = holder.Parent)
            holder.MovedBelow = true;
    }

    /// <summary>
    /// Marks this object and every ancestor. It goes all the way up, since an ancestor may have been searched and made
    /// clean while this object, hidden at the time, was passed over and stayed marked.
    /// </summary>
    internal void MarkSortDirty()
    {
        for (var holder = this; holder is not null; holder = holder.Parent)
            holder.SortDirty = true;
    }
}
