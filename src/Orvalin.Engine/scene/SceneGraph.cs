namespace Orvalin.Engine;

/// <summary>A world's root objects, and the changes to them that wait for the end of the frame.</summary>
internal sealed class SceneGraph
{
    private readonly Queue<SceneObject> doomedObjects = new();
    private readonly Queue<Component> doomedComponents = new();
    private readonly Stack<List<Component>> spareLists = new();
    private int draftDepth;

    public List<SceneObject> Roots { get; } = [];

    /// <summary>The one sorter whose runs its objects keep, once it has searched them.</summary>
    public object? RunKeeper { get; set; }
    public List<string> LoadedScenes { get; } = [];
    public List<SceneLoad> Loads { get; } = [];
    public HashSet<Type> ComponentTypes { get; } = [];
    public string ActiveScene => LoadedScenes is [var first, ..] ? first : "";
    public bool IsDrafting => draftDepth > 0;

    /// <summary>Spares the search for a kind of component that was never made, as with each service's first use.</summary>
    public bool HasEverHeld(Type kind) => ComponentTypes.Any(kind.IsAssignableFrom);

    /// <summary>Runs a builder whose new objects stay out of the scene, without hooks, until published.</summary>
    public T Draft<T>(Func<T> build)
    {
        draftDepth++;
        try
        {
            return build();
        }
        finally
        {
            draftDepth--;
        }
    }

    public void DestroyLater(SceneObject target) => doomedObjects.Enqueue(target);

    public void RemoveLater(Component target) => doomedComponents.Enqueue(target);

    public List<Component> RentList() => spareLists.TryPop(out var list) ? list : [];

    public void ReturnList(List<Component> list)
    {
        list.Clear();
        spareLists.Push(list);
    }

    public void EndFrame()
    {
        while (doomedComponents.TryDequeue(out var component))
        {
            component.Destroy();
            component.Owner.ComponentList.Remove(component);
            component.Owner.MarkSortDirty();
        }
        while (doomedObjects.TryDequeue(out var target))
            target.DestroyNow();
        for (var i = 0; i < Loads.Count; i++)
        {
            if (Loads[i].TryFinish())
                Loads.RemoveAt(i--);
        }
    }

    public void Unload(string scene)
    {
        LoadedScenes.Remove(scene);
        foreach (var root in Roots.FindAll(root => root.Scene == scene))
            root.DestroyNow();
    }

    /// <summary>Hides everything before destroying anything, so that no hiding hook meets a destroyed service.</summary>
    public void DestroyEverything()
    {
        var roots = Roots.OrderBy(root => root.Scene is null).ToList();
        roots.ForEach(root => root.SetActive(false));
        roots.ForEach(root => root.DestroyNow());
    }
}
