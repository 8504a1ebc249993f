namespace Orvalin.Engine;

/// <summary>A recipe for a tree of scene objects.</summary>
public sealed class Template(string name, Func<SceneObject> build) : Asset(name)
{
    public const string CopySuffix = "(Clone)";

    /// <summary>Builds a copy. Its hooks run once it is whole and in place, before this call returns.</summary>
    public SceneObject Instantiate(SceneObject? parent = null) =>
        Release(World.Current.Graph.Draft(build), Name, parent);

    internal static SceneObject Release(SceneObject draft, string name, SceneObject? parent)
    {
        var graph = draft.World.Graph;
        draft.Name = name + CopySuffix;
        if (parent is not null)
            draft.SetParent(parent, keepWorld: false);
        else if (!graph.IsDrafting)
            SceneObject.Publish([draft], graph.ActiveScene);
        return draft;
    }
}
