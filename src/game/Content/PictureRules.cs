using System.Collections.Frozen;
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Varnicle;

/// <summary>
/// What a picture may hold. It resolves nothing outside itself, neither a file nor an address, and the work of reading it is
/// bounded however it is written: its references are followed, each as a copy of what it names, as the SVG library follows them.
/// </summary>
static partial class PictureRules
{
    /// <summary>Characters of path data, counting every reference as a copy. Ours have 85,000 at most.</summary>
    public const int MostGeometry = 1_000_000;

    /// <summary>For the width and height that a picture gives itself, which the HUD takes for its size in canvas units.</summary>
    const float MostSide = 4096;

    /// <summary>What a clip may be made of: the library joins the outlines of anything more, which costs beyond measure.</summary>
    static readonly FrozenSet<string> Shapes =
        FrozenSet.Create(StringComparer.Ordinal, "path", "rect", "circle", "ellipse", "line", "polyline", "polygon");

    /// <summary>
    /// The steps of a filter, and the nodes of a merge. The library copies an input for each step that reads it, so filters
    /// read only the element itself, and one blur at most: ours have exactly one.
    /// </summary>
    const int MostFilterSteps = 4;

    /// <summary>Each stop costs something on every pixel that the gradient paints. Ours have four at most.</summary>
    const int MostStops = 16;

    /// <summary>
    /// The library turns a dash array into lengths again for every element that inherits it, each time with the element's
    /// own measures: 10,000 of them on a group of 500 lines take it four seconds to read. Ours have two.
    /// </summary>
    const int MostDashLengths = 64;

    /// <summary>
    /// Counting every reference as a copy. The library draws each filtered element apart, and searches the whole picture
    /// each time. Ours have nine at most.
    /// </summary>
    const int MostFiltered = 32;

    /// <summary>What each of the picture's references names, for the picture to be written with.</summary>
    /// <exception cref="ContentException">The picture breaks a rule.</exception>
    public static PictureReferences Check(string path, XElement root)
    {
        CheckSize(path, root);

        var references = PictureReferences.In(path, root);
        foreach (var element in root.DescendantsAndSelf()) CheckElement(path, element, references);

        new Expansion(path, references).Measure(root);
        return references;
    }

    static void CheckElement(string path, XElement element, PictureReferences references)
    {
        string name = element.Name.LocalName;
        if (!PictureNames.Elements.Contains(name))
            throw new ContentException(path, $"holds <{TextFile.Excerpt(name)}>, which a picture may not use");

        foreach (var attribute in element.Attributes().Where(attribute => !attribute.IsNamespaceDeclaration))
        {
            // In a style, a backslash escapes letters and a comment splits a word: either could spell what nobody would see.
            if (attribute.Value.Contains('\\'))
                throw new ContentException(path, $"has a backslash in \"{TextFile.Excerpt(attribute.Name.LocalName)}\"");
            if (attribute.Name.LocalName == "style" && attribute.Value.Contains("/*", StringComparison.Ordinal))
                throw new ContentException(path, "has a comment in \"style\"");
            // A brace would end the style's block for the library's parser, and what followed might be read as a rule of its own.
            if (attribute.Name.LocalName == "style" && attribute.Value.AsSpan().IndexOfAny('{', '}') >= 0)
                throw new ContentException(path, "has a brace in \"style\"");
            if (PictureNames.Fault(attribute) is { } fault) throw new ContentException(path, fault);
        }
        foreach (var (property, value) in PropertiesOf(element))
        {
            references.Target(property, value);
            if (property is "in" or "in2" && value.Trim() is not ("SourceGraphic" or "SourceAlpha") || property == "result")
                throw new ContentException(path, $"has a filter step that reads another's result (\"{property}\")");
            if (property == "stroke-dasharray" && value.Split(ListSeparators, StringSplitOptions.RemoveEmptyEntries).Length > MostDashLengths)
                throw new ContentException(path, $"has a stroke-dasharray of more than {MostDashLengths} lengths");
        }

        switch (name)
        {
            // A merge holds no blur, so its nodes are held to the same rule as a filter's steps.
            case "filter" or "feMerge" when element.Elements().Count() > MostFilterSteps
                || element.Elements().Count(step => step.Name.LocalName == "feGaussianBlur") > 1:
                throw new ContentException(path, $"has a filter of more than {MostFilterSteps} steps or more than one blur");
            case "clipPath" when !IsPlainClip(element, references):
                throw new ContentException(path, "has a clipPath that is not one plain shape");
            case "linearGradient" or "radialGradient" when element.Elements().Count() > MostStops:
                throw new ContentException(path, $"has a gradient of more than {MostStops} stops");
        }
    }

    /// <summary>
    /// One shape, or a use of one, that is not clipped itself. A use that names more than one element is held to each of
    /// them, whichever the library takes.
    /// </summary>
    static bool IsPlainClip(XElement clip, PictureReferences references)
    {
        if (clip.Elements().ToList() is not [var part]) return false;

        List<XElement> shapes = part.Name.LocalName == "use"
            ? [.. PropertiesOf(part).Where(link => link.Name == "href").Select(link => references.Target(link.Name, link.Value)!)]
            : [part];
        static bool IsClipped(XElement element) => PropertiesOf(element).Any(property => property.Name == "clip-path");
        return shapes.Count > 0 && shapes.All(shape => Shapes.Contains(shape.Name.LocalName))
            && !shapes.Append(clip).Append(part).Any(IsClipped);
    }

    /// <summary>Its attributes, and the properties that its style sets, as the library reads them.</summary>
    static IEnumerable<(string Name, string Value)> PropertiesOf(XElement element)
    {
        foreach (var attribute in element.Attributes().Where(attribute => !attribute.IsNamespaceDeclaration))
        {
            if (attribute.Name.LocalName != "style")
            {
                yield return (attribute.Name.LocalName, attribute.Value);
                continue;
            }

            foreach (var declaration in PictureNames.Declarations(attribute.Value)) yield return declaration;
        }
    }

    /// <summary>The elements of the picture that the element names: in its links, paints, clips, masks and filters.</summary>
    public static IEnumerable<XElement> Targets(XElement element, PictureReferences references)
    {
        foreach (var (property, value) in PropertiesOf(element))
        {
            if (references.Target(property, value) is { } target) yield return target;
        }
    }

    static void CheckSize(string path, XElement root)
    {
        foreach (string side in (ReadOnlySpan<string>)["width", "height"])
        {
            if ((string?)root.Attribute(side) is { } length && LeadingNumber(length) is not (> 0 and <= MostSide))
                throw new ContentException(path, $"has a {side} that is not a length above 0 and up to {MostSide}");
        }

        if ((string?)root.Attribute("viewBox") is { } box && !IsViewBox(box))
            throw new ContentException(path, "has a viewBox that is not four numbers with a width and height above 0");
    }

    static readonly char[] ListSeparators = [' ', ',', '\t', '\n', '\r'];

    static bool IsViewBox(string box) =>
        box.Split(ListSeparators, StringSplitOptions.RemoveEmptyEntries) is [var x, var y, var width, var height]
        && float.IsFinite(Number(x)) && float.IsFinite(Number(y)) && IsSide(Number(width)) && IsSide(Number(height));

    static bool IsSide(float length) => length is > 0 and < float.PositiveInfinity;

    static float LeadingNumber(string length) =>
        NumberPattern().Match(length) is { Success: true } number ? Number(number.Value) : float.NaN;

    static float Number(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number) ? number : float.NaN;

    [GeneratedRegex(@"^\s*[+-]?(\d+\.?\d*|\.\d+)([eE][+-]?\d+)?")]
    private static partial Regex NumberPattern();

    /// <summary>Follows the picture as the library will, with every reference drawn as a copy of what it names.</summary>
    sealed class Expansion(string path, PictureReferences references)
    {
        readonly Dictionary<XElement, Size> measured = [];
        readonly HashSet<XElement> open = [];

        public void Measure(XElement root) => Of(root, depth: 1);

        Size Of(XElement element, int depth)
        {
            if (measured.TryGetValue(element, out var known))
                return depth + known.Depth - 1 <= PictureText.MostDepth ? known : throw TooDeep();
            if (depth > PictureText.MostDepth) throw TooDeep();
            if (!open.Add(element))
            {
                string reference = TextFile.Excerpt($"#{(string?)element.Attribute("id")}");
                throw new ContentException(path, $"refers to \"{reference}\" from inside it");
            }

            bool isFiltered = PropertiesOf(element).Any(property => property is ("filter", _) && !property.Value.Trim().Equals("none", StringComparison.OrdinalIgnoreCase));
            var size = new Size(1, Geometry(element), 1, isFiltered ? 1 : 0);
            foreach (var part in element.Elements().Concat(Targets(element, references)))
            {
                var partSize = Of(part, depth + 1);

                // A filter works on a layer as large as what it covers, and a filter inside it on another for each of its steps.
                if (isFiltered && partSize.Filtered > 0) throw new ContentException(path, "has a filter inside a filtered element");

                size = new(
                    size.Elements + partSize.Elements,
                    size.Geometry + partSize.Geometry,
                    Math.Max(size.Depth, partSize.Depth + 1),
                    size.Filtered + partSize.Filtered);
                if (size.Elements > PictureText.MostElements)
                    throw new ContentException(path, $"has more than {PictureText.MostElements} elements, counting every reference as a copy");
                if (size.Filtered > MostFiltered)
                    throw new ContentException(path, $"has more than {MostFiltered} filtered elements, counting every reference as a copy");
                if (size.Geometry > MostGeometry)
                    throw new ContentException(path, $"has more than {MostGeometry} characters of paths, counting every reference as a copy");
            }

            open.Remove(element);
            return measured[element] = size;
        }

        ContentException TooDeep() =>
            new(path, $"nests more than {PictureText.MostDepth} deep, counting what its references bring in");

        static int Geometry(XElement element) =>
            (((string?)element.Attribute("d"))?.Length ?? 0) + (((string?)element.Attribute("points"))?.Length ?? 0);
    }

    /// <param name="Depth">Of the element itself and what lies below it.</param>
    /// <param name="Filtered">Elements with a filter: the element itself and those below it.</param>
    readonly record struct Size(long Elements, long Geometry, int Depth, long Filtered);
}
