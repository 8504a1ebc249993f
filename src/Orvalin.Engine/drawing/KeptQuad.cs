namespace Orvalin.Engine;

/// <summary>
/// The one quad that a renderer painted in a list's frame: where it lies there, and the painter's settings that it was
/// painted with.
/// </summary>
internal struct KeptQuad
{
    public DrawList? List;

    /// <summary>The list's frame in which it was painted.</summary>
    public int Frame;
    public int Vertex;
    public PainterSettings Settings;

    /// <summary>Whether it lies in the frame before the one that the list is painting, painted as it would be now.</summary>
    public readonly bool Holds(DrawList list, in PainterSettings now) =>
        List == list && Frame == list.Frame - 1 && Settings == now;
}
