namespace Orvalin.Templates;

/// <summary>The half of the merged scene that shows the street.</summary>
internal static class StreetHalf
{
    public static void Build(SceneObject streetSceneManager, SceneMergedScript merged)
    {
        var root = streetSceneManager.AddChild("StreetSceneComponents").Hidden();
        merged.bgCamera = root.AddChild("BGCamera")
            .Add(new Camera { LayerMask = Layers.Mask(DrawLayers.Background), Background = Rgba.Black });
        merged.mainCamera = root.AddChild("MainCamera")
            .Add(
                new Camera
                {
                    Order = 1,
                    IsMain = true,
                    Orthographic = false,
                    LayerMask = Layers.Mask("Default"),
                }
            );
        merged.uiCamera = root.AddChild("UICamera")
            .Add(new Camera { Order = 2, LayerMask = Layers.Mask(DrawLayers.Ui) });
        merged.streetScene = root.Add(new StreetScene { mainCamera = merged.mainCamera, UICamera = merged.uiCamera });

        // TODO(street): the house, its sky and its characters, in place of this picture.
        var backdrop = root.AddScreen("Backdrop", merged.bgCamera, Layers.Named(DrawLayers.Background));
        var street = backdrop.AddScenery("Town", "street").WithSky().WithSmoke(-750, 346).WithButterfly(-520, -330);
        street.AddDize("act010_look around", -230, -400, 0.33f);
        street.AddBen("sit2_idle", 190, -396, 0.38f);
        merged.canvasList = [backdrop, .. UiLayers.Build(root, SceneName.StreetScene, merged.uiCamera)];
    }
}
