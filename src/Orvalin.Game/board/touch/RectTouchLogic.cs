namespace Orvalin.Game.Board;

/// <summary>Follows the pointer from a press inside a rectangle of the world.</summary>
public abstract class RectTouchLogic : TouchHandlers
{
    /// <summary>On the screen.</summary>
    public Vector3 touchPosition;
    public Rect rect;

    protected virtual void OnTouchEnded(bool isInRect) { }

    protected bool IsInRect => rect.Contains(camera.ScreenToWorld(Pointer.Position).XY());

    /// <summary>Calls the handler for this frame's pointer. False when the button is idle.</summary>
    protected bool Dispatch(bool following)
    {
        if (Pointer.WentDown ? IsInRect : following && (Pointer.IsDown || Pointer.WentUp))
        {
            touchPosition = Pointer.Position.WithZ(0f);
            if (Pointer.WentDown)
                OnTouchBegan();
            else if (Pointer.IsDown)
                OnTouchMoved();
            else
                OnTouchEnded(IsInRect);
        }
        return Pointer.IsDown || Pointer.WentUp;
    }
}
