namespace Orvalin.Engine;

/// <summary>Cuts everything on and below its object to the object's rectangle, for the eye and the pointer.</summary>
public sealed class ClipRect : Component
{
    protected internal override void OnAttached() => _ = Owner.Rect;
}
