/*
 * Finds, creates, clears and toggles scene objects by name or component. The named lookups all
 * rest on the breadth-first FirstDescendant, and the Component overloads forward to the
 * component's Owner. Clearing and toggling work on the list from Descendants, whose includeHidden
 * flag decides whether inactive objects are reached, so the choice of flag matters when changing
 * one of them.
 */
using Orvalin.Game.Resources;

namespace Orvalin.Game.Frame;

public static class GameObjectExtensions
{
    /// <summary>The nearest descendant with that name, hidden or not.</summary>
    public static SceneObject? FirstDescendant(this SceneObject obj, string name)
    {
        // The queue makes the search go level by level, so a child wins over a grandchild of the
        // same name, and among equals the earlier sibling. The starting object itself is not
        // tested.
        var waiting = new Queue<SceneObject>(obj.Children);
        while (waiting.TryDequeue(out var next))
        {
            if (next.Name == name)
                return next;
            for (var i = 0; i < next.Children.Count; i++)
                waiting.Enqueue(next.Children[i]);
        }
        return null;
    }

    public static SceneObject? FirstDescendant(this Component component, string name) =>
        component.Owner.FirstDescendant(name);

    public static SceneObject? GetGameObject(this SceneObject obj, string name) => obj.FirstDescendant(name);

    /// <summary>
    /// Only the first object of that name is examined; if it lacks a T the result is null, even
    /// when a later namesake has one.
    /// </summary>
    public static T? FirstDescendantComponent<T>(this SceneObject obj, string name)
        where T : class => obj.FirstDescendant(name)?.Get<T>();

    public static T? FirstDescendantComponent<T>(this Component component, string name)
        where T : class => component.Owner.FirstDescendantComponent<T>(name);

    /// <summary>
    /// Does nothing when no descendant has the name.
    /// </summary>
    public static void SetActiveByName(this Component component, string name, bool active) =>
        component.FirstDescendant(name)?.SetActive(active);

    /// <summary>
    /// Skips disabled components, so the result may be a later T than the first one attached.
    /// </summary>
    public static T? GetEnabledComponent<T>(this SceneObject obj)
        where T : class
    {
        for (var i = 0; i < obj.Components.Count; i++)
        {
            if (obj.Components[i] is { Enabled: true } and T found)
                return found;
        }
        return null;
    }

    /// <summary>A component of the first shown object with that name, anywhere in the scene.</summary>
    public static T? GetGameObjectComponent<T>(this Component _, string name)
        where T : class => SceneObject.FindShown(name)?.Get<T>();

    public static T AddMissingComponent<T>(this SceneObject obj)
        where T : Component, new() => obj.GetOrAdd<T>();

    /// <summary>Makes a template's object under the scene's "Anchor".</summary>
    public static T? InstantiateUI<T>(this Component _, string path)
        where T : class
    {
        if (
            AssetBundleMgr.instance.GetObjectBundle<Template>(path)?.Instantiate(SceneObject.FindShown("Anchor"))
            is not { } made
        )
            return null;
        (made.LocalPosition, made.LocalScale) = (Vector3.Zero, Vector3.One);
        // Null here means that the template was made but its object carries no T, whereas the null
        // above means that nothing was made.
        return made.Get<T>();
    }

    public static void ClearChildren(this SceneObject obj) => Util.DestroyList(obj.Descendants(includeHidden: false));

    public static void ClearChildren(this Component component) => component.Owner.ClearChildren();

    public static void ClearUIChildren(this SceneObject obj) =>
        Util.DestroyList(obj.Descendants(includeHidden: false).Where(IsUi));

    /// <summary>Reaches only the descendants that are active now.</summary>
    public static void SetChildrenActive(this SceneObject obj, bool active) =>
        obj.Descendants(includeHidden: false).ForEach(child => child.SetActive(active));

    /// <summary>
    /// Includes hidden objects, unlike SetChildrenActive, so it can also switch on what was
    /// switched off before.
    /// </summary>
    public static void SetUIChildrenActive(this SceneObject obj, bool active) =>
        obj.Descendants(includeHidden: true).FindAll(IsUi).ForEach(child => child.SetActive(active));

    /// <summary>
    /// Measures real time, so it still ends while game time is slowed or stopped. It checks once
    /// per frame and may overrun by part of one; zero or negative seconds end it without waiting.
    /// </summary>
    public static IEnumerator WaitForSecondsIgnoreTimeScale(this Component _, float seconds)
    {
        var end = Clock.RealTime + seconds;
        while (Clock.RealTime < end)
            yield return Wait.EndOfFrame;
    }

    /// <summary>
    /// The subtree starts with the object itself; dropping that entry keeps ClearChildren from
    /// destroying the parent.
    /// </summary>
    private static List<SceneObject> Descendants(this SceneObject obj, bool includeHidden) =>
        obj.Subtree(includeHidden)[1..];

    private static bool IsUi(SceneObject obj) => obj.UiRect is not null;
}
