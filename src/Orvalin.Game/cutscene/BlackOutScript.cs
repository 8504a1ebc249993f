namespace Orvalin.Game.Cutscene;

/// <summary>
/// The street's black overlay. It covers the screen in one colour; while its focus circle shows, the circle is a hole
/// through which the scene is seen, and the overlay is drawn around it instead. The circle measures its diameter on a
/// screen 1280 wide, as the scenes' steps give it.
/// </summary>
public sealed class BlackOutScript : Behaviour
{
    public const float FocusScreenWidth = 1280f;

    /// <summary>The picture that covers the whole screen.</summary>
    public Image cover;

    /// <summary>The focus circle, named "Focus": its rect size is its diameter.</summary>
    public SceneObject focus;

    /// <summary>What draws the circle: a clear disc in black, and the bands from its edges to beyond the screen.</summary>
    public List<Image> focusParts = [];

    /// <summary>The overlay's colour: black, with its alpha the amount of black.</summary>
    public Rgba Color { get; set; } = Rgba.Black;

    public float Diameter
    {
        get => focus.Rect.Size.X;
        set => focus.Rect.Size = new Vector2(value, value);
    }

    protected override void LateTick()
    {
        var circle = focus.IsActive;
        cover.Color = circle ? Rgba.Clear : Color;
        foreach (var part in focusParts)
            part.Color = Color;
    }
}
