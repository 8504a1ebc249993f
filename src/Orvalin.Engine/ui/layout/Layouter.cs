namespace Orvalin.Engine;

/// <summary>Sizes its own rectangle or places its children, near the end of every frame in which it is shown.</summary>
public abstract class Layouter : Behaviour
{
    /// <summary>Deeper objects go first, and an object is sized before its children are placed.</summary>
    internal int Urgency => 2 * DepthOf(Owner) + (this is SizeFitter ? 1 : 0);

    public abstract void Apply();

    protected internal override void OnAttached() => _ = Owner.Rect;

    protected override void OnShown() => Owner.World.Ui.Add(this);

    protected override void OnHidden() => Owner.World.Ui.Remove(this);

    private static int DepthOf(SceneObject? target) => target is null ? 0 : DepthOf(target.Parent) + 1;
}
