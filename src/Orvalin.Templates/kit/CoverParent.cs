namespace Orvalin.Templates;

/// <summary>Scales a picture, and all that stands on it, until it covers its parent: cropped, never stretched.</summary>
public sealed class CoverParent : Behaviour
{
    protected override void LateTick()
    {
        var needed = Owner.Parent!.Rect.Size / Owner.Rect.Size;
        var scale = new Vector3(Math.Max(needed.X, needed.Y));
        if (Owner.LocalScale != scale)
            Owner.LocalScale = scale;
    }
}
