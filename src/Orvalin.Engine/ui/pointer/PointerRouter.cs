/*
 * Turns the pointer's state into calls on listener components, one press at a time. Press stores
 * the object that will hear of the press and, looked up separately, the one that will hear of a
 * drag, so a button in a scroll view can take the first while the view takes the second. Follow
 * then keeps isOver and isDragging current, and Release reads both before it forgets the objects.
 * Wheel turns need no press.
 */
namespace Orvalin.Engine;

/// <summary>Follows one press from the graphic it lands on to a click or a drag.</summary>
internal sealed class PointerRouter
{
    private const float DragThreshold = 14f;

    private readonly SceneSorter sorter = new(Contents.PointerCatchers);
    private SceneObject? pressed;
    private SceneObject? dragged;
    private Vector2 pressPosition;
    private bool isOver;
    private bool isDragging;

    private PointerEvent Now => new(Pointer.Position, Pointer.Movement, pressPosition, isOver);

    public void Route()
    {
        if (Pointer.WentDown)
            Press();
        else if (pressed is not null || dragged is not null)
        {
            // A release is followed even without movement, so that isOver is fresh when Release
            // decides on a click.
            if (Pointer.Movement != Vector2.Zero || Pointer.WentUp)
                Follow();
            if (Pointer.WentUp)
                Release();
        }

        if (Pointer.Wheel != 0f)
            Send<IDragListener>(ListenerUnderPointer<IDragListener>(), static (to, _) => to.OnWheel(Pointer.Wheel));
    }

    /// <summary>The frontmost graphic that catches a screen point; with a list, all of them are added to it.</summary>
    public DrawEntry? Hit(Vector2 point, List<SceneObject>? all = null)
    {
        DrawEntry? top = null;
        var entries = sorter.Sort(World.Current);
        // Entries run from back to front, so the walk starts at the end and, without a list, stops
        // at the first hit.
        for (var i = entries.Length - 1; i >= 0 && (top is null || all is not null); i--)
        {
            var (renderer, context, camera) = entries[i];
            if (
                renderer is Graphic { CatchesPointer: true } graphic
                && context.BlocksPointer
                && camera?.Target is null
                && (context.Clip?.Contains(point) ?? true)
                && graphic.IsAt(point)
            )
            {
                top ??= entries[i];
                all?.Add(graphic.Owner);
            }
        }
        return top;
    }

    private void Press()
    {
        (pressed, dragged) = (ListenerUnderPointer<IPointerListener>(), ListenerUnderPointer<IDragListener>());
        (pressPosition, isOver, isDragging) = (Pointer.Position, true, false);
        Send<IPointerListener>(pressed, static (to, pointer) => to.OnPointerDown(pointer));
    }

    private void Follow()
    {
        // Measured from the press, not from the last frame: a slide from (100, 100) to (110, 110)
        // is about 14.1 pixels and starts a drag.
        var startsDragging =
            !isDragging && dragged is not null && Vector2.Distance(Pointer.Position, pressPosition) > DragThreshold;
        isDragging |= startsDragging;

        var wasOver = isOver;
        // Once something other than the pressed object is dragged, this stays false, so the press
        // gets its exit before the drag starts and no click follows. An object that is both
        // pressed and dragged can still be clicked.
        isOver = (!isDragging || dragged == pressed) && ListenerUnderPointer<IPointerListener>() == pressed;
        if (wasOver && !isOver)
            Send<IPointerListener>(pressed, static (to, pointer) => to.OnPointerExit(pointer));
        if (startsDragging)
            Send<IDragListener>(dragged, static (to, pointer) => to.OnDragStart(pointer));
        if (isDragging)
            Send<IDragListener>(dragged, static (to, pointer) => to.OnDrag(pointer));
    }

    private void Release()
    {
        Send<IPointerListener>(pressed, static (to, pointer) => to.OnPointerUp(pointer));
        if (isOver)
            Send<IPointerListener>(pressed, static (to, pointer) => to.OnClick(pointer));
        if (isDragging)
            Send<IDragListener>(dragged, static (to, pointer) => to.OnDragEnd(pointer));
        (pressed, dragged) = (null, null);
    }

    private SceneObject? ListenerUnderPointer<T>()
    {
        // Only the frontmost hit counts: if it is not interactable, the result is null and nothing
        // behind it is tried.
        var hit = Hit(Pointer.Position) is { Context.Interactable: true } entry ? entry.Renderer.Owner : null;
        while (hit is not null && !hit.ComponentList.Exists(static component => component is T && component.Enabled))
            hit = hit.Parent;
        return hit;
    }

    private void Send<T>(SceneObject? target, Action<T, PointerEvent> send)
    {
        // A null target makes the comparison false, so nothing is sent.
        for (var i = 0; i < target?.ComponentList.Count; i++)
        {
            if (target.ComponentList[i] is T listener and Component { IsShownAndEnabled: true })
                Log.Guard(static call => call.send(call.listener, call.Now), (send, listener, Now));
        }
    }
}
