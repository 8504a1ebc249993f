using System.Runtime.InteropServices;

namespace Orvalin.Engine;

/// <summary>Lists the shown renderers in drawing order, for the drawer and for pointer hits alike.</summary>
/// <param name="sought">The kind of renderer to list.</param>
/// <param name="keepsRuns">
/// Takes again what a subtree held last time while nothing in it is marked as changed. The runs live on the objects, so
/// a world's tree has one such sorter, and a second that searched it would throw.
/// </param>
internal sealed class SceneSorter(Contents sought, bool keepsRuns = false)
{
    /// <summary>This search's renderers, and the last one's, from which unchanged subtrees copy theirs.</summary>
    /// <remarks>
    /// Each is stamped with the search that found it, or that found it moved; one of an earlier search keeps its keys.
    /// </remarks>
    private List<(Renderer Renderer, DrawContext Context, Camera? Only, int Keyed)> found = [],
        lastFound = [];

    /// <summary>
    /// This search's objects that hand something down, in tree order, and the last one's. A kept run is taken again
    /// only while each of its own still hands down what it did, which is what lets a run hold them at all.
    /// </summary>
    private List<HandedDown> handers = [],
        lastHanders = [];

    /// <summary>
    /// This search's renderers that may lose their content with no mark, in tree order, and the last one's; a kept run
    /// asks only these whether they still have something to draw.
    /// </summary>
    private List<Renderer> watched = [],
        lastWatched = [];
    private readonly Dictionary<SceneObject, Camera> subjects = [];
    private readonly List<DrawEntry> entries = [];

    /// <summary>For each pass, the places in <see cref="found"/> of what its camera sees, in tree order; and the last share's.</summary>
    private List<List<int>> seenBy = [],
        lastSeenBy = [];

    /// <summary>For each pass, where each renderer that it saw in the last share is seen in this one, or -1.</summary>
    private readonly List<int[]> placeMaps = [];

    /// <summary>The runs taken again: where each lay in the last search's list, where it lies now, and its length.</summary>
    private readonly List<(int From, int To, int Count)> segments = [];

    /// <summary>Whether this search's share-out was made from the last one's, with a map of the places for each pass.</summary>
    private bool sharedAgain;

    /// <summary>For each pass, what it draws in order, kept from the last search.</summary>
    private readonly List<PassOrder> passes = [];

    /// <summary>The runs of <see cref="found"/> that this search keyed: found anew, or found moved.</summary>
    private readonly List<(int Start, int Count)> keyed = [];

    /// <summary>Counts the share-outs made afresh.</summary>
    private int shares;

    /// <summary>What the last share-out depended on besides the renderers found, to tell whether it still stands.</summary>
    private readonly List<(Camera Camera, int LayerMask, bool HasSubject)> sharedCameras = [];
    private readonly List<(Canvas Canvas, CanvasMode Mode, Camera? Screen)> sharedCanvases = [];
    private int sharedLayerChanges = -1;

    /// <summary>Whether this search's share-out is the last one's, so that each pass sees what it saw.</summary>
    private bool sharesAsBefore;

    /// <summary>How many objects that moved of themselves lie above the one being searched.</summary>
    private int movedAbove;

    /// <summary>Where the run of the object being searched starts in this search's lists.</summary>
    private RunPlace parentFirst;

    /// <summary>Where it lay in the last search's lists, when it was there.</summary>
    private RunPlace? parentLast;

    /// <summary>The search that last searched it rather than taking it again, and so met its children.</summary>
    private int parentBuilt;

    /// <summary>Counts from one, so that a run never met, of search 0, is never taken for one of the last search.</summary>
    private int searches = 1;

    /// <summary>How many things met so far would be missed by a kept run, as <see cref="KeptRun.Unkeepable"/> says.</summary>
    private int unkeepable;

    /// <summary>Whether this search may take kept runs again.</summary>
    private bool reuses;

    /// <summary>Whether some camera had a subject in the last search.</summary>
    private bool hadSubjects;

    /// <summary>Never measuring, for the searches whose time is counted by whatever asked for them.</summary>
    private static readonly FrameCosts Uncounted = new();

    /// <summary>The drawer's searches count their time; the pointer's run inside the ticks and clicks that ask.</summary>
    private FrameCosts CostsOf(World world) => sought == Contents.Renderers ? world.Costs : Uncounted;

    /// <summary>The shown cameras in drawing order, as of the last <see cref="Sort"/>.</summary>
    public List<Camera> Cameras { get; } = [];

    /// <summary>Every pass's renderers, one pass after another; valid until the next call.</summary>
    public ReadOnlySpan<DrawEntry> Sort(World world)
    {
        Order(world);
        var at = CostsOf(world).Begin();
        entries.Clear();
        for (var pass = 0; pass <= Cameras.Count; pass++)
            entries.AddRange(passes[pass].Entries);
        CostsOf(world).End(FramePart.Keys, at);
        return CollectionsMarshal.AsSpan(entries);
    }

    /// <summary>What one pass draws, in order: the cameras' in the order of <see cref="Cameras"/>, then the overlay's.</summary>
    /// <remarks>Valid until the next search.</remarks>
    public ReadOnlySpan<DrawEntry> SeenBy(int pass) => passes[pass].Entries;

    /// <summary>Searches the tree and orders what each pass draws, for <see cref="SeenBy"/>.</summary>
    public void Order(World world)
    {
        if (keepsRuns)
            KeepRunsOf(world.Graph);
        var at = CostsOf(world).Begin();
        (found, lastFound) = (lastFound, found);
        (handers, lastHanders) = (lastHanders, handers);
        (watched, lastWatched) = (lastWatched, watched);
        found.Clear();
        handers.Clear();
        watched.Clear();
        searches++;
        keyed.Clear();
        segments.Clear();
        ListCameras();
        subjects.Clear();
        foreach (var camera in Cameras)
        {
            if (camera.Subject is { } subject && subject.IsAlive())
                subjects.TryAdd(subject, camera);
        }

        // A camera's subject is found through the camera wherever it lies, which a kept run would not know of; and the
        // runs laid down while a camera had one hold what it alone saw, so they are not taken again once it is gone.
        reuses = keepsRuns && subjects.Count == 0 && !hadSubjects;
        hadSubjects = subjects.Count > 0;

        // The roots are met by every search, so a root's run is where it was if the last search met it.
        (parentFirst, parentLast, parentBuilt) = (default, default(RunPlace), searches - 1);
        CollectAll(world.Graph.Roots, DrawContext.Top, only: null);
        ShareOut();
        at = CostsOf(world).End(FramePart.Sort, at);
        for (var i = 0; i <= Cameras.Count; i++)
        {
            if (i == passes.Count)
                passes.Add(new PassOrder());
            var camera = i < Cameras.Count ? Cameras[i] : null;
            var map = sharedAgain ? placeMaps[i].AsSpan(0, lastSeenBy[i].Count) : default;
            passes[i]
                .Order(
                    camera,
                    CollectionsMarshal.AsSpan(found),
                    seenBy[i],
                    sharesAsBefore || sharedAgain,
                    map,
                    keepsRuns ? shares : -1,
                    keyed,
                    searches
                );
        }
        CostsOf(world).End(FramePart.Keys, at);
    }

    /// <summary>
    /// Claims the runs on a tree's objects. Another sorter's would be read as this one's, of whatever search its own
    /// count had reached, and subtrees taken again with renderers that lie elsewhere.
    /// </summary>
    private void KeepRunsOf(SceneGraph graph)
    {
        graph.RunKeeper ??= this;
        if (graph.RunKeeper != this)
            throw new InvalidOperationException("Another sorter keeps the runs on this world's objects.");
    }

    /// <summary>
    /// Hands each renderer found to the passes that see it, in one look at each; while the same renderers were found in
    /// the same places and under the same canvases, and no camera, canvas or layer changed, it stands as it was.
    /// </summary>
    private void ShareOut()
    {
        sharesAsBefore = SharesAsBefore();
        sharedAgain = false;
        if (sharesAsBefore)
            return;
        shares++;
        while (seenBy.Count <= Cameras.Count)
            (seenBy, lastSeenBy) = ([.. seenBy, []], [.. lastSeenBy, []]);
        (seenBy, lastSeenBy) = (lastSeenBy, seenBy);
        foreach (var places in seenBy)
            places.Clear();
        sharedAgain = keepsRuns && LooksAsBefore() && ShareAgain();
        if (sharedAgain)
            return;
        foreach (var places in seenBy)
            places.Clear();
        sharedCameras.Clear();
        foreach (var camera in Cameras)
            sharedCameras.Add((camera, camera.LayerMask, camera.Subject is not null));
        sharedLayerChanges = SceneObject.LayerChanges.Value;
        NoteCanvases();
        for (var i = 0; i < found.Count; i++)
            ShareOne(i);
    }

    /// <summary>
    /// Shares out again from last time's share, where only some renderers were found anew: each run taken again from
    /// last frame is seen by the passes that saw it then, and only the rest are looked at. It cannot be done when runs
    /// were taken in another order than they lay in before, as children that changed places are.
    /// </summary>
    private bool ShareAgain()
    {
        var end = 0;
        foreach (var (from, _, count) in CollectionsMarshal.AsSpan(segments))
        {
            if (from < end)
                return false;
            end = from + count;
        }
        while (placeMaps.Count < seenBy.Count)
            placeMaps.Add([]);
        for (var pass = 0; pass < seenBy.Count; pass++)
        {
            var map = placeMaps[pass];
            if (map.Length < lastSeenBy[pass].Count)
                placeMaps[pass] = map = new int[lastSeenBy[pass].Count * 2];
            map.AsSpan(0, lastSeenBy[pass].Count).Fill(-1);
        }
        Span<int> next = stackalloc int[seenBy.Count];
        next.Clear();
        var cursor = 0;
        foreach (var (from, to, count) in CollectionsMarshal.AsSpan(segments))
        {
            for (; cursor < to; cursor++)
                ShareOne(cursor);
            for (var pass = 0; pass < seenBy.Count; pass++)
            {
                var (before, now, map) = (lastSeenBy[pass], seenBy[pass], placeMaps[pass]);
                ref var at = ref next[pass];
                while (at < before.Count && before[at] < from)
                    at++;
                for (; at < before.Count && before[at] < from + count; at++)
                {
                    map[at] = now.Count;
                    now.Add(before[at] - from + to);
                }
            }
            cursor = to + count;
        }
        for (; cursor < found.Count; cursor++)
            ShareOne(cursor);
        NoteCanvases();
        return true;
    }

    /// <summary>The root canvases of what was found, in order, and how each one drew, to see later whether it still does.</summary>
    private void NoteCanvases()
    {
        sharedCanvases.Clear();
        foreach (ref readonly var item in CollectionsMarshal.AsSpan(found))
        {
            if (item.Context.RootCanvas is { } root && (sharedCanvases.Count == 0 || sharedCanvases[^1].Canvas != root))
                sharedCanvases.Add((root, root.Mode, root.ScreenCamera));
        }
    }

    /// <summary>Hands one renderer found to the passes that see it.</summary>
    private void ShareOne(int i)
    {
        ref readonly var item = ref CollectionsMarshal.AsSpan(found)[i];
        {
            if (item.Only is not null)
                seenBy[Cameras.IndexOf(item.Only)].Add(i);
            else if (item.Context.RootCanvas is { Mode: not CanvasMode.World } canvas)
            {
                var at = canvas.ScreenCamera is { } camera ? Cameras.IndexOf(camera) : Cameras.Count;
                if (at == Cameras.Count || at >= 0 && Cameras[at].Subject is null)
                    seenBy[at].Add(i);
            }
            else
            {
                var layer = item.Renderer.Owner.Layer;
                for (var at = 0; at < Cameras.Count; at++)
                {
                    if (Cameras[at] is { Subject: null } camera && Layers.Contains(camera.LayerMask, layer))
                        seenBy[at].Add(i);
                }
            }
        }
    }

    private bool SharesAsBefore()
    {
        if (!keepsRuns || found.Count != lastFound.Count || !LooksAsBefore())
            return false;
        var now = CollectionsMarshal.AsSpan(found);
        var before = CollectionsMarshal.AsSpan(lastFound);
        for (var i = 0; i < now.Length; i++)
        {
            if (
                now[i].Renderer != before[i].Renderer
                || now[i].Only != before[i].Only
                || now[i].Context.RootCanvas != before[i].Context.RootCanvas
            )
                return false;
        }
        return true;
    }

    /// <summary>Whether no camera, layer or root canvas changed since the last share-out.</summary>
    private bool LooksAsBefore()
    {
        if (sharedLayerChanges != SceneObject.LayerChanges.Value || sharedCameras.Count != Cameras.Count)
            return false;
        for (var at = 0; at < Cameras.Count; at++)
        {
            var camera = Cameras[at];
            if (sharedCameras[at] != (camera, camera.LayerMask, camera.Subject is not null))
                return false;
        }
        foreach (var (canvas, mode, screen) in CollectionsMarshal.AsSpan(sharedCanvases))
        {
            if (canvas.Mode != mode || canvas.ScreenCamera != screen)
                return false;
        }
        return true;
    }

    private void ListCameras()
    {
        Cameras.Clear();
        foreach (var camera in Camera.Shown.Value)
        {
            var place = Cameras.Count;
            while (place > 0 && Cameras[place - 1].Order > camera.Order)
                place--;
            Cameras.Insert(place, camera);
        }
    }

    /// <summary>Answers whether the tree is worth searching again.</summary>
    private bool Collect(SceneObject target, in DrawContext inherited, Camera? only)
    {
        if (!keepsRuns)
            return Search(target, inherited, only);
        ref var run = ref target.DrawRun;

        // It lay inside its parent's run of last time if the parent's last search met it.
        var last = parentLast is { } above && run.Search == parentBuilt ? above + run.Start : (RunPlace?)null;
        if (reuses && last is { } at && CanTakeAgain(target, run, at, inherited, only))
        {
            var start = new RunPlace(found.Count, handers.Count, watched.Count);
            found.AddRange(CollectionsMarshal.AsSpan(lastFound).Slice(at.Found, run.Count));
            handers.AddRange(CollectionsMarshal.AsSpan(lastHanders).Slice(at.Handers, run.HanderCount));
            watched.AddRange(CollectionsMarshal.AsSpan(lastWatched).Slice(at.Watched, run.WatchedCount));
            if (run.Count > 0)
                segments.Add((at.Found, start.Found, run.Count));
            if (movedAbove > 0)
                Restamp(start.Found, run.Count);
            if (target.MovedBelow)
                FollowMoves(target, start.Found, stamped: movedAbove > 0);
            (run.Start, run.Search) = (start - parentFirst, searches);
            return run.Holds;
        }
        var (first, missed) = (new RunPlace(found.Count, handers.Count, watched.Count), unkeepable);

        // Whatever lies below an object that moved has moved with it.
        var moved = target.MovedItself;
        (target.MovedItself, target.MovedBelow) = (false, false);
        movedAbove += moved ? 1 : 0;
        var outer = (parentFirst, parentLast, parentBuilt);
        (parentFirst, parentLast, parentBuilt) = (first, last, run.Built);
        var held = Search(target, inherited, only);
        (parentFirst, parentLast, parentBuilt) = outer;
        movedAbove -= moved ? 1 : 0;
        run = new KeptRun
        {
            Start = first - parentFirst,
            Count = found.Count - first.Found,
            HanderCount = handers.Count - first.Handers,
            WatchedCount = watched.Count - first.Watched,
            Search = searches,
            Built = searches,
            Unkeepable = unkeepable != missed,
            Holds = held,
            Inherited = inherited,
            Only = only,
        };
        target.SortDirty = false;
        return held;
    }

    /// <summary>Stamps renderers taken again as found moved, so that they are keyed and painted again.</summary>
    private void Restamp(int start, int count)
    {
        foreach (ref var item in CollectionsMarshal.AsSpan(found).Slice(start, count))
            item.Keyed = searches;
        NoteKeyed(start, count);
    }

    /// <summary>Notes renderers keyed by this search, which come in the order of their places.</summary>
    private void NoteKeyed(int start, int count)
    {
        if (!keepsRuns || count == 0)
            return;
        if (keyed.Count > 0 && keyed[^1] is var (lastStart, lastCount) && lastStart + lastCount == start)
            keyed[^1] = (lastStart, lastCount + count);
        else
            keyed.Add((start, count));
    }

    /// <summary>
    /// Follows the move marks down a subtree taken again from last frame, whose run now starts at the given place,
    /// and stamps what lies below each object that moved. Only the children in its run are followed: any other was
    /// hidden or held nothing when it was last searched, and is marked as changed when that stops being so.
    /// </summary>
    private void FollowMoves(SceneObject target, int start, bool stamped)
    {
        target.MovedBelow = false;
        if (target.MovedItself)
        {
            target.MovedItself = false;
            if (!stamped)
                Restamp(start, target.DrawRun.Count);
            stamped = true;
        }
        var built = target.DrawRun.Built;
        foreach (var child in CollectionsMarshal.AsSpan(target.ChildList))
        {
            if (child.MovedBelow && child.DrawRun.Search == built)
                FollowMoves(child, start + child.DrawRun.Start.Found, stamped);
        }
    }

    /// <summary>
    /// Whether the subtree's renderers of the last search, which lay at the given place, are still what a search
    /// would find: nothing below is marked as changed, the same context comes down to it and through each object
    /// below that hands something down, and each of them that would not say so still has something to draw.
    /// </summary>
    private bool CanTakeAgain(SceneObject target, in KeptRun run, RunPlace at, in DrawContext inherited, Camera? only)
    {
        if (target.SortDirty || run.Unkeepable || run.Only != only)
            return false;
        if (run.Inherited != inherited)
            return false;
        foreach (var renderer in CollectionsMarshal.AsSpan(lastWatched).Slice(at.Watched, run.WatchedCount))
        {
            if (!renderer.HasContent)
                return false;
        }

        // In tree order, each one's context comes from the run's or from one already found to be unchanged.
        foreach (ref readonly var hander in CollectionsMarshal.AsSpan(lastHanders).Slice(at.Handers, run.HanderCount))
        {
            var context = hander.Inherited;
            var opens = context.Enter(hander.Target);
            if (opens != hander.Opens || opens && context != hander.Handed)
                return false;
        }
        return true;
    }

    /// <remarks>Most objects change nothing of what they hand down, and so share the context above them.</remarks>
    private bool Search(SceneObject target, in DrawContext inherited, Camera? only)
    {
        if (!target.SetsDrawingContext)
            return CollectWithin(target, inherited, only);

        // What such an object hands down may change with no mark, as a fade does, so a kept run looks at it again.
        var context = inherited;
        var opens = context.Enter(target);
        if (keepsRuns)
            handers.Add(new HandedDown(target, inherited, context, opens));
        return !opens || CollectWithin(target, context, only);
    }

    private bool CollectWithin(SceneObject target, in DrawContext context, Camera? only)
    {
        var holdsAny = false;
        if (target.HoldsRenderers)
        {
            foreach (var component in CollectionsMarshal.AsSpan(target.ComponentList))
            {
                if (component is not Renderer { Enabled: true } renderer || (renderer.Kinds & sought) == 0)
                    continue;
                if (renderer.HasContent)
                {
                    holdsAny = true;
                    NoteKeyed(found.Count, 1);
                    found.Add((renderer, context, only, searches));
                    if (keepsRuns && !renderer.AnnouncesLoss)
                        watched.Add(renderer);
                }
                else if (!renderer.AnnouncesContent)
                {
                    holdsAny = true;
                    unkeepable++;
                }
            }
        }
        return CollectAll(target.ChildList, context, only) || holdsAny;
    }

    private bool CollectAll(List<SceneObject> targets, in DrawContext context, Camera? only)
    {
        var holdsAny = false;
        foreach (var target in CollectionsMarshal.AsSpan(targets))
        {
            if ((target.MayHold & sought) == 0)
                continue;
            bool held;
            if (only is null && subjects.Count > 0 && subjects.TryGetValue(target, out var camera))
                held =
                    target.IsActive
                    && Collect(target, DrawContext.Top with { RootCanvas = Canvas.RootOf(target) }, camera);
            else
                held = target.IsActive && Collect(target, context, only);
            if (held)
                holdsAny = true;
            else
                target.MayHold &= ~sought;
        }
        return holdsAny;
    }

    /// <summary>What an object that sets part of the context was handed, what it handed on, and whether it let any through.</summary>
    private readonly record struct HandedDown(
        SceneObject Target,
        DrawContext Inherited,
        DrawContext Handed,
        bool Opens
    );
}
