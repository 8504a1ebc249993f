namespace Orvalin.Engine;

/// <summary>What the immediate-mode controls asked for in this frame. It is recorded in the step and drawn later.</summary>
internal sealed class GuiFrame
{
    private const float TextMargin = 6f;

    private readonly List<(Rect Area, Rgba Fill, string Text, Rgba Ink, TextFormat Format)> items = [];
    private readonly TextLayout layout = new();

    public Rgba TextColor;
    public float FontSize;
    public Vector2 PressPosition;
    public Rect? Focused;
    public TextEditor Editor;

    /// <summary>The buttons asked for in this frame, on the screen, with their texts.</summary>
    public readonly List<(Rect Area, string Text)> Buttons = [];

    public void Record()
    {
        items.Clear();
        Buttons.Clear();
        (TextColor, FontSize) = (Rgba.White, 28f);
        if (Pointer.WentDown)
            (PressPosition, Focused) = (Pointer.Position, null);
        World.Current.Lifecycle.DrawGui();
    }

    /// <summary>Whether a filled control hides this screen point from the rest of the UI.</summary>
    public bool Covers(Vector2 point)
    {
        foreach (var item in items)
        {
            if (item.Fill.A > 0f && item.Area.Contains(point))
                return true;
        }
        return false;
    }

    public void Add(Rect area, Rgba fill, string text, Alignment alignment) =>
        items.Add(
            (
                area,
                fill,
                text,
                TextColor,
                new TextFormat(Font.Default, FontSize) { Alignment = alignment, ShrinkToFit = true }
            )
        );

    public void Draw(Painter painter)
    {
        var margin = new Vector2(TextMargin, 0f);
        foreach (var (area, fill, text, ink, format) in items)
        {
            painter.Sprite(Sprite.White, area, fill);
            layout.Arrange(text, format, area.Size - 2f * margin);
            var letters = new TextPainter(painter, layout, area.Min + margin, painter.PixelsPerUnit);
            letters.Undercoat(Rgba.Black.WithAlpha(0.6f), swell: 0.05f);
            letters.Fill(ink);
        }
    }
}
