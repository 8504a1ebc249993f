/*
 * Resolve tries the cached field first, then a component already in the scene, and only then
 * creates one on a new scene object. The last two steps store their answer in the field, which
 * later calls try first. Close ends this for good: afterwards Resolve and Existing both give null.
 */
namespace Orvalin.Game.Frame;

/// <summary>Finds or makes the one component of a service, and never makes a second.</summary>
internal sealed class ServiceSlot<T>(bool surviveSceneLoads)
    where T : Component, new()
{
    private T? instance;
    private bool applicationIsQuitting;

    public T? Existing => applicationIsQuitting ? null : instance.OrNull();

    public void Close() => applicationIsQuitting = true;

    /// <summary>
    /// Null comes back only after Close, so a late caller during quitting does not bring the
    /// service to life again.
    /// </summary>
    public T? Resolve()
    {
        if (!applicationIsQuitting)
            return instance.OrNull() ?? FindInScene() ?? Create();
        Log4Cs.LogWarning(
            $"[Singleton] Instance '{typeof(T).FullName}' already destroyed on application quit. Won't create again - returning null."
        );
        return null;
    }

    private T? FindInScene()
    {
        var found = SceneObject.FindAllShown<T>();
        if (found.Count > 1)
            Log4Cs.LogError(
                "[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopenning the scene might fix it."
            );
        else if (found is [var only])
            Log4Cs.Log("[Singleton] Using instance already created: " + only.Name);
        // With several found, the error is logged and the first one still serves. With none, this
        // stores null and Resolve goes on to Create.
        return instance = found.FirstOrDefault();
    }

    private T Create()
    {
        var home = new SceneObject("(singleton) " + typeof(T).FullName);
        if (surviveSceneLoads)
            home.SurviveSceneLoads();

        // Stored first: the creation hook may ask for the service again.
        instance = new T();
        home.Add(instance);
        var how = surviveSceneLoads ? "to survive scene loads" : "with WeakReference";
        Log4Cs.Log(
            $"[Singleton] An instance of {typeof(T).FullName} is needed in the scene, so '{home}' was created {how}."
        );
        return instance;
    }
}
