using Orvalin.Game.Resources;

namespace Orvalin.Game.Board;

/// <summary>Borrowing and returning the pooled objects that make up a board.</summary>
public static class BoardObjects
{
    public static SceneObject Borrow(GameObjectPoolKey key) =>
        GameObjectPoolingService.Instance.GetGameObject(key)
        ?? GameObjectPoolingService.Instance.GetWithoutItsGoal(key)
        ?? throw new InvalidOperationException($"This stage has no {key} pool.");

    /// <summary>Borrows an object and hangs it under a parent, keeping its local placement.</summary>
    public static SceneObject Borrow(GameObjectPoolKey key, SceneObject parent)
    {
        var borrowed = Borrow(key);
        borrowed.SetParent(parent, keepWorld: false);
        return borrowed;
    }

    /// <summary>Borrows an object and puts it at a point of the world.</summary>
    public static SceneObject Place(GameObjectPoolKey key, Vector3 position)
    {
        var borrowed = Borrow(key);
        borrowed.Position = position;
        return borrowed;
    }

    /// <summary>Borrows an object and centres it on a parent, at the parent's scale.</summary>
    public static SceneObject Attach(GameObjectPoolKey key, SceneObject parent)
    {
        var borrowed = Borrow(key, parent);
        (borrowed.LocalPosition, borrowed.LocalScale) = (Vector3.Zero, Vector3.One);
        return borrowed;
    }

    /// <summary>Shows an effect that returns itself. A stage without its pool plays on without it.</summary>
    public static void ShowEffect(GameObjectPoolKey key, Vector3 position) =>
        GameObjectPoolingService.Instance.GetGameObject(key)?.Position = position;

    /// <summary>A stage has only the pools that its goals and blockers call for.</summary>
    public static bool HasPool(GameObjectPoolKey key) => GameObjectPoolingService.Instance.GetPool(key) is not null;

    public static bool IsLent(SceneObject? target) =>
        target.IsAlive() && target.Get<PoolingGameObject>() is { active: true };

    /// <summary>Safe for an object that is already back, as the sweep at the end of a stage takes them in any order.</summary>
    public static void GiveBack(SceneObject? target)
    {
        if (IsLent(target))
            target!.Require<PoolingGameObject>().Return();
    }

    public static void GiveBack(ref SceneObject? held)
    {
        GiveBack(held);
        held = null;
    }

    public static void PlaySound(string name) =>
        SoundService.Instance.PlaySound(SoundService.SoundType.StageFX, name, 1f);
}
