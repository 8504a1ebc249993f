using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Orvalin.ContentBuild;

/// <summary>
/// Cuts one sprite out of its sheet as a document of its own, holding only the definitions it needs. The rasteriser
/// mixes up elements that share a filter, so every <c>use</c> is written out and each element gets a filter to itself.
/// </summary>
internal sealed partial class SpriteDocument
{
    private const int DeepestReference = 40;

    private static readonly HashSet<string> Definitions =
    [
        .. "defs symbol linearGradient radialGradient pattern clipPath mask marker filter".Split(' '),
    ];

    private readonly ILookup<string?, XElement> elementsById;
    private readonly XElement defs = new(SvgFile.Svg + "defs");
    private readonly Dictionary<XElement, string> imported = [];
    private int importCount;
    private int depth;

    public SpriteDocument(XElement sprite, ILookup<string?, XElement> elementsById)
    {
        this.elementsById = elementsById;
        var document = Copy(sprite);
        document.SetAttributeValue("x", null);
        document.SetAttributeValue("y", null);
        document.AddFirst(defs, sprite.Parent!.Descendants(SvgFile.Svg + "style"));
        Text = document.ToString(SaveOptions.DisableFormatting);
    }

    public string Text { get; }

    [GeneratedRegex("""url\(['"]?#([^)'"]+)['"]?\)""")]
    private static partial Regex Reference { get; }

    private XElement Copy(XElement source)
    {
        if (++depth > DeepestReference)
            throw source.Mistake("This element ends up referring to itself.");

        // A clip path takes shapes but no groups, so a use in one has to stay a reference.
        var isInlined = source.Name.LocalName == "use" && source.Parent!.Name.LocalName != "clipPath";
        var copy = new XElement(isInlined ? SvgFile.Svg + "g" : source.Name);
        foreach (var attribute in source.Attributes().Where(attribute => !attribute.IsNamespaceDeclaration))
        {
            var name = attribute.Name.LocalName;
            if (
                name == "id"
                || name.StartsWith("data-")
                || isInlined && name is "href" or "x" or "y" or "width" or "height"
            )
                continue;
            copy.SetAttributeValue(name, Relink(source, name, attribute.Value));
        }

        if (isInlined)
            Inline(source, copy);
        foreach (var node in source.Nodes())
            if (node is XText text)
                copy.Add(text.Value);
            else if (node is XElement child && !Definitions.Contains(child.Name.LocalName))
                copy.Add(Copy(child));
        depth--;
        return copy;
    }

    private string Relink(XElement source, string attribute, string value) =>
        attribute == "href" && value.StartsWith('#')
            ? "#" + Import(Find(source, value[1..]))
            : Reference.Replace(value, match => Link(Find(source, match.Groups[1].Value)));

    // A gradient of one stop is how SVG names a colour.
    private string Link(XElement target) =>
        target.Elements().ToList() is [var stop]
        && stop.Text("stop-color") is { } colour
        && stop.Text("stop-opacity") is null
            ? Relink(stop, "stop-color", colour)
            : $"url(#{Import(target)})";

    private void Inline(XElement use, XElement group)
    {
        var href = use.Attributes().FirstOrDefault(attribute => attribute.Name.LocalName == "href")?.Value;
        var target = Find(use, href?.TrimStart('#') ?? throw use.Mistake("A use needs an href."));
        var content = Copy(target);
        if (target.Name.LocalName is "svg" or "symbol")
            Frame(content, use);

        var offset = $"translate({use.Text("x") ?? "0"} {use.Text("y") ?? "0"})";
        group.SetAttributeValue("transform", $"{use.Text("transform")} {offset}".Trim());
        group.Add(content);
    }

    /// <summary>Makes a sprite or symbol scale to the size that its <c>use</c> asks for.</summary>
    private static void Frame(XElement content, XElement use)
    {
        content.Name = SvgFile.Svg + "svg";
        content.SetAttributeValue("x", null);
        content.SetAttributeValue("y", null);
        if (content.Text("viewBox") is null && content.Text("width") is { } width)
            content.SetAttributeValue("viewBox", $"0 0 {width} {content.Text("height")}");
        content.SetAttributeValue("width", use.Text("width") ?? content.Text("width"));
        content.SetAttributeValue("height", use.Text("height") ?? content.Text("height"));
    }

    private string Import(XElement definition)
    {
        if (definition.Name.LocalName != "filter" && imported.TryGetValue(definition, out var known))
            return known;

        var copy = Copy(definition);
        var id = imported[definition] = $"d{importCount++}";
        copy.SetAttributeValue("id", id);
        if (definition.Name.LocalName == "filter" && copy.Text("color-interpolation-filters") is null)
            copy.SetAttributeValue("color-interpolation-filters", "sRGB");
        defs.Add(copy);
        return id;
    }

    /// <summary>An id means the element in the same sprite, else the first in the sheet, else the palette's.</summary>
    private XElement Find(XElement from, string id)
    {
        var sprite = from.AncestorsAndSelf().LastOrDefault(element => element.Parent is not null);
        var candidates = elementsById[id].Where(element => !from.AncestorsAndSelf().Contains(element)).ToList();
        return candidates.Find(element => element.Ancestors().Contains(sprite))
            ?? candidates.FirstOrDefault()
            ?? throw from.Mistake($"Nothing in this sheet or in the palette has the id \"{id}\".");
    }
}
