using System.Runtime.InteropServices;

namespace Orvalin.Desktop;

/// <summary>
/// Gathers each pass's quads into few draw calls. A quad joins an earlier call with its texture when nothing drawn in
/// between lies under it, so the picture stays exactly the same. Quads outside the view, beside it or before its near
/// end or past its far one, are left out.
/// </summary>
public sealed class BatchPlanner
{
    private const int Columns = 128;
    private const int Rows = 72;

    /// <summary>For each cell of the view, the last call that draws on it.</summary>
    private readonly int[] topCalls = new int[Columns * Rows];

    private readonly List<(DrawPass Pass, DrawBatch Batch)> calls = new(256);
    private readonly List<(int Call, int FirstVertex)> quads = new(4096);
    private (int Call, int FirstVertex)[] sorted = new (int, int)[4096];
    private int[] callStarts = new int[256];

    /// <summary>The draw calls in order. Their vertices are counted along <see cref="Quads"/>.</summary>
    public ReadOnlySpan<(DrawPass Pass, DrawBatch Batch)> Calls => CollectionsMarshal.AsSpan(calls);

    /// <summary>The quads in their new order, each with its place in the draw list.</summary>
    public ReadOnlySpan<(int Call, int FirstVertex)> Quads => CollectionsMarshal.AsSpan(quads);

    /// <summary>Plans the quads of a list that lie between two of its vertices.</summary>
    /// <param name="plainly">Makes a call of every batch as it stands, and leaves nothing out.</param>
    public void Plan(DrawList list, int from, int to, bool plainly = false)
    {
        calls.Clear();
        quads.Clear();
        foreach (var pass in list.Passes)
        {
            Array.Fill(topCalls, calls.Count);
            foreach (var batch in pass.Batches)
            {
                if (plainly)
                {
                    calls.Add((pass, batch));
                    for (var first = batch.FirstVertex; first < batch.FirstVertex + batch.VertexCount; first += 4)
                        quads.Add((calls.Count - 1, first));
                    continue;
                }
                var end = Math.Min(to, batch.FirstVertex + batch.VertexCount);
                for (var first = Math.Max(from, batch.FirstVertex); first < end; first += 4)
                {
                    var (min, max) = BoundsOf(list.Vertices.Slice(first, 4), pass.ViewProjection);
                    if (min is { X: < 1f, Y: < 1f } && max is { X: > -1f, Y: > -1f })
                        quads.Add((Place(min, max, pass, batch), first));
                }
            }
        }

        var next = 0;
        foreach (ref var call in CollectionsMarshal.AsSpan(calls))
            (call.Batch.FirstVertex, next) = (next, next + call.Batch.VertexCount);
        SortByCall();
    }

    /// <summary>
    /// Puts the quads in the order of their calls. Each call's quads keep the order of the list, in which they were
    /// found, so counting them into place is enough.
    /// </summary>
    private void SortByCall()
    {
        if (callStarts.Length < calls.Count)
            callStarts = new int[calls.Count * 2];
        if (sorted.Length < quads.Count)
            sorted = new (int, int)[quads.Count * 2];
        var planned = Calls;
        for (var call = 0; call < planned.Length; call++)
            callStarts[call] = planned[call].Batch.FirstVertex / 4;
        var all = CollectionsMarshal.AsSpan(quads);
        foreach (var quad in all)
            sorted[callStarts[quad.Call]++] = quad;
        sorted.AsSpan(0, all.Length).CopyTo(all);
    }

    /// <summary>
    /// The box around the part of a quad that lies between the near and the far end of the view, where the view is
    /// the square from -1 to 1; an empty box when no part does.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) BoundsOf(ReadOnlySpan<Vertex> quad, in Matrix4x4 viewProjection)
    {
        Span<Vector4> corners = stackalloc Vector4[4];
        var within = true;
        for (var i = 0; i < corners.Length; i++)
        {
            corners[i] = Vector4.Transform(quad[i].Position, viewProjection);
            within &= corners[i].Z >= 0f && corners[i].Z <= corners[i].W;
        }
        if (within)
            return BoxOf(corners);

        // Cut away what lies before the near end and past the far one, as the graphics card does.
        Span<Vector4> nearSide = stackalloc Vector4[8];
        Span<Vector4> farSide = stackalloc Vector4[8];
        var kept = Cut(corners, nearSide, static point => point.Z);
        kept = Cut(nearSide[..kept], farSide, static point => point.W - point.Z);
        return BoxOf(farSide[..kept]);
    }

    /// <summary>Keeps the part of a polygon where a measure is not below zero, and answers its number of corners.</summary>
    private static int Cut(ReadOnlySpan<Vector4> polygon, Span<Vector4> into, Func<Vector4, float> measure)
    {
        var count = 0;
        for (var i = 0; i < polygon.Length; i++)
        {
            var (from, to) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            var (fromSide, toSide) = (measure(from), measure(to));
            if (fromSide >= 0f)
                into[count++] = from;
            if (fromSide >= 0f != toSide >= 0f)
                into[count++] = Vector4.Lerp(from, to, fromSide / (fromSide - toSide));
        }
        return count;
    }

    private static (Vector2 Min, Vector2 Max) BoxOf(ReadOnlySpan<Vector4> points)
    {
        var (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        foreach (var point in points)
        {
            // Only a view that is not a camera's could still have such a point: the rest may show anywhere.
            if (point.W <= 0f)
                return (-Vector2.One, Vector2.One);
            var flat = point.AsVector2() / point.W;
            (min, max) = (Vector2.Min(min, flat), Vector2.Max(max, flat));
        }
        return (min, max);
    }

    private static int CellOf(float place, int cells) => Math.Clamp((int)((place + 1f) / 2f * cells), 0, cells - 1);

    /// <summary>Counts a quad into the earliest call that can draw it, and answers that call's number.</summary>
    private int Place(Vector2 min, Vector2 max, DrawPass pass, in DrawBatch batch)
    {
        var (left, bottom, top) = (CellOf(min.X, Columns), CellOf(min.Y, Rows), CellOf(max.Y, Rows));
        var width = CellOf(max.X, Columns) - left + 1;

        var call = 0;
        for (var row = bottom; row <= top; row++)
        {
            foreach (var below in topCalls.AsSpan(row * Columns + left, width))
                call = Math.Max(call, below);
        }
        while (
            call < calls.Count
            && (
                Calls[call].Batch.Texture != batch.Texture
                || Calls[call].Batch.Clip != batch.Clip
                || Calls[call].Batch.WritesDepth != batch.WritesDepth
            )
        )
            call++;
        if (call == calls.Count)
            calls.Add((pass, batch with { VertexCount = 0 }));

        CollectionsMarshal.AsSpan(calls)[call].Batch.VertexCount += 4;
        for (var row = bottom; row <= top; row++)
            topCalls.AsSpan(row * Columns + left, width).Fill(call);
        return call;
    }
}
