namespace Orvalin.Game.Resources;

/// <summary>Makes the objects of one template in advance, lends them, and resets them when they come back.</summary>
public sealed class AbstractGameObjectPool
{
    /// <summary>Every object that the pool owns, lent or idle, oldest first.</summary>
    private readonly List<PoolingGameObject> references;
    private readonly Queue<PoolingGameObject> gameObjectQueue;
    private readonly PoolRow row;
    private readonly SceneObject? folder;
    private readonly Template? template;

    /// <param name="folder">Where idle objects rest; without one they stay where they were.</param>
    public AbstractGameObjectPool(PoolRow row, SceneObject? folder, bool keepOnSceneSwitching)
    {
        (this.row, this.folder, this.keepOnSceneSwitching) = (row, folder, keepOnSceneSwitching);
        // Sized for the objects made up front, so that filling the pool leaves no outgrown copies behind.
        (references, gameObjectQueue) = (new(row.Size), new(row.Size));
        if (AssetBundleMgr.instance.FindObject<Template>(row.Path) is { } found)
            template = new Template(found.Name, () => PoolAdapters.Equip(found.Instantiate(), row.Key));
        else
            Log.Missing(nameof(Template), row.Path);
        Fill();
    }

    /// <summary>Whether the end of a stage only trims the pool, rather than emptying it.</summary>
    public bool keepOnSceneSwitching { get; }

    public int currentTotal => references.Count;

    public IEnumerable<SceneObject> Lent => references.Where(owned => owned.active).Select(owned => owned.Owner);

    public int GetSizeCount() => row.Size;

    public int GetTotalCount() => currentTotal;

    public int GetIdleCount() => gameObjectQueue.Count;

    public int GetActiveCount() => currentTotal - GetIdleCount();

    public void Fill()
    {
        for (var missing = row.Size - currentTotal; missing > 0; missing--)
            AddGameObject();
    }

    public void AddGameObject()
    {
        if (CreateGameObject()?.Require<PoolingGameObject>() is not { } made)
            return;
        (made.gameObjectPool, made.returnTime) = (this, row.ReturnTime);

        // A lent object may carry another for a while, such as a hint's glow on a piece, which should cost nothing then.
        made.Owner.MakeRoomForChildren(1);
        World.Current.LoadPicturesOf(made.Owner);
        references.Add(made);
        PutGameObject(made);
    }

    /// <summary>Lends the object that has been idle longest; the pool grows by one when none is. Null without a template.</summary>
    public SceneObject? GetGameObject()
    {
        if (TakeIdle() is not { } lent)
        {
            AddGameObject();
            lent = TakeIdle();
        }
        if (lent is null)
        {
            Log.Missing("template", row.Path);
            return null;
        }
        lent.Prepare();
        lent.active = true;
        return lent.Owner;
    }

    /// <summary>Takes a lent object back, and tells whether it was kept. Any other object is left alone.</summary>
    public bool ReturnGameObject(SceneObject obj, bool sceneEndedPhase = false)
    {
        // Queued a second time, it would be lent to two borrowers at once.
        if (!obj.IsAlive() || obj.Get<PoolingGameObject>() is not { active: true } returned)
            return false;
        if (returned.gameObjectPool != this)
            return returned.gameObjectPool?.ReturnGameObject(obj, sceneEndedPhase) ?? false;

        var excess = (sceneEndedPhase || row.DestroyExcess) && currentTotal > row.Size;
        if (excess)
            DestroyGameObject(returned);
        else
            PutGameObject(returned);
        return !excess;
    }

    /// <summary>Takes back everything that is lent, as a stage ends.</summary>
    public void RecallAll()
    {
        references.RemoveAll(owned => !owned.IsAlive());
        foreach (var owned in references.ToArray())
            ReturnGameObject(owned.Owner, sceneEndedPhase: true);
    }

    /// <summary>Destroys idle objects until the pool is back at its size.</summary>
    public void Shrink()
    {
        while (currentTotal > row.Size && TakeIdle() is { } idle)
            DestroyGameObject(idle);
        references.TrimExcess();
    }

    /// <summary>Destroys every object, lent or idle. The pool can be filled again.</summary>
    public void PurgeAll()
    {
        while (references is [.., var last])
            DestroyGameObject(last);
        gameObjectQueue.Clear();
    }

    /// <summary>Forgets on the way the idle objects that somebody else has destroyed.</summary>
    private PoolingGameObject? TakeIdle()
    {
        while (gameObjectQueue.TryDequeue(out var idle))
        {
            if (idle.IsAlive())
                return idle;
            references.Remove(idle);
        }
        return null;
    }

    private SceneObject? CreateGameObject() => template?.Instantiate(folder);

    private void PutGameObject(PoolingGameObject pooled)
    {
        pooled.active = false;
        RestoreGameObject(pooled);
        gameObjectQueue.Enqueue(pooled);
    }

    private void RestoreGameObject(PoolingGameObject pooled)
    {
        pooled.Restore();
        if (folder is not null)
            pooled.Owner.SetParent(folder, keepWorld: false);
        (pooled.Owner.LocalScale, pooled.Owner.LocalPosition) = (Vector3.One, Vector3.Zero);
    }

    private void DestroyGameObject(PoolingGameObject pooled)
    {
        pooled.active = false;
        references.Remove(pooled);
        foreach (var behaviour in pooled.Owner.GetAll<Behaviour>())
            behaviour.StopAllRoutines();
        pooled.Owner.Destroy();
    }
}
