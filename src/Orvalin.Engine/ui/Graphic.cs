namespace Orvalin.Engine;

/// <summary>A renderer that fills a UI rectangle and can catch the pointer, even while transparent.</summary>
public abstract class Graphic : Renderer
{
    public bool CatchesPointer
    {
        get;
        set
        {
            field = value;
            Announce();
        }
    }

    /// <summary>Multiplies the colour. Controls darken their graphics with it and leave the colour to the game.</summary>
    public Rgba Shade
    {
        get;
        set => Mark(ref field, value);
    } = Rgba.White;

    public UiRect Rect => Owner.Rect;

    internal override Contents Kinds => CatchesPointer ? base.Kinds | Contents.PointerCatchers : base.Kinds;

    /// <summary>Whether the pointer at this screen point is on the graphic.</summary>
    public virtual bool IsAt(Vector2 screenPoint) => Rect.ContainsScreenPoint(screenPoint);

    protected internal override void OnAttached() => _ = Owner.Rect;
}
