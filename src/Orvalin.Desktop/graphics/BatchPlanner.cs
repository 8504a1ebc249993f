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

    /// <summary>
    /// For each cell of the view, the last call that draws on it. The calls are counted on from plan to plan, so
    /// that whatever an earlier pass or plan left in a cell lies below the first call of the pass at hand, and the
    /// grid needs no clearing.
    /// </summary>
    private readonly int[] topCalls = new int[Columns * Rows];

    /// <summary>The number in <see cref="topCalls"/> of this plan's first call.</summary>
    private int firstCall;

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
        if (firstCall > int.MaxValue / 2)
        {
            firstCall = 0;
            Array.Clear(topCalls);
        }
        var vertices = list.Vertices;
        foreach (var pass in list.Passes)
        {
            var passStart = calls.Count;
            var viewProjection = pass.ViewProjection;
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
                    var (min, max) = BoundsOf(vertices.Slice(first, 4), viewProjection);
                    if (min is { X: < 1f, Y: < 1f } && max is { X: > -1f, Y: > -1f })
                        quads.Add((Place(min, max, pass, batch, passStart), first));
                }
            }
        }

        firstCall += calls.Count;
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
        var a = Vector4.Transform(quad[0].Position, viewProjection);
        var b = Vector4.Transform(quad[1].Position, viewProjection);
        var c = Vector4.Transform(quad[2].Position, viewProjection);
        var d = Vector4.Transform(quad[3].Position, viewProjection);
        if (!(Within(a) && Within(b) && Within(c) && Within(d)))
            return CutBoundsOf(a, b, c, d);

        // Only a view that is not a camera's could still have such a point: the rest may show anywhere.
        if (a.W <= 0f || b.W <= 0f || c.W <= 0f || d.W <= 0f)
            return (-Vector2.One, Vector2.One);
        var (flatA, flatB, flatC, flatD) = (
            a.AsVector2() / a.W,
            b.AsVector2() / b.W,
            c.AsVector2() / c.W,
            d.AsVector2() / d.W
        );
        return (
            Vector2.Min(Vector2.Min(Vector2.Min(Vector2.Min(Vector2.PositiveInfinity, flatA), flatB), flatC), flatD),
            Vector2.Max(Vector2.Max(Vector2.Max(Vector2.Max(Vector2.NegativeInfinity, flatA), flatB), flatC), flatD)
        );
    }

    private static bool Within(Vector4 corner) => corner.Z >= 0f && corner.Z <= corner.W;

    /// <summary>Cuts away what lies before the near end and past the far one, as the graphics card does.</summary>
    private static (Vector2 Min, Vector2 Max) CutBoundsOf(Vector4 a, Vector4 b, Vector4 c, Vector4 d)
    {
        Span<Vector4> corners = [a, b, c, d];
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
    /// <param name="passStart">The pass's first call, before which none of its quads may go.</param>
    private int Place(Vector2 min, Vector2 max, DrawPass pass, in DrawBatch batch, int passStart)
    {
        var (left, bottom, top) = (CellOf(min.X, Columns), CellOf(min.Y, Rows), CellOf(max.Y, Rows));
        var width = CellOf(max.X, Columns) - left + 1;

        var call = Math.Max(passStart, TopCallUnder(left, width, bottom, top) - firstCall);
        var planned = CollectionsMarshal.AsSpan(calls);
        while (
            call < planned.Length
            && (
                planned[call].Batch.Texture != batch.Texture
                || planned[call].Batch.Clip != batch.Clip
                || planned[call].Batch.WritesDepth != batch.WritesDepth
            )
        )
            call++;
        if (call == calls.Count)
        {
            calls.Add((pass, batch with { VertexCount = 0 }));
            planned = CollectionsMarshal.AsSpan(calls);
        }

        planned[call].Batch.VertexCount += 4;
        for (var row = bottom; row <= top; row++)
            topCalls.AsSpan(row * Columns + left, width).Fill(firstCall + call);
        return call;
    }

    /// <summary>The latest call in the grid on any of these cells, a row of up to eight at a time.</summary>
    private int TopCallUnder(int left, int width, int bottom, int top)
    {
        var lanes = Vector<int>.Count;
        var highest = new Vector<int>(int.MinValue);
        if (width <= lanes && top * Columns + left + lanes <= topCalls.Length)
        {
            // What lies past the quad's right edge, in the row or the next, is read but left out.
            var inside = Vector.LessThan(Vector<int>.Indices, new Vector<int>(width));
            for (var row = bottom; row <= top; row++)
            {
                var cells = new Vector<int>(topCalls.AsSpan(row * Columns + left, lanes));
                highest = Vector.Max(highest, Vector.ConditionalSelect(inside, cells, highest));
            }
        }
        else if (width < lanes)
        {
            var most = int.MinValue;
            for (var row = bottom; row <= top; row++)
            {
                foreach (var below in topCalls.AsSpan(row * Columns + left, width))
                    most = Math.Max(most, below);
            }
            return most;
        }
        else
        {
            // The last few cells of a row are read with those before them, which does not change the largest.
            for (var row = bottom; row <= top; row++)
            {
                var cells = topCalls.AsSpan(row * Columns + left, width);
                for (var cell = 0; cell < width - lanes; cell += lanes)
                    highest = Vector.Max(highest, new Vector<int>(cells[cell..]));
                highest = Vector.Max(highest, new Vector<int>(cells[^lanes..]));
            }
        }
        return MaxOf(highest);
    }

    private static int MaxOf(Vector<int> values)
    {
        var most = int.MinValue;
        for (var lane = 0; lane < Vector<int>.Count; lane++)
            most = Math.Max(most, values[lane]);
        return most;
    }
}
