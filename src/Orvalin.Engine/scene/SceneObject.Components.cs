namespace Orvalin.Engine;

public sealed partial class SceneObject
{
    private readonly List<Component> components = [];

    public IReadOnlyList<Component> Components => components;

    /// <summary>The rectangle of a UI object; null for any other.</summary>
    public UiRect? UiRect { get; private set; }

    /// <summary>This object's rectangle, added when it has none yet.</summary>
    public UiRect Rect => UiRect ?? Add<UiRect>();

    internal List<Component> ComponentList => components;

    /// <summary>Whether a renderer was ever put here, so that the drawer can pass over the rest.</summary>
    internal bool HoldsRenderers { get; private set; }

    /// <summary>Whether anything here was ever put that changes how what lies below is drawn, such as a canvas.</summary>
    internal bool SetsDrawingContext { get; private set; }

    /// <summary>Whether a mesh effect was ever put here, which changes how its graphic is drawn.</summary>
    internal bool HoldsMeshEffect { get; private set; }

    /// <summary>Every component of a type on a shown object, in tree order.</summary>
    public static List<T> FindAllShown<T>()
        where T : class
    {
        List<T> found = [];
        var graph = World.Current.Graph;
        if (!graph.HasEverHeld(typeof(T)))
            return found;
        foreach (var root in graph.Roots)
        {
            if (root.IsShown)
                root.CollectComponents(found, includeHidden: false);
        }
        return found;
    }

    public static T? FindShown<T>()
        where T : class => FindAllShown<T>().FirstOrDefault();

    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Adds a component whose fields are set. On a shown object its hooks run within this call.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        Attach(component);
        component.OnAttached();
        component.Refresh();
        return component;
    }

    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T found)
                return found;
        }
        return null;
    }

    /// <summary>A component that the template must have.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    public List<T> GetAll<T>()
        where T : class => [.. components.OfType<T>()];

    /// <summary>The nearest component on this object or an ancestor.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first component on this object or, depth first, a descendant.</summary>
    public T? GetInChildren<T>(bool includeHidden = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in children)
        {
            if ((includeHidden || child.IsActive) && child.GetInChildren<T>(includeHidden) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>The components on this object and its descendants.</summary>
    public List<T> GetAllInChildren<T>(bool includeHidden = false)
        where T : class
    {
        List<T> found = [];
        CollectComponents(found, includeHidden);
        return found;
    }

    internal void Attach(Component component)
    {
        component.Owner = this;
        components.Add(component);
        World.Graph.ComponentTypes.Add(component.GetType());
        UiRect ??= component as UiRect;
        HoldsRenderers |= component is Renderer;
        SetsDrawingContext |= component is Canvas or CanvasGroup or ClipRect or Burn or Lit;
        HoldsMeshEffect |= component is MeshEffect;
        MarkSortDirty();
    }

    private void CollectComponents<T>(List<T> found, bool includeHidden)
    {
        foreach (var component in components)
        {
            if (component is T match)
                found.Add(match);
        }
        foreach (var child in children)
        {
            if (includeHidden || child.IsActive)
                child.CollectComponents(found, includeHidden);
        }
    }
}
