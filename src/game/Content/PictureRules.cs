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

    /// <summary>
    /// Shapes, paints, clips, masks and the filters whose cost follows the pixels that they cover. Not images, which are
    /// files; nor text, which needs the system's fonts; nor styles, scripts, patterns, markers and links.
    /// </summary>
    static readonly FrozenSet<string> Elements = FrozenSet.Create(
        StringComparer.Ordinal,
        "svg", "g", "defs", "symbol", "use", "title", "desc", "metadata",
        "path", "rect", "circle", "ellipse", "line", "polyline", "polygon",
        "linearGradient", "radialGradient", "stop", "clipPath", "mask",
        "filter", "feGaussianBlur", "feOffset", "feFlood", "feBlend", "feComposite", "feMerge", "feMergeNode",
        "feColorMatrix", "feComponentTransfer", "feFuncR", "feFuncG", "feFuncB", "feFuncA", "feDropShadow");

    /// <exception cref="ContentException">The picture breaks a rule.</exception>
    public static void Check(string path, XElement root)
    {
        CheckSize(path, root);

        Dictionary<string, XElement> ids = [];
        foreach (var element in root.DescendantsAndSelf())
        {
            string name = element.Name.LocalName;
            if (!Elements.Contains(name)) throw new ContentException(path, $"holds <{name}>, which a picture may not use");

            foreach (var attribute in element.Attributes().Where(attribute => !attribute.IsNamespaceDeclaration))
            {
                // A backslash escapes letters in a style, where it could spell a reference that nobody would see.
                if (attribute.Value.Contains('\\'))
                    throw new ContentException(path, $"has a backslash in \"{attribute.Name.LocalName}\"");
            }
            foreach (string reference in ReferencesOf(element))
            {
                if (!reference.StartsWith('#')) throw new ContentException(path, $"refers to \"{Shortened(reference)}\" outside itself");
            }
            if ((string?)element.Attribute("id") is { } id && !ids.TryAdd(id, element))
                throw new ContentException(path, $"has more than one element with the id \"{Shortened(id)}\"");
        }

        new Expansion(path, ids).Measure(root);
    }

    /// <summary>The addresses in its links (<c>href</c>) and its paints, clips, masks and filters (<c>url(...)</c>).</summary>
    static IEnumerable<string> ReferencesOf(XElement element)
    {
        foreach (var attribute in element.Attributes())
        {
            if (attribute.Name.LocalName == "href") yield return attribute.Value.Trim();

            foreach (Match url in UrlPattern().Matches(attribute.Value)) yield return url.Groups["address"].Value.Trim(' ', '\'', '"');
        }
    }

    /// <summary>The elements of the picture that the element names.</summary>
    static IEnumerable<XElement> Targets(XElement element, Dictionary<string, XElement> ids)
    {
        foreach (string reference in ReferencesOf(element))
        {
            if (ids.TryGetValue(reference[1..], out var target)) yield return target;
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

    static bool IsViewBox(string box) =>
        box.Split([' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries) is [var x, var y, var width, var height]
        && float.IsFinite(Number(x)) && float.IsFinite(Number(y)) && IsSide(Number(width)) && IsSide(Number(height));

    static bool IsSide(float length) => length is > 0 and < float.PositiveInfinity;

    static float LeadingNumber(string length) =>
        NumberPattern().Match(length) is { Success: true } number ? Number(number.Value) : float.NaN;

    static float Number(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number) ? number : float.NaN;

    static string Shortened(string text) => text.Length <= 60 ? text : text[..57] + "...";

    [GeneratedRegex(@"url\((?<address>[^)]*)\)?", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex UrlPattern();

    [GeneratedRegex(@"^\s*[+-]?(\d+\.?\d*|\.\d+)([eE][+-]?\d+)?")]
    private static partial Regex NumberPattern();

    /// <summary>Follows the picture as the library will, with every reference drawn as a copy of what it names.</summary>
    sealed class Expansion(string path, Dictionary<string, XElement> ids)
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
                throw new ContentException(path, $"refers to \"#{Shortened((string?)element.Attribute("id") ?? "")}\" from inside it");

            var size = new Size(1, Geometry(element), 1);
            foreach (var part in element.Elements().Concat(Targets(element, ids)))
            {
                var partSize = Of(part, depth + 1);
                size = new(size.Elements + partSize.Elements, size.Geometry + partSize.Geometry, Math.Max(size.Depth, partSize.Depth + 1));
                if (size.Elements > PictureText.MostElements)
                    throw new ContentException(path, $"has more than {PictureText.MostElements} elements, counting every reference as a copy");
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
    readonly record struct Size(long Elements, long Geometry, int Depth);
}
