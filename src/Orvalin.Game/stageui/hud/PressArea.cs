namespace Orvalin.Game.StageUi;

/// <summary>An area that reports presses the moment they start and end, unlike a button.</summary>
public sealed class PressArea : Behaviour, IPointerListener
{
    public Action? Pressed { get; init; }
    public Action? Released { get; init; }

    public void OnPointerDown(PointerEvent pointer) => Pressed?.Invoke();

    public void OnPointerUp(PointerEvent pointer) => Released?.Invoke();
}
