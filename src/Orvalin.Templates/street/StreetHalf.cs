using Orvalin.Game.Cutscene;
using Orvalin.Game.Frame;
using Orvalin.Game.Street;
using Orvalin.Game.Tutorial;

namespace Orvalin.Templates;

/// <summary>The half of the merged scene that shows the street: the house and its neighbours, seen in perspective.</summary>
internal static class StreetHalf
{
    public const string EnvironmentPath = "Dynamic/streetscene/env_modeling";

    /// <summary>The camera's height for the rooms of each floor: the middle of a room 3.7 high.</summary>
    private static readonly List<float> FloorHeights = [1.85f, 5.55f, 9.25f, 12.95f, 16.65f];

    public static void Build(SceneObject streetSceneManager, SceneMergedScript merged)
    {
        var root = streetSceneManager.AddChild("StreetSceneComponents").Hidden();
        merged.bgCamera = root.AddChild("BGCamera")
            .Add(new Camera { LayerMask = Layers.Mask(DrawLayers.Background), Background = Rgba.Hex(0x8fd0f5) });
        var camera = root.AddChild("Camera");
        camera.LocalPosition = CameraWorkService.DEFAULT_POS;
        merged.mainCamera = camera.Add(
            new Camera
            {
                Order = 1,
                IsMain = true,
                Orthographic = false,
                FieldOfView = 35f,
                Near = 0.5f,
                Far = 600f,
                LayerMask = Layers.Mask("Default"),
                // The light map covers the fronts from the pavement to above the roofs, across the whole street.
                Light = new SceneLight
                {
                    MapArea = new Rect(-110f, -2f, 220f, 34f),
                    FogStart = 150f,
                    FogEnd = 640f,
                },
            }
        );
        camera.Add<CameraHandleScript>();
        // Sees only what a tutorial lifts, into the overlay's picture, which shows it above the dimming.
        camera
            .AddChild(UITutorialService.HighlightCameraName)
            .Hidden()
            .Add(
                new Camera
                {
                    Order = 1,
                    Orthographic = false,
                    LayerMask = Layers.Mask(UITutorialService.HighlightLayerName),
                    Background = Rgba.Clear,
                }
            );
        // The sky and its clouds hang far behind the town, and above the middle of the view.
        var mood = camera.AddChild("Mood");
        mood.LocalPosition = new Vector3(0f, 55f, 470f);
        mood.LocalScale = new Vector3(3.5f, 3.5f, 1f);
        merged.uiCamera = root.AddChild("UICamera")
            .Add(new Camera { Order = 2, LayerMask = Layers.Mask(DrawLayers.Ui) });
        merged.streetScene = root.Add(
            new StreetScene
            {
                mainCamera = merged.mainCamera,
                UICamera = merged.uiCamera,
                floorCameraYPos = [.. FloorHeights],
                characterRoot = root.AddChild("Characters"),
                animPlayer = root.AddChild("AnimPlayer").Add<AnimPlayer>(),
            }
        );
        root.Add<GlobalRaycastScript>();

        var environment = Assets.Load<Template>(EnvironmentPath)?.Instantiate(root);
        environment?.Name = StreetScene.EnvironmentName;
        environment?.Add<Lit>();
        merged.canvasList = [.. UiLayers.Build(root, SceneName.StreetScene, merged.uiCamera)];
    }
}
