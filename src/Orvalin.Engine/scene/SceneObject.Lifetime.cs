namespace Orvalin.Engine;

public sealed partial class SceneObject
{
    /// <summary>This object's own flag.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Whether this object and all its ancestors are active.</summary>
    public bool IsShown { get; private set; }

    internal bool IsDestroyed { get; private set; }

    /// <summary>A root that is still being built, and so not yet part of the scene.</summary>
    private bool IsDraft { get; set; }

    private bool ShouldBeShown => IsActive && !IsDestroyed && (Parent?.IsShown ?? !IsDraft);

    public void SetActive(bool active)
    {
        if (IsActive == active)
            return;
        IsActive = active;
        MarkSortDirty();
        RefreshShown();
    }

    /// <summary>Destroys this object at the end of the frame, with the children it has by then.</summary>
    public void Destroy() => World.Graph.DestroyLater(this);

    public void Destroy(float afterSeconds) => Tween.Call(this, afterSeconds, Destroy);

    public void DestroyNow()
    {
        if (IsDestroyed)
            return;
        SetActive(false);
        var doomed = Subtree();
        foreach (var member in doomed)
        {
            for (var i = 0; i < member.components.Count; i++)
                member.components[i].Destroy();
        }
        foreach (var member in doomed)
            member.IsDestroyed = true;
        Unlink();
    }

    /// <summary>A copy of this tree in which references between its members point into the copy.</summary>
    public SceneObject Copy(SceneObject? parent = null) =>
        Template.Release(World.Graph.Draft(() => ObjectCopier.Copy(this)), Name, parent);

    /// <summary>Puts finished drafts into the scene; all of them exist before the first hook runs.</summary>
    internal static void Publish(IReadOnlyList<SceneObject> drafts, string? scene)
    {
        List<Component> changed = [];
        foreach (var draft in drafts)
        {
            draft.IsDraft = false;
            draft.Link(parent: null, scene);
            draft.UpdateShownFlags(changed);
        }
        foreach (var component in changed)
            component.Refresh();
    }

    private void RefreshShown()
    {
        if (IsShown == ShouldBeShown)
            return;

        // Every flag is set before any hook runs, so a hook can already find and start the objects below it.
        var changed = World.Graph.RentList();
        UpdateShownFlags(changed);
        foreach (var component in changed)
            component.Refresh();
        World.Graph.ReturnList(changed);
    }

    private void UpdateShownFlags(List<Component> changed)
    {
        if (IsShown == ShouldBeShown)
            return;
        IsShown = !IsShown;
        changed.AddRange(components);
        foreach (var child in children)
            child.UpdateShownFlags(changed);
    }
}
