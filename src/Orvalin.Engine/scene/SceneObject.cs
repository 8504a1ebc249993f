namespace Orvalin.Engine;

/// <summary>A named node of the scene tree: a transform that carries components.</summary>
public sealed partial class SceneObject
{
    private readonly List<SceneObject> children = [];

    /// <summary>Makes a root object. Inside a template's builder it stays dormant until the builder returns.</summary>
    public SceneObject(string name)
        : this(name, parent: null) { }

    private SceneObject(string name, SceneObject? parent)
    {
        Name = name;
        World = parent?.World ?? World.Current;
        Layer = parent?.Layer ?? Layers.Default;
        IsDraft = World.Graph.IsDrafting;
        Link(parent, World.Graph.ActiveScene);
        IsShown = ShouldBeShown;
    }

    public string Name { get; set; }

    /// <summary>The drawing layer, which decides the cameras and rays that see this object.</summary>
    public int Layer
    {
        get;
        set
        {
            if (field != value)
                LayerChanges.Value++;
            field = value;
        }
    }

    /// <summary>A word that scripts use to tell kinds of objects apart, such as what a ray has hit.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>Marks what never moves. The drawer already joins whatever it can, so this changes nothing yet.</summary>
    public bool IsStatic { get; set; }

    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public SceneObject Root => Parent?.Root ?? this;
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The place among the parent's children; later ones are drawn on top.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (!Siblings.Remove(this))
                return;
            Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
            MarkSortDirty();
        }
    }

    internal World World { get; }
    internal List<SceneObject> ChildList => children;

    /// <summary>The scene of a root object; null for one that survives scene loads.</summary>
    internal string? Scene { get; set; }

    private List<SceneObject> Siblings => Parent?.children ?? World.Graph.Roots;

    /// <summary>The first shown object with this name, or at the end of a path that starts with a name.</summary>
    public static SceneObject? FindShown(string path)
    {
        var (name, rest) = path.Split('/', 2) is [var first, var others] ? (first, others) : (path, null);
        return World
            .Current.Graph.Roots.SelectMany(root => root.Subtree(includeHidden: false))
            .Where(candidate => candidate.IsShown && candidate.Name == name)
            .Select(candidate => rest is null ? candidate : candidate.Find(rest))
            .FirstOrDefault(found => found is { IsShown: true });
    }

    /// <summary>Makes a child on this object's layer.</summary>
    public SceneObject AddChild(string name) => new(name, this);

    /// <summary>The descendant at a path of names such as "pivot/head", hidden or not.</summary>
    public SceneObject? Find(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in children)
        {
            if (name.SequenceEqual(child.Name) && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>The descendant at a path that the template must have.</summary>
    public SceneObject Child(string path) =>
        Find(path) ?? throw new InvalidOperationException($"{Path} has no child \"{path}\".");

    /// <summary>This object and its descendants, each parent before its children.</summary>
    public List<SceneObject> Subtree(bool includeHidden = true)
    {
        List<SceneObject> found = [];
        CollectSubtree(found, includeHidden);
        return found;
    }

    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Lets this many more children be added later without the list of them growing then.</summary>
    public void MakeRoomForChildren(int count) => children.EnsureCapacity(children.Count + count);

    /// <summary>Moves this object to the end of another's children, or makes it a root.</summary>
    /// <param name="keepWorld">Keeps the placement in the world rather than the local one.</param>
    public void SetParent(SceneObject? parent, bool keepWorld = true)
    {
        if (parent == Parent)
            return;
        if (IsDestroyed || parent is { IsDestroyed: true } || (parent?.IsWithin(this) ?? false))
            throw new InvalidOperationException($"{Path} cannot become a child of {parent?.Path}.");

        var placement = keepWorld ? (Position, Rotation, WorldScale) : default;
        var scene = Root.Scene;
        IsDraft = Root.IsDraft;
        Unlink();
        Link(parent, scene);
        NoteMoved();
        MarkMoved();
        UiRect?.Reanchor();
        if (keepWorld)
            (Position, Rotation, WorldScale) = placement;
        RefreshShown();
    }

    public void MoveToFront() => SiblingIndex = int.MaxValue;

    public void MoveToBack() => SiblingIndex = 0;

    /// <summary>Keeps this object's tree when its scene is unloaded.</summary>
    public void SurviveSceneLoads() => Root.Scene = null;

    public override string ToString() => $"{Name} (SceneObject)";

    private void CollectSubtree(List<SceneObject> found, bool includeHidden)
    {
        found.Add(this);
        foreach (var child in children)
        {
            if (includeHidden || child.IsActive)
                child.CollectSubtree(found, includeHidden);
        }
    }

    private void Link(SceneObject? parent, string? scene)
    {
        Parent = parent;
        Scene = scene;
        IsDraft &= parent is null;
        if (!IsDraft)
            Siblings.Add(this);

        // Where its renderers lay inside the old parent's says nothing of the new one's.
        DrawRun.Search = 0;
        MarkSortDirty();
        if (MayHold != Contents.None)
            NoteContents(MayHold);
    }

    private void Unlink()
    {
        // Searching from the end is quick for the common case, an object that has only just been added.
        if (Siblings.LastIndexOf(this) is >= 0 and var index)
            Siblings.RemoveAt(index);
        Parent?.MarkSortDirty();
    }
}
