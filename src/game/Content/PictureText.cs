using System.Xml;
using System.Xml.Linq;

namespace Varnicle;

/// <summary>
/// Turns the text of an SVG file into a tree that holds only SVG. The text is walked once before the tree is built: a tree of
/// deep nesting is slow to build and to copy, and copying it recursively can overflow the stack.
/// </summary>
static class PictureText
{
    public static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    public static readonly XNamespace Link = "http://www.w3.org/1999/xlink";

    /// <summary>Far more than any picture needs: ours nest ten deep, counting what their references bring in.</summary>
    public const int MostDepth = 32;

    /// <summary>Far more than any picture needs: ours hold 1,300 at most, counting every reference as a copy.</summary>
    public const int MostElements = 10_000;

    /// <summary>Ours have ten at most. The library slows down with each that it reads.</summary>
    const int MostAttributes = 64;

    // A document type is skipped unread, so an entity can neither grow the text nor bring in a file.
    static readonly XmlReaderSettings Reading = new()
    {
        DtdProcessing = DtdProcessing.Ignore,
        XmlResolver = null,
        IgnoreComments = true,
        IgnoreProcessingInstructions = true,
    };

    /// <summary>The root, with what is not SVG left out: an editor's own elements and attributes, which draw nothing.</summary>
    public static XElement Parse(string path, string text)
    {
        try
        {
            Measure(path, text);
            using var reader = XmlReader.Create(new StringReader(text), Reading);
            var root = XElement.Load(reader);
            if (root.Name != Svg + "svg") throw new ContentException(path, "is not an SVG picture");

            LeaveOutWhatIsNotSvg(root);
            return root;
        }
        // Not kept as the cause: the reader's own sentence quotes whole whatever names it found there.
        catch (XmlException trouble)
        {
            throw new ContentException(path, $"is not valid SVG (line {trouble.LineNumber})");
        }
    }

    static void Measure(string path, string text)
    {
        using var reader = XmlReader.Create(new StringReader(text), Reading);
        int elements = 0;
        while (reader.Read())
        {
            if (reader.NodeType != XmlNodeType.Element) continue;
            if (reader.Depth >= MostDepth) throw new ContentException(path, $"nests more than {MostDepth} deep");
            if (++elements > MostElements) throw new ContentException(path, $"has more than {MostElements} elements");
            if (reader.AttributeCount > MostAttributes)
                throw new ContentException(path, $"has an element with more than {MostAttributes} attributes");
        }
    }

    static void LeaveOutWhatIsNotSvg(XElement root)
    {
        root.Descendants()
            .Where(element => element.Name.Namespace != Svg && element.Ancestors().All(ancestor => ancestor.Name.Namespace == Svg))
            .ToList()
            .Remove();
        foreach (var element in root.DescendantsAndSelf())
        {
            element.Attributes().Where(attribute => !IsSvg(attribute)).ToList().Remove();
        }
    }

    // Attributes in the XML namespace are left out too: the library reads "xml:id" as an id and "xml:d" as a path.
    static bool IsSvg(XAttribute attribute) =>
        attribute.IsNamespaceDeclaration
            ? attribute.Value == Svg.NamespaceName || attribute.Value == Link.NamespaceName
            : attribute.Name.Namespace == XNamespace.None || attribute.Name == Link + "href" || attribute.Name == XNamespace.Xml + "space";
}
