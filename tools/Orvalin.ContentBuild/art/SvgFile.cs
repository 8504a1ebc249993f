/*
 * Parses SVG, puts its elements into one namespace, stamps them with file and line, and then
 * expands the repeated ones. The stamps are attributes because copying an XElement keeps its
 * attributes but not its line info, so Line and Mistake also work on variants and other copies.
 * Both need an element that came through Load, and the stamping has to come before the expansion.
 */
using System.Xml;
using System.Xml.Linq;

namespace Orvalin.ContentBuild;

/// <summary>Reads SVG source into elements that remember where they were written, even as copies.</summary>
internal static class SvgFile
{
    public static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    private const string FileAttribute = "data-file";
    private const string LineAttribute = "data-line";
    private const string EachAttribute = "data-each";

    /// <summary>Loads a file, with every <c>data-each</c> element repeated for its words.</summary>
    public static XElement Load(string file)
    {
        XElement root;
        try
        {
            root = XElement.Load(file, LoadOptions.SetLineInfo);
        }
        catch (XmlException error)
        {
            throw new ContentException(file, error.LineNumber, error.Message);
        }

        foreach (var element in root.DescendantsAndSelf())
        {
            // Lookups elsewhere use the SVG namespace, so a source that declares none, or another,
            // has to match them too.
            element.Name = Svg + element.Name.LocalName;
            element.SetAttributeValue(FileAttribute, file);
            element.SetAttributeValue(LineAttribute, ((IXmlLineInfo)element).LineNumber);
        }

        // Innermost first, so that a nested list keeps its own {each}.
        foreach (var element in root.Descendants().Where(e => e.Text(EachAttribute) is not null).Reverse().ToList())
            element.ReplaceWith(element.Words(EachAttribute).Select(word => Variant(element, word)).ToList());
        return root;
    }

    public static string? Text(this XElement element, string attribute) => element.Attribute(attribute)?.Value;

    public static string[] Words(this XElement element, string attribute) =>
        element.Text(attribute)?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries) ?? [];

    /// <summary>The attribute's numbers, of which there must be <paramref name="count"/>; null without it.</summary>
    public static float[]? Numbers(this XElement element, string attribute, int count)
    {
        // An attribute of nothing but spaces and commas yields no words and so counts as absent.
        var words = element.Words(attribute);
        if (words.Length == 0)
            return null;
        // TryParse also accepts NaN and infinity, hence the second test.
        if (words.Length != count || !words.All(word => float.TryParse(word, out var n) && float.IsFinite(n)))
            throw element.Mistake($"{attribute} takes {count} number(s).");
        return [.. words.Select(float.Parse)];
    }

    public static int Line(this XElement element) => (int)element.Attribute(LineAttribute)!;

    public static ContentException Mistake(this XElement element, string message) =>
        new(element.Text(FileAttribute)!, element.Line(), message);

    /// <summary>
    /// With the words "a b", an id of door-{each} becomes door-a and door-b, and the mark is
    /// replaced throughout the attributes and text inside as well. An empty list gives no variants,
    /// so the element disappears.
    /// </summary>
    private static XElement Variant(XElement original, string word)
    {
        var copy = new XElement(original);
        copy.SetAttributeValue(EachAttribute, null);
        foreach (var attribute in copy.DescendantsAndSelf().Attributes())
            attribute.Value = attribute.Value.Replace("{each}", word);
        foreach (var text in copy.DescendantNodes().OfType<XText>())
            text.Value = text.Value.Replace("{each}", word);
        return copy;
    }
}
