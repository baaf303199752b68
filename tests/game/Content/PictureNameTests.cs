using System.Reflection;
using System.Runtime.InteropServices;
using System.Xml.Linq;
using SkiaSharp;
using Svg;

namespace Varnicle.Tests;

/// <summary>
/// The picture written for the library keeps every name that changes how it draws, or the picture is refused with a sentence
/// that names it: nothing is drawn differently from the file without a word.
/// </summary>
public sealed class PictureNameTests : IDisposable
{
    /// <summary>Pixels along a side: enough for a crisp edge, an antialiased one and a gradient to tell apart.</summary>
    const int Side = 64;

    readonly ScratchFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>What drawing editors write from their panels, each of which the library draws.</summary>
    public static TheoryData<string> Drawn => new()
    {
        """<rect x="1" y="1" width="5" height="5" fill="red" stroke="blue" stroke-width="1.5" style="paint-order:stroke fill markers"/>""",
        """<rect x="1" y="1" width="5" height="5" fill="red" stroke="blue" stroke-width="1.5" paint-order="stroke"/>""",
        """<rect width="6" height="6" fill="#48c"/><circle cx="5" cy="5" r="3" fill="#c84" style="mix-blend-mode:multiply"/>""",
        """<rect width="6" height="6" fill="#48c"/><g style="isolation:isolate"><rect x="2" y="2" width="5" height="5" fill="red"/>"""
            + """<circle cx="5" cy="5" r="2" fill="#c84" style="mix-blend-mode:difference"/></g>""",
        """<path d="M1 1 L7 2 L2 7 z" fill="red" style="shape-rendering:crispEdges"/>""",
        """<rect x="1" y="1" width="3" height="3" fill="red" transform="rotate(30)" style="transform-origin:50% 50%"/>""",
        """<rect x="1" y="1" width="3" height="3" fill="red" transform="rotate(30)" style="transform-origin:50%;transform-box:fill-box"/>""",
        """<rect x="1" y="1" width="3" height="3" fill="red" transform="rotate(30)" transform-origin="2 2"/>""",
        """<mask id="m" style="mask-type:alpha"><rect x="1" y="1" width="5" height="5" fill="black" fill-opacity="0.6"/></mask>"""
            + """<rect width="8" height="8" fill="red" mask="url(#m)"/>""",
        """<radialGradient id="g" fx="0.3" fy="0.3" fr="0.2"><stop offset="0" stop-color="red"/><stop offset="1" stop-color="blue"/>"""
            + """</radialGradient><rect width="8" height="8" fill="url(#g)"/>""",
        """<path d="M0 4 H8" stroke="red" stroke-dasharray="1" pathLength="4"/>""",
        """<defs><symbol id="s" viewBox="0 0 4 4" refX="1" refY="1"><circle cx="2" cy="2" r="2" fill="red"/></symbol></defs>"""
            + """<use href="#s" x="2" y="2" width="4" height="4"/>""",
    };

    [Theory]
    [MemberData(nameof(Drawn))]
    public void WhatTheLibraryDrawsIsWrittenForIt(string body)
    {
        string path = Write(body);

        Assert.Equal(AsTheLibraryDrawsIt(File.ReadAllText(path)), Drawing.Load(path).Rasterize(Side, Side));
    }

    /// <summary>Names that the library would draw from, but not as the rules read the picture.</summary>
    public static TheoryData<string, string> Refused => new()
    {
        { """<rect width="8" height="8" fill="red" systemLanguage="xx"/>""",
            "has \"systemLanguage\", which would show or hide what it is on by the language of the machine" },
        { """<rect width="8" height="8" fill="red" requiredFeatures="http://www.w3.org/TR/SVG11/feature#Shape"/>""",
            "has \"requiredFeatures\", which would show or hide what it is on by what the drawing supports" },
        { """<rect width="8" height="8" fill="red" requiredExtensions="urn:x"/>""",
            "has \"requiredExtensions\", which would show or hide what it is on by what the drawing supports" },
        { """<rect width="0.5em" height="8" fill="red"/>""", "has a length in em or ex in \"width\", which depends on a font" },
        // Drawn 100 units wide under the scale, where a stroke that scales would be 1.
        { """<g transform="scale(0.01)"><path d="M100 500 H700" stroke="red" stroke-width="100" vector-effect="non-scaling-stroke"/></g>""",
            "has \"vector-effect\", which would draw a stroke at a width that is not measured" },
        { """<path d="M1 5 H7" stroke="red" style="vector-effect: Non-Scaling-Stroke"/>""",
            "has \"vector-effect\", which would draw a stroke at a width that is not measured" },
        { """<path d="M0 0 H8" stroke="red" style="stroke-width: 2EX"/>""",
            "has a length in em or ex in \"stroke-width\", which depends on a font" },
        { """<rect width="8" height="8" fill="red" style="transform: scale(100)"/>""",
            "sets \"transform\" in a style, which a picture gives as an attribute" },
        { """<rect width="8" height="8" fill="red" style="width: 1e9"/>""",
            "sets \"width\" in a style, which a picture gives as an attribute" },
        { $"""<path style="d: path('M0 0{string.Concat(Enumerable.Repeat(" l1 1", 100))}')"/>""",
            "sets \"d\" in a style, which a picture gives as an attribute" },
        { """<rect id="a" width="8" height="8" fill="red"/><use style="href: url(#a)"/>""",
            "sets \"href\" in a style, which a picture gives as an attribute" },
        { """<rect style="id: a" width="8" height="8" fill="red"/>""", "sets \"id\" in a style, which a picture gives as an attribute" },
        { """<rect width="8" height="8" fill="red" Paint-Order="stroke"/>""",
            "has \"Paint-Order\", which a picture spells \"paint-order\"" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void WhatTheLibraryWouldDrawOtherwiseIsRefused(string body, string fault)
    {
        string path = Write(body);

        var refusal = Assert.Throws<ContentException>(() => Drawing.Load(path));
        Assert.Equal($"{path} {fault}.", refusal.Message);
    }

    /// <summary>An id, a link or a colour may hold the letters of a unit without being a length.</summary>
    [Fact]
    public void OnlyALengthIsReadForItsUnit()
    {
        string path = Write(
            """<linearGradient id="r1em"><stop stop-color="lemonchiffon"/></linearGradient><rect width="8" height="8" fill="url(#r1em)"/>""");

        Assert.Equal(AsTheLibraryDrawsIt(File.ReadAllText(path)), Drawing.Load(path).Rasterize(Side, Side));
    }

    /// <summary>What the library reads that draws nothing on what a picture may hold: left out, and the picture draws the same.</summary>
    [Theory]
    [InlineData("""<rect width="8" height="8" fill="red" font-size="40" style="font-family: serif; line-height: 2; font: 12px serif"/>""")]
    [InlineData("""<g xml:space="preserve" style="enable-background: new; marker-end: none"><path d="M1 1 H7" stroke="red"/></g>""")]
    [InlineData("""<rect width="8" height="8" fill="red" class="paper" pointer-events="none" cursor="pointer" onclick="x()" data-name="a"/>""")]
    [InlineData("""<rect width="8" height="8" fill="red" style="-inkscape-stroke: none; solid-color: blue"/>""")]
    public void WhatDrawsNothingHereIsLeftOut(string body)
    {
        string path = Write(body);

        Assert.Equal(AsTheLibraryDrawsIt(File.ReadAllText(path)), Drawing.Load(path).Rasterize(Side, Side));
    }

    /// <summary>As a drawing editor saves a layer: its own names, its panels' properties, fonts and hints on every shape.</summary>
    [Fact]
    public void AnEditorsLayerDrawsAsTheLibraryDrawsIt()
    {
        string path = folder["edited.svg"];
        File.WriteAllText(path, """
            <svg xmlns="http://www.w3.org/2000/svg" xmlns:ed="urn:an-editor" width="8mm" height="8mm" viewBox="0 0 8 8">
              <g ed:label="Layer 1" ed:groupmode="layer" style="display:inline;isolation:isolate">
                <rect x="0.5" y="0.5" width="7" height="7" ry="1"
                  style="opacity:1;fill:#3a7bd5;fill-opacity:1;stroke:#10243e;stroke-width:0.6;stroke-linecap:round;stroke-linejoin:round;
                    stroke-miterlimit:4;stroke-dasharray:none;stroke-opacity:1;paint-order:stroke fill markers;marker:none;
                    enable-background:new;color:#000000;overflow:visible;solid-color:#000000;vector-effect:none;-ed-stroke:none;
                    font-size:4.2px;line-height:1.25;font-family:sans-serif;shape-rendering:auto;color-rendering:auto;image-rendering:auto" />
                <circle cx="4" cy="4" r="2.5" ed:connector-curvature="0"
                  style="mix-blend-mode:screen;fill:#f0a830;stroke:none;stroke-width:0.26;font-variation-settings:normal;stop-color:#000000" />
              </g>
            </svg>
            """);

        Assert.Equal(AsTheLibraryDrawsIt(File.ReadAllText(path)), Drawing.Load(path).Rasterize(Side, Side));
    }

    /// <summary>
    /// Every name that the library reads from an element that a picture may hold is written for it, refused with a sentence,
    /// or known here to draw nothing. A name that a new version of the library learns fails until it is placed.
    /// </summary>
    [Fact]
    public void EveryNameTheLibraryReadsIsPlaced()
    {
        var types = typeof(SvgElement).Assembly.GetTypes()
            .Where(type => type.GetCustomAttributes<SvgElementAttribute>(false).Any(element => PictureNames.Elements.Contains(element.ElementName)))
            .Append(typeof(SvgDocument));
        const BindingFlags Own = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        var read = types
            .SelectMany(type => AndWhatItComesFrom(type).SelectMany(kind => kind.GetProperties(Own)))
            .SelectMany(property => property.GetCustomAttributes<SvgAttributeAttribute>())
            .Select(attribute => attribute.Name)
            .Concat(ReadByHand)
            .ToHashSet();

        Assert.Empty(read.Where(name => !PictureNames.IsWritten(name) && !PictureNames.Refusals.ContainsKey(name) && !DrawNothingHere.Contains(name))
            .Order(StringComparer.Ordinal));
        Assert.DoesNotContain(DrawNothingHere, name => PictureNames.IsWritten(name) || PictureNames.Refusals.ContainsKey(name));
    }

    /// <summary>A base class's private properties are its own, so each class is asked for them.</summary>
    static IEnumerable<Type> AndWhatItComesFrom(Type type)
    {
        for (var kind = type; kind is not null; kind = kind.BaseType) yield return kind;
    }

    /// <summary>Names that the library looks up by hand rather than through a property, found among its strings.</summary>
    static readonly string[] ReadByHand =
    [
        "systemLanguage", "requiredFeatures", "requiredExtensions", "mask-type", "transform-origin", "mix-blend-mode", "paint-order",
        "isolation", "href", "class", "lang", "xml:lang", "direction", "writing-mode", "version", "tabindex", "focusable", "cursor",
        "zoomAndPan", "crossorigin", "data", "alignment-baseline", "color-profile", "color-rendering", "font-size-adjust",
        "glyph-orientation-horizontal", "glyph-orientation-vertical", "image-rendering", "kerning", "text-rendering", "unicode-bidi",
    ];

    /// <summary>
    /// Read by the library, and drawing nothing on the elements that a picture may hold: text and its fonts (a length in em or ex
    /// is refused, so a font size reaches nothing), markers (which a picture may not hold), what a pointer does, and an
    /// editor's hints. <c>clip</c> was tried on every kind of element here, with the values that it takes, and changed no pixel.
    /// </summary>
    static readonly HashSet<string> DrawNothingHere =
    [
        "baseline-shift", "dominant-baseline", "alignment-baseline", "direction", "writing-mode", "unicode-bidi", "lang", "xml:lang", "space",
        "font", "font-family", "font-feature-settings", "font-kerning", "font-size", "font-size-adjust", "font-stretch", "font-style",
        "font-variant", "font-variant-ligatures", "font-weight", "kerning", "glyph-orientation-horizontal", "glyph-orientation-vertical",
        "inline-size", "line-break", "line-height", "overflow-wrap", "text-anchor", "text-decoration", "text-overflow", "text-transform",
        "text-wrap-mode", "text-rendering", "white-space", "white-space-collapse", "white-space-trim", "word-break",
        "shape-image-threshold", "shape-inside", "shape-margin", "shape-padding", "shape-subtract",
        "marker", "marker-start", "marker-mid", "marker-end",
        "pointer-events", "cursor", "tabindex", "focusable", "zoomAndPan", "class", "version", "crossorigin", "data",
        "enable-background", "clip", "color-profile", "color-rendering", "image-rendering",
    ];

    /// <summary>The file as the library alone draws it, with no rules and nothing written anew, as the game's drawing does.</summary>
    static Color32[] AsTheLibraryDrawsIt(string text, int side = Side)
    {
        using var svg = IsolatedSvg.Read(text);
        var frame = svg.Picture!.CullRect;
        var layout = new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(layout);
        surface.Canvas.SetMatrix(SKMatrix.CreateScale(side / frame.Width, -side / frame.Height).PostConcat(SKMatrix.CreateTranslation(0, side)));
        surface.Canvas.DrawPicture(svg.Picture);

        var pixels = new Color32[side * side];
        using var pin = new PinnedGCHandle<Color32[]>(pixels);
        surface.ReadPixels(layout.WithAlphaType(SKAlphaType.Unpremul), Marshal.UnsafeAddrOfPinnedArrayElement(pixels, 0), layout.RowBytes, 0, 0);
        return pixels;
    }

    string Write(string body) => SmallPicture.Write(folder["picture.svg"], body);
}
