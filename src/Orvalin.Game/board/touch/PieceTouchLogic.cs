namespace Orvalin.Game.Board;

/// <summary>Follows the pointer over a piece for as long as it is on the screen.</summary>
public class PieceTouchLogic : RectTouchLogic
{
    /// <summary>Set by a subclass that wants the rest of the touch.</summary>
    public bool touchBegan;

    protected virtual void OnTouchCanceled(bool isInRect) { }

    protected override void Tick()
    {
        var at = Pointer.Position;
        if (at.X >= 0 && at.X < Screen.Width && at.Y >= 0 && at.Y < Screen.Height && !Dispatch(touchBegan))
            OnTouchCanceled(IsInRect);
    }
}
