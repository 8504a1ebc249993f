namespace Orvalin.Game.Frame;

/// <summary>A service like <see cref="Singleton{T}"/> that ends with the scene in which it was made.</summary>
public abstract class SingletonGameObject<T> : Behaviour
    where T : SingletonGameObject<T>, new()
{
    private static readonly WorldLocal<ServiceSlot<T>> Slot = new(() => new(surviveSceneLoads: false));

    public static T? Instance => Slot.Value.Resolve();

    protected sealed override void OnDestroyed() => Slot.Value.Close();
}
