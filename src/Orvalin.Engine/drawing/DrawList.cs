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

    /// <summary>
    /// Vertices taken again from the frame before that are yet to be copied, all at once, and whose batches are yet to
    /// be listed: where they go, and from where.
    /// </summary>
    private (int To, int From, int Count) pending;

    /// <summary>The frame before's batches of every pass, one after another, as vertices are counted.</summary>
    private DrawBatch[] lastBatches = new DrawBatch[256];
    private int lastBatchCount;

    /// <summary>What each renderer painted in this frame and in the one before, in the order painted.</summary>
    private PaintSlot[] slots = new PaintSlot[1024],
        lastSlots = new PaintSlot[1024];
    private int slotCount,
        lastSlotCount;

    /// <summary>For each pass of this frame and the one before, how it paints and which slots are its.</summary>
    private List<PassSlots> passSlots = [],
        lastPassSlots = [];

    /// <summary>Whether every quad so far was taken again at the place it had in the frame before.</summary>
    private bool keptInPlace;

    /// <summary>Real pixels per logical pixel; the host sets it, so that text is rasterised at its true size.</summary>
    public float PixelScale { get; set; } = 1f;

    public ReadOnlySpan<DrawPass> Passes
    {
        get
        {
            Settle();
            return CollectionsMarshal.AsSpan(passes)[..passCount];
        }
    }

    public Span<Vertex> Vertices
    {
        get
        {
            Settle();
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

    /// <summary>Counts the frames painted into it, so that a quad's place in the frame before can be told apart.</summary>
    public int Frame { get; private set; }

    /// <summary>What the world's painting stood at when the frame before began, to tell what has changed since.</summary>
    internal (int Draw, int Moves, int Everything, int Glyphs) LastPainted { get; private set; }

    /// <summary>What this frame was begun at.</summary>
    private (int Draw, int Moves, int Everything, int Glyphs) painting;

    /// <summary>The slots of the frame before.</summary>
    internal ReadOnlySpan<PaintSlot> LastSlots => lastSlots.AsSpan(0, lastSlotCount);

    /// <summary>Begins a frame; the last one's vertices, batches and slots stay to be taken again.</summary>
    internal void Clear((int Draw, int Moves, int Everything, int Glyphs) now = default)
    {
        Settle();
        lastBatchCount = 0;
        foreach (var pass in Passes)
        {
            if (lastBatches.Length < lastBatchCount + pass.Batches.Count)
                Array.Resize(ref lastBatches, Math.Max(2 * lastBatches.Length, lastBatchCount + pass.Batches.Count));
            pass.Batches.CopyTo(lastBatches, lastBatchCount);
            lastBatchCount += pass.Batches.Count;
        }
        (vertices, lastVertices) = (lastVertices, vertices);
        (lastVertexCount, passCount, vertexCount) = (vertexCount, 0, 0);
        (slots, lastSlots) = (lastSlots, slots);
        (lastSlotCount, slotCount) = (slotCount, 0);
        (passSlots, lastPassSlots) = (lastPassSlots, passSlots);
        passSlots.Clear();
        (LastPainted, painting) = (painting, now);
        (KeptVertices, keptInPlace) = (0, true);
        Frame++;
    }

    internal DrawPass BeginPass()
    {
        Settle();
        if (passCount == passes.Count)
            passes.Add(new DrawPass());
        var pass = passes[passCount++];
        pass.FirstVertex = vertexCount;
        pass.Batches.Clear();
        return pass;
    }

    /// <summary>
    /// Begins the slots of the pass just begun, and answers those of the frame before's pass in the same place if it
    /// painted as this one does, from which they may be taken again.
    /// </summary>
    internal (int Start, int End) BeginSlots(Camera? camera, float pixelsPerUnit, bool keepsDepth)
    {
        passSlots.Add(new PassSlots(camera, pixelsPerUnit, keepsDepth, slotCount, slotCount));
        if (passSlots.Count > lastPassSlots.Count)
            return default;
        var before = lastPassSlots[passSlots.Count - 1];
        return (before.Camera, before.PixelsPerUnit, before.KeepsDepth) == (camera, pixelsPerUnit, keepsDepth)
            ? (before.Start, before.End)
            : default;
    }

    /// <summary>Notes what a renderer has just painted, from a vertex on.</summary>
    internal void AddSlot(in PaintSlot slot)
    {
        if (slotCount == slots.Length)
            Array.Resize(ref slots, 2 * slots.Length);
        slots[slotCount++] = slot;
        CollectionsMarshal.AsSpan(passSlots)[^1].End = slotCount;
    }

    /// <summary>
    /// Paints again what slots of the frame before hold, which lay one after another there, as they lay: their
    /// vertices and their batches.
    /// </summary>
    internal void AddLastSlots(ReadOnlySpan<PaintSlot> run)
    {
        var (from, count) = (run[0].First, run[^1].End - run[0].First);
        var shift = vertexCount - from;
        if (count > 0)
            AddLast(from, count);
        if (slotCount + run.Length > slots.Length)
            Array.Resize(ref slots, Math.Max(2 * slots.Length, slotCount + run.Length));
        var taken = slots.AsSpan(slotCount, run.Length);
        run.CopyTo(taken);
        foreach (ref var slot in taken)
            (slot.First, slot.End) = (slot.First + shift, slot.End + shift);
        slotCount += run.Length;
        CollectionsMarshal.AsSpan(passSlots)[^1].End = slotCount;
    }

    internal Span<Vertex> AddQuad(Texture texture, Rect? clip, bool writesDepth) =>
        AddQuads(texture, clip, writesDepth, quads: 1);

    internal Span<Vertex> AddQuads(Texture texture, Rect? clip, bool writesDepth, int quads)
    {
        Settle();
        keptInPlace = false;
        var first = Room(4 * quads);
        Batch(texture, clip, writesDepth, first, 4 * quads);
        return vertices.AsSpan(first, 4 * quads);
    }

    /// <summary>Adds again a quad of the frame before, from its first vertex there.</summary>
    internal void AddLastQuad(int from)
    {
        Debug.Assert(from + 4 <= lastVertexCount);
        AddLast(from, 4);
    }

    /// <summary>
    /// Adds again vertices of the frame before, from the first of them there, with the batches that they lay in.
    /// Runs of them that lay together then and do now are copied, and their batches listed, as one.
    /// </summary>
    private void AddLast(int from, int count)
    {
        var to = Room(count);
        keptInPlace &= from == to;
        if (keptInPlace)
            KeptVertices += count;
        if (pending.Count > 0 && pending.To + pending.Count == to && pending.From + pending.Count == from)
            pending.Count += count;
        else
        {
            Settle();
            pending = (to, from, count);
        }
    }

    /// <summary>Makes room for vertices at the end of the list, and answers the first of them.</summary>
    private int Room(int count)
    {
        if (vertexCount + count > vertices.Length)
            Array.Resize(ref vertices, Math.Max(2 * vertices.Length, vertexCount + count));
        vertexCount += count;
        return vertexCount - count;
    }

    /// <summary>Adds vertices that lie at the end of the current pass to its last batch, or to a new one.</summary>
    private void Batch(Texture texture, Rect? clip, bool writesDepth, int first, int count)
    {
        var batches = passes[passCount - 1].Batches;
        var last = CollectionsMarshal.AsSpan(batches);
        if (
            last.Length == 0
            || last[^1].Texture != texture
            || last[^1].Clip != clip
            || last[^1].WritesDepth != writesDepth
        )
            batches.Add(new DrawBatch(texture, clip, writesDepth, first, count));
        else
            last[^1].VertexCount += count;
    }

    /// <summary>Copies the vertices taken again and lists their batches, as those of the frame before were.</summary>
    private void Settle()
    {
        if (pending.Count == 0)
            return;
        var (to, from, count) = pending;
        pending = default;
        lastVertices.AsSpan(from, count).CopyTo(vertices.AsSpan(to));
        var batch = LastBatchHolding(from);
        for (var end = from + count; from < end; batch++)
        {
            ref readonly var was = ref lastBatches[batch];
            var upTo = Math.Min(end, was.FirstVertex + was.VertexCount);
            Batch(was.Texture, was.Clip, was.WritesDepth, to, upTo - from);
            (to, from) = (to + upTo - from, upTo);
        }
    }

    /// <summary>The frame before's batch that holds a vertex.</summary>
    private int LastBatchHolding(int vertex)
    {
        var (low, high) = (0, lastBatchCount - 1);
        while (low < high)
        {
            var middle = (low + high + 1) / 2;
            if (lastBatches[middle].FirstVertex <= vertex)
                low = middle;
            else
                high = middle - 1;
        }
        return low;
    }

    /// <summary>The textures, clips and depth writing of the quads added to the current pass since a vertex.</summary>
    internal void ListRunsSince(int first, List<(Texture Texture, Rect? Clip, bool WritesDepth, int Quads)> runs)
    {
        Settle();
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
