namespace Orvalin.Game.DevTools;

/// <summary>
/// A smoothed frame-time and frame-rate readout in the upper left, light yellow with a one-pixel black outline.
/// </summary>
public sealed class FPSDisplay : Behaviour
{
    private static readonly Rgba Yellow = new(0.95f, 1f, 0.5f, 1f);
    private static readonly Vector2[] OutlineOffsets = [new(51, 200), new(49, 200), new(50, 199), new(50, 201)];
    private static readonly Vector2 TextCorner = new(50, 200);

    /// <summary>The smoothed frame time in seconds.</summary>
    public float deltaTime;

    /// <summary>Moves the average a tenth of the way towards this frame's time.</summary>
    public static float Smoothed(float average, float frameSeconds) => average + (frameSeconds - average) * 0.1f;

    public static string Readout(float average) =>
        string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            "{0:0.0} ms ({1:0.} fps)",
            average * 1000f,
            1f / average
        );

    /// <summary>The readout's font size and label height on a screen of that height.</summary>
    public static (int FontSize, float LabelHeight) Sizes(int screenHeight) =>
        (screenHeight * 2 / 50, screenHeight * 2 / 100);

    protected override void Tick() => deltaTime = Smoothed(deltaTime, Clock.Delta);

    protected override void OnDrawGui()
    {
        var (fontSize, labelHeight) = Sizes(Screen.Height);
        var text = Readout(deltaTime);
        var (oldColor, oldSize) = (Gui.TextColor, Gui.FontSize);
        Gui.FontSize = fontSize;
        Gui.TextColor = Rgba.Black;
        foreach (var corner in OutlineOffsets)
            Gui.Label(new Rect(corner.X, corner.Y, Screen.Width, labelHeight), text);
        Gui.TextColor = Yellow;
        Gui.Label(new Rect(TextCorner.X, TextCorner.Y, Screen.Width, labelHeight), text);
        (Gui.TextColor, Gui.FontSize) = (oldColor, oldSize);
    }
}
