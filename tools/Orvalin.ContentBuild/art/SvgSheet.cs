/*
 * Turns the sprites of one sheet into metadata and pixels. The constructor loads the sheet and the
 * palette and indexes both by id; Draw then describes each sprite, cuts it out as a text document
 * and rasterises it. Describing and cutting walk the shared XML tree one sprite at a time, and
 * only the rasterising, which needs nothing but the finished info and text, runs in parallel.
 */
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Orvalin.ContentBuild;

/// <summary>An SVG file in which each <c>svg</c> child of the root is a sprite.</summary>
internal sealed class SvgSheet
{
    public const string PaletteName = "palette.svg";

    /// <summary>Texels to a logical pixel: a little over one, so that sprites stay sharp when they swell.</summary>
    private const float DefaultDensity = 1.25f;

    private readonly string file;
    private readonly XElement root;
    private readonly ILookup<string?, XElement> elementsById;

    public SvgSheet(string file, string paletteFile)
    {
        this.file = file;
        root = SvgFile.Load(file);
        var palette = File.Exists(paletteFile) ? SvgFile.Load(paletteFile).Descendants() : [];
        // The sheet comes first, so that of several elements with one id the sheet's are found
        // before the palette's. Elements without an id are grouped under null.
        elementsById = root.Descendants().Concat(palette).ToLookup(element => element.Text("id"));
    }

    /// <summary>Draws every sprite, as premultiplied RGBA.</summary>
    public List<(SpriteInfo Info, byte[] Pixels)> Draw()
    {
        var sprites = root.Elements(SvgFile.Svg + "svg")
            .Select(element => (Info: Describe(element), Document: new SpriteDocument(element, elementsById).Text))
            .ToList();
        // Each worker fills only its own slot, so no lock is needed and the sprites keep the order
        // of the sheet.
        var drawn = new (SpriteInfo, byte[])[sprites.Count];
        Parallel.For(
            0,
            drawn.Length,
            i => drawn[i] = (sprites[i].Info, Rasterise(sprites[i].Info, sprites[i].Document))
        );
        return [.. drawn];
    }

    private SpriteInfo Describe(XElement sprite)
    {
        var name = sprite.Text("id") ?? throw sprite.Mistake("A sprite needs an id.");
        if (
            sprite.Numbers("width", 1) is not [> 0 and var width]
            || sprite.Numbers("height", 1) is not [> 0 and var height]
        )
            throw sprite.Mistake($"{name} needs a width and a height.");

        var pivot = Inherit(sprite, "data-pivot").Numbers("data-pivot", 2) ?? [0.5f, 0.5f];
        var slice = sprite.Numbers("data-slice", 4) ?? [0, 0, 0, 0];
        // Slices run left, top, right, bottom. Left and right together may equal the width but not
        // exceed it, and likewise top and bottom with the height.
        if (slice[0] + slice[2] > width || slice[1] + slice[3] > height)
            throw sprite.Mistake($"The slices of {name} overlap.");

        var density = Inherit(sprite, "data-density").Numbers("data-density", 1)?[0] ?? DefaultDensity;
        // Lowers the density until the longer side fits on an atlas page: a sprite 4000 wide gets
        // at most 2040 / 4000 = 0.51.
        density = Math.Min(density, AtlasPacker.LargestSprite / Math.Max(width, height));
        // A very thin sprite still gets one texel, as a bitmap cannot have a side of zero.
        int Texels(float length) => Math.Max(1, (int)MathF.Round(length * density));

        return new SpriteInfo(
            name,
            file,
            sprite.Line(),
            Homes(sprite),
            root.Text("data-order") == "name",
            Texels(width),
            Texels(height),
            [width, height, .. pivot, .. slice]
        );
    }

    /// <summary>
    /// The root is returned even when it lacks the attribute too, which leaves the default or the
    /// error to the caller.
    /// </summary>
    private XElement Inherit(XElement sprite, string attribute) => sprite.Text(attribute) is not null ? sprite : root;

    private string[] Homes(XElement sprite)
    {
        var pictures = sprite.Words("data-path");
        // A sprite with a data-path does not inherit the sheet's atlas; it joins one only by
        // naming it itself.
        var atlases = (pictures.Length > 0 ? sprite : Inherit(sprite, "data-atlas")).Words("data-atlas");
        if (pictures.Length + atlases.Length == 0)
            throw sprite.Mistake("A sprite needs a data-atlas, on itself or on the sheet, or a data-path.");
        return
        [
            .. pictures.Select(path => path + SpriteInfo.PictureExtension),
            .. atlases.Select(path => path + SpriteInfo.AtlasExtension),
        ];
    }

    private static byte[] Rasterise(SpriteInfo info, string document)
    {
        using var svg = new SKSvg();
        using var bitmap = new SKBitmap(info.Width, info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        // The scale comes from the rounded texel size, not the density, so that the drawing fills
        // the bitmap exactly: a width of 33 at 1.25 makes 41 texels and a scale of 41 / 33.
        canvas.Scale(info.Width / info.Metrics[0], info.Height / info.Metrics[1]);
        if (svg.FromSvg(document) is { } picture)
            canvas.DrawPicture(picture);
        return bitmap.Bytes;
    }
}
