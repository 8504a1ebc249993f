using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Orvalin.Desktop;

/// <summary>Follows how much of a draw list, counted from its start, stays the same from frame to frame.</summary>
public sealed class StillWatcher
{
    /// <summary>What has been moving must rest this many frames before it counts as still.</summary>
    private const int RestFrames = 30;

    private readonly int[] unchangedLately = new int[RestFrames];

    /// <summary>The starts of this frame's passes and batches in order, and those of the frame watched before.</summary>
    private List<Setup> setups = new(256);
    private List<Setup> lastSetups = new(256);

    /// <summary>What the passes that <see cref="setups"/> and <see cref="lastSetups"/> number draw with.</summary>
    private List<View> views = new(8);
    private List<View> lastViews = new(8);
    private int frame;

    /// <summary>The list watched last, and its frame then.</summary>
    private DrawList? watched;
    private int watchedFrame;

    /// <summary>Takes in the next frame, and answers how many of its first vertices draw what they have long drawn.</summary>
    public int Watch(DrawList list)
    {
        (setups, lastSetups, views, lastViews) = (lastSetups, setups, lastViews, views);
        ListSetups(list);
        var vertices = list.Vertices;

        // The list keeps the frame before, which is the one watched last unless a frame went by unwatched: then
        // nothing counts as unchanged, and the same frame watched again is unchanged. What the list took again in
        // place from the frame before need not even be compared, and nothing has to be copied for the next frame.
        var last =
            list != watched ? []
            : list.Frame == watchedFrame ? vertices
            : list.Frame == watchedFrame + 1 ? list.LastVertices
            : [];
        (watched, watchedFrame) = (list, list.Frame);
        var known = Math.Min(list.KeptVertices, last.Length);
        var sameBytes = MemoryMarshal
            .AsBytes(vertices[known..])
            .CommonPrefixLength(MemoryMarshal.AsBytes(last[known..]));
        var sameQuads = known / 4 + sameBytes / (4 * Unsafe.SizeOf<Vertex>());

        frame = (frame + 1) % RestFrames;
        unchangedLately[frame] = FirstChangedSetup(before: 4 * sameQuads);
        return unchangedLately.Min();
    }

    /// <summary>Whether the still part ends within a pass that keeps depth, whose rest must be tested against it.</summary>
    public static bool EndsWithinDepth(DrawList list, int still)
    {
        var passes = list.Passes;
        for (var i = 0; i < passes.Length; i++)
        {
            var end = i + 1 < passes.Length ? passes[i + 1].FirstVertex : list.Vertices.Length;
            if (passes[i].DepthTested && passes[i].FirstVertex < still && still < end)
                return true;
        }
        return false;
    }

    private static int StartOf(List<Setup> setups, int index) =>
        index < setups.Count ? setups[index].FirstVertex : int.MaxValue;

    private void ListSetups(DrawList list)
    {
        setups.Clear();
        views.Clear();
        foreach (var pass in list.Passes)
        {
            setups.Add(new Setup(pass.FirstVertex, View: views.Count));
            views.Add(
                new View(
                    pass.ViewProjection,
                    pass.Viewport,
                    pass.Background,
                    pass.Target,
                    pass.DepthTested,
                    pass.Light,
                    pass.Eye
                )
            );
            foreach (var (texture, clip, writesDepth, first, _) in pass.Batches)
                setups.Add(new Setup(first, texture, texture.Version, clip, writesDepth));
        }
    }

    /// <summary>
    /// Where the first change of a pass or a batch lies, up to a vertex, where the answer is that vertex. A texture
    /// that a camera draws into may change at any time, and so always counts as changed.
    /// </summary>
    private int FirstChangedSetup(int before)
    {
        var now = CollectionsMarshal.AsSpan(setups);
        var then = CollectionsMarshal.AsSpan(lastSetups);
        var same = 0;
        while (
            same < Math.Min(now.Length, then.Length)
            && now[same].FirstVertex < before
            && Same(now[same], then[same])
            && now[same].Texture is not RenderTexture
        )
            same++;
        return Math.Min(before, Math.Min(StartOf(setups, same), StartOf(lastSetups, same)));
    }

    private bool Same(in Setup now, in Setup then) =>
        now.FirstVertex == then.FirstVertex
        && now.Texture == then.Texture
        && now.Version == then.Version
        && now.WritesDepth == then.WritesDepth
        && now.Area == then.Area
        && now.View == then.View
        && (now.View < 0 || views[now.View] == lastViews[then.View]);

    /// <summary>The start of a pass, whose view it numbers, or of a batch, which numbers none.</summary>
    private readonly record struct Setup(
        int FirstVertex,
        Texture? Texture = null,
        int Version = 0,
        Rect? Area = null,
        bool WritesDepth = false,
        int View = -1
    );

    /// <summary>All that decides a pass's picture besides its vertices and batches.</summary>
    private readonly record struct View(
        Matrix4x4 ViewProjection,
        Rect Viewport,
        Rgba? Background,
        RenderTexture? Target,
        bool WritesDepth,
        SceneLight? Light,
        Vector3 Eye
    );
}
