namespace Orvalin.Engine;

// Most of a level's objects rest in pools with their pictures switched off, and searches must not pay for them.
public sealed partial class SceneObject
{
    /// <summary>
    /// What may be shown on or below this object. A kind is noted as soon as it appears, and struck off by the next
    /// search that comes back empty-handed.
    /// </summary>
    internal Contents MayHold { get; set; }

    internal void NoteContents(Contents contents)
    {
        for (var holder = this; holder is not null; holder = holder.Parent)
            (holder.MayHold, holder.SortDirty) = (holder.MayHold | contents, true);
    }
}
