/*
 * Builds the whole play scene under its manager and returns the StageScene, whose fields the
 * helpers fill as they go. Build fixes the order: cameras first, then the backdrop and masks, then
 * the UI layers, and last the panels and overlays that hang from those layers. Backdrop canvases
 * and UI layers both take a camera, so neither can come before AddCameras. The root stays switched
 * off throughout, and turning it on is left to the caller.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Stage;

namespace Orvalin.Templates;

/// <summary>The half of the merged scene in which levels are played.</summary>
public static partial class StageHalf
{
    private const float CameraZ = -50f;

    /// <summary>Above the board's effects and below the HUD.</summary>
    private const int MapFaderOrder = 80;

    /// <summary>Adds the half, switched off, under its manager.</summary>
    public static StageScene Build(SceneObject stageSceneManager)
    {
        var root = stageSceneManager.AddChild("StageSceneComponents");
        // Switched off before anything is added, so the half doesn't go live while the stage's
        // fields are still empty.
        root.SetActive(false);
        var stage = root.Add(new StageScene { stageSceneComponents = root });

        AddCameras(stage);
        AddBackdrop(stage);
        AddMasks(stage);

        // The layers are matched to the fields by index, so UiLayers.Build has to return at least
        // four, in this order.
        var layers = UiLayers.Build(root, SceneName.StageScene, stage.uiEffectCamera);
        (stage.UILayer1, stage.UILayer2, stage.UILayer3, stage.UILayer4) = (layers[0], layers[1], layers[2], layers[3]);
        AddLeftPanel(stage);
        AddRightPanel(stage);
        AddOverlays(stage);
        return stage;
    }

    private static void AddCameras(StageScene stage)
    {
        stage.bGCamera = AddCamera("BGCamera", 0, Layers.Mask(DrawLayers.Background));
        stage.bGCamera.Background = Rgba.Hex(0xbfe9ff);
        stage.mapCamera = AddCamera("MapCamera", 1, Layers.Mask(DrawLayers.Map));
        // The mask is the complement of the other two, so every draw layer is seen by exactly one
        // camera, and a newly added layer goes to this one without a change here.
        stage.uiEffectCamera = AddCamera("UIEffectCamera", 2, ~Layers.Mask(DrawLayers.Background, DrawLayers.Map));

        // All three cameras share position and size, so their pictures line up. An orthographic
        // size of 5.4 is half the height, which makes 10.8 units visible from top to bottom.
        Camera AddCamera(string name, int order, int sees)
        {
            var holder = stage.Owner.AddChild(name);
            holder.LocalPosition = new(0f, 0f, CameraZ);
            return holder.Add(
                new Camera
                {
                    Order = order,
                    LayerMask = sees,
                    OrthographicSize = 5.4f,
                }
            );
        }
    }

    private static void AddBackdrop(StageScene stage)
    {
        stage.background = ScreenCanvas(stage, "Background", stage.bGCamera, DrawLayers.Background, 0);
        Scenery(stage.background, "BG");
        Shade(stage.background, "Fader");
        stage.bgFader = Shade(stage.background, "BGFader");
        stage.bgFader.SetActive(false);

        // This cover uses the UI camera rather than the map camera, because it has to be drawn
        // over the board.
        stage.mapFader = Scenery(
            ScreenCanvas(stage, "MapCover", stage.uiEffectCamera, DrawLayers.Ui, MapFaderOrder),
            "MapFader"
        );
    }

    private static void AddMasks(StageScene stage)
    {
        const int RailOrder = 500;
        stage.mapMask = stage.Owner.AddChild("MapMask");
        stage.mapMask.Layer = Layers.Named(DrawLayers.Map);
        stage.upperLayer = stage.Owner.AddChild("DrawLayers.Upper");
        stage.upperMask = stage.Owner.AddChild("UpperMask");

        // Top and Bottom use the level rail, the other two the upright one. In the upper mask,
        // Left gives a node ClosedLeft of 7.5 by 40 and Top gives ClosedTop of 40 by 7.5; the map
        // mask's rails get no size here.
        foreach (var side in (string[])["Left", "Right", "Top", "Bottom"])
        {
            var rail = Art.Sprite(side is "Top" or "Bottom" ? "rail_level" : "rail_upright");
            stage.mapMask.AddChild(side).Add(new SpriteRenderer { Sprite = rail, SortingOrder = RailOrder });

            var size = side is "Top" or "Bottom" ? new Vector2(40f, 7.5f) : new(7.5f, 40f);
            stage.upperMask.AddChild("Closed" + side).Add(new SpriteRenderer { Sprite = rail, Size = size });
        }
    }

    /// <summary>
    /// A screen narrower than the target matches the height and loses its sides; a wider one
    /// matches the width and loses top and bottom. The choice is made once, at build time, and
    /// doesn't follow a later change of screen shape.
    /// </summary>
    private static SceneObject ScreenCanvas(StageScene stage, string name, Camera camera, string layer, int order)
    {
        var holder = stage.Owner.AddChild(name);
        holder.Layer = Layers.Named(layer);

        // The picture is cropped, never stretched, on a screen of another shape.
        var match = (float)Screen.Width / Screen.Height < StageScene.TARGET_ASPECT_RATIO ? 1f : 0f;
        holder.Add(
            new Canvas
            {
                Mode = CanvasMode.Camera,
                Camera = camera,
                SortingOrder = order,
                MatchHeight = match,
            }
        );
        return holder;
    }

    /// <summary>
    /// Fixed at the target size, so it is cropped along with the canvas, whereas Shade stretches to
    /// fill the canvas.
    /// </summary>
    private static SceneObject Scenery(SceneObject canvas, string name) =>
        Node(canvas, name, 0, 0, StageScene.TARGET_SCREEN_WIDTH, StageScene.TARGET_SCREEN_HEIGHT).Add<Image>().Owner;

    private static SceneObject Shade(SceneObject canvas, string name) =>
        canvas.AddChild(name).Add(new Image { Color = Rgba.Clear }).Rect.Stretch().Owner;
}
