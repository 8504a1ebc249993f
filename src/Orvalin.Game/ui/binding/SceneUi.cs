using Orvalin.Game.Frame;
using static Orvalin.Game.Ui.PopupService;

namespace Orvalin.Game.Ui;

/// <summary>
/// The named children of each scene's UI layers, gathered from the areas. Templates build the layers from it and the
/// popup service binds by it.
/// </summary>
public static class SceneUi
{
    /// <summary>A child of the layer with that number, counted from 1.</summary>
    public readonly record struct Child(string Name, int Layer = 2, Placement Placement = Placement.Standard);

    private static readonly SceneName[] Scenes = [SceneName.IntroScene, SceneName.StreetScene, SceneName.StageScene];

    private static readonly Dictionary<SceneName, UIPrefabName[]> Registered = Scenes.ToDictionary(
        scene => scene,
        scene => Areas.All.SelectMany(area => area.PopupsOf(scene)).Distinct().Order().ToArray()
    );

    // The overlays lie under everything else of their layer, whichever area adds them; the popups found by value come
    // last, in the order of their values.
    private static readonly Dictionary<SceneName, Child[]> Children = Scenes.ToDictionary(
        scene => scene,
        scene =>
            Areas
                .All.SelectMany(area => area.ChildrenOf(scene))
                .OrderBy(child => child.Placement != Placement.Overlay)
                .Concat(Registered[scene].Select(ChildOf))
                .ToArray()
    );

    public static int LayerCountOf(SceneName scene) => scene == SceneName.StageScene ? 4 : 3;

    /// <summary>Every child of a scene's layers, in binding order.</summary>
    public static IReadOnlyList<Child> ChildrenOf(SceneName scene) => Children.GetValueOrDefault(scene) ?? [];

    /// <summary>The popups that <see cref="PopupService.GetPopUp"/> knows in a scene.</summary>
    public static IReadOnlyList<UIPrefabName> RegisteredIn(SceneName scene) =>
        Registered.GetValueOrDefault(scene) ?? [];

    private static Child ChildOf(UIPrefabName popup) =>
        new(popup.ToString(), popup == UIPrefabName.UITutorial ? 3 : 2, Placement.Hidden);
}
