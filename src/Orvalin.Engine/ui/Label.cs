namespace Orvalin.Engine;

/// <summary>Text in a UI rectangle. It is laid out only when it is drawn or asked for its size.</summary>
public class Label : Graphic, IPreferredSize
{
    // Text that grows in an animation is rasterised again only this many times for each doubling.
    private const float SizesPerDoubling = 2f;

    private static readonly WorldLocal<TextLayout> Ruler = new(() => new TextLayout());

    private TextLayout? layout;
    private (string Text, TextFormat Format, Vector2 Box) arranged;
    private (string Text, TextFormat Format, float Width) measured;
    private Vector2 preferredSize;
    private Matrix3x2[]? poses;
    private (string Text, TextFormat Format, Rect Area, Vector2 Scales, int Glyphs) paintedShape;
    private (Rgba Color, Rgba Shade, Rgba Outline, float Width, float Weight, Rgba Shadow, Vector2 Offset) paintedLook;

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get;
        set => Mark(ref field, value ?? "");
    } = "";

    /// <summary>Without one, the default font is used.</summary>
    public Font? Font
    {
        get;
        set => Mark(ref field, value);
    }
    public float FontSize
    {
        get;
        set => Mark(ref field, value);
    } = 40f;
    public Alignment Alignment
    {
        get;
        set => Mark(ref field, value);
    } = Alignment.Center;
    public float LineSpacing
    {
        get;
        set => Mark(ref field, value);
    } = 1f;
    public bool Wrap
    {
        get;
        set => Mark(ref field, value);
    } = true;
    public bool ShrinkToFit
    {
        get;
        set => Mark(ref field, value);
    }

    /// <summary>Obeys color and size tags. Turn it off for what players write.</summary>
    public bool RichText
    {
        get;
        set => Mark(ref field, value);
    } = true;

    /// <summary>Thickens the letters. This and the other measures below are shares of the font size.</summary>
    public float Weight
    {
        get;
        set => Mark(ref field, value);
    }
    public Rgba OutlineColor
    {
        get;
        set => Mark(ref field, value);
    }
    public float OutlineWidth
    {
        get;
        set => Mark(ref field, value);
    } = 0.1f;
    public Rgba ShadowColor
    {
        get;
        set => Mark(ref field, value);
    }
    public Vector2 ShadowOffset
    {
        get;
        set => Mark(ref field, value);
    } = new(0f, -0.07f);

    /// <summary>The width of the text on unbroken lines, and its height when wrapped to the rectangle.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            if (measured != (measured = (Text, Format, Rect.Size.X)))
                preferredSize = new Vector2(Measure(Text).X, Measure(Text, Rect.Size.X).Y);
            return preferredSize;
        }
    }

    /// <summary>Where the letters are now, measured from the rectangle's bottom left.</summary>
    public TextLayout Layout
    {
        get
        {
            layout ??= new TextLayout();
            if (arranged != (arranged = (Text, Format, Rect.Size)))
            {
                layout.Arrange(Text, Format, Rect.Size);
                poses = null;
            }
            return layout;
        }
    }

    protected internal override bool HasContent => Text.Length > 0;

    /// <summary>Not while its letters are bent, nor for kinds of labels that paint something of their own.</summary>
    internal override bool KeepsPaint => poses is null && GetType() == typeof(Label);

    private TextFormat Format =>
        new(Font ?? Font.Default, FontSize)
        {
            Alignment = Alignment,
            LineSpacing = LineSpacing,
            Wrap = Wrap,
            ShrinkToFit = ShrinkToFit,
            RichText = RichText,
        };

    /// <summary>The room that some other text would take in this label.</summary>
    public Vector2 Measure(string text, float width = float.PositiveInfinity) =>
        Ruler.Value.Measure(text, Format, width);

    /// <summary>Moves each of the layout's letters by its own transform, until the text is laid out anew.</summary>
    public void Bend(Matrix3x2[] letterPoses)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(letterPoses.Length, Layout.Letters.Length);
        poses = letterPoses;
        MarkPaint();
    }

    protected internal override void OnCopied() => (layout, arranged, poses) = (null, default, null);

    internal override bool SettingsUnchanged() =>
        (paintedShape == (paintedShape = (Text, Format, Rect.Area, Scales, GlyphAtlas.Current.Generation)))
        & (
            paintedLook == (paintedLook = (Color, Shade, OutlineColor, OutlineWidth, Weight, ShadowColor, ShadowOffset))
        );

    protected internal override void Draw(Painter painter)
    {
        var text = new TextPainter(painter, Layout, Rect.Area.Min, Sharpness(painter), poses);
        var fade = new Rgba(1f, 1f, 1f, Color.A) * Shade;
        var swell = OutlineColor.A > 0f ? OutlineWidth : Weight;
        text.Undercoat(ShadowColor * fade, swell, ShadowOffset);
        text.Undercoat(OutlineColor * fade, swell);
        text.Fill(Color * Shade, Weight);
    }

    /// <summary>The label's own scale, and that of the canvas that it is drawn on.</summary>
    private Vector2 Scales =>
        new(
            MathF.Abs(Owner.WorldScale.Y),
            Canvas.RootOf(Owner) is { Mode: not CanvasMode.World } canvas ? canvas.Owner.WorldScale.Y : 1f
        );

    /// <summary>The real pixels to a unit of the canvas, times the label's own scale rounded up to a few steps.</summary>
    private float Sharpness(Painter painter)
    {
        var scales = Scales;
        var (scale, canvasScale) = (scales.X, scales.Y);
        var steps = MathF.Ceiling(MathF.Log2(scale / canvasScale) * SizesPerDoubling - 0.3f);
        return MathF.Max(0.25f, painter.PixelsPerUnit * canvasScale * MathF.Pow(2f, steps / SizesPerDoubling));
    }
}
