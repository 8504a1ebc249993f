/*
 * Polls the pointer each tick and, unless disabled, tests its position against the object's box
 * collider through the main camera. A press on the collider calls ProcessTouchBegin; a release
 * calls ProcessTouchEnd over it and ProcessTouchCancel elsewhere.
 */
namespace Orvalin.Game.Ui;

/// <summary>A touch target in the world, as large as the collider on its object.</summary>
public abstract class TouchOrClickScript : Behaviour
{
    public bool disabled;

    public void Enable() => disabled = false;

    public void Disable() => disabled = true;

    public abstract void ProcessTouchBegin();

    public abstract void ProcessTouchCancel();

    public abstract void ProcessTouchEnd();

    /// <summary>
    /// Showing the object again undoes an earlier Disable.
    /// </summary>
    protected override void OnShown() => Enable();

    protected override void Tick()
    {
        if (disabled)
            return;
        if (Pointer.WentDown)
            CheckTouchBegin(Pointer.Position);
        else if (Pointer.WentUp)
            CheckTouchEnd(Pointer.Position);
    }

    private void CheckTouchBegin(Vector2 pos)
    {
        if (Covers(pos))
            ProcessTouchBegin();
    }

    private void CheckTouchEnd(Vector2 pos)
    {
        // No press is remembered, so subclasses must expect an end or cancel without a begin.
        if (Covers(pos))
            ProcessTouchEnd();
        else
            ProcessTouchCancel();
    }

    private bool Covers(Vector2 pos) =>
        Camera.Main is { } camera && Require<BoxCollider>().Covers(camera.ScreenToWorld(pos).XY());
}
