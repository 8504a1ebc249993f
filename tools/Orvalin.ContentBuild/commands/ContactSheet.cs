/*
 * Draws the sprites of one sheet, keeps those whose names hold the filter text, and places them
 * from left to right in rows on a page of fixed width. The drawing calls go to a picture recorder
 * first, because the page's height is not known until the last sprite is placed. The picture is
 * then rendered at that height and saved as a PNG. PaletteAbove finds the palette that the sheet
 * is drawn with.
 */
using SkiaSharp;

namespace Orvalin.ContentBuild;

/// <summary>Lays a sheet's sprites side by side with their names, for the artist to look at.</summary>
internal static class ContactSheet
{
    private const int Width = 1600;
    private const int Gap = 14;
    private const int CaptionHeight = 18;
    private const float LargestSide = 760;

    private static readonly SKColor Paper = new(0x2b, 0x2d, 0x3a);
    private static readonly SKColor Backing = new(0x5d, 0x6b, 0xa3);

    /// <param name="filter">Only sprites whose name holds this text are shown.</param>
    public static void Write(string sheetFile, string pngFile, string filter)
    {
        var sprites = new SvgSheet(sheetFile, PaletteAbove(sheetFile)).Draw();
        using var font = new SKFont(SKTypeface.Default, 13);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var backing = new SKPaint { Color = Backing };
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(Width, short.MaxValue));
        canvas.DrawColor(Paper);

        // The next cell goes at x and y. The next row would start at bottom, which also ends up as
        // the page's height, so a filter that matches nothing gives a strip 14 pixels high.
        float x = Gap,
            y = Gap,
            bottom = Gap;
        foreach (var (info, pixels) in sprites.Where(sprite => sprite.Info.Name.Contains(filter)))
        {
            // This shrinks but never enlarges: 1520 by 400 gets a scale of 0.5 and is shown as 760
            // by 200, while 100 by 50 keeps its size.
            var scale = Math.Min(1, LargestSide / Math.Max(info.Metrics[0], info.Metrics[1]));
            var size = new SKSize(info.Metrics[0] * scale, info.Metrics[1] * scale);
            var cellWidth = Math.Max(size.Width, font.MeasureText(info.Name)) + Gap;
            if (x + cellWidth > Width)
                (x, y) = (Gap, bottom);

            var cell = SKRect.Create(new SKPoint(x, y), size);
            var format = new SKImageInfo(info.Width, info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var image = SKImage.FromPixelCopy(format, pixels);
            canvas.DrawRect(cell, backing);
            canvas.DrawImage(image, cell, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            canvas.DrawText(info.Name, x, cell.Bottom + font.Size, SKTextAlign.Left, font, ink);
            x += cellWidth;
            bottom = Math.Max(bottom, cell.Bottom + CaptionHeight + Gap);
        }

        using var picture = recorder.EndRecording();
        using var page = SKImage.FromPicture(picture, new SKSizeI(Width, (int)bottom));
        using var png = page.Encode();
        File.WriteAllBytes(pngFile, png.ToArray());
    }

    private static string PaletteAbove(string sheetFile)
    {
        // The walk goes from the sheet's own folder up to the root, so the nearest palette wins.
        for (var folder = new FileInfo(sheetFile).Directory; folder is not null; folder = folder.Parent)
            if (folder.GetFiles(SvgSheet.PaletteName) is [var palette])
                return palette.FullName;
        return "";
    }
}
