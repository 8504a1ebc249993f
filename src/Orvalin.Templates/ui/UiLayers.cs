using Orvalin.Game.Frame;
using Orvalin.Game.Ui;

namespace Orvalin.Templates;

/// <summary>Builds a scene's UI layers, with every child that the popup service will look for.</summary>
public static class UiLayers
{
    // Flying goals (from 100) pass over the first layer. Characters (120 to 130) stand in front of the popups and the
    // fourth layer, and behind the overlays of the third.
    private static readonly int[] SortingOrders = [90, 110, 200, 115];

    /// <summary>Adds "UILayer1" and the others to a parent and answers them. Without a camera they cover the screen.</summary>
    public static SceneObject[] Build(SceneObject parent, SceneName scene, Camera? camera)
    {
        var layers = new SceneObject[SceneUi.LayerCountOf(scene)];
        for (var i = 0; i < layers.Length; i++)
        {
            var layer = layers[i] = parent.AddChild($"UILayer{i + 1}");
            layer.Layer = Layers.Ui;
            layer.Add<CanvasGroup>();
            layer.Add(
                new Canvas
                {
                    Mode = camera is null ? CanvasMode.Overlay : CanvasMode.Camera,
                    Camera = camera,
                    SortingOrder = SortingOrders[i],
                }
            );
            layer.Rect.Size = layer.Require<Canvas>().ReferenceSize;
        }

        foreach (var (name, layer, placement) in SceneUi.ChildrenOf(scene))
        {
            if (
                Assets.Load<Template>(Constants.COMMON_UI_PREFAB_PATH + name)?.Instantiate(layers[layer - 1])
                is not { } child
            )
                continue;
            child.Name = name;
            child.SetActive(placement == Placement.AsItIs);
            child.Get<UIBase>()?.uiLayer = UIBase.EUILayer.LAYER_1 + (layer - 1);
        }
        return layers;
    }
}
