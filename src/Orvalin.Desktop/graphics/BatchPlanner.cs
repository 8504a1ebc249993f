using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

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

    /// <summary>
    /// Where each quad of the list lay in the grid when last planned, by its number in the list, so that a quad whose
    /// corners and view have not changed since is not projected again.
    /// </summary>
    private Cells[] cells = new Cells[1024];

    /// <summary>The list that <see cref="cells"/> belongs to.</summary>
    private DrawList? cellsOf;

    /// <summary>The views of this frame's passes with their numbers, and those of the frame before.</summary>
    private List<(Matrix4x4 View, int Number)> views = new(8);
    private List<(Matrix4x4 View, int Number)> lastViews = new(8);

    /// <summary>The number given to the latest view that was new.</summary>
    private int lastView;

    /// <summary>The list's frame whose views <see cref="views"/> holds.</summary>
    private int viewsFrame;

    private readonly List<(DrawPass Pass, DrawBatch Batch)> calls = new(256);

    /// <summary>
    /// For each call, the number of what it draws with (its texture, clip and whether it writes depth) among this
    /// plan's <see cref="kinds"/>, so that a quad's call is found by its number alone.
    /// </summary>
    private int[] callKinds = new int[256];
    private readonly List<(Texture Texture, Rect? Clip, bool WritesDepth)> kinds = new(64);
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
        kinds.Clear();
        if (firstCall > int.MaxValue / 2)
        {
            firstCall = 0;
            Array.Clear(topCalls);
        }
        var vertices = list.Vertices;
        var last = BeginCells(list);
        foreach (var pass in list.Passes)
        {
            var passStart = calls.Count;
            var viewProjection = pass.ViewProjection;
            var view = ViewOf(viewProjection);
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
                var kind = end > batch.FirstVertex ? KindOf(batch) : -1;
                for (var first = Math.Max(from, batch.FirstVertex); first < end; first += 4)
                {
                    ref var quad = ref cells[first / 4];
                    if (!quad.StillFits(view, list, first, vertices, last))
                        quad = Cells.Of(BoundsOf(vertices.Slice(first, 4), viewProjection), view, list.Frame);
                    if (quad.Shown)
                        quads.Add((Place(quad, pass, batch, kind, passStart), first));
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

    /// <summary>
    /// Makes ready the quads' places in the grid for a plan of the list, and answers the list's frame before, against
    /// whose corners a place found then is checked.
    /// </summary>
    private ReadOnlySpan<Vertex> BeginCells(DrawList list)
    {
        if (cells.Length < list.Vertices.Length / 4)
            Array.Resize(ref cells, list.Vertices.Length / 2);
        if (cellsOf != list)
        {
            // Another list's frames are counted apart.
            Array.Clear(cells);
            cellsOf = list;
            (viewsFrame, lastView) = (list.Frame, 0);
            views.Clear();
            lastViews.Clear();
        }
        if (viewsFrame != list.Frame)
        {
            (views, lastViews) = (lastViews, views);
            views.Clear();
            if (viewsFrame != list.Frame - 1)
                lastViews.Clear();
            viewsFrame = list.Frame;
        }
        return list.LastVertices;
    }

    /// <summary>
    /// The number of a view: the one it had in the frame before when it was seen then, so that a quad's place found
    /// then still counts, and otherwise one never given before.
    /// </summary>
    private int ViewOf(in Matrix4x4 viewProjection)
    {
        foreach (var (seen, number) in views)
        {
            if (seen == viewProjection)
                return number;
        }
        var known = -1;
        foreach (var (seen, number) in lastViews)
        {
            if (seen == viewProjection)
                known = number;
        }
        views.Add((viewProjection, known >= 0 ? known : ++lastView));
        return views[^1].Number;
    }

    /// <summary>The number of what a batch draws with, among this plan's kinds.</summary>
    private int KindOf(in DrawBatch batch)
    {
        var all = CollectionsMarshal.AsSpan(kinds);
        for (var kind = 0; kind < all.Length; kind++)
        {
            if (
                all[kind].Texture == batch.Texture
                && all[kind].Clip == batch.Clip
                && all[kind].WritesDepth == batch.WritesDepth
            )
                return kind;
        }
        kinds.Add((batch.Texture, batch.Clip, batch.WritesDepth));
        return all.Length;
    }

    /// <summary>Counts a quad into the earliest call that can draw it, and answers that call's number.</summary>
    /// <param name="passStart">The pass's first call, before which none of its quads may go.</param>
    private int Place(in Cells quad, DrawPass pass, in DrawBatch batch, int kind, int passStart)
    {
        var (left, width, bottom, top) = (quad.Left, quad.Width, quad.Bottom, quad.Top);

        var call = Math.Max(passStart, TopCallUnder(left, width, bottom, top) - firstCall);
        var found = callKinds.AsSpan(call, calls.Count - call).IndexOf(kind);
        call = found < 0 ? calls.Count : call + found;
        if (call == calls.Count)
        {
            calls.Add((pass, batch with { VertexCount = 0 }));
            if (callKinds.Length < calls.Count)
                Array.Resize(ref callKinds, calls.Count * 2);
            callKinds[call] = kind;
        }

        CollectionsMarshal.AsSpan(calls)[call].Batch.VertexCount += 4;
        var lanes = Vector<int>.Count;
        if (width <= lanes && top * Columns + left + lanes <= topCalls.Length)
        {
            // Rows of a narrow quad are written a whole vector at a time, the cells past its edge with what they held.
            var (inside, drawn) = (
                Vector.LessThan(Vector<int>.Indices, new Vector<int>(width)),
                new Vector<int>(firstCall + call)
            );
            ref var grid = ref MemoryMarshal.GetArrayDataReference(topCalls);
            for (var row = bottom; row <= top; row++)
            {
                var at = (nuint)(row * Columns + left);
                Vector.ConditionalSelect(inside, drawn, Vector.LoadUnsafe(ref grid, at)).StoreUnsafe(ref grid, at);
            }
        }
        else if (width < lanes)
        {
            for (var row = bottom; row <= top; row++)
                topCalls.AsSpan(row * Columns + left, width).Fill(firstCall + call);
        }
        else
        {
            // A wide row is written a vector at a time, its last one from its end back, over cells already written.
            var drawn = new Vector<int>(firstCall + call);
            ref var grid = ref MemoryMarshal.GetArrayDataReference(topCalls);
            for (var row = bottom; row <= top; row++)
            {
                var (start, last) = ((nuint)(row * Columns + left), (nuint)(row * Columns + left + width - lanes));
                for (var at = start; at < last; at += (nuint)lanes)
                    drawn.StoreUnsafe(ref grid, at);
                drawn.StoreUnsafe(ref grid, last);
            }
        }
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
            ref var grid = ref MemoryMarshal.GetArrayDataReference(topCalls);
            for (var row = bottom; row <= top; row++)
            {
                var cells = Vector.LoadUnsafe(ref grid, (nuint)(row * Columns + left));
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
            ref var grid = ref MemoryMarshal.GetArrayDataReference(topCalls);
            for (var row = bottom; row <= top; row++)
            {
                var (start, last) = ((nuint)(row * Columns + left), (nuint)(row * Columns + left + width - lanes));
                for (var at = start; at < last; at += (nuint)lanes)
                    highest = Vector.Max(highest, Vector.LoadUnsafe(ref grid, at));
                highest = Vector.Max(highest, Vector.LoadUnsafe(ref grid, last));
            }
        }
        return MaxOf(highest);
    }

    private static int MaxOf(Vector<int> values)
    {
        if (Vector<int>.Count == 8)
        {
            var halves = values.AsVector256();
            var most4 = Vector128.Max(halves.GetLower(), halves.GetUpper());
            most4 = Vector128.Max(most4, Vector128.Shuffle(most4, Vector128.Create(2, 3, 0, 1)));
            return Vector128.Max(most4, Vector128.Shuffle(most4, Vector128.Create(1, 0, 3, 2))).ToScalar();
        }
        var most = int.MinValue;
        for (var lane = 0; lane < Vector<int>.Count; lane++)
            most = Math.Max(most, values[lane]);
        return most;
    }

    /// <summary>Where a quad lies in the grid, in the view and the frame in which that was found.</summary>
    private struct Cells
    {
        /// <summary>The frame, plus one, so that a grid cleared to zero holds no place.</summary>
        private int frameAfter;
        private int view;

        public byte Left;
        public byte Width;
        public byte Bottom;
        public byte Top;
        public bool Shown;

        public static Cells Of((Vector2 Min, Vector2 Max) bounds, int view, int frame)
        {
            var (min, max) = bounds;
            var cells = new Cells
            {
                frameAfter = frame + 1,
                view = view,
                Shown = min is { X: < 1f, Y: < 1f } && max is { X: > -1f, Y: > -1f },
            };
            if (!cells.Shown)
                return cells;
            var left = CellOf(min.X, Columns);
            (cells.Left, cells.Width) = ((byte)left, (byte)(CellOf(max.X, Columns) - left + 1));
            (cells.Bottom, cells.Top) = ((byte)CellOf(min.Y, Rows), (byte)CellOf(max.Y, Rows));
            return cells;
        }

        /// <summary>
        /// Whether the place holds for the quad at a vertex of this frame: found in this frame in the same view, or
        /// in the frame before in the view that has the same number now, for corners that have not moved since.
        /// </summary>
        public bool StillFits(
            int view,
            DrawList list,
            int first,
            ReadOnlySpan<Vertex> vertices,
            ReadOnlySpan<Vertex> last
        )
        {
            if (this.view != view)
                return false;
            if (frameAfter == list.Frame + 1)
                return true;
            if (frameAfter != list.Frame || first + 4 > last.Length)
                return false;
            if (first + 4 > list.KeptVertices && !SameCorners(vertices.Slice(first, 4), last.Slice(first, 4)))
                return false;
            frameAfter = list.Frame + 1;
            return true;
        }

        private static bool SameCorners(ReadOnlySpan<Vertex> now, ReadOnlySpan<Vertex> before) =>
            now[0].Position == before[0].Position
            && now[1].Position == before[1].Position
            && now[2].Position == before[2].Position
            && now[3].Position == before[3].Position;
    }
}
