namespace Orvalin.Engine;

/// <summary>
/// The listeners of a control's event. Those that a template adds are part of the control and are copied with it. The
/// others are not, because the copy's own creation hooks will add theirs.
/// </summary>
[Serializable]
internal sealed class Listeners<T>
    where T : Delegate
{
    private Delegate? authored;
    private Delegate? added;

    public T? All => (T?)Delegate.Combine(authored, added);

    public void Add(T? listener)
    {
        ref var list = ref World.Current.Graph.IsDrafting ? ref authored : ref added;
        list = Delegate.Combine(list, listener);
    }

    public void Remove(T? listener) =>
        (authored, added) = (Delegate.Remove(authored, listener), Delegate.Remove(added, listener));

    public void ClearAdded() => added = null;
}
