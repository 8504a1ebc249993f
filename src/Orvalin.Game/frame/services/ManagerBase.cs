namespace Orvalin.Game.Frame;

/// <summary>A service that needs no scene object, made when first asked for. Each world has its own.</summary>
public abstract class ManagerBase<TManager>
    where TManager : class
{
    private static readonly WorldLocal<TManager> Own = new(() =>
        (TManager)Activator.CreateInstance(typeof(TManager), nonPublic: true)!
    );

    public static TManager instance => Own.Value;

    public virtual void Update() { }
}

/// <summary>A service that keeps items by key.</summary>
public abstract class ManagerBase<TManager, TBase> : ManagerBase<TManager>
    where TManager : class
    where TBase : new()
{
    private static readonly WorldLocal<Dictionary<object, TBase>> Items = new(() => []);

    public static Dictionary<object, TBase> dic => Items.Value;

    public virtual void Init() { }

    public virtual bool Add(object key, TBase paramBase) => dic.TryAdd(key, paramBase);

    public virtual bool Remove(object key) => Expect(key) && dic.Remove(key);

    /// <summary>The item under the key, or a fresh one that is not kept.</summary>
    public virtual TBase Find(object key) => Expect(key) ? dic[key] : new TBase();

    public virtual bool Contains(object key) => dic.ContainsKey(key);

    public Dictionary<object, TBase> GetTable() => dic;

    public void Clear() => dic.Clear();

    public int GetCount() => dic.Count;

    private static bool Expect(object key)
    {
        if (dic.ContainsKey(key))
            return true;
        Log4Cs.Log($"Don't contain key:{key}");
        return false;
    }
}
