namespace Orvalin.Game.Frame;

/// <summary>A service on a scene object, made when first asked for. Each world has its own.</summary>
public abstract class Singleton<T> : Behaviour
    where T : Singleton<T>, new()
{
    private static readonly WorldLocal<ServiceSlot<T>> Slot = new(() => new(surviveSceneLoads: true));

    /// <summary>The service. Once one of its kind was destroyed, which happens only as the game quits, this is null.</summary>
    public static T Instance => Slot.Value.Resolve()!;

    /// <summary>The service if it is running. For hooks that may also run while the game quits.</summary>
    public static T? Existing => Slot.Value.Existing;

    protected override void OnDestroyed() => Slot.Value.Close();
}
