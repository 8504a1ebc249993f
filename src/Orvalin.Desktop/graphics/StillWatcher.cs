using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Orvalin.Desktop;

/// <summary>Follows how much of a draw list, counted from its start, stays the same from frame to frame.</summary>
public sealed class StillWatcher
{
    /// <summary>What has been moving must rest this many frames before it counts as still.</summary>
    private const int RestFrames = 30;

    private readonly int[] unchangedLately = new int[RestFrames];
    private List<Setup> setups = new(256);
    private List<Setup> lastSetups = new(256);
    private int frame;

    /// <summary>The list watched last, and its frame then.</summary>
    private DrawList? watched;
    private int watchedFrame;

    /// <summary>Takes in the next frame, and answers how many of its first vertices draw what they have long drawn.</summary>
    public int Watch(DrawList list)
    {
        (setups, lastSetups) = (lastSetups, setups);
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
        unchangedLately[frame] = Math.Min(4 * sameQuads, FirstChangedSetup());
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
        foreach (var pass in list.Passes)
        {
            var view = new Setup(
                pass.FirstVertex,
                pass.ViewProjection,
                pass.Viewport,
                pass.Background,
                pass.Target,
                WritesDepth: pass.DepthTested,
                Light: pass.Light,
                Eye: pass.Eye
            );
            setups.Add(view);
            foreach (var (texture, clip, writesDepth, first, _) in pass.Batches)
                setups.Add(
                    new Setup(first, Area: clip, Texture: texture, Version: texture.Version, WritesDepth: writesDepth)
                );
        }
    }

    /// <summary>A texture that a camera draws into may change at any time, and so always counts as changed.</summary>
    private int FirstChangedSetup()
    {
        var same = 0;
        while (
            same < Math.Min(setups.Count, lastSetups.Count)
            && setups[same] == lastSetups[same]
            && setups[same].Texture is not RenderTexture
        )
            same++;
        return Math.Min(StartOf(setups, same), StartOf(lastSetups, same));
    }

    /// <summary>The start of a pass or of a batch: all that decides the picture besides the vertices.</summary>
    private readonly record struct Setup(
        int FirstVertex,
        Matrix4x4 ViewProjection = default,
        Rect? Area = null,
        Rgba? Background = null,
        Texture? Texture = null,
        int Version = 0,
        bool WritesDepth = false,
        SceneLight? Light = null,
        Vector3 Eye = default
    );
}
