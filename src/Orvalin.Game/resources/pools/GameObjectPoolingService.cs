using Orvalin.Game.Frame;

namespace Orvalin.Game.Resources;

/// <summary>Owns every object pool, and lends and takes back objects by key.</summary>
public sealed partial class GameObjectPoolingService : Singleton<GameObjectPoolingService>
{
    /// <summary>Idle objects rest here, out of every camera's sight.</summary>
    private static readonly Vector3 Parking = new(-100f, 100f, 0f);

    private readonly Dictionary<GameObjectPoolKey, AbstractGameObjectPool> gameObjectPools = [];
    private bool pooledCommon;

    public IReadOnlyDictionary<GameObjectPoolKey, AbstractGameObjectPool> Pools => gameObjectPools;

    protected override void OnCreated() => Boot();

    public void Boot() => Owner.Position = Parking;

    public AbstractGameObjectPool? GetPool(GameObjectPoolKey key) => gameObjectPools.GetValueOrDefault(key);

    /// <summary>Lends an object, or null when the key has no pool.</summary>
    public SceneObject? GetGameObject(GameObjectPoolKey key) => GetPool(key)?.GetGameObject();

    public void ReturnGameObject(GameObjectPoolKey key, SceneObject? obj)
    {
        if (obj is not null)
            GetPool(key)?.ReturnGameObject(obj);
    }

    /// <param name="initialSize">Objects to make on top of the pool's own size.</param>
    public void AddPool(GameObjectPoolKey key, AbstractGameObjectPool pool, int initialSize = 0)
    {
        gameObjectPools.Add(key, pool);
        for (var i = 0; i < initialSize; i++)
            pool.AddGameObject();
    }

    public void FillPool(GameObjectPoolKey key) => GetPool(key)?.Fill();

    public void ClearPool(GameObjectPoolKey key) => GetPool(key)?.PurgeAll();

    public void RemovePool(GameObjectPoolKey key)
    {
        ClearPool(key);
        gameObjectPools.Remove(key);
    }

    public void ClearAllPools()
    {
        foreach (var pool in gameObjectPools.Values)
            pool.PurgeAll();
    }

    public void RemoveAllPools()
    {
        ClearAllPools();
        gameObjectPools.Clear();
    }

    /// <summary>Starts over with fresh common pools and no others.</summary>
    public void Reboot()
    {
        RemoveAllPools();
        pooledCommon = false;
        PoolCommon();
    }

    /// <summary>Takes back every lent object, trims the common pools and empties the stage's own.</summary>
    public void StageSceneEnded()
    {
        // Everything comes home first: an object destroyed below would take along those still lent under it.
        foreach (var pool in gameObjectPools.Values)
            pool.RecallAll();

        foreach (var pool in gameObjectPools.Values)
        {
            if (pool.keepOnSceneSwitching)
                pool.Shrink();
            else
                pool.PurgeAll();
        }
    }
}
