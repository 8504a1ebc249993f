using Orvalin.Game.Frame;

namespace Orvalin.Game.Ui;

public partial class PopupService
{
    public const int UI_INDENT_ON_WIDE_SCREEN = 100;

    /// <summary>Height over width of the screen that the UI is laid out for.</summary>
    public const float ReferenceRatio = 0.5625f;
    private const float WideRatio = 0.5f;
    private const int FaderOrderBelowPopups = 3;

    public SceneObject UILayer1;
    public SceneObject UILayer2;
    public SceneObject UILayer3;

    /// <summary>Only the stage has a fourth layer.</summary>
    public SceneObject UILayer4;
    public SceneObject panelLeft;
    public SceneObject panelRight;
    public SceneObject configButton;
    public readonly Dictionary<UIGOName, SceneObject> UIGODic = [];

    private readonly HashSet<SceneObject> awakened = [];

    /// <summary>Empties the popup stack and binds the service to a scene's layers and popups.</summary>
    public IEnumerator SwitchTo(SceneName sceneName)
    {
        ResetStack();
        UncoverScreen(withAnim: false);

        if (sceneName != SceneName.NA)
        {
            var layers = FindLayers(sceneName);
            (UILayer1, UILayer2, UILayer3, UILayer4) = (layers[0], layers[1], layers[2], layers.ElementAtOrDefault(3)!);
            while (!UILayer1.IsShown || !UILayer2.IsShown)
                yield return null;

            foreach (var canvas in layers.Select(layer => layer.Require<Canvas>()))
            {
                canvas.MatchHeight = GetHeightWidth() > ReferenceRatio ? 0f : 1f;
                canvas.FitToScreen();
            }

            // The half may have been left in the middle of a request, while its layers ignored touches, or under a
            // scene that held the screen and ends with the visit.
            ControlUITouch(true);
            HoldScreen(false);
            BindChildren(sceneName, layers);
        }

        CreatePopups(sceneName);
        Areas.SceneBound(sceneName);
        UILayer2?.Rect.WorldCorners().CopyTo(canvasWorldCorners, 0);
    }

    private SceneObject[] FindLayers(SceneName scene)
    {
        var scenes = SceneService.Instance;
        if (scene == SceneName.IntroScene)
            return [scenes.introScene.uiLayer1, scenes.introScene.uiLayer2, scenes.introScene.uiLayer3];

        var manager = scene == SceneName.StageScene ? scenes.stageSceneManager : scenes.streetSceneManager;
        var root = manager.Child($"{scene}Components");
        return [.. Enumerable.Range(1, SceneUi.LayerCountOf(scene)).Select(n => FindOnce(scene, root, $"UILayer{n}")!)];
    }

    private void BindChildren(SceneName scene, SceneObject[] layers)
    {
        foreach (var child in SceneUi.ChildrenOf(scene))
            if (FindOnce(scene, layers[child.Layer - 1], child.Name) is { } found)
                lastBound[child.Name] = found;
            else
            {
                // An area names a child that its scene's templates do not build.
                Log.Missing($"{scene} child under UILayer{child.Layer}", child.Name);
                lastBound.Remove(child.Name);
            }

        // Creation hooks reach for other popups, so none runs until all are known.
        foreach (var child in SceneUi.ChildrenOf(scene))
            if (Bound(child.Name) is { } found)
                Prepare(found, layers[child.Layer - 1], child.Placement);

        fader.Require<Canvas>().SortingOrder = UILayer2.Require<Canvas>().SortingOrder - FaderOrderBelowPopups;
        if (scene == SceneName.IntroScene)
            return;

        uiHud.Init();
        rewardDirector.Init();
        CommonToolTip.Initialize();
        if (scene == SceneName.StageScene)
            PlaceSidePanels();
    }

    /// <summary>Objects that the game moves to other layers are still found, because the first search is remembered.</summary>
    private SceneObject? FindOnce(SceneName scene, SceneObject parent, string name)
    {
        var keyName = name switch
        {
            "PopupStreetNoticeMessage" => nameof(UIGOName.StretScenePopupStreetNoticeMessage),
            "EventPendantsManager" => $"{scene}EventPendantManager",
            _ => $"{scene}{name}",
        };
        if (!Enum.TryParse(keyName, out UIGOName key))
            return parent.Find(name);
        if (UIGODic.TryGetValue(key, out var known) && known.IsAlive())
            return known;
        return parent.Find(name) is { } found ? UIGODic[key] = found : null;
    }

    private void Prepare(SceneObject child, SceneObject layer, Placement placement)
    {
        if (placement == Placement.AsItIs)
            return;

        // Popups are built hidden, so that none is ever seen before this; showing one runs its creation hooks.
        if (awakened.Add(child))
            child.SetActive(true);
        child.SetActive(false);
        child.SetParent(layer, keepWorld: false);
        child.LocalScale = Vector3.One;

        var rect = child.Rect;
        if (placement == Placement.Overlay)
            rect.SizeDelta = Vector2.Zero;
        if (placement == Placement.Anchored)
            rect.AnchoredPosition = Vector2.Zero;
        else if (placement != Placement.Hidden)
            child.LocalPosition = Vector3.Zero;
    }

    private void PlaceSidePanels()
    {
        var wide = IsWideScreen;
        PlacePanel(ref panelLeft, "PanelLeft", wide ? new(110, 0) : new(-30, 0));
        PlacePanel(ref panelRight, "PanelRight", wide ? new(-110, -25) : new(60, -25));
        PlacePanel(ref configButton, "ButtonConfig", new(SideIndent + 65, 65));
    }

    private void PlacePanel(ref SceneObject panel, string name, Vector2 position)
    {
        panel ??= UILayer1.Child(name);
        panel.SetParent(UILayer1, keepWorld: false);
        panel.LocalScale = Vector3.One;
        panel.Rect.AnchoredPosition = position;
    }
}
