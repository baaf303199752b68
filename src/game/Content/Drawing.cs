using System.Globalization;
using System.Runtime.InteropServices;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Varnicle;

/// <summary>
/// An SVG file, which can be turned into pixels whole or one top-level group at a time. Every picture that the game shows is
/// read here, held to <see cref="PictureRules"/>, and written anew with <see cref="PictureNames"/> alone for the SVG library.
/// Whatever the rules, the library or the drawing runs into is a <see cref="ContentException"/> for the file. A level's picture
/// is drawn under <see cref="PictureWatch"/>, which alone bounds what its drawing costs; the game's own art is drawn as it is.
/// </summary>
public sealed class Drawing
{
    /// <summary>What is said of a picture whose drawing runs past the watch's bounds.</summary>
    public const string TooSlowToDraw = "would take too long to draw";

    /// <summary>What is said of a picture that trips up its reading or its drawing in a way that no rule foresaw.</summary>
    public const string CannotBeDrawn = "cannot be drawn";

    readonly string path;
    readonly XElement root;

    /// <summary>The top-level groups, by the ids that the picture gave them; none in a drawing of one group.</summary>
    readonly PictureGroups? groups;

    Drawing(string path, XElement root, PictureGroups? groups) => (this.path, this.root, this.groups) = (path, root, groups);

    /// <summary>The width and height that the file gives itself.</summary>
    public Vector2 Size => new(Side("width"), Side("height"));

    public static Drawing Load(string path) => ContentException.Guard(path, CannotBeDrawn, () =>
    {
        var root = PictureText.Parse(path, ContentFolder.ReadText(path));
        var references = PictureRules.Check(path, root);
        var (written, groups) = PictureNames.Written(root, references);
        return new Drawing(path, written, new(root, written, groups, references));
    });

    /// <summary>
    /// One top-level group alone, in the same frame and with all that it refers to wherever the picture defines it, and with no
    /// groups in turn.
    /// </summary>
    public Drawing Group(string id) => ContentException.Guard(path, CannotBeDrawn, () =>
    {
        var alone = groups?.Alone(id) ?? throw new ContentException(path, $"has no group \"{TextFile.Excerpt(id)}\"");
        return new Drawing(path, alone, null);
    });

    /// <summary>The drawing's frame stretched over so many pixels: straight alpha, rows from the bottom.</summary>
    public Color32[] Rasterize(int width, int height) => ContentException.Guard(path, CannotBeDrawn, () => Draw(width, height));

    /// <summary>With mip maps and clamped edges, as sprites want it.</summary>
    public Texture2D ToTexture(int width, int height) => Raster.Of(this, width, height).ToTexture();

    float Side(string name) =>
        float.TryParse((string?)root.Attribute(name), CultureInfo.InvariantCulture, out float length) && length > 0
            ? length
            : throw new ContentException(path, $"has no {name}");

    Color32[] Draw(int width, int height)
    {
        using var svg = IsolatedSvg.Read(root.ToString(SaveOptions.DisableFormatting));
        if (svg is not { Picture: { CullRect: { Width: > 0, Height: > 0 } frame } picture })
            throw new ContentException(path, "has no size");

        var toPixels = SKMatrix.CreateScale(width / frame.Width, -height / frame.Height).PostConcat(SKMatrix.CreateTranslation(0, height));
        var layout = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(layout);
        surface.Canvas.SetMatrix(toPixels);
        surface.Canvas.DrawPicture(picture);

        var pixels = new Color32[width * height];
        using var pin = new PinnedGCHandle<Color32[]>(pixels);
        nint first = Marshal.UnsafeAddrOfPinnedArrayElement(pixels, 0);
        surface.ReadPixels(layout.WithAlphaType(SKAlphaType.Unpremul), first, layout.RowBytes, 0, 0);
        return pixels;
    }
}
