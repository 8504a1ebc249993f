/*
 * Keeps one list for each pair of type arguments in each world, shared by all instances of that
 * manager.
 */
namespace Orvalin.Game.Frame;

/// <summary>A service that lists the live objects of one kind.</summary>
public abstract class Manager<TManager, TBase> : ManagerBase<TManager>
    where TManager : class
{
    private static readonly WorldLocal<List<TBase>> Items = new(() => []);

    public static List<TBase> list => Items.Value;

    public virtual void Add(TBase t)
    {
        // Add refuses duplicates, so a single Remove is enough to delist an object.
        if (list.Contains(t))
            Log4Cs.Log($"Already added object:{t}");
        else
            list.Add(t);
    }

    public virtual void Remove(TBase t) => list.Remove(t);

    public void Clear() => list.Clear();
}
