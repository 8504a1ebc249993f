namespace Orvalin.Game.Street;

// Points carried between the street's camera and the UI's.
public sealed partial class StreetScene
{
    /// <summary>The point of the UI that stands where a point of the street is seen.</summary>
    public Vector3 WorldPointInNormalCameraToWorldPointInUICamera(Vector3 position) =>
        UICamera.ScreenToWorld(mainCamera.WorldToScreen(position));

    /// <summary>The point of the street, at the same depth, that is seen where a point of the UI stands.</summary>
    public Vector3 WorldPointInUICameraToWorldPointInNormalCamera(Vector3 position) =>
        mainCamera.ScreenToWorld(UICamera.WorldToScreen(position));
}
