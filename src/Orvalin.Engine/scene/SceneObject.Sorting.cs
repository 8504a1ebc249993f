using System.Runtime.CompilerServices;

namespace Orvalin.Engine;

// The drawer keeps the renderers that it found below each object last frame, and takes them again while nothing there
// has changed, so that a frame's search costs what changed in it rather than the whole tree. The pointer's search does
// the same for the graphics that catch it, with marks and runs of its own, since the two look at different times.
public sealed partial class SceneObject
{
    /// <summary>
    /// Counts the changes of any object's layer in the world, which may hand a renderer to other cameras with nothing
    /// else changed.
    /// </summary>
    internal static readonly WorldLocal<int> LayerChanges = new();

    /// <summary>What the drawer found on and below this object the last time it looked.</summary>
    internal KeptRun DrawRun;

    /// <summary>What the pointer's search found here; only the few objects on its way ever have one.</summary>
    internal StrongBox<KeptRun>? PointerRun;

    /// <summary>
    /// The searches for which something on or below this object may have changed what they find there since they
    /// last looked: the children or their order, a component, whether something is shown or enabled, or new content.
    /// </summary>
    internal Contents SortDirty { get; set; } = Contents.All;

    /// <summary>
    /// The searches that have not looked since this object was moved, turned, scaled or given another parent, so that
    /// everything below it lies elsewhere in the world and is sorted again.
    /// </summary>
    internal Contents MovedItself { get; set; }

    /// <summary>Tells the searches that this object's own place changed, and with it that of everything below.</summary>
    internal void NoteMoved()
    {
        MovedItself = Contents.All;
        World.Drawer.Marks.Moves++;
        MarkSortDirty();
    }

    /// <summary>
    /// Marks this object and every ancestor. It goes all the way up, since an ancestor may have been searched and made
    /// clean while this object, hidden at the time, was passed over and stayed marked.
    /// </summary>
    internal void MarkSortDirty()
    {
        for (var holder = this; holder is not null; holder = holder.Parent)
            holder.SortDirty = Contents.All;
    }
}
