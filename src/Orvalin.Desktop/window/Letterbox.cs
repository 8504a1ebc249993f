namespace Orvalin.Desktop;

/// <summary>The logical screen, scaled to fit the middle of a window.</summary>
public readonly record struct Letterbox(Vector2 Screen, Vector2 Window)
{
    /// <summary>Window pixels to a logical pixel. A minimised window may have no size, but this is never 0.</summary>
    public float Scale => Math.Max(Math.Min(Window.X / Screen.X, Window.Y / Screen.Y), 0.01f);

    private Vector2 Margin => (Window - Screen * Scale) / 2f;

    /// <summary>The point under the mouse, whose y runs down the window.</summary>
    public Vector2 ToScreen(Vector2 mouse) => (new Vector2(mouse.X, Window.Y - mouse.Y) - Margin) / Scale;

    /// <summary>The whole window pixels that show an area of the screen, counted from the bottom-left corner.</summary>
    public Rect ToWindow(Rect area) =>
        Rect.Between(Vector2.Round(Margin + area.Min * Scale), Vector2.Round(Margin + area.Max * Scale));
}
