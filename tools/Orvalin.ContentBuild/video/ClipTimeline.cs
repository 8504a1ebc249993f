using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Orvalin.ContentBuild;

/// <summary>
/// A drawing whose parts move with time, drawn at any moment of the clip. A part says how it moves in attributes:
/// <c>data-at="from to"</c> is the span in seconds (the whole clip without it); over the span <c>data-move="x0 y0 x1
/// y1"</c> slides it, <c>data-turn="a0 a1"</c> turns it in degrees, <c>data-scale="s0 s1"</c> sizes it and
/// <c>data-fade="o0 o1"</c> fades it, eased in and out unless <c>data-ease="linear"</c>; before and after the span it
/// keeps the first and the last values. <c>data-hop="height seconds"</c> bounces it up while the span lasts, as a
/// step does, and <c>data-sway="degrees seconds"</c> rocks it for the whole clip. Turns and sizes go about
/// <c>data-origin="x y"</c>. A part with <c>data-shown="from to"</c> is left out of the picture at other times.
/// </summary>
internal sealed partial class ClipTimeline
{
    private const string LibrarySeparator = "__";

    private static readonly string[] Motions =
    [
        "data-move",
        "data-turn",
        "data-scale",
        "data-fade",
        "data-hop",
        "data-sway",
    ];

    private readonly XElement sheet;
    private readonly List<XElement> library = [];
    private readonly List<XElement> styles = [];
    private readonly ConcurrentDictionary<string, Lazy<SKImage>> kept = [];

    /// <param name="file">A sheet whose one sprite is the clip's picture.</param>
    /// <param name="contentFolder">Where the sheets named by <c>data-library</c> are found.</param>
    public ClipTimeline(string file, string contentFolder)
    {
        sheet = SvgFile.Load(file);
        var drawing = Drawing(sheet);
        Width = (int)Number(drawing, "width");
        Height = (int)Number(drawing, "height");
        if (Width is < 16 or > 1920 || Height is < 16 or > 1080)
            throw drawing.Mistake("A clip is from 16 by 16 to 1920 by 1080 pixels.");
        foreach (var part in drawing.DescendantsAndSelf())
        foreach (var motion in Motions)
            if (part.Attribute(motion) is { } attribute && Numbers(attribute.Value).Length == 0)
                throw part.Mistake($"{motion} needs numbers.");

        foreach (var name in sheet.Words("data-library"))
            library.AddRange(Borrow(Path.Combine(contentFolder, name)));
        var palette = Path.Combine(contentFolder, "art", SvgSheet.PaletteName);
        if (File.Exists(palette))
            library.AddRange(SvgFile.Load(palette).Descendants());
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The sheets that the clip borrows from, to be read as inputs.</summary>
    public static IEnumerable<string> Libraries(string file, string contentFolder) =>
        SvgFile.Load(file).Words("data-library").Select(name => Path.Combine(contentFolder, name));

    /// <summary>
    /// The layers of the picture at that moment, as documents to draw one over the other: each part of the drawing's
    /// first group is a layer, so that a part that stands still comes out the same from frame to frame.
    /// </summary>
    public List<string> Layers(float seconds)
    {
        var posed = new XElement(sheet);
        posed.Add(styles.Select(style => new XElement(style)));
        var drawing = Drawing(posed);
        foreach (var part in drawing.DescendantsAndSelf().ToList())
            if (
                Numbers(part.Attribute("data-shown")?.Value ?? "") is [var from, var to]
                && (seconds < from || seconds > to)
            )
                part.Remove();
            else
                Pose(part, seconds);
        var ids = posed.Descendants().Concat(library).ToLookup(element => element.Text("id"));
        var board = drawing.Elements(SvgFile.Svg + "g").First();
        List<string> layers = [];
        foreach (var layer in board.Elements().ToList())
        {
            board.RemoveNodes();
            board.Add(layer);
            layers.Add(new SpriteDocument(drawing, ids).Text);
        }
        return layers;
    }

    /// <summary>The picture at that moment, as red, green, blue and alpha bytes.</summary>
    /// <param name="keep">Whether a layer, by its fingerprint, comes again, and is worth keeping once drawn.</param>
    public byte[] Draw(float seconds, Func<string, bool> keep)
    {
        using var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        foreach (var document in Layers(seconds))
        {
            var fingerprint = Fingerprint(document);
            if (keep(fingerprint))
                canvas.DrawImage(
                    kept.GetOrAdd(fingerprint, _ => new(() => Rasterise(document))).Value,
                    0,
                    0,
                    new SKSamplingOptions()
                );
            else
                DrawOn(canvas, document);
        }
        return bitmap.Bytes;
    }

    public static string Fingerprint(string document) => Fingerprints.Hash(Encoding.UTF8.GetBytes(document));

    private SKImage Rasterise(string document)
    {
        using var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            DrawOn(canvas, document);
        }
        return SKImage.FromPixelCopy(bitmap.PeekPixels());
    }

    private static void DrawOn(SKCanvas canvas, string document)
    {
        using var svg = new SKSvg();
        if (svg.FromSvg(document) is { } picture)
            canvas.DrawPicture(picture);
    }

    private static XElement Drawing(XElement sheet) =>
        sheet.Elements(SvgFile.Svg + "svg").SingleOrDefault()
        ?? throw sheet.Mistake("A clip's sheet holds one sprite, its picture.");

    /// <summary>
    /// The elements of another sheet, their ids put after the sheet's name and two underscores, as the clip names
    /// them, so that two sheets' gradients of one name stay apart. Their styles join the clip's own.
    /// </summary>
    private IEnumerable<XElement> Borrow(string file)
    {
        var root = SvgFile.Load(file);
        styles.AddRange(root.Descendants(SvgFile.Svg + "style"));
        var prefix = Path.GetFileNameWithoutExtension(file) + LibrarySeparator;
        var own = root.Descendants().Select(element => element.Text("id")).OfType<string>().ToHashSet();
        foreach (var element in root.Descendants())
        {
            foreach (var attribute in element.Attributes().Where(attribute => !attribute.IsNamespaceDeclaration))
            {
                if (attribute.Name.LocalName == "id")
                    attribute.Value = prefix + attribute.Value;
                else if (attribute.Value.Contains('#'))
                    attribute.Value = Reference.Replace(
                        attribute.Value,
                        match =>
                            own.Contains(match.Groups[1].Value) ? "#" + prefix + match.Groups[1].Value : match.Value
                    );
            }
        }
        return root.Descendants();
    }

    [GeneratedRegex("#([A-Za-z_][\\w.-]*)")]
    private static partial Regex Reference { get; }

    private static void Pose(XElement part, float seconds)
    {
        if (!Motions.Any(motion => part.Attribute(motion) is not null))
            return;
        var span = Numbers(part.Attribute("data-at")?.Value ?? "0 100000");
        var t = Math.Clamp((seconds - span[0]) / Math.Max(span[^1] - span[0], 1e-3f), 0f, 1f);
        var eased = part.Attribute("data-ease")?.Value == "linear" ? t : t * t * (3f - 2f * t);
        float Between(string motion, int index, float otherwise)
        {
            var values = Numbers(part.Attribute(motion)?.Value ?? "");
            return values.Length > index + 1 ? values[index] + (values[index + 1] - values[index]) * eased : otherwise;
        }

        var move = Numbers(part.Attribute("data-move")?.Value ?? "0 0 0 0");
        var x = move[0] + (move[^2] - move[0]) * eased;
        var y = move[1] + (move[^1] - move[1]) * eased;
        if (Numbers(part.Attribute("data-hop")?.Value ?? "") is [var height, var period] && t is > 0f and < 1f)
            y -= height * MathF.Abs(MathF.Sin(MathF.PI * (seconds - span[0]) / period));
        var turn = Between("data-turn", 0, 0f);
        if (Numbers(part.Attribute("data-sway")?.Value ?? "") is [var degrees, var swing])
            turn += degrees * MathF.Sin(2f * MathF.PI * seconds / swing);
        var scale = Between("data-scale", 0, 1f);
        var origin = Numbers(part.Attribute("data-origin")?.Value ?? "0 0");

        var transform = string.Create(
            CultureInfo.InvariantCulture,
            $"translate({x} {y}) translate({origin[0]} {origin[1]}) rotate({turn}) scale({scale}) translate({-origin[0]} {-origin[^1]})"
        );
        part.SetAttributeValue("transform", (transform + " " + part.Attribute("transform")?.Value).Trim());
        if (part.Attribute("data-fade") is not null)
            part.SetAttributeValue(
                "opacity",
                (Between("data-fade", 0, 1f) * (Number(part, "opacity", 1f))).ToString(CultureInfo.InvariantCulture)
            );
    }

    private static float Number(XElement part, string name, float otherwise = 0f) =>
        part.Attribute(name) is { } attribute
            ? Numbers(attribute.Value) is [var n, ..]
                ? n
                : otherwise
            : otherwise;

    private static float[] Numbers(string text) =>
        [
            .. text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
                .Select(word => float.TryParse(word, CultureInfo.InvariantCulture, out var n) ? n : float.NaN)
                .TakeWhile(float.IsFinite),
        ];
}
