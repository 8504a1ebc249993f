namespace Orvalin.Engine;

/// <summary>
/// Marks an opening through which the things behind it may be seen while it is open. The drawer sorts by depth and
/// needs no help from it, so for now it only keeps the mark for those who ask.
/// </summary>
public sealed class OcclusionPortal : Component
{
    public bool Open { get; set; } = true;
}
