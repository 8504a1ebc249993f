namespace Orvalin.Engine;

/// <summary>Hears of drags and wheel turns on its object, or on a descendant that has no listener of its own.</summary>
public interface IDragListener
{
    void OnDragStart(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer) { }

    void OnDragEnd(PointerEvent pointer) { }

    void OnWheel(float notches) { }
}
