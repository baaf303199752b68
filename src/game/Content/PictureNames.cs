using System.Collections.Frozen;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Varnicle;

/// <summary>
/// The names that a picture may use, each in the one spelling that the rules read, and the picture written anew with these
/// alone. The SVG library matches some names in any case (<c>FILTER</c>, <c>Clip-Path</c>, <c>MASK</c>, <c>D</c>) and reads
/// properties in a style as CSS does, so it is never handed the text of the file: only what is written here, which is what the
/// rules have read.
/// </summary>
static partial class PictureNames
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

    /// <summary>
    /// The properties that may be set in a style as well as by an attribute of the same name. A blend mode and an isolated
    /// group are each drawn as a layer of their own; the library reads those two only from a style. A vector effect is written
    /// only as none.
    /// </summary>
    static readonly FrozenSet<string> Properties = FrozenSet.Create(
        StringComparer.Ordinal,
        "fill", "fill-opacity", "fill-rule", "stroke", "stroke-width", "stroke-opacity", "stroke-linecap", "stroke-linejoin",
        "stroke-miterlimit", "stroke-dasharray", "stroke-dashoffset", "opacity", "color", "display", "visibility", "overflow",
        "clip-path", "clip-rule", "mask", "filter", "stop-color", "stop-opacity", "flood-color", "flood-opacity",
        "color-interpolation", "color-interpolation-filters", "paint-order", "mix-blend-mode", "isolation", "shape-rendering",
        "vector-effect", "transform-origin", "transform-box", "mask-type");

    /// <summary>Without a namespace; a link may also be written as <c>xlink:href</c>.</summary>
    static readonly FrozenSet<string> Attributes = FrozenSet.Create(
        StringComparer.Ordinal,
        [
            .. Properties,
            "id", "href", "style", "transform", "viewBox", "preserveAspectRatio", "refX", "refY", "pathLength",
            "x", "y", "width", "height", "rx", "ry", "cx", "cy", "r", "fx", "fy", "fr", "x1", "y1", "x2", "y2", "d", "points",
            "offset", "gradientUnits", "gradientTransform", "spreadMethod", "clipPathUnits", "maskUnits", "maskContentUnits",
            "filterUnits", "primitiveUnits", "in", "in2", "result", "stdDeviation", "dx", "dy", "mode", "operator",
            "k1", "k2", "k3", "k4", "type", "values", "tableValues", "slope", "intercept", "amplitude", "exponent",
        ]);

    /// <summary>
    /// Names that the library draws from, and why a picture may not use them: each shows or hides the element that it is on
    /// by something other than the picture, and leaving it out would show what the author hid.
    /// </summary>
    public static readonly FrozenDictionary<string, string> Refusals = new Dictionary<string, string>
    {
        ["systemLanguage"] = "would show or hide what it is on by the language of the machine",
        ["requiredFeatures"] = "would show or hide what it is on by what the drawing supports",
        ["requiredExtensions"] = "would show or hide what it is on by what the drawing supports",
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>From each name in any case to its one spelling.</summary>
    static readonly FrozenDictionary<string, string> Spellings =
        Attributes.ToFrozenDictionary(name => name, name => name, StringComparer.OrdinalIgnoreCase);

    /// <summary>Whether the attribute is written, under the name that it has.</summary>
    static bool IsWritten(XAttribute attribute) =>
        attribute.Name == PictureText.Link + "href"
        || attribute.Name.Namespace == XNamespace.None && Attributes.Contains(attribute.Name.LocalName);

    /// <summary>Whether an attribute of this name, without a namespace, is written for the library.</summary>
    public static bool IsWritten(string name) => Attributes.Contains(name);

    /// <summary>
    /// What is wrong with the attribute's name or with how a length in it is measured, or null. The library reads any of its
    /// lower-case attributes from a style too, geometry and links included; the rules read those only as attributes.
    /// </summary>
    public static string? Fault(XAttribute attribute)
    {
        if (attribute.Name.Namespace != XNamespace.None) return null;

        string name = attribute.Name.LocalName;
        if (MeantSpelling(attribute) is { } meant) return $"has \"{TextFile.Excerpt(name)}\", which a picture spells \"{meant}\"";
        if (Refusals.TryGetValue(name, out string? reason)) return $"has \"{name}\", which {reason}";
        if (!Attributes.Contains(name)) return null;
        if (name != "style") return name is "id" or "href" ? null : ValueFault(name, attribute.Value);

        foreach (var (property, value) in Declarations(attribute.Value))
        {
            if (Attributes.Contains(property) && !Properties.Contains(property))
                return $"sets \"{property}\" in a style, which a picture gives as an attribute";
            if (Properties.Contains(property) && ValueFault(property, value) is { } fault) return fault;
        }
        return null;
    }

    /// <summary>
    /// A length in em or ex follows a font size, which the rules do not read. A stroke that does not scale keeps its width
    /// through the transforms above it: any but the plain one is refused.
    /// </summary>
    static string? ValueFault(string name, string value)
    {
        string plain = value.Trim(CssSpaces);
        if (name == "vector-effect" && plain.Length > 0 && !plain.Equals("none", StringComparison.OrdinalIgnoreCase))
            return "has \"vector-effect\", which would draw a stroke at a width that is not measured";

        return FontLengthPattern().IsMatch(UrlPattern().Replace(value, ""))
            ? $"has a length in em or ex in \"{name}\", which depends on a font"
            : null;
    }

    /// <summary>The name that the attribute's differs from only in case: a picture that means it must spell it so.</summary>
    static string? MeantSpelling(XAttribute attribute) =>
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

    // A digit or point right before the unit: an exponent is followed by a digit or a sign, and no path command is an e.
    [GeneratedRegex(@"[0-9.]\s*e[mx]", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex FontLengthPattern();

    [GeneratedRegex(@"url\([^)]*\)?", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex UrlPattern();
}
