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

    protected override void OnShown() => Enable();

    protected override void Tick()
    {
        if (disabled || !(Pointer.WentDown || Pointer.WentUp))
            return;

        var inside =
            Camera.Main is { } camera && Require<BoxCollider>().Covers(camera.ScreenToWorld(Pointer.Position).XY());
        if (inside && Pointer.WentDown)
            ProcessTouchBegin();
        else if (inside)
            ProcessTouchEnd();
        else if (Pointer.WentUp)
            ProcessTouchCancel();
    }
}
