using System.Runtime.InteropServices;

namespace Orvalin.Engine;

/// <summary>Everything of the painter's that a renderer's quads may depend on.</summary>
internal readonly record struct PainterSettings(
    Matrix4x4 Transform,
    float Opacity,
    Rect? Clip,
    bool Additive,
    bool WritesDepth,
    Vector3 Burn,
    float Reach,
    float PixelsPerUnit
);

/// <summary>The quads that a renderer painted last time, and the painter's settings that they were painted with.</summary>
internal sealed class PaintRecord
{
    private readonly List<(Texture Texture, Rect? Clip, bool WritesDepth, int Quads)> runs = [];
    private Vertex[] vertices = [];
    private int count;
    private PainterSettings settings;
    private bool complete;

    public bool Holds(in PainterSettings now) => complete && settings == now;

    /// <summary>Drops what it holds, until <see cref="Keep"/> is called again.</summary>
    public void Forget() => complete = false;

    /// <summary>Takes in what was added to the list since the vertex <paramref name="first"/>.</summary>
    public void Keep(DrawList list, int first, in PainterSettings painted)
    {
        var added = list.Vertices[first..];
        if (vertices.Length < added.Length)
            vertices = new Vertex[added.Length];
        added.CopyTo(vertices);
        count = added.Length;
        list.ListRunsSince(first, runs);
        (settings, complete) = (painted, true);
    }

    /// <summary>Adds the quads again, batched as they were when they were first added.</summary>
    public void AddTo(DrawList list)
    {
        var from = 0;
        foreach (var (texture, clip, writesDepth, quads) in CollectionsMarshal.AsSpan(runs))
        {
            vertices.AsSpan(from, 4 * quads).CopyTo(list.AddQuads(texture, clip, writesDepth, quads));
            from += 4 * quads;
        }
    }
}
