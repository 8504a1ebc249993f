namespace Orvalin.Game.Resources;

public sealed partial class GameObjectPoolingService
{
    /// <summary>Makes the pools that every stage uses, once.</summary>
    public void PoolCommon()
    {
        if (pooledCommon)
            return;
        pooledCommon = true;
        foreach (var row in PoolCatalogue.Common)
            Make(row, kept: true);
    }

    /// <summary>Fills the pools of a level's goals and empties those of other goals.</summary>
    public void PoolByGoalInfo(IReadOnlyDictionary<GoalType, int> goalCountPerType)
    {
        PoolCommon();
        foreach (var (goal, rows) in PoolCatalogue.ByGoal)
        {
            foreach (var row in rows)
                Stock(row, needed: goalCountPerType.ContainsKey(goal));
        }
    }

    /// <summary>A faulty level may hold ice, say, without asking for its goal. Stocked late, it can still be played.</summary>
    public SceneObject? GetWithoutItsGoal(GameObjectPoolKey key)
    {
        foreach (var (_, rows) in PoolCatalogue.ByGoal.Where(goal => goal.Rows.Any(row => row.Key == key)))
            Array.ForEach(rows, row => Stock(row, needed: true));
        return GetGameObject(key);
    }

    /// <summary>Fills the pools of a level's blockers, given the most layers of each family, and empties the others.</summary>
    public void PoolByBlockerInfo(
        int lockerMaxLayer = 0,
        int bushMaxLayer = 0,
        int bush2MaxLayer = 0,
        int jamMaxLayer = 0,
        int pumpkinMaxLayer = 0,
        int pancakeMaxLayer = 0,
        int magicBoxMaxLayer = 0,
        int mapleMaxLayer = 0,
        int woodBraceletMaxLayer = 0,
        int walnutMaxLayer = 0,
        int batMaxLayer = 0,
        int spreadRollRangeMaxLayer = 0,
        int spreadRollCrossMaxLayer = 0,
        int stickMaxLayer = 0,
        int spiderBombMaxLayer = 0,
        int pearlMaxLayer = 0,
        int crystalMaxLayer = 0
    ) =>
        PoolByBlockerInfo([
            lockerMaxLayer,
            bushMaxLayer,
            bush2MaxLayer,
            jamMaxLayer,
            pumpkinMaxLayer,
            pancakeMaxLayer,
            magicBoxMaxLayer,
            mapleMaxLayer,
            woodBraceletMaxLayer,
            walnutMaxLayer,
            batMaxLayer,
            spreadRollRangeMaxLayer,
            spreadRollCrossMaxLayer,
            stickMaxLayer,
            spiderBombMaxLayer,
            pearlMaxLayer,
            crystalMaxLayer,
        ]);

    /// <param name="maxLayers">Indexed by <see cref="BlockerFamily"/>.</param>
    public void PoolByBlockerInfo(ReadOnlySpan<int> maxLayers)
    {
        PoolCommon();
        foreach (var pool in PoolCatalogue.ByBlocker)
            Stock(pool.Row, pool.IsNeeded(maxLayers));
    }

    private void Stock(PoolRow row, bool needed)
    {
        if (!needed)
            ClearPool(row.Key);
        else if (GetPool(row.Key) is { } pool)
            pool.Fill();
        else
            Make(row, kept: false);
    }

    private void Make(PoolRow row, bool kept) =>
        AddPool(row.Key, new AbstractGameObjectPool(row, Owner.Find(row.Folder) ?? Owner.AddChild(row.Folder), kept));
}
