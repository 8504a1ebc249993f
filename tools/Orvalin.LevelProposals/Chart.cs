using SkiaSharp;

namespace Orvalin.LevelProposals;

/// <summary>A white picture of the notes' plots, with their margins, the ink of their texts and of their grid.</summary>
public sealed class Chart : IDisposable
{
    public const float Left = 60,
        Right = 20,
        Top = 40,
        Bottom = 50;

    private readonly SKSurface surface;

    public Chart(int width, int height)
    {
        (Width, Height) = (width, height);
        surface = SKSurface.Create(new SKImageInfo(width, height));
        Canvas.Clear(SKColors.White);
    }

    public int Width { get; }
    public int Height { get; }
    public SKCanvas Canvas => surface.Canvas;
    public SKFont Font { get; } = new(SKTypeface.Default, 14);
    public SKPaint Ink { get; } = new() { Color = new(0x33, 0x33, 0x33), IsAntialias = true };
    public SKPaint Faint { get; } = new() { Color = new(0xdd, 0xdd, 0xdd), StrokeWidth = 1 };

    /// <summary>A dot of the given colour with its name beside it, for a legend.</summary>
    public void Legend(float x, SKColor colour, string name)
    {
        using var dot = new SKPaint { Color = colour, IsAntialias = true };
        Canvas.DrawCircle(x, 19, 5, dot);
        Canvas.DrawText(name, x + 10, 24, SKTextAlign.Left, Font, Ink);
    }

    public void Save(string pngFile)
    {
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(pngFile, data.ToArray());
    }

    public void Dispose()
    {
        Font.Dispose();
        Ink.Dispose();
        Faint.Dispose();
        surface.Dispose();
    }
}
