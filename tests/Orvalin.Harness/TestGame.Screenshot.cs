using SkiaSharp;

namespace Orvalin.Harness;

public sealed partial class TestGame
{
    private const int ScreenshotHeight = 720;

    /// <summary>Draws the current frame as a window of this height would show it.</summary>
    public SKBitmap Capture(int height = ScreenshotHeight)
    {
        var list = new DrawList { PixelScale = (float)height / options.Height };
        World.Draw(list);
        ThrowOnFault();
        using var renderer = new SoftwareRenderer();
        return renderer.Draw(list, (int)MathF.Round(options.Width * list.PixelScale), height);
    }

    /// <summary>Saves the current frame as a PNG file.</summary>
    public void Screenshot(string path, int height = ScreenshotHeight)
    {
        using var bitmap = Capture(height);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, quality: 100);
        File.WriteAllBytes(path, png.ToArray());
    }
}
