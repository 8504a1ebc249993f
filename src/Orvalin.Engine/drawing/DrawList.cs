using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Orvalin.Engine;

/// <summary>
/// A corner of a quad in world space. Its colour is premultiplied, red in the lowest byte. One blend mode,
/// (one, one minus source alpha), serves everything: additive light simply has alpha 0.
/// </summary>
/// <remarks>
/// The picture is <c>texture × Color + texture alpha × Burn</c>. <see cref="Burn"/> holds light to add in its three
/// low bytes, premultiplied like the colour. Its top byte says how far the pass's own light (a light map looked up
/// by world position, fog by distance) reaches this corner: 0, as now, leaves the colours as they are. Such light
/// comes with the pass, and tints come with <see cref="Color"/>, so neither needs another field.
/// </remarks>
[StructLayout(LayoutKind.Sequential)]
public record struct Vertex(Vector3 Position, Vector2 Uv, uint Color, uint Burn = 0);

/// <summary>What one camera draws. Rectangles are pixels of the logical screen or the target, y up.</summary>
public sealed record DrawPass
{
    /// <summary>Takes row vectors to clip space: x and y from -1 to 1, z from 0 to 1.</summary>
    public Matrix4x4 ViewProjection { get; set; }
    public Rect Viewport { get; set; }

    /// <summary>Fills the viewport first, when set.</summary>
    public Rgba? Background { get; set; }

    /// <summary>
    /// Keeps a depth for each pixel of its viewport, cleared at its start: a quad shows only where nothing nearer
    /// was drawn with <see cref="DrawBatch.WritesDepth"/>. Equal depths let the later quad show.
    /// </summary>
    public bool DepthTested { get; set; }
    public RenderTexture? Target { get; set; }

    /// <summary>The camera's light map and fog, for the corners whose burn says that they reach them.</summary>
    public SceneLight? Light { get; set; }

    /// <summary>Where the camera stands, from which the fog's distance is measured.</summary>
    public Vector3 Eye { get; set; }
    public int FirstVertex { get; internal set; }
    public List<DrawBatch> Batches { get; } = [];
}

/// <summary>A run of quads, four vertices each in order around the edge, that share a texture, a clip and whether
/// they hide what is drawn behind them later in a <see cref="DrawPass.DepthTested"/> pass.</summary>
public record struct DrawBatch(Texture Texture, Rect? Clip, bool WritesDepth, int FirstVertex, int VertexCount);

/// <summary>One frame's picture, in the order it is to be drawn. Reuse it: a warm list allocates nothing.</summary>
public sealed class DrawList
{
    private readonly List<DrawPass> passes = [];
    private Vertex[] vertices = new Vertex[4096];
    private int passCount;
    private int vertexCount;

    /// <summary>The frame before's vertices, from which quads that did not change are copied.</summary>
    private Vertex[] lastVertices = new Vertex[4096];
    private int lastVertexCount;

    /// <summary>Quads taken again whose vertices are yet to be copied, all at once: where they go, and from where.</summary>
    private (int To, int From, int Count) pending;

    /// <summary>Whether every quad so far was taken again at the place it had in the frame before.</summary>
    private bool keptInPlace;

    /// <summary>Real pixels per logical pixel; the host sets it, so that text is rasterised at its true size.</summary>
    public float PixelScale { get; set; } = 1f;

    public ReadOnlySpan<DrawPass> Passes => CollectionsMarshal.AsSpan(passes)[..passCount];

    public Span<Vertex> Vertices
    {
        get
        {
            CopyPending();
            return vertices.AsSpan(0, vertexCount);
        }
    }

    /// <summary>
    /// How many vertices from the start are known to be those of the frame before, unchanged and in place, since
    /// nothing was painted anew before them. What follows may be the same too, but only a comparison can tell.
    /// </summary>
    public int KeptVertices { get; private set; }

    /// <summary>The frame before's vertices, which stay as they were until the next frame begins.</summary>
    public ReadOnlySpan<Vertex> LastVertices => lastVertices.AsSpan(0, lastVertexCount);

    /// <summary>How many vertices the list holds, without copying those taken again.</summary>
    internal int VertexCount => vertexCount;

    /// <summary>The texture of the last quad added.</summary>
    internal Texture LastTexture => passes[passCount - 1].Batches[^1].Texture;

    /// <summary>Counts the frames painted into it, so that a quad's place in the frame before can be told apart.</summary>
    public int Frame { get; private set; }

    /// <summary>Begins a frame; the last one's vertices stay to be taken again.</summary>
    internal void Clear()
    {
        CopyPending();
        (vertices, lastVertices) = (lastVertices, vertices);
        (lastVertexCount, passCount, vertexCount) = (vertexCount, 0, 0);
        (KeptVertices, keptInPlace) = (0, true);
        Frame++;
    }

    internal DrawPass BeginPass()
    {
        if (passCount == passes.Count)
            passes.Add(new DrawPass());
        var pass = passes[passCount++];
        pass.FirstVertex = vertexCount;
        pass.Batches.Clear();
        return pass;
    }

    internal Span<Vertex> AddQuad(Texture texture, Rect? clip, bool writesDepth) =>
        AddQuads(texture, clip, writesDepth, quads: 1);

    internal Span<Vertex> AddQuads(Texture texture, Rect? clip, bool writesDepth, int quads)
    {
        keptInPlace = false;
        var first = Reserve(texture, clip, writesDepth, quads);
        return vertices.AsSpan(first, 4 * quads);
    }

    /// <summary>
    /// Adds again a quad of the frame before, from its first vertex there. Runs of such quads that lay together then
    /// and do now are copied as one.
    /// </summary>
    internal void AddLastQuad(int from, Texture texture, Rect? clip, bool writesDepth)
    {
        Debug.Assert(from + 4 <= lastVertexCount);
        var to = Reserve(texture, clip, writesDepth, quads: 1);
        keptInPlace &= from == to;
        if (keptInPlace)
            KeptVertices += 4;
        if (pending.Count > 0 && pending.To + pending.Count == to && pending.From + pending.Count == from)
            pending.Count += 4;
        else
        {
            CopyPending();
            pending = (to, from, 4);
        }
    }

    /// <summary>Makes room for quads at the end of the current pass, and answers the first vertex of the room.</summary>
    private int Reserve(Texture texture, Rect? clip, bool writesDepth, int quads)
    {
        var batches = CollectionsMarshal.AsSpan(passes[passCount - 1].Batches);
        if (
            batches.Length == 0
            || batches[^1].Texture != texture
            || batches[^1].Clip != clip
            || batches[^1].WritesDepth != writesDepth
        )
        {
            passes[passCount - 1].Batches.Add(new DrawBatch(texture, clip, writesDepth, vertexCount, 0));
            batches = CollectionsMarshal.AsSpan(passes[passCount - 1].Batches);
        }
        batches[^1].VertexCount += 4 * quads;

        if (vertexCount + 4 * quads > vertices.Length)
            Array.Resize(ref vertices, Math.Max(2 * vertices.Length, vertexCount + 4 * quads));
        vertexCount += 4 * quads;
        return vertexCount - 4 * quads;
    }

    private void CopyPending()
    {
        if (pending.Count == 0)
            return;
        lastVertices.AsSpan(pending.From, pending.Count).CopyTo(vertices.AsSpan(pending.To));
        pending = default;
    }

    /// <summary>The textures, clips and depth writing of the quads added to the current pass since a vertex.</summary>
    internal void ListRunsSince(int first, List<(Texture Texture, Rect? Clip, bool WritesDepth, int Quads)> runs)
    {
        runs.Clear();
        var batches = CollectionsMarshal.AsSpan(passes[passCount - 1].Batches);
        var start = batches.Length;
        while (start > 0 && batches[start - 1].FirstVertex + batches[start - 1].VertexCount > first)
            start--;
        foreach (ref readonly var batch in batches[start..])
        {
            var from = Math.Max(first, batch.FirstVertex);
            runs.Add(
                (batch.Texture, batch.Clip, batch.WritesDepth, (batch.FirstVertex + batch.VertexCount - from) / 4)
            );
        }
    }

    /// <summary>Where this list first draws otherwise than another; null when both draw the same.</summary>
    public string? DifferenceFrom(DrawList other)
    {
        if (Passes.Length != other.Passes.Length)
            return $"{Passes.Length} passes against {other.Passes.Length}";
        for (var i = 0; i < Passes.Length; i++)
        {
            var (mine, theirs) = (Passes[i], other.Passes[i]);
            if (Setup(mine) != Setup(theirs) || !mine.Batches.SequenceEqual(theirs.Batches))
                return $"pass {i}: {mine} with {mine.Batches.Count} batches against {theirs} with {theirs.Batches.Count}";
        }
        var same = Vertices.CommonPrefixLength(other.Vertices);
        return same == Vertices.Length && same == other.Vertices.Length
            ? null
            : $"vertex {same} of {Vertices.Length} against {other.Vertices.Length}";

        static (Matrix4x4, Rect, Rgba?, bool, RenderTexture?, SceneLight?, Vector3, int) Setup(DrawPass pass) =>
            (
                pass.ViewProjection,
                pass.Viewport,
                pass.Background,
                pass.DepthTested,
                pass.Target,
                pass.Light,
                pass.Eye,
                pass.FirstVertex
            );
    }
}
