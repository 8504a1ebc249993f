using Orvalin.Game.Frame;
using Orvalin.Game.Resources;

namespace Orvalin.Game.Ui;

/// <summary>The registry of live UI objects, and the maker of those that come from templates on demand.</summary>
public class UIService : Manager<UIService, UIBase>
{
    /// <summary>The registry outlives scenes, so a switch asks nothing of it.</summary>
    public void SwitchTo(SceneName sceneName) { }

    public UIBase? GetUI(string name) => list.FirstOrDefault(ui => ui.Name == name);

    public T? GetUI<T>()
        where T : UIBase => list.OfType<T>().FirstOrDefault();

    /// <summary>The UI objects under the pointer, the frontmost first.</summary>
    public static List<SceneObject> GetOverUI() => UiSystem.AllAt(Pointer.Position);

    public static SceneObject? GetTopUI() => UiSystem.TopAt(Pointer.Position);

    public static Canvas? GetCanvas() => SceneObject.FindShown("Canvas")?.Get<Canvas>();

    /// <summary>Gives an object without a parent a place on the scene's "Canvas", if there is one.</summary>
    public static void SetCanvasChild(SceneObject? child)
    {
        if (child is not { Parent: null } || GetCanvas() is not { } canvas)
            return;
        child.SetParent(canvas.Owner, keepWorld: false);
        (child.LocalPosition, child.LocalScale, child.LocalAngles) = (Vector3.Zero, Vector3.One, Vector3.Zero);
    }

    public static SceneObject? Create(string? path) => Make(Constants.STREETSCENE_UI_PREFAB_PATH, path);

    public static SceneObject? StageCreate(string? path) => Make(Constants.STAGESCENE_UI_PREFAB_PATH, path);

    public static T? Create<T>()
        where T : Component, new() => Create<T>(typeof(T).Name);

    public static T? StageCreate<T>()
        where T : Component, new() => StageCreate<T>(typeof(T).Name);

    public static T? Create<T>(string? path)
        where T : Component, new() => Make(Constants.STREETSCENE_UI_PREFAB_PATH, path, typeof(T))?.GetOrAdd<T>();

    public static T? StageCreate<T>(string? path)
        where T : Component, new() => Make(Constants.STAGESCENE_UI_PREFAB_PATH, path, typeof(T))?.GetOrAdd<T>();

    /// <summary>The room that a word would take in a label.</summary>
    public static Vector2 GetSizeOfWord(Label text, string word) =>
        new(text.Measure(word).X, text.Measure(word, text.Rect.Size.X).Y);

    private static SceneObject? Make(string folder, string? path, Type? script = null)
    {
        if (string.IsNullOrEmpty(path))
        {
            Log4Cs.Log("UI path is Empty");
            return null;
        }

        var made = AssetBundleMgr.instance.GetObject<Template>(folder + path)?.Instantiate();
        if (made is null)
            Log4Cs.Log(script is null ? $"Can't find {path}" : $"Can't find {script.Name} : {path}\t({folder}{path})");
        SetCanvasChild(made);
        return made;
    }
}
