using System.Collections.Frozen;
using System.Xml.Linq;

namespace Varnicle;

/// <summary>
/// The names that a picture may use, each in the one spelling that the rules read, and the picture written anew with these
/// alone. The SVG library matches some names in any case (<c>FILTER</c>, <c>Clip-Path</c>, <c>MASK</c>, <c>D</c>) and reads
/// properties in a style as CSS does, so it is never handed the text of the file: only what is written here, which is what the
/// rules have read.
/// </summary>
static class PictureNames
{
    /// <summary>
    /// Shapes, paints, clips, masks and the filters whose cost follows the pixels that they cover. Not images, which are
    /// files; nor text, which needs the system's fonts; nor styles, scripts, patterns, markers and links.
    /// </summary>
    public static readonly FrozenSet<string> Elements = FrozenSet.Create(
        StringComparer.Ordinal,
        "svg", "g", "defs", "symbol", "use", "title", "desc", "metadata",
        "path", "rect", "circle", "ellipse", "line", "polyline", "polygon",
        "linearGradient", "radialGradient", "stop", "clipPath", "mask",
        "filter", "feGaussianBlur", "feOffset", "feFlood", "feBlend", "feComposite", "feMerge", "feMergeNode",
        "feColorMatrix", "feComponentTransfer", "feFuncR", "feFuncG", "feFuncB", "feFuncA");

    /// <summary>The properties that may be set in a style as well as by an attribute of the same name.</summary>
    static readonly FrozenSet<string> Properties = FrozenSet.Create(
        StringComparer.Ordinal,
        "fill", "fill-opacity", "fill-rule", "stroke", "stroke-width", "stroke-opacity", "stroke-linecap", "stroke-linejoin",
        "stroke-miterlimit", "stroke-dasharray", "stroke-dashoffset", "opacity", "color", "display", "visibility", "overflow",
        "clip-path", "clip-rule", "mask", "filter", "stop-color", "stop-opacity", "flood-color", "flood-opacity",
        "color-interpolation", "color-interpolation-filters");

    /// <summary>Without a namespace; a link may also be written as <c>xlink:href</c>.</summary>
    static readonly FrozenSet<string> Attributes = FrozenSet.Create(
        StringComparer.Ordinal,
        [
            .. Properties,
            "id", "href", "style", "transform", "viewBox", "preserveAspectRatio",
            "x", "y", "width", "height", "rx", "ry", "cx", "cy", "r", "fx", "fy", "x1", "y1", "x2", "y2", "d", "points",
            "offset", "gradientUnits", "gradientTransform", "spreadMethod", "clipPathUnits", "maskUnits", "maskContentUnits",
            "filterUnits", "primitiveUnits", "in", "in2", "result", "stdDeviation", "dx", "dy", "mode", "operator",
            "k1", "k2", "k3", "k4", "type", "values", "tableValues", "slope", "intercept", "amplitude", "exponent",
        ]);

    /// <summary>From each name in any case to its one spelling.</summary>
    static readonly FrozenDictionary<string, string> Spellings =
        Attributes.ToFrozenDictionary(name => name, name => name, StringComparer.OrdinalIgnoreCase);

    /// <summary>Whether the attribute is written, under the name that it has.</summary>
    static bool IsWritten(XAttribute attribute) =>
        attribute.Name == PictureText.Link + "href"
        || attribute.Name.Namespace == XNamespace.None && Attributes.Contains(attribute.Name.LocalName);

    /// <summary>The name that the attribute's differs from only in case: a picture that means it must spell it so.</summary>
    public static string? MeantSpelling(XAttribute attribute) =>
        attribute.Name.Namespace == XNamespace.None && !Attributes.Contains(attribute.Name.LocalName)
            && Spellings.TryGetValue(attribute.Name.LocalName, out string? meant)
            ? meant
            : null;

    /// <summary>
    /// The declarations of a style, split where the library's parser splits them or more finely, with each property named as
    /// CSS reads it: without the spaces around it and in lower case.
    /// </summary>
    public static IEnumerable<(string Property, string Value)> Declarations(string style)
    {
        foreach (string declaration in style.Split(';'))
        {
            if (declaration.Split(':', 2) is [var property, var value]) yield return (CssName(property), value);
        }
    }

    /// <summary>
    /// The picture as the library will read it: the same elements, with only the names above, and with the ids and references
    /// that <paramref name="references"/> writes. Its top-level groups come with it under the ids that the picture gave them,
    /// which the library is never given.
    /// </summary>
    public static (XElement Root, Dictionary<string, XElement> Groups) Written(XElement root, PictureReferences references)
    {
        var written = WrittenElement(root, references);
        written.Add(new XAttribute(XNamespace.Xmlns + "xlink", PictureText.Link.NamespaceName));

        Dictionary<string, XElement> groups = [];
        foreach (var (group, writtenGroup) in root.Elements().Zip(written.Elements()))
        {
            if (group.Name == PictureText.Svg + "g" && (string?)group.Attribute("id") is { } id) groups[id] = writtenGroup;
        }
        return (written, groups);
    }

    // Recursive: the depth was bounded before the tree was built.
    static XElement WrittenElement(XElement element, PictureReferences references) => new(
        element.Name,
        WrittenAttributes(element, references),
        element.Elements().Select(part => WrittenElement(part, references)));

    static IEnumerable<XAttribute> WrittenAttributes(XElement element, PictureReferences references)
    {
        if (references.WrittenId(element) is { } id) yield return new("id", id);

        foreach (var attribute in element.Attributes().Where(IsWritten))
        {
            string name = attribute.Name.LocalName;
            if (name == "id") continue;
            if (name != "style")
            {
                yield return new(attribute.Name, references.Written(name, attribute.Value));
                continue;
            }

            string style = string.Join(';', Declarations(attribute.Value)
                .Where(declaration => Properties.Contains(declaration.Property))
                .Select(declaration => $"{declaration.Property}:{references.Written(declaration.Property, declaration.Value)}"));
            if (style.Length > 0) yield return new(attribute.Name, style);
        }
    }

    static readonly char[] CssSpaces = [' ', '\t', '\n', '\r', '\f'];

    /// <summary>CSS gives case and space their meaning only in ASCII, so nothing else is changed.</summary>
    static string CssName(string property)
    {
        string trimmed = property.Trim(CssSpaces);
        return string.Create(trimmed.Length, trimmed, static (name, text) =>
        {
            for (int i = 0; i < name.Length; i++)
            {
                name[i] = char.IsAsciiLetterUpper(text[i]) ? char.ToLowerInvariant(text[i]) : text[i];
            }
        });
    }
}
