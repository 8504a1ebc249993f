namespace Orvalin.Templates;

/// <summary>
/// Turns a page's paper so that its shaded edge faces the spine, whichever side of the book the page lies on now:
/// the same page template serves the left and the right.
/// </summary>
public sealed class PageSide : Behaviour
{
    protected override void LateTick()
    {
        var page = Owner.Parent;
        if (page is null)
            return;
        var onLeft = page.Rect.AnchoredPosition.X < 0f;
        var scale = new Vector3(onLeft ? -1f : 1f, 1f, 1f);
        if (Owner.LocalScale != scale)
            Owner.LocalScale = scale;
    }
}
