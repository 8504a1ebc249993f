namespace Orvalin.Engine;

/// <summary>A sprite over a UI rectangle, sliced if it has margins. Without a sprite it is a plain colour.</summary>
public class Image : Graphic
{
    private (Sprite? Sprite, Rect Area, Vector2 Pivot, bool KeepAspect, float MarginScale) paintedShape;
    private (ImageFill Fill, float Amount, Rgba Color, Rgba Shade) paintedLook;

    public Sprite? Sprite
    {
        get;
        set => Mark(ref field, value);
    }

    /// <summary>Fits the sprite inside the rectangle instead of stretching it.</summary>
    public bool KeepAspect
    {
        get;
        set => Mark(ref field, value);
    }

    /// <summary>The size of the sliced margins relative to how they were drawn.</summary>
    public float MarginScale
    {
        get;
        set => Mark(ref field, value);
    } = 1f;

    public ImageFill Fill
    {
        get;
        set => Mark(ref field, value);
    }

    /// <summary>How much of the picture shows, from 0 to 1, unless the fill is whole.</summary>
    public float FillAmount
    {
        get;
        set => Mark(ref field, Math.Clamp(value, 0f, 1f));
    } = 1f;

    /// <summary>An icon that has not been given its sprite yet shows nothing, rather than a plain square.</summary>
    internal override Texture? Picture => Sprite?.Texture;

    protected internal override bool HasContent => Sprite is not null || !KeepAspect || CatchesPointer;

    /// <summary>Not for kinds of images that paint something of their own.</summary>
    internal override bool KeepsPaint => GetType() == typeof(Image);

    /// <summary>Gives the rectangle the size that the sprite was drawn at.</summary>
    public void UseSpriteSize()
    {
        if (Sprite is not null)
            Rect.Size = Sprite.Size;
    }

    internal override bool SettingsUnchanged() =>
        (paintedShape == (paintedShape = (Sprite, Rect.Area, Rect.Pivot, KeepAspect, MarginScale)))
        & (paintedLook == (paintedLook = (Fill, FillAmount, Color, Shade)));

    protected internal override void Draw(Painter painter)
    {
        var sprite = Sprite ?? Sprite.White;
        var area = Rect.Area;
        if (KeepAspect)
        {
            var size = sprite.Size * MathF.Min(area.Width / sprite.Size.X, area.Height / sprite.Size.Y);
            area = new Rect(-Rect.Pivot * size, size);
        }

        var shown = Fill switch
        {
            ImageFill.FromLeft => new Rect(0f, 0f, FillAmount, 1f),
            ImageFill.FromRight => new Rect(1f - FillAmount, 0f, FillAmount, 1f),
            ImageFill.FromBottom => new Rect(0f, 0f, 1f, FillAmount),
            ImageFill.FromTop => new Rect(0f, 1f - FillAmount, 1f, FillAmount),
            _ => Engine.Rect.Unit,
        };
        if (Fill == ImageFill.Clockwise)
            DrawSector(painter, sprite, area);
        else if (sprite.Slice != default)
            painter.Sliced(sprite, area.Part(shown), Color * Shade, MarginScale);
        else
            painter.Quad(sprite.Texture, area.Part(shown), sprite.Uv.Part(shown), Color * Shade);
    }

    /// <summary>One triangle for each eighth of a turn, from the centre to the rectangle's edge.</summary>
    private void DrawSector(Painter painter, Sprite sprite, Rect area)
    {
        var color = painter.Pack(Color * Shade);
        var centre = At(new Vector2(0.5f));
        for (var turn = 0f; turn < FillAmount; turn += 0.125f)
            painter.Quad(sprite.Texture, centre, centre, OnEdge(turn), OnEdge(MathF.Min(turn + 0.125f, FillAmount)));

        Vertex At(Vector2 fractions) => new(area.At(fractions).WithZ(0f), sprite.Uv.At(fractions), color);

        Vertex OnEdge(float turn)
        {
            var (x, y) = float.SinCosPi(2f * turn);
            return At(new Vector2(0.5f) + new Vector2(x, y) * (0.5f / MathF.Max(MathF.Abs(x), MathF.Abs(y))));
        }
    }
}
