/*
 * Sizes the cameras from the screen and converts points and sizes between their views.
 * SetupCameras4 applies a StageLayout, and the conversions depend on the viewports and sizes it
 * sets. Points go through screen coordinates, so a converted point appears at the same place on
 * screen; the UI and upper views share one world and need no conversion.
 */
using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

// The three cameras, and moving points between their worlds.
public sealed partial class StageScene
{
    public void SetupCameras4()
    {
        var layout = StageLayout.For(Screen.Width, Screen.Height);
        orthographicSize = layout.DesignSize;
        mapCamera.Viewport = new(layout.ViewportOrigin, layout.Viewport);
        mapCamera.OrthographicSize = layout.MapSize;
        // On a narrow screen the upper camera sees as much as the map camera, which makes
        // mapToUpperConstants exactly 1. Otherwise it follows the background camera.
        uiEffectCamera.OrthographicSize = layout.IsNarrow ? layout.MapSize : bGCamera.OrthographicSize;
        mapToUpperConstants = uiEffectCamera.OrthographicSize / layout.MapSize;
        cameraSetCompleted = true;
    }

    public Vector3 WorldPointInMapCameraToWorldPointInUpperCamera(Vector3 worldPointInMapCamera) =>
        uiEffectCamera.ScreenToWorld(mapCamera.WorldToScreen(worldPointInMapCamera));

    public Vector3 WorldPointInUpperCameraToWorldPointInMapCamera(Vector3 worldPointInUpperCamera) =>
        mapCamera.ScreenToWorld(uiEffectCamera.WorldToScreen(worldPointInUpperCamera));

    // The upper camera draws the UI as well.
    public Vector3 WorldPointInMapCameraToWorldPointInUICamera(Vector3 worldPointInMapCamera) =>
        WorldPointInMapCameraToWorldPointInUpperCamera(worldPointInMapCamera);

    /// <summary>
    /// Uses the upper camera's conversion for the background as well.
    /// </summary>
    public Vector3 WorldPointInMapCameraToWorldPointInBGCamera(Vector3 worldPointInMapCamera) =>
        WorldPointInMapCameraToWorldPointInUpperCamera(worldPointInMapCamera);

    public Vector3 WorldPointInUpperCameraToWorldPointInUICamera(Vector3 worldPointInUpperCamera) =>
        worldPointInUpperCamera;

    public Vector3 WorldPointInUICameraToWorldPointInUpperCamera(Vector3 worldPointInUICamera) => worldPointInUICamera;

    /// <summary>Multiply a size on the map by this to draw it as large in the upper camera.</summary>
    public float ScaleFactorFromMapCameraToUpperCamera() =>
        mapCamera.Viewport.Height
        / uiEffectCamera.Viewport.Height
        * uiEffectCamera.OrthographicSize
        / mapCamera.OrthographicSize;

    public float ScaleFactorFromUpperCameraToMapCamera() => 1f / ScaleFactorFromMapCameraToUpperCamera();

    /// <summary>Where the map camera stands to have these tiles in the middle of its view.</summary>
    private Vector3 CameraPointOver(IEnumerable<TileScript> tiles)
    {
        // The average of the tile positions: x values of 0, 1 and 2 put the camera at 1. It needs
        // at least one tile, since Aggregate throws on an empty list. The camera keeps its own
        // depth.
        var points = tiles.Select(tile => tile.Owner.LocalPosition).ToList();
        return (points.Aggregate(Vector3.Add) / points.Count).WithZ(mapCamera.Owner.LocalPosition.Z);
    }

    private void PanTo(Vector3 point, float seconds, float delay, Action arrived)
    {
        // The mask gets the same time, delay and easing as the camera, so the two stay together
        // throughout the pan. Only the camera's tween reports arrival.
        MoveMapMask(point.WithZ(0f), seconds, delay, Easing.InOutQuad);
        Tween.MoveLocal(mapCamera.Owner, point, seconds).Ease(Easing.InOutQuad).Delay(delay).OnComplete(arrived);
    }
}
