using Orvalin.Game.Cutscene;
using Orvalin.Game.Frame;
using Orvalin.Game.Street;
using Orvalin.Game.Tutorial;

namespace Orvalin.Templates;

/// <summary>The half of the merged scene that shows the street: the house and its neighbours, seen in perspective.</summary>
internal static class StreetHalf
{
    public const string EnvironmentPath = "Dynamic/streetscene/env_modeling";

    /// <summary>
    /// The camera's height for a piece held on each floor, the same in every house, whose rooms are 3.7 high: a little
    /// above the room's middle, so that the room fills the middle of the screen with more of its floor, where the pieces
    /// stand, than of its ceiling. The picker's board stands at the side, clear of the piece. The camera stays here once
    /// the choice is made, so the ground floor's height lies within the player's own reach, and a drag then moves on
    /// from where the camera is instead of jumping.
    /// </summary>
    private static readonly List<float> FloorHeights = [2.05f, 5.75f, 9.45f, 13.15f, 16.85f];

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
                LayerMask = Layers.Mask("Default", BusCarControl.TrafficLayer),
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
            .Add(new Camera { Order = 2, LayerMask = Layers.Mask(DrawLayers.Ui, StreetScene.VideoLayerName) });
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
        merged.streetScene.blackOut = BlackOut(root, merged.uiCamera);
        merged.canvasList.Add(merged.streetScene.blackOut);
        merged.streetScene._moviePanel = VideoPanelTemplate.Build(root, merged.uiCamera);
        merged.streetScene.videoPlayer = merged.streetScene._moviePanel.Owner.Add<VideoPlayer>();
    }

    /// <summary>
    /// The scenes' black overlay, just behind the UI: a cover for the whole screen, and the focus circle, a clear disc
    /// with four bands that reach from its edges beyond the screen.
    /// </summary>
    private static SceneObject BlackOut(SceneObject root, Camera uiCamera)
    {
        const float Beyond = 4000f;
        var black = root.AddChild("BlackOut");
        black.Layer = Layers.Ui;
        var canvas = black.Add(
            new Canvas
            {
                Mode = CanvasMode.Camera,
                Camera = uiCamera,
                SortingOrder = 85,
            }
        );
        black.Rect.Size = canvas.ReferenceSize;
        var script = black.Add<BlackOutScript>();
        script.cover = black.AddChild("Cover").Add(new Image { Color = Rgba.Black });
        script.cover.Rect.Stretch();

        // The circle's sizes are given on a screen 1280 wide.
        var scale = canvas.ReferenceSize.X / BlackOutScript.FocusScreenWidth;
        var focus = script.focus = black.AddChild("Focus");
        focus.LocalScale = new Vector3(scale, scale, 1f);
        focus.Rect.Size = new Vector2(2000f, 2000f);
        Image Part(
            string name,
            Sprite? sprite,
            Vector2 anchorMin,
            Vector2 anchorMax,
            Vector2 offsetMin,
            Vector2 offsetMax
        )
        {
            var part = focus.AddChild(name).Add(new Image { Sprite = sprite, Color = Rgba.Black });
            (part.Rect.AnchorMin, part.Rect.AnchorMax) = (anchorMin, anchorMax);
            (part.Rect.OffsetMin, part.Rect.OffsetMax) = (offsetMin, offsetMax);
            return part;
        }
        script.focusParts =
        [
            Part("Hole", Art.Sprite("ui_focus_hole"), Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero),
            Part("Above", null, new(0f, 1f), Vector2.One, new(-Beyond, 0f), new(Beyond, Beyond)),
            Part("Below", null, Vector2.Zero, new(1f, 0f), new(-Beyond, -Beyond), new(Beyond, 0f)),
            Part("Left", null, Vector2.Zero, new(0f, 1f), new(-Beyond, 0f), Vector2.Zero),
            Part("Right", null, new(1f, 0f), Vector2.One, Vector2.Zero, new(Beyond, 0f)),
        ];
        black.SetActive(false);
        return black;
    }
}
