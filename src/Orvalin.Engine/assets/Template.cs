namespace Orvalin.Engine;

/// <summary>A recipe for a tree of scene objects.</summary>
public sealed class Template(string name, Func<SceneObject> build) : Asset(name)
{
    public const string CopySuffix = "(Clone)";

    /// <summary>What every copy is called. A pool makes hundreds of copies, which can all share one name.</summary>
    private string? copyName;

    /// <summary>Builds a copy. Its hooks run once it is whole and in place, before this call returns.</summary>
    public SceneObject Instantiate(SceneObject? parent = null) =>
        Named(World.Current.Graph.Draft(build), copyName ??= Name + CopySuffix, parent);

    internal static SceneObject Release(SceneObject draft, string name, SceneObject? parent) =>
        Named(draft, name + CopySuffix, parent);

    private static SceneObject Named(SceneObject draft, string copyName, SceneObject? parent)
    {
        var graph = draft.World.Graph;
        draft.Name = copyName;
        if (parent is not null)
            draft.SetParent(parent, keepWorld: false);
        else if (!graph.IsDrafting)
            SceneObject.Publish([draft], graph.ActiveScene);
        return draft;
    }
}
