using SkiaSharp;

namespace Orvalin.Engine;

/// <summary>The glyphs that a world has drawn so far, rasterised on first use at the size they have on the screen.</summary>
internal sealed class GlyphAtlas
{
    public const int LargestSize = 320;
    private const int PageSide = 1024;
    private const int PageBudget = 6;
    private const int Gutter = 2;

    private static readonly WorldLocal<GlyphAtlas> Local = new(() => new GlyphAtlas());

    private readonly Dictionary<(Glyph Glyph, int Size, float Swell), Picture?> pictures = [];
    private readonly List<GlyphPage> pages = [];
    private int pageIndex;
    private int penX;
    private int shelfY;
    private int shelfHeight;

    public static GlyphAtlas Current => Local.Value;

    /// <summary>Counts the fresh starts, after which no glyph is where it was.</summary>
    public int Generation { get; private set; }

    /// <summary>Starts afresh once too many sizes have piled up. Only safe between two pictures.</summary>
    public void Trim()
    {
        if (pageIndex < PageBudget)
            return;
        pictures.Clear();
        pages.ForEach(page => Array.Clear(page.Coverage));
        (pageIndex, penX, shelfY, shelfHeight) = (0, 0, 0, 0);
        Generation++;
    }

    /// <summary>A glyph at a size in pixels, swollen by a share of that size on every side. Null if it has no ink.</summary>
    public Picture? PictureOf(Glyph glyph, int size, float swell)
    {
        if (!pictures.TryGetValue((glyph, size, swell), out var picture))
            pictures[(glyph, size, swell)] = picture = Rasterise(glyph, size, swell * size);
        return picture;
    }

    private Picture? Rasterise(Glyph glyph, int size, float swell)
    {
        using var shape = glyph.Face?.ShapeOf(glyph, size);
        if (shape is null or { IsEmpty: true })
            return null;

        var box = SKRectI.Ceiling(SKRect.Inflate(shape.TightBounds, swell + 1f, swell + 1f), outwards: true);
        if (Math.Max(box.Width, box.Height) > PageSide)
            return null;
        using var bitmap = new SKBitmap(box.Width, box.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.Clear();
        canvas.Translate(-box.Left, -box.Top);
        canvas.DrawPath(shape, ink);
        if (swell > 0f)
        {
            (ink.Style, ink.StrokeWidth, ink.StrokeJoin) = (SKPaintStyle.Stroke, swell * 2f, SKStrokeJoin.Round);
            canvas.DrawPath(shape, ink);
        }

        var (page, uv) = Store(bitmap);
        return new Picture(
            page,
            new Rect(new Vector2(box.Left, -box.Bottom) / size, new Vector2(box.Width, box.Height) / size),
            uv
        );
    }

    private (Texture Page, Rect Uv) Store(SKBitmap bitmap)
    {
        var (width, height) = (bitmap.Width, bitmap.Height);
        if (penX + width > PageSide)
            (penX, shelfY, shelfHeight) = (0, shelfY + shelfHeight + Gutter, 0);
        if (shelfY + height > PageSide)
            (pageIndex, penX, shelfY, shelfHeight) = (pageIndex + 1, 0, 0, 0);
        if (pageIndex == pages.Count)
            pages.Add(NewPage());

        var page = pages[pageIndex];
        var ink = bitmap.GetPixelSpan();
        for (var row = 0; row < height; row++)
        {
            var from = ink.Slice(row * bitmap.RowBytes, width * 4);
            var to = page.Coverage.AsSpan((shelfY + row) * PageSide + penX, width);
            // White ink, premultiplied: every channel of a pixel is its alpha.
            for (var x = 0; x < width; x++)
                to[x] = from[4 * x + 3];
        }
        page.MarkChanged(shelfY, height);

        var uv = new Rect(new Vector2(penX, shelfY + height) / PageSide, new Vector2(width, -height) / PageSide);
        (penX, shelfHeight) = (penX + width + Gutter, Math.Max(shelfHeight, height));
        return (page, uv);
    }

    private static GlyphPage NewPage() => new(PageSide);

    /// <summary>A rasterised glyph, and the area it covers around the pen at font size 1.</summary>
    public sealed record Picture(Texture Page, Rect Area, Rect Uv);
}
