namespace Orvalin.Engine;

/// <summary>Hears of presses on its object, or on a descendant that has no listener of its own.</summary>
public interface IPointerListener
{
    void OnPointerDown(PointerEvent pointer) { }

    /// <summary>The pressed pointer has slid off the object, or has started to drag something else.</summary>
    void OnPointerExit(PointerEvent pointer) { }

    /// <summary>The press has ended, wherever the pointer is by now.</summary>
    void OnPointerUp(PointerEvent pointer) { }

    /// <summary>The press has ended on the object. It follows <see cref="OnPointerUp"/>.</summary>
    void OnClick(PointerEvent pointer) { }
}
