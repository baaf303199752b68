using System.Globalization;
using System.Runtime.InteropServices;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Varnicle;

/// <summary>An SVG file, which can be turned into pixels whole or one top-level group at a time.</summary>
public sealed class Drawing
{
    static readonly XNamespace SvgNamespace = "http://www.w3.org/2000/svg";

    readonly string path;
    readonly XElement root;

    Drawing(string path, XElement root) => (this.path, this.root) = (path, root);

    /// <summary>The width and height that the file gives itself.</summary>
    public Vector2 Size => new(Side("width"), Side("height"));

    public static Drawing Load(string path)
    {
        try
        {
            var root = XElement.Parse(ContentFolder.ReadText(path));
            if (root.Name != SvgNamespace + "svg") throw new ContentException(path, "is not an SVG picture");

            return new(path, root);
        }
        catch (XmlException trouble)
        {
            throw new ContentException(path, $"is not valid SVG (line {trouble.LineNumber})", trouble);
        }
    }

    /// <summary>One top-level group alone, in the same frame and with the same definitions.</summary>
    public Drawing Group(string id)
    {
        var group = root.Elements(SvgNamespace + "g").FirstOrDefault(element => (string?)element.Attribute("id") == id)
            ?? throw new ContentException(path, $"has no group \"{id}\"");
        return new(path, new(root.Name, root.Attributes(), root.Elements(SvgNamespace + "defs"), group));
    }

    /// <summary>The drawing's frame stretched over so many pixels: straight alpha, rows from the bottom.</summary>
    public Color32[] Rasterize(int width, int height)
    {
        using var svg = new SKSvg();
        var picture = Interpret(svg);

        var layout = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(layout);
        surface.Canvas.Translate(0, height);
        surface.Canvas.Scale(width / picture.CullRect.Width, -height / picture.CullRect.Height);
        surface.Canvas.DrawPicture(picture);

        var pixels = new Color32[width * height];
        using var pin = new PinnedGCHandle<Color32[]>(pixels);
        nint first = Marshal.UnsafeAddrOfPinnedArrayElement(pixels, 0);
        surface.ReadPixels(layout.WithAlphaType(SKAlphaType.Unpremul), first, layout.RowBytes, 0, 0);
        return pixels;
    }

    /// <summary>With mip maps and clamped edges, as sprites want it.</summary>
    public Texture2D ToTexture(int width, int height) => Raster.Of(this, width, height).ToTexture();

    float Side(string name) =>
        float.TryParse((string?)root.Attribute(name), CultureInfo.InvariantCulture, out float length) && length > 0
            ? length
            : throw new ContentException(path, $"has no {name}");

    SKPicture Interpret(SKSvg svg)
    {
        SKPicture? picture;
        try
        {
            picture = svg.FromSvg(root.ToString(SaveOptions.DisableFormatting));
        }
        catch (Exception trouble)
        {
            // The SVG library has no exception of its own: a bad attribute surfaces as whatever its parser ran into.
            throw new ContentException(path, "cannot be drawn", trouble);
        }

        return picture is { CullRect: { Width: > 0, Height: > 0 } }
            ? picture
            : throw new ContentException(path, "has no size");
    }
}
