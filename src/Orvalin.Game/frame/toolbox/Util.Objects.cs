namespace Orvalin.Game.Frame;

// Look-ups in the scene tree that log what they do not find, and changes to whole trees.
public static partial class Util
{
    public static T? GetChildComponent<T>(SceneObject? obj, string path)
        where T : class => IsThere(obj) ? Found(obj.Find(path), $"Can't find {path}")?.Get<T>() : null;

    public static T? GetChildComponent<T>(SceneObject? obj, int index)
        where T : class =>
        IsThere(obj) ? Found(obj.Children.ElementAtOrDefault(index), $"Can't find {index}")?.Get<T>() : null;

    public static SceneObject? GetChildGameObject(SceneObject? obj, string path) => obj?.Find(path);

    public static T? GetComponent<T>(SceneObject? obj)
        where T : class => IsThere(obj) ? Found(obj.Get<T>(), $"{typeof(T).Name} is null") : null;

    public static T? GetParentComponent<T>(SceneObject? obj)
        where T : class =>
        IsThere(obj, "Obj is null.") ? Found(obj.GetInParents<T>(), $"Can't find {typeof(T)} from {obj}.") : null;

    public static T AddMissingComponent<T>(SceneObject obj)
        where T : Component, new() => obj.GetOrAdd<T>();

    public static bool FindChild(
        SceneObject? parent,
        string path,
        out SceneObject? child,
        LogKind level = LogKind.Error
    )
    {
        child = parent?.Find(path);
        if (child is null && level != LogKind.Exception)
            Log(
                parent is null ? "Parent is null." : $"Can't find {parent.Name}'s child:{path}",
                level == LogKind.Assert ? LogKind.Error : level
            );
        return child is not null;
    }

    /// <summary>The root of an object's tree, if it is no more than <paramref name="depth"/> levels up.</summary>
    public static SceneObject? GetParent(SceneObject obj, int depth = 30) =>
        obj.Parent is null ? obj
        : depth > 0 ? GetParent(obj.Parent, depth - 1)
        : Found<SceneObject>(null, "Depth over");

    public static void CopyLocalPosScale(SceneObject source, params SceneObject[] targets)
    {
        foreach (var target in targets)
            (target.LocalPosition, target.LocalScale) = (source.LocalPosition, source.LocalScale);
    }

    public static void SetLayer(SceneObject obj, string layerName) =>
        SetLayerWithChildren(obj, Layers.Named(layerName));

    /// <summary>Hidden descendants keep their layer.</summary>
    public static void SetLayerWithChildren(SceneObject obj, int layer) =>
        obj.Subtree(includeHidden: false).ForEach(member => member.Layer = layer);

    public static void DestroyList(IEnumerable<SceneObject> objects) => objects.ToList().ForEach(obj => obj.Destroy());

    public static void DestroyListImmediate(IEnumerable<SceneObject> objects) =>
        objects.ToList().ForEach(obj => obj.DestroyNow());

    /// <summary>A marker for developers: a white square of one unit, or the given shape, that rays can hit.</summary>
    public static SceneObject CreateDummy(Vector3 position, Sprite? shape = null)
    {
        var dummy = new SceneObject("Dummy") { Position = position };
        dummy.Add(new SpriteRenderer { Sprite = shape ?? Sprite.White, Size = Vector2.One });
        dummy.Add<BoxCollider>();
        return dummy;
    }

    public static void LoadLevel<T>() => LoadLevelAsync<T>();

    public static SceneLoad LoadLevelAsync<T>() => Scenes.Load(GetTypeString<T>());

    /// <summary>The screen's size at a scale. The logical screen itself stays as it is; the window scales it.</summary>
    public static Vector2 ResolutionSet(float factor) => Vector2.Truncate(Screen.Size * factor);

    /// <summary>A desktop has no on-screen keyboard, so the text comes back as it was.</summary>
    public static string ShowInputKeyboard(Rect rect, string text, bool autocorrection, bool multiline, bool secure) =>
        text;

    private static bool IsThere(
        [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] SceneObject? obj,
        string complaint = "obj is null"
    ) => Found(obj.OrNull(), complaint) is not null;

    private static T? Found<T>(T? value, string complaint)
        where T : class
    {
        if (value is null)
            Log4Cs.Log(complaint);
        return value;
    }
}
