using System.Runtime.InteropServices;

namespace Orvalin.Engine;

/// <summary>Lists the shown renderers in drawing order, for the drawer and for pointer hits alike.</summary>
/// <param name="sought">The kind of renderer to list.</param>
internal sealed class SceneSorter(Contents sought)
{
    private readonly List<(Renderer Renderer, DrawContext Context, Camera? Only)> found = [];
    private readonly Dictionary<SceneObject, Camera> subjects = [];
    private readonly List<SortKey> keys = [];
    private readonly List<DrawEntry> entries = [];

    /// <summary>The shown cameras in drawing order, as of the last <see cref="Sort"/>.</summary>
    public List<Camera> Cameras { get; } = [];

    /// <summary>Valid until the next call.</summary>
    public ReadOnlySpan<DrawEntry> Sort(World world)
    {
        found.Clear();
        entries.Clear();
        ListCameras();
        subjects.Clear();
        foreach (var camera in Cameras)
        {
            if (camera.Subject is { } subject && subject.IsAlive())
                subjects.TryAdd(subject, camera);
        }
        CollectAll(world.Graph.Roots, DrawContext.Top, only: null);

        foreach (var camera in Cameras)
            AddSeenBy(camera);
        AddSeenBy(camera: null);
        return CollectionsMarshal.AsSpan(entries);
    }

    private static bool Sees(Camera? camera, Renderer renderer, Canvas? canvas) =>
        canvas is { Mode: not CanvasMode.World }
            ? canvas.ScreenCamera == camera
            : camera is not null && Layers.Contains(camera.LayerMask, renderer.Owner.Layer);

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
    private bool Collect(SceneObject target, DrawContext context, Camera? only)
    {
        var holdsAny = false;
        if (target.AffectsDrawing)
        {
            if (!context.Enter(target))
                return true;
            foreach (var component in target.ComponentList)
            {
                if (component is not Renderer { Enabled: true } renderer || (renderer.Kinds & sought) == 0)
                    continue;
                holdsAny = true;
                if (renderer.HasContent)
                    found.Add((renderer, context, only));
            }
        }
        return CollectAll(target.ChildList, context, only) || holdsAny;
    }

    private bool CollectAll(List<SceneObject> targets, in DrawContext context, Camera? only)
    {
        var holdsAny = false;
        foreach (var target in targets)
        {
            if ((target.MayHold & sought) == 0)
                continue;
            var (into, from) = (only, context);
            if (only is null && subjects.Count > 0 && subjects.TryGetValue(target, out var camera))
                (into, from) = (camera, DrawContext.Top with { RootCanvas = Canvas.RootOf(target) });
            if (target.IsActive && Collect(target, from, into))
                holdsAny = true;
            else
                target.MayHold &= ~sought;
        }
        return holdsAny;
    }

    private void AddSeenBy(Camera? camera)
    {
        var forward = camera?.Owner.Forward ?? Vector3.UnitZ;
        var keepsDepth = camera is { Orthographic: false };
        keys.Clear();
        for (var i = 0; i < found.Count; i++)
        {
            var (renderer, context, only) = found[i];
            if (
                only is not null
                    ? only != camera
                    : camera?.Subject is not null || !Sees(camera, renderer, context.RootCanvas)
            )
                continue;
            var position = (context.RootCanvas?.Owner ?? renderer.Owner).WorldMatrix.Translation;
            var distance = Vector3.Dot(position, forward);

            // What hides the things behind it goes first and nearest first, so that those are never drawn at all.
            keys.Add(
                keepsDepth && renderer.Opaque
                    ? new SortKey(Opaque: true, 0, -distance, i)
                    : new SortKey(Opaque: false, renderer.SortingOrder ?? context.Order, distance, i)
            );
        }
        keys.Sort();
        foreach (var key in keys)
            entries.Add(new DrawEntry(found[key.Index].Renderer, found[key.Index].Context, camera));
    }

    private readonly record struct SortKey(bool Opaque, int Order, float Distance, int Index) : IComparable<SortKey>
    {
        public int CompareTo(SortKey other) =>
            Opaque != other.Opaque ? other.Opaque.CompareTo(Opaque)
            : Order != other.Order ? Order.CompareTo(other.Order)
            : Distance != other.Distance ? other.Distance.CompareTo(Distance)
            : Index - other.Index;
    }
}
