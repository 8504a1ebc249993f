namespace Orvalin.Game.Street;

/// <summary>Hands the gestures on a world object to whoever listens, with the table row of what it is.</summary>
public sealed class TouchEventScript : TouchBaseScript
{
    public Action<SceneObject>? tapAction;
    public Action<SceneObject>? doubleTapAction;
    public Action<SceneObject>? pressAction;
    public Action<SceneObject>? pressStartAction;
    public Action<SceneObject>? pressEndAction;

    public FurnitureData? furnitureData;
    public SideObjectData? sideObjectData;

    public override void Tapped() => tapAction?.Invoke(Owner);

    public override void Pressed() => pressAction?.Invoke(Owner);

    public override void DoubleTapped() => doubleTapAction?.Invoke(Owner);

    public override void PressStarted() => pressStartAction?.Invoke(Owner);

    public override void CancelPressed() => pressEndAction?.Invoke(Owner);
}
