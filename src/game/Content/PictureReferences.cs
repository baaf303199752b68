using System.Collections.Frozen;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Varnicle;

/// <summary>
/// What each reference of a picture names: one reading, which the rules count by and the picture is written by. The SVG
/// library reads an address in ways of its own (it decodes percent escapes in some places and not in others, takes a bare
/// <c>#id</c> for a clip or a mask, and keeps its ids in a table of its own), so it is given none of the picture's own: each
/// element that is referred to is written with an id of ours, and each reference as that id, in a form that it reads as written.
/// </summary>
sealed partial class PictureReferences
{
    /// <summary>
    /// Properties whose whole value the library reads as an address, with or without <c>url(...)</c>. Each is <c>none</c> or
    /// <c>url(#id)</c>, so that no other keyword or form is left for it to read in a way of its own. Any other value refers to
    /// something only where it holds <c>url(</c>: a paint, which may name a colour after it for when the address fails.
    /// </summary>
    static readonly FrozenSet<string> Addresses = FrozenSet.Create(StringComparer.Ordinal, "clip-path", "mask", "filter");

    readonly string path;
    readonly Dictionary<string, XElement> elements;
    readonly Dictionary<XElement, string> written = [];

    PictureReferences(string path, Dictionary<string, XElement> elements) => (this.path, this.elements) = (path, elements);

    /// <exception cref="ContentException">Two elements of the picture have the same id.</exception>
    public static PictureReferences In(string path, XElement root)
    {
        Dictionary<string, XElement> elements = [];
        foreach (var element in root.DescendantsAndSelf())
        {
            if ((string?)element.Attribute("id") is { } id && !elements.TryAdd(id, element))
                throw new ContentException(path, $"has more than one element with the id \"{TextFile.Excerpt(id)}\"");
        }
        return new(path, elements);
    }

    /// <summary>The element that a property's value refers to, if it refers to one.</summary>
    /// <exception cref="ContentException">
    /// The value refers to something outside the picture or to nothing, or is not written in a form that says plainly what it
    /// refers to.
    /// </exception>
    public XElement? Target(string property, string value)
    {
        if (Read(property, value) is not { } reference) return null;

        var target = Resolve(reference);
        written.TryAdd(target, $"{WrittenPrefix}{written.Count}");
        return target;
    }

    /// <summary>The id that the element is written with: one of ours if anything refers to it, and none otherwise.</summary>
    public string? WrittenId(XElement element) => written.GetValueOrDefault(element);

    /// <summary>The value with its reference, if it has one, written as our id for the element that the rules found.</summary>
    public string Written(string property, string value)
    {
        if (Read(property, value) is not { } reference) return value;

        // Each id is given while the rules read the picture, so that it is there whichever element is written first.
        string id = WrittenId(Resolve(reference))
            ?? throw new InvalidOperationException("A picture is written before its references are checked.");
        return reference.IsLink ? $"#{id}" : reference.Fallback.Length == 0 ? $"url(#{id})" : $"url(#{id}) {reference.Fallback}";
    }

    XElement Resolve(Reference reference)
    {
        if (!reference.Address.StartsWith('#'))
            throw new ContentException(path, $"refers to \"{TextFile.Excerpt(reference.Address)}\" outside itself");
        return elements.GetValueOrDefault(reference.Address[1..])
            ?? throw new ContentException(path, $"refers to \"{TextFile.Excerpt(reference.Address)}\", which it does not hold");
    }

    /// <summary>Ours, so that none of them can be an id that the picture gave.</summary>
    const string WrittenPrefix = "w";

    /// <param name="Fallback">What a paint names after its address, trimmed.</param>
    readonly record struct Reference(string Address, bool IsLink, string Fallback);

    Reference? Read(string property, string value)
    {
        switch (property)
        {
            case "id":
                return null;
            case "href":
                return new(value.Trim(), IsLink: true, "");
        }

        bool isAddress = Addresses.Contains(property);
        bool refers = isAddress ? !IsNothing(value) : value.Contains("url(", StringComparison.OrdinalIgnoreCase);
        if (!refers) return null;

        var url = UrlPattern().Match(value);
        string fallback = url.Groups["fallback"].Value.Trim();
        if (isAddress && (!url.Success || fallback.Length > 0))
            throw new ContentException(path, $"has a {property} that is not url(#id): \"{TextFile.Excerpt(value)}\"");
        if (!url.Success || fallback.Contains("url(", StringComparison.OrdinalIgnoreCase))
        {
            string name = TextFile.Excerpt(property);
            throw new ContentException(path, $"has a {name} that is not url(#id), alone or before a colour: \"{TextFile.Excerpt(value)}\"");
        }

        return new(url.Groups["address"].Value.Trim(), IsLink: false, fallback);
    }

    static bool IsNothing(string value) =>
        value.AsSpan().Trim() is var text && (text.IsEmpty || text.Equals("none", StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// An address in quotes or without, and with spaces around it, as the library trims them. The spaces are taken whole, never
    /// given back, so that a value of spaces that never closes is read once and not again from each of them.
    /// </summary>
    [GeneratedRegex(
        """^\s*url\((?>\s*)(?:'(?<address>[^']*)'|"(?<address>[^"]*)"|(?<address>[^'"\s()]*))(?>\s*)\)(?<fallback>.*)$""",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant | RegexOptions.Singleline)]
    private static partial Regex UrlPattern();
}
