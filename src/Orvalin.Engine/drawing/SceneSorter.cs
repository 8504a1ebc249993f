using System.Runtime.InteropServices;

namespace Orvalin.Engine;

/// <summary>Lists the shown renderers in drawing order, for the drawer and for pointer hits alike.</summary>
internal sealed class SceneSorter
{
    private readonly List<(Renderer Renderer, DrawContext Context)> found = [];
    private readonly List<SortKey> keys = [];
    private readonly List<DrawEntry> entries = [];

    /// <summary>The shown cameras in drawing order, as of the last <see cref="Sort"/>.</summary>
    public List<Camera> Cameras { get; } = [];

    /// <summary>Valid until the next call.</summary>
    public ReadOnlySpan<DrawEntry> Sort(World world)
    {
        found.Clear();
        entries.Clear();
        foreach (var root in world.Graph.Roots)
            Collect(root, DrawContext.Top);

        ListCameras();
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

    private void Collect(SceneObject target, DrawContext context)
    {
        if (!target.IsActive)
            return;
        if (target.AffectsDrawing)
        {
            if (!context.Enter(target))
                return;
            foreach (var component in target.ComponentList)
            {
                if (component is Renderer { Enabled: true, HasContent: true } renderer)
                    found.Add((renderer, context));
            }
        }
        foreach (var child in target.ChildList)
            Collect(child, context);
    }

    private void AddSeenBy(Camera? camera)
    {
        var forward = camera?.Owner.Forward ?? Vector3.UnitZ;
        keys.Clear();
        for (var i = 0; i < found.Count; i++)
        {
            var (renderer, context) = found[i];
            if (!Sees(camera, renderer, context.RootCanvas))
                continue;
            var position = (context.RootCanvas?.Owner ?? renderer.Owner).WorldMatrix.Translation;
            keys.Add(new SortKey(renderer.SortingOrder ?? context.Order, Vector3.Dot(position, forward), i));
        }
        keys.Sort();
        foreach (var key in keys)
            entries.Add(new DrawEntry(found[key.Index].Renderer, found[key.Index].Context, camera));
    }

    private readonly record struct SortKey(int Order, float Distance, int Index) : IComparable<SortKey>
    {
        public int CompareTo(SortKey other) =>
            Order != other.Order ? Order.CompareTo(other.Order)
            : Distance != other.Distance ? other.Distance.CompareTo(Distance)
            : Index - other.Index;
    }
}
