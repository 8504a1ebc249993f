namespace Orvalin.Engine;

/// <summary>The pointer as a control sees it, in screen pixels.</summary>
/// <param name="IsOver">Whether it is on the pressed object, and not dragging something else.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Movement, Vector2 PressPosition, bool IsOver);
