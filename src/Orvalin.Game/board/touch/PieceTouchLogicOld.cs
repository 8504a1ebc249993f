namespace Orvalin.Game.Board;

/// <summary>Follows the pointer over a piece, even off the screen.</summary>
public class PieceTouchLogicOld : RectTouchLogic
{
    public const int currentTouch = 0;

    public int touch2Watch = NoTouch;
    public Ray ray;

    /// <summary>Raised by a subclass while it follows a touch.</summary>
    public int touchCalled;

    protected virtual void OnTouchCaceled(bool isInRect) { }

    protected override void Tick()
    {
        OnNoTouches();
        if (!Dispatch(touchCalled > 0))
            OnTouchCaceled(IsInRect);
    }
}
