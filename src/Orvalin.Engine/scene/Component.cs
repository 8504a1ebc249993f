namespace Orvalin.Engine;

/// <summary>Something that lives on a scene object. Add one with <see cref="SceneObject.Add{T}()"/>.</summary>
public abstract class Component
{
    private bool enabled = true;

    public SceneObject Owner { get; internal set; } = null!;

    public string Name => Owner.Name;

    /// <summary>A disabled component is not ticked or drawn, but keeps its routines and still takes calls.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            if (Owner is not null)
                Refresh();
        }
    }

    public bool IsShownAndEnabled => enabled && Owner.IsShown;

    internal bool IsDestroyed { get; private set; }

    public T? Get<T>()
        where T : class => Owner.Get<T>();

    public T Require<T>()
        where T : class => Owner.Require<T>();

    /// <summary>Takes this component off its object at the end of the frame.</summary>
    public void RemoveFromOwner() => Owner.World.Graph.RemoveLater(this);

    public override string ToString() => $"{Owner?.Name} ({GetType().Name})";

    /// <summary>Called on the copy of a component, before its hooks, to drop state that must not be shared.</summary>
    protected internal virtual void OnCopied() { }

    /// <summary>Called once the component is on its object, even while that is hidden or still being built.</summary>
    protected internal virtual void OnAttached() { }

    /// <summary>Brings the component in line with its own and its object's flags.</summary>
    internal virtual void Refresh() { }

    internal virtual void Destroy() => IsDestroyed = true;

    internal virtual Component ShallowCopy() => (Component)MemberwiseClone();
}
