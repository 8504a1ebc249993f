namespace Orvalin.Game.Frame;

// The mouse is touch 0, and there is no other.
public static partial class Util
{
    public static bool GetTouch(int n = 0) => n == 0 && (Pointer.IsDown || Pointer.WentUp);

    public static bool GetTouchDown(int n = 0) => n == 0 && Pointer.WentDown;

    public static bool GetTouchUp(int n = 0) => n == 0 && Pointer.WentUp;

    public static Vector3 GetTouchPos(int n = 0) => GetTouch(n) ? Pointer.Position.WithZ(0f) : Vector3.Zero;

    public static List<RayHit> GetRayIntersectionAll(Camera camera) => GetRayIntersectionAll(camera, GetTouchPos());

    public static List<RayHit> GetRayIntersectionAll(Camera camera, Vector3 screenPosition) =>
        Physics.RaycastAll(camera.RayThrough(screenPosition.XY()));

    public static List<RayHit>? RaycastAll(Camera camera, int touch) => RaycastAll(camera, GetTouchPos(touch));

    /// <summary>What lies under a screen point, or null while the pointer is on the UI.</summary>
    public static List<RayHit>? RaycastAll(Camera camera, Vector3 screenPosition) =>
        UiSystem.IsPointerOver ? null : GetRayIntersectionAll(camera, screenPosition);
}
