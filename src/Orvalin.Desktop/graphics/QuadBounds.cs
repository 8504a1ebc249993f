namespace Orvalin.Desktop;

/// <summary>
/// Where in the view each quad of a list lies, kept from one frame of the list to the next: a quad that the list copied
/// from the frame before, in a pass whose view is as it was, lies where it lay then and is not projected again.
/// </summary>
internal sealed class QuadBounds
{
    private DrawList? list;
    private int frame;

    /// <summary>Numbers each frame that is planned, whichever list it is of, so that no two share a stamp.</summary>
    private int epoch;

    /// <summary>The frame before's number, when the frame being planned follows it in the same list; else none.</summary>
    private int epochBefore = -1;

    private (Vector2 Min, Vector2 Max)[] now = new (Vector2, Vector2)[4096],
        before = new (Vector2, Vector2)[4096];

    /// <summary>For each quad, the number of the frame in which its bounds were worked out.</summary>
    private int[] stampsNow = new int[4096],
        stampsBefore = new int[4096];

    /// <summary>For each quad of the frame, the quad of the frame before whose bounds it shares, or -1.</summary>
    private int[] sources = new int[4096];

    private List<(int First, Matrix4x4 View)> passesNow = [],
        passesBefore = [];

    /// <summary>Readies for a plan of a list, keeping what the frame before of the same list worked out.</summary>
    public void Begin(DrawList list)
    {
        if (list == this.list && list.Frame == frame)
            return;
        var follows = list == this.list && list.Frame == frame + 1;
        (this.list, frame) = (list, list.Frame);
        (now, before, stampsNow, stampsBefore) = (before, now, stampsBefore, stampsNow);
        (passesNow, passesBefore) = (passesBefore, passesNow);
        epochBefore = follows ? epoch : -1;
        epoch++;

        passesNow.Clear();
        foreach (var pass in list.Passes)
            passesNow.Add((pass.FirstVertex, pass.ViewProjection));
        var quads = list.Vertices.Length / 4;
        if (now.Length < quads)
        {
            Array.Resize(ref now, quads * 2);
            Array.Resize(ref stampsNow, quads * 2);
            sources = new int[quads * 2];
        }
        sources.AsSpan(0, quads).Fill(-1);
        if (!follows)
            return;
        foreach (var (to, from, count) in list.Repeated)
        {
            for (var vertex = 0; vertex < count; vertex += 4)
            {
                if (ViewOf(passesNow, to + vertex) == ViewOf(passesBefore, from + vertex))
                    sources[(to + vertex) / 4] = (from + vertex) / 4;
            }
        }
    }

    /// <summary>The bounds of the quad that begins at a vertex, as the planner's projection gives them.</summary>
    public (Vector2 Min, Vector2 Max) Of(int first, ReadOnlySpan<Vertex> vertices, in Matrix4x4 viewProjection)
    {
        var (quad, source) = (first / 4, sources[first / 4]);
        var bounds =
            source >= 0 && source < stampsBefore.Length && stampsBefore[source] == epochBefore
                ? before[source]
                : BatchPlanner.BoundsOf(vertices.Slice(first, 4), viewProjection);
        (now[quad], stampsNow[quad]) = (bounds, epoch);
        return bounds;
    }

    private static Matrix4x4? ViewOf(List<(int First, Matrix4x4 View)> passes, int vertex)
    {
        for (var i = passes.Count - 1; i >= 0; i--)
        {
            if (passes[i].First <= vertex)
                return passes[i].View;
        }
        return null;
    }
}
