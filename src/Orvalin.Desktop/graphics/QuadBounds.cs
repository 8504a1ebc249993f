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

    private (Vector2 Min, Vector2 Max)[] now = new (Vector2, Vector2)[1024],
        before = new (Vector2, Vector2)[1024];

    /// <summary>For each quad, the number of the frame in which its bounds were worked out.</summary>
    private int[] stampsNow = new int[1024],
        stampsBefore = new int[1024];

    private List<(int First, Matrix4x4 View)> passesNow = [],
        passesBefore = [];

    /// <summary>For each pass of the frame before, whether it looked as the pass being planned does.</summary>
    private bool[] sameView = [];

    /// <summary>The run of copied quads that the quads being planned have reached, as they go through the list.</summary>
    private int run;

    /// <summary>Readies for a plan of a list, keeping what the frame before of the same list worked out.</summary>
    public void Begin(DrawList list)
    {
        run = 0;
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
        }
        if (sameView.Length < passesBefore.Count)
            sameView = new bool[passesBefore.Count * 2];
    }

    /// <summary>Readies for the quads of a pass, which look through its view.</summary>
    public void BeginPass(in Matrix4x4 viewProjection)
    {
        for (var i = 0; i < passesBefore.Count; i++)
            sameView[i] = epochBefore >= 0 && passesBefore[i].View == viewProjection;
    }

    /// <summary>
    /// The bounds of the quad that begins at a vertex, as the planner's projection gives them. The quads of a plan are
    /// asked for in the order of the list.
    /// </summary>
    public (Vector2 Min, Vector2 Max) Of(int first, ReadOnlySpan<Vertex> vertices, in Matrix4x4 viewProjection)
    {
        var quad = first / 4;
        var bounds =
            Source(first) is var source and >= 0 && stampsBefore[source / 4] == epochBefore
                ? before[source / 4]
                : BatchPlanner.BoundsOf(vertices.Slice(first, 4), viewProjection);
        (now[quad], stampsNow[quad]) = (bounds, epoch);
        return bounds;
    }

    /// <summary>The first vertex of the quad of the frame before that this one copies, seen alike; else -1.</summary>
    private int Source(int first)
    {
        if (epochBefore < 0)
            return -1;
        var repeated = list!.Repeated;
        while (run < repeated.Length && repeated[run].To + repeated[run].Count <= first)
            run++;
        if (run == repeated.Length || repeated[run].To > first)
            return -1;
        var source = repeated[run].From + first - repeated[run].To;
        for (var i = passesBefore.Count - 1; i >= 0; i--)
        {
            if (passesBefore[i].First <= source)
                return sameView[i] && source / 4 < stampsBefore.Length ? source : -1;
        }
        return -1;
    }
}
