namespace Orvalin.Game.Board;

/// <summary>Tells a subclass when the pointer presses or lets go of its object's collider.</summary>
public class TouchLogic : TouchHandlers
{
    /// <summary>The pointer is the only touch there is.</summary>
    public const int currTouch = 0;
    private const float Reach = 100f;

    public Vector3 position2Watch;

    /// <summary>Raised by a subclass while it follows a touch.</summary>
    public int touchCalled;
    public bool isDraggable;
    public Ray ray;
    public int touch2Watch = NoTouch;

    public virtual void SetDraggable(bool draggable) => isDraggable = draggable;

    protected virtual void OnTouchEnded() { }

    protected override void Tick()
    {
        OnNoTouches();
        if (Pointer.WentDown && IsUnderPointer())
        {
            OnTouchBegan();
            (touch2Watch, position2Watch) = (currTouch, Pointer.Position.WithZ(0f));
        }
        else if (Pointer.WentUp && (IsUnderPointer() || (touchCalled > 0 && isDraggable)))
        {
            OnTouchEnded();
        }
    }

    private bool IsUnderPointer() =>
        Require<BoxCollider>().DistanceAlong(ray = camera.RayThrough(Pointer.Position)) <= Reach;
}
