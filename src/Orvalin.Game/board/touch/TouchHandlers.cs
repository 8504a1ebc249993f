namespace Orvalin.Game.Board;

/// <summary>The handlers that every touch component offers. All do nothing until a subclass says otherwise.</summary>
public abstract class TouchHandlers : Behaviour
{
    /// <summary>The value of a watched touch while there is none.</summary>
    public const int NoTouch = 64;

    public Camera camera;

    protected virtual void OnNoTouches() { }

    protected virtual void OnTouchBegan() { }

    protected virtual void OnTouchMoved() { }

    protected virtual void OnTouchBeganAnywhere() { }

    protected virtual void OnTouchEndedAnywhere() { }

    protected virtual void OnTouchMovedAnywhere() { }

    protected virtual void OnTouchStayedAnywhere() { }
}
