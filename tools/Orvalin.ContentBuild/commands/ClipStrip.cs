using SkiaSharp;

namespace Orvalin.ContentBuild;

/// <summary>Draws a clip at a few moments, in rows of two, for the artist to check its staging without playing it.</summary>
internal static class ClipStrip
{
    private const int Across = 2;

    /// <param name="folder">The clip's folder, under the content folder.</param>
    public static void Write(string folder, string pngFile, IReadOnlyList<float> seconds)
    {
        var content = Path.GetFullPath(Path.Combine(folder, "..", ".."));
        var timeline = new ClipTimeline(Path.Combine(folder, "clip.svg"), content);
        var (width, height) = (timeline.Width, timeline.Height);
        var rows = (seconds.Count + Across - 1) / Across;
        using var page = new SKBitmap(width * Math.Min(Across, seconds.Count), height * rows);
        using var canvas = new SKCanvas(page);
        using var font = new SKFont(SKTypeface.Default, 16);
        using var ink = new SKPaint { Color = SKColors.Yellow, IsAntialias = true };
        var format = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        for (var i = 0; i < seconds.Count; i++)
        {
            using var frame = SKImage.FromPixelCopy(format, timeline.Draw(seconds[i], _ => false));
            var (x, y) = (i % Across * width, i / Across * height);
            canvas.DrawImage(frame, x, y, new SKSamplingOptions());
            canvas.DrawText($"{seconds[i]:0.0} s", x + 8, y + 20, SKTextAlign.Left, font, ink);
        }
        using var png = SKImage.FromBitmap(page).Encode();
        File.WriteAllBytes(pngFile, png.ToArray());
    }
}
