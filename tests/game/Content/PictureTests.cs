/*
 * Writes small SVG pictures to disk and checks that loading them either fails with one exact
 * sentence or gives the expected pixels. Table rows pair a picture's body with a fault, a colour
 * or a plain picture that must draw the same; Write puts the body in the scratch folder,
 * Drawing.Load applies the rules and Rasterize yields the pixels. LevelOf wraps a body as the
 * single layer of a level, for tests that go through PictureArt.Draw and look at paint and sketch
 * together. Where the drawing library itself is under test, its text goes straight to IsolatedSvg,
 * past the rules. Pictures of one test share one path, so a drawing is finished before the next
 * picture is written.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Xml.Linq;
using SkiaSharp;

namespace Varnicle.Tests;

public sealed partial class PictureTests : IDisposable
{
    /// <summary>Pixels along a side of a level's picture.</summary>
    const int Side = PictureBuilder.DefaultSize;

    /// <summary>
    /// xUnit makes a new instance of the class for each case, so each case has a folder object of
    /// its own and cases do not share it.
    /// </summary>
    readonly ScratchFolder folder = new();

    /// <summary>
    /// xUnit calls this once the case has ended, whether it passed or failed.
    /// </summary>
    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Each row is a body and the middle of its refusal; the test adds the path in front and the
    /// full stop behind. Rows about limits go just past them or multiply by reference: one filtered
    /// rect and 32 uses of it make 33 against 32, 32 pairs of dashes and two more make 66 against
    /// 64, and a path of 20,004 characters used 60 times passes 1,000,000. A long value is quoted
    /// as its first 57 characters and three dots, which is why 53 spaces follow "url(" in the
    /// expected text.
    /// </summary>
    public static TheoryData<string, string> Hostile => new()
    {
        { """<image href="file:///etc/hostname" width="8" height="8"/>""", "holds <image>, which a picture may not use" },
        { """<use xlink:href="file:///etc/passwd#root"/>""", "refers to \"file:///etc/passwd#root\" outside itself" },
        { """<use href="other.svg#part"/>""", "refers to \"other.svg#part\" outside itself" },
        { """<rect width="8" height="8" fill="url(http://127.0.0.1:9/p.svg#g)"/>""", "refers to \"http://127.0.0.1:9/p.svg#g\" outside itself" },
        { """<rect width="8" height="8" style="filter: URL( 'http://127.0.0.1:9/f.svg#f' )"/>""", "refers to \"http://127.0.0.1:9/f.svg#f\" outside itself" },
        { """<rect width="8" height="8" style="fill: \75 rl(http://127.0.0.1:9/p.svg#g)"/>""", "has a backslash in \"style\"" },
        { """<style>@import url(http://127.0.0.1:9/a.css);</style>""", "holds <style>, which a picture may not use" },
        { """<text x="1" y="7">Hi</text>""", "holds <text>, which a picture may not use" },
        { """<rect width="8" height="8" fill="url( #nowhere )"/>""", "refers to \"#nowhere\", which it does not hold" },
        { """<use href="#a"/><rect xml:id="a" width="8" height="8"/>""", "refers to \"#a\", which it does not hold" },
        { """<g id="loop"><use href="#loop"/></g>""", "refers to \"#loop\" from inside it" },
        { """<rect width="8" height="8" style="fill: red; /* */ filter: none"/>""", "has a comment in \"style\"" },
        { """<rect width="8" height="8" filter="drop-shadow(1px 1px 1px blue)"/>""", "has a filter that is not url(#id): \"drop-shadow(1px 1px 1px blue)\"" },
        { """<rect width="8" height="8" style="Filter: blur(2px)"/>""", "has a filter that is not url(#id): \" blur(2px)\"" },
        { $"""<filter id="f">{Repeat("<feOffset dx=\"1\"/>", 5)}</filter>""", "has a filter of more than 4 steps or more than one blur" },
        { """<filter id="f"><feGaussianBlur/><feGaussianBlur/></filter>""", "has a filter of more than 4 steps or more than one blur" },
        { """<filter id="f"><feGaussianBlur result="b"/><feBlend in="b"/></filter>""", "has a filter step that reads another's result (\"result\")" },
        { """<filter id="f"><feGaussianBlur/></filter><g filter="url(#f)"><rect width="8" height="8" filter="url(#f)"/></g>""",
            "has a filter inside a filtered element" },
        { $"""<filter id="f"><feOffset dx="1"/></filter><rect id="r" width="1" height="1" filter="url(#f)"/>{Repeat("""<use href="#r"/>""", 32)}""",
            "has more than 32 filtered elements, counting every reference as a copy" },
        { """<clipPath id="c"><rect width="4" height="4"/><circle r="4"/></clipPath>""", "has a clipPath that is not one plain shape" },
        { """<clipPath id="c" clip-path="url(#c2)"><rect width="4" height="4"/></clipPath><clipPath id="c2"><rect width="2" height="2"/></clipPath>""",
            "has a clipPath that is not one plain shape" },
        { """<defs><rect id="r" width="2" height="2"/><g id="g"><rect width="2" height="2"/><circle r="2"/></g></defs>"""
            + """<clipPath id="c"><use href="#r" xlink:href="#g"/></clipPath>""", "has a clipPath that is not one plain shape" },
        { $"""<linearGradient id="g">{Repeat("<stop/>", 17)}</linearGradient>""", "has a gradient of more than 16 stops" },
        { $"""<rect {string.Concat(Enumerable.Range(0, 65).Select(n => $"a{n}=\"\" "))}/>""", "has an element with more than 64 attributes" },
        { """<rect id="twice" width="1" height="1"/><circle id="twice" r="1"/>""", "has more than one element with the id \"twice\"" },
        { MaskBomb(levels: 6, width: 10, level => $"#m{level}"), "has a mask that is not url(#id): \"#m0\"" },
        { """<clipPath id="c"><rect width="2" height="2"/></clipPath><rect width="8" height="8" clip-path=" #c"/>""",
            "has a clip-path that is not url(#id): \" #c\"" },
        { """<clipPath id="c"><rect width="2" height="2"/></clipPath><rect width="8" height="8" style="clip-path: %23c"/>""",
            "has a clip-path that is not url(#id): \" %23c\"" },
        { """<linearGradient id="g"/><rect width="8" height="8" fill="var(--paint, url(#g))"/>""",
            "has a fill that is not url(#id), alone or before a colour: \"var(--paint, url(#g))\"" },
        { """<mask id="m"/><rect width="8" height="8" mask="url(#m) red"/>""",
            "has a mask that is not url(#id): \"url(#m) red\"" },
        { $"""<rect width="8" height="8" fill="url({new string(' ', 500_000)}x"/>""",
            $"has a fill that is not url(#id), alone or before a colour: \"url({new string(' ', 53)}...\"" },
        { $"""<g id="base">{Repeat("<g>", 10_000)}{Repeat("</g>", 10_000)}</g>""", "nests more than 32 deep" },
        { Chain(links: 40), "nests more than 32 deep, counting what its references bring in" },
        { UseBomb(levels: 7, width: 10), "has more than 10000 elements, counting every reference as a copy" },
        { $"""<defs><path id="p" d="M0 0{Repeat(" l1 1", 4_000)}"/></defs>{Repeat("""<use href="#p"/>""", 60)}""",
            "has more than 1000000 characters of paths, counting every reference as a copy" },
        { $"""<g stroke="red" stroke-dasharray="{Repeat("0 .01 ", 32)}1e7,1e7">{Repeat("""<path d="M0 4h8"/>""", 2)}</g>""",
            "has a stroke-dasharray of more than 64 lengths" },
    };

    /// <summary>The library reads some names in any case, and a style as CSS: each spelling but the rules' own is refused.</summary>
    public static TheoryData<string, string> OtherSpellings => new()
    {
        { $"""<rect width="8" height="8" FILTER="{Repeat("drop-shadow(3px 3px 20px red) ", 30)}"/>""", "has \"FILTER\", which a picture spells \"filter\"" },
        { """<rect width="8" height="8" fIlTeR="blur(2px)"/>""", "has \"fIlTeR\", which a picture spells \"filter\"" },
        { """<clipPath id="c" Clip-Path="url(#d)"><rect width="4" height="4"/></clipPath><clipPath id="d"><rect width="2" height="2"/></clipPath>""",
            "has \"Clip-Path\", which a picture spells \"clip-path\"" },
        { """<rect width="8" height="8" MASK="url(#m)"/><mask id="m"/>""", "has \"MASK\", which a picture spells \"mask\"" },
        { $"""<defs><path id="p" D="M0 0{Repeat(" l1 1", 4_000)}"/></defs>{Repeat("""<use href="#p"/>""", 60)}""",
            "has \"D\", which a picture spells \"d\"" },
        { """<rect width="8" height="8" COLOR="red"/>""", "has \"COLOR\", which a picture spells \"color\"" },
        { """<use HREF="file:///etc/passwd"/>""", "has \"HREF\", which a picture spells \"href\"" },
        { """<rect Id="r" width="8" height="8"/>""", "has \"Id\", which a picture spells \"id\"" },
        { """<rect width="8" height="8" STYLE="filter: blur(2px)"/>""", "has \"STYLE\", which a picture spells \"style\"" },
        { """<filter id="f"><feOffset IN="BackgroundImage"/></filter>""", "has \"IN\", which a picture spells \"in\"" },
        { $"""<rect width="8" height="8" style="fIlTeR :{Repeat(" drop-shadow(3px 3px 20px red)", 30)}"/>""",
            $"has a filter that is not url(#id): \"{Repeat(" drop-shadow(3px 3px 20px red)", 2)[..57]}...\"" },
        { """<rect width="8" height="8" style="&#10;FILTER&#9;: blur(2px)"/>""", "has a filter that is not url(#id): \" blur(2px)\"" },
        { """<rect width="8" height="8" style="fill: red} * {filter: blur(2px)"/>""", "has a brace in \"style\"" },
        { """<filter id="f"><FeDropShadow dx="1"/></filter>""", "holds <FeDropShadow>, which a picture may not use" },
        { """<filter id="f"><FEGAUSSIANBLUR stdDeviation="1"/></filter>""", "holds <FEGAUSSIANBLUR>, which a picture may not use" },
        { """<Rect width="8" height="8"/>""", "holds <Rect>, which a picture may not use" },
    };

    /// <summary>
    /// Hands each row to the check for hostile pictures, so a wrong spelling must give the whole
    /// expected message and not merely some exception. Where the odd name stands inside a style,
    /// the fault is that of the property it sets, since the rules read those names in any case.
    /// </summary>
    [Theory]
    [MemberData(nameof(OtherSpellings))]
    public void ANameInAnotherSpellingThanTheRulesReadIsRefused(string body, string fault) =>
        AHostilePictureIsRefusedWithItsNameAndFault(body, fault);

    /// <summary>Names that the library reads and the rules have no need of: the picture is drawn as if they were not there.</summary>
    [Theory]
    [InlineData(
        """<rect width="8" height="8" style="-webkit-filter: blur(2px); FILL : red; isolation: isolate" onload="x()"/>""",
        """<rect width="8" height="8" fill="red"/>""")]
    [InlineData("""<defs><rect id="r" width="8" height="8" fill="red"/></defs><use xlink:HREF="#r"/>""", "")]
    public void WhatTheRulesDoNotReadIsNotWrittenForTheLibrary(string body, string plain)
    {
        // Rasterized before the plain picture is written, because both go to the same path.
        var drawn = Drawing.Load(Write(body)).Rasterize(16, 16);

        // The second row's plain picture is empty: xlink:HREF is not written for the library, so
        // the use element refers to nothing and the red square in defs must not appear.
        Assert.Equal(Drawing.Load(Write(plain)).Rasterize(16, 16), drawn);
    }

    /// <summary>
    /// Each reference is written so that the library might find another element than the one named: a decoy by that exact
    /// id, a small one, beside the element that the library would find by its own reading. Drawn, the picture must show the
    /// decoy, as the plain picture beside it does, in which nothing else could be meant.
    /// </summary>
    public static TheoryData<string, string> Decoys => new()
    {
        {
            MaskBomb(levels: 6, width: 10, level => $"url(#%6D{level})", level => $"%6D{level}"),
            $"""<mask id="d">{Corner}</mask><rect width="8" height="8" fill="red" mask="url(#d)"/>"""
        },
        {
            $"""<mask id="%6D%30">{Corner}</mask><mask id="m0">{Whole}</mask>"""
                + """<rect width="8" height="8" fill="red" style="mask: url('#%6D%30')"/>""",
            $"""<mask id="d">{Corner}</mask><rect width="8" height="8" fill="red" mask="url(#d)"/>"""
        },
        {
            $"""<clipPath id="%63"><rect width="2" height="2"/></clipPath><clipPath id="c">{Whole}</clipPath>"""
                + """<rect width="8" height="8" fill="red" clip-path="url(#%63)"/>""",
            """<clipPath id="d"><rect width="2" height="2"/></clipPath><rect width="8" height="8" fill="red" clip-path="url(#d)"/>"""
        },
        {
            """<filter id="%66"><feOffset dx="0"/></filter><filter id="f"><feFlood flood-color="blue"/></filter>"""
                + """<rect width="8" height="8" fill="red" filter="url(#%66)"/>""",
            """<filter id="d"><feOffset dx="0"/></filter><rect width="8" height="8" fill="red" filter="url(#d)"/>"""
        },
        {
            """<defs><rect id="%72" width="2" height="2" fill="red"/><rect id="r" width="8" height="8" fill="blue"/></defs>"""
                + """<use href="#%72"/>""",
            """<defs><rect id="d" width="2" height="2" fill="red"/></defs><use href="#d"/>"""
        },
        {
            """<linearGradient id="%67" href="#%68"/><linearGradient id="%68"><stop stop-color="red"/></linearGradient>"""
                + """<linearGradient id="h"><stop stop-color="blue"/></linearGradient>"""
                + """<rect width="8" height="8" fill="url(#%67)"/>""",
            """<linearGradient id="d"><stop stop-color="red"/></linearGradient><rect width="8" height="8" fill="url(#d)"/>"""
        },
    };

    /// <summary>
    /// A row passes only if the reference led to the id exactly as it is spelled. Percent signs are
    /// the trap: "%63" read as part of a URL becomes "c", and an element with the id "c" stands
    /// ready to be found by mistake.
    /// </summary>
    [Theory]
    [MemberData(nameof(Decoys))]
    public void TheLibraryDrawsTheElementThatTheRulesFound(string body, string plain)
    {
        // These pixels are taken before the second Write replaces the picture at the shared path.
        var drawn = Drawing.Load(Write(body)).Rasterize(16, 16);

        // At 16 pixels for 8 units, a decoy 2 units wide leaves a red square 4 pixels wide in one
        // corner, while the wrong clip or mask would leave all 16 by 16 red. The two results
        // cannot be confused.
        Assert.Equal(Drawing.Load(Write(plain)).Rasterize(16, 16), drawn);
    }

    /// <summary>
    /// Shared by the Hostile rows and, through a direct call, by the OtherSpellings rows.
    /// </summary>
    [Theory]
    [MemberData(nameof(Hostile))]
    public void AHostilePictureIsRefusedWithItsNameAndFault(string body, string fault)
    {
        // The path is kept because the message must begin with it.
        string path = Write(body);

        // Only Load is called, so the refusal has to come before anything is rasterized.
        // Assert.Throws wants exactly ContentException, and the message is compared whole.
        Assert.Equal($"{path} {fault}.", Assert.Throws<ContentException>(() => Drawing.Load(path)).Message);
    }

    /// <summary>
    /// These names are what a Degenerate row may expect as its colour, and they are the keys of
    /// Colours. Other text in that place is taken for a fault, so a new colour needs an entry in
    /// both.
    /// </summary>
    const string Clear = "clear", Red = "red", Blue = "blue", Lime = "lime", Black = "black";

    /// <summary>
    /// Clear and Black differ in alpha alone, so the comparison must include alpha to tell a black
    /// layer from one where nothing was drawn. Lime is the full green of 255; the colour that SVG
    /// calls green is darker.
    /// </summary>
    static readonly Dictionary<string, Color32> Colours = new()
    {
        [Clear] = default,
        [Red] = new(255, 0, 0, 255),
        [Blue] = new(0, 0, 255, 255),
        [Lime] = new(0, 255, 0, 255),
        [Black] = new(0, 0, 0, 255),
    };

    /// <summary>
    /// Covers the whole canvas of 8 by 8 units, so one expected colour can hold for all pixels.
    /// </summary>
    const string RedSquare = """<rect width="8" height="8" fill="red"/>""";

    /// <summary>A stroke that covers the canvas along a line, whose own box has no height.</summary>
    const string Line = """d="M0 4h8" stroke-width="8" """;

    /// <summary>
    /// Puts the filter on a group around the red square, with look as further attributes of the
    /// filter element. The outcome is easy to read: red if the square comes through the steps
    /// unchanged, clear if they yield nothing.
    /// </summary>
    static string Filtered(string steps, string look = "") => $"""<filter id="f" {look}>{steps}</filter><g filter="url(#f)">{RedSquare}</g>""";

    /// <summary>
    /// Fills the canvas from a gradient with the given attributes and stops. A paint of "url(#g)
    /// blue" adds a fallback colour: with no stops the canvas is then blue, while the plain
    /// reference leaves it clear.
    /// </summary>
    static string Gradient(string look, string stops, string paint = "url(#g)") =>
        $"""<linearGradient id="g" {look}>{stops}</linearGradient><rect width="8" height="8" fill="{paint}"/>""";

    /// <summary>
    /// The first stop gives no offset and so lies at 0. When the gradient has no length, as with
    /// x2="0" or r="0", the last stop wins and the canvas is lime.
    /// </summary>
    const string BlueToLime = """<stop stop-color="blue"/><stop offset="1" stop-color="lime"/>""";

    /// <summary>
    /// Layers that give the loader an empty list or a length of nothing, with what the library draws of each on every pixel;
    /// or, where the picture is refused, the fault.
    /// </summary>
    public static TheoryData<string, string> Degenerate => new()
    {
        { Filtered("""<feMerge/><feGaussianBlur stdDeviation="2"/>"""), Clear },
        { Filtered("""<feMerge/><feOffset dx="1"/><feBlend in2="SourceGraphic"/>"""), Red },
        { Filtered(""), Clear },
        { Filtered("<feOffset/>", """width="0" """), Clear },
        { Filtered("""<feGaussianBlur stdDeviation="0"/>"""), Red },
        { Filtered("""<feGaussianBlur stdDeviation="-1"/>"""), Red },
        { $"""<filter id="f" primitiveUnits="objectBoundingBox"><feGaussianBlur stdDeviation=".1"/></filter><path {Line} stroke="red" filter="url(#f)"/>""", Clear },
        { Gradient("", ""), Clear },
        { Gradient("", "", "url(#g) blue"), Blue },
        { Gradient("", """<stop stop-color="blue"/>"""), Blue },
        { Gradient("""x2="0" """, BlueToLime), Lime },
        { $"""<radialGradient id="g" r="0">{BlueToLime}</radialGradient><rect width="8" height="8" fill="url(#g)"/>""", Lime },
        { $"""<linearGradient id="g">{BlueToLime}</linearGradient><path {Line} stroke="url(#g)"/>""", Clear },
        { """<path d="" fill="red"/><polygon points="" fill="red"/><polygon points="4" fill="red"/><polyline points="4 4" stroke="red" stroke-width="8" stroke-linecap="round"/>""", Clear },
        { $"""<path {Line} stroke="red" stroke-dasharray="0 0"/>""", Red },
        { """<clipPath id="c"><rect width="0" height="0"/></clipPath><rect width="8" height="8" fill="red" clip-path="url(#c)"/>""", Clear },
        { """<clipPath id="c"/><rect width="8" height="8" fill="red" clip-path="url(#c)"/>""", "has a clipPath that is not one plain shape" },
        { """<mask id="m"/><rect width="8" height="8" fill="red" mask="url(#m)"/>""", Clear },
        // SVG would fill the layer: the library's scale of 8 / 1e-45 overflows, its matrix is not a number, and nothing is drawn.
        { $"""<svg viewBox="0 0 1e-45 1e-45">{RedSquare}</svg>""", Clear },
        { """<rect width="8" height="8" fill="black"/>""", Black },
    };

    /// <summary>
    /// Read and drawn as a level's layer is, with its sketch, which is pencil on paper whatever the layer holds.
    /// </summary>
    [Theory]
    [MemberData(nameof(Degenerate))]
    public void ADegenerateLayerIsDrawnAsTheLibraryDrawsItOrRefused(string layer, string drawn)
    {
        // The body becomes the level's one layer, drawn below at 8 pixels for 8 units, so that one
        // pixel stands for one unit.
        var level = LevelOf(layer);
        // Waits for the task in place. GetResult throws the task's own exception, where Wait or
        // Result would wrap it in an AggregateException and the check for ContentException below
        // would fail.
        PictureArt Draw() => PictureArt.Draw(level, 8, PlayedGame.StillWatch()).GetAwaiter().GetResult();

        // The row's second column has two meanings: a key of Colours is the paint to expect, and
        // anything else is the fault of a refusal.
        if (!Colours.TryGetValue(drawn, out var colour))
        {
            // Draw is passed uncalled, so that both loading and drawing happen inside
            // Assert.Throws.
            Assert.Equal($"{level.PicturePath} {drawn}.", Assert.Throws<ContentException>(Draw).Message);
            return;
        }
        // LevelOf gives the level a single layer, so index 0 is the body under test.
        var (paint, sketch, _) = Draw().Layers[0];
        // Exact equality with no tolerance: an antialiased edge or a gradient that still blends
        // would fail here.
        Assert.All(paint.Pixels, pixel => Assert.Equal(colour, pixel));
        // Pixels with no alpha show nothing, so their colour is not checked. A sketch with no
        // marks passes, because Assert.All accepts an empty sequence.
        Assert.All(sketch.Pixels.Where(pixel => pixel.A > 0), pixel =>
        {
            // Both ends of these ranges are allowed. None of the paints fits all three: red has
            // 255 here and 0 in green, while blue, lime and black have 0 here. Paint that reached
            // the sketch unchanged would therefore be caught.
            Assert.InRange(pixel.R, 104, 254);
            Assert.InRange(pixel.G, 100, 251);
            Assert.InRange(pixel.B, 116, 243);
        });
    }

    /// <summary>
    /// Whatever the loader runs into that nobody foresaw, here a canvas that the library cannot make, is the picture's one
    /// sentence as a refusal is, with the fault kept as its cause.
    /// </summary>
    [Fact]
    public void AFaultThatNobodyForesawIsThePicturesSentenceWithTheFaultAsItsCause()
    {
        string path = Write(RedSquare);

        // The picture itself is valid, so Load lets it through and the failure comes from
        // Rasterize, whose size of -1 no canvas can have. This shows that faults are turned into
        // the picture's sentence while drawing and not only while reading.
        var refusal = Assert.Throws<ContentException>(() => Drawing.Load(path).Rasterize(-1, -1));

        // The sentence is general and carries no detail of the fault, which is found only in the
        // inner exception.
        Assert.Equal($"{path} cannot be drawn.", refusal.Message);
        // IsAssignableFrom fails on null, so a cause must be present. IsNotType then makes sure
        // that the cause is the foreign fault and not one refusal wrapped in another.
        Assert.IsNotType<ContentException>(Assert.IsAssignableFrom<Exception>(refusal.InnerException));
    }

    /// <summary>
    /// The frame stands in for the usual attributes that size the picture. NaN needs a row of its
    /// own because comparisons such as "below 0" or "above 4096" are false for it, so a test for
    /// values out of range would miss it. Infinity is above 0 and must still be refused, and the
    /// last viewBox has three numbers instead of four.
    /// </summary>
    [Theory]
    [InlineData("""width="NaN" height="8" """, "has a width that is not a length above 0 and up to 4096")]
    [InlineData("""width="8" height="1e9mm" """, "has a height that is not a length above 0 and up to 4096")]
    [InlineData("""viewBox="0 0 Infinity 8" """, "has a viewBox that is not four numbers with a width and height above 0")]
    [InlineData("""viewBox="0 0 8" """, "has a viewBox that is not four numbers with a width and height above 0")]
    public void APictureMustGiveItselfASensibleSize(string frame, string fault)
    {
        string path = Write("""<rect width="8" height="8"/>""", frame);

        Assert.Equal($"{path} {fault}.", Assert.Throws<ContentException>(() => Drawing.Load(path)).Message);
    }

    /// <summary>
    /// The text is written out in full and not through Write, as it needs its own declaration,
    /// document type and root element. The image elements stand only inside metadata or the
    /// editor's own element; directly in the drawing, each would have the picture refused.
    /// </summary>
    [Fact]
    public void WhatAnEditorAddsIsLeftOutAndTheLibraryKeepsItsComplaintsToItself()
    {
        string path = folder["edited.svg"];
        // The closing quotes set the indentation that is removed from each line. They must stay
        // level with the text, because an XML declaration is allowed only at the very start of a
        // file.
        File.WriteAllText(path, """
            <?xml version="1.0" encoding="UTF-8"?>
            <!DOCTYPE svg PUBLIC "-//W3C//DTD SVG 1.1//EN" "http://www.w3.org/Graphics/SVG/1.1/DTD/svg11.dtd">
            <?xml-stylesheet href="http://127.0.0.1:9/look.css"?>
            <svg xmlns="http://www.w3.org/2000/svg" xmlns:ed="urn:an-editor" width="8mm" height="8mm" viewBox="0 0 8 8">
              <!-- made by hand -->
              <metadata><ed:work><ed:image href="file:///etc/hostname"/></ed:work></metadata>
              <ed:view ed:zoom="2"><image href="file:///etc/hostname"/></ed:view>
              <rect width="8" height="8" fill="red" ed:label="paper" height-of-nothing="NaN"/>
              <rect width="NaN" height="2" fill="blue"/>
            </svg>
            """);

        // Loading must succeed in spite of the document type, the stylesheet instruction and the
        // unknown names.
        var pixels = Drawing.Load(path).Rasterize(4, 4);

        // Each pixel covers 2 by 2 units, so the blue rect, 2 units high, would colour a whole row
        // if its width of NaN were taken for the full width.
        Assert.All(pixels, pixel => Assert.Equal(new Color32(255, 0, 0, 255), pixel));
        // Trace.Listeners belongs to the whole process. It is looked at after a picture was loaded
        // and drawn, when no default listener may be left to pass messages on.
        Assert.Empty(Trace.Listeners.OfType<DefaultTraceListener>());
    }

    /// <summary>The library is told to resolve nothing, in case the rules ever let a reference through.</summary>
    [Fact]
    public void TheLibraryItselfReadsNoFileAndOpensNoConnection()
    {
        // Made first, because the text below needs the port on which it already listens.
        using var server = new CountingServer();
        string red = folder["red.png"];
        // The file has to exist and be red: if the library read it, the canvas would show red,
        // whereas a missing file would leave it unmarked either way.
        using (var bitmap = new SKBitmap(2, 2))
        {
            bitmap.Erase(SKColors.Red);
            File.WriteAllBytes(red, bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray());
        }
        string site = $"http://127.0.0.1:{server.Port}";

        // Drawing.Load would refuse this text for its images, so it is read by IsolatedSvg
        // directly. The red file is named both as a file URL and as a bare path, and the server
        // through an image, a use, a paint, a filter and a stylesheet import.
        using var svg = IsolatedSvg.Read($"""
            <svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" viewBox="0 0 8 8">
              <image href="file://{red}" width="8" height="8"/>
              <image xlink:href="{red}" width="8" height="8"/>
              <image href="{site}/a.png" width="8" height="8"/>
              <use href="{site}/b.svg#part"/>
              <rect width="8" height="8" fill="url({site}/c.svg#paint)" filter="url({site}/d.svg#blur)"/>
              <style>@import url({site}/e.css);</style>
            </svg>
            """);

        // The picture is drawn as well as read, since a library may fetch what it refers to only
        // when it draws.
        using var canvas = new SKBitmap(8, 8);
        using (var drawn = new SKCanvas(canvas)) drawn.DrawPicture(svg.Picture);
        // Either local image would cover the full 8 by 8 canvas in this exact red.
        Assert.DoesNotContain(SKColors.Red, canvas.Pixels);
        // Catches fetches that the pixels cannot show: the server sends no content, so a request
        // would leave the canvas as it was.
        Assert.Equal(0, server.Connections);
    }

    /// <summary>
    /// Ours refer to nothing that the library could read otherwise, so the ids and references that are written for it change
    /// nothing they draw, whole or a group at a time.
    /// </summary>
    [Fact]
    public void EveryPictureOfOurOwnDrawsAsItsOwnTextDoes()
    {
        // Searches the content folder and all folders below it, so a new picture is covered
        // without being listed here.
        foreach (string path in Directory.GetFiles(ContentFolder.PathOf(""), "*.svg", SearchOption.AllDirectories))
        {
            string text = File.ReadAllText(path);
            // Parsed without the rules, this tree keeps the ids and references as the file has
            // them and is the standard that the written one is held to.
            var own = XElement.Parse(text);
            var checkedRoot = PictureText.Parse(path, text);
            // The order matters: Written needs the parsed tree and what Check returned for it. It
            // gives back the tree meant for the library, and the groups in it, looked up by the
            // ids that the file gave them.
            var (written, groups) = PictureNames.Written(checkedRoot, PictureRules.Check(path, checkedRoot));

            Assert.True(Pixels(own).SequenceEqual(Pixels(written)), $"{path} draws otherwise.");
            // Takes only groups that stand directly under the root and have an id; groups nested
            // deeper are compared as part of these.
            foreach (var group in own.Elements(PictureText.Svg + "g").Where(group => group.Attribute("id") is not null))
            {
                // The written tree has other ids, so the matching group is reached through groups
                // by its old id and not by searching the tree.
                Assert.True(
                    Pixels(Alone(own, group)).SequenceEqual(Pixels(Alone(written, groups[(string)group.Attribute("id")!]))),
                    $"{path} draws its group \"{group.Attribute("id")!.Value}\" otherwise.");
            }
        }

        // Keeps the root's attributes, so that the frame and scale stay the same, and its defs, so
        // that references still find their targets. LINQ to XML copies nodes that already have a
        // parent, so neither tree loses its group.
        static XElement Alone(XElement root, XElement group) =>
            new(root.Name, root.Attributes(), root.Elements(PictureText.Svg + "defs"), group);
    }

    /// <summary>A picture's own ids name its groups, and never reach the library, where one might be taken for ours.</summary>
    [Fact]
    public void AGroupIsFoundByTheIdThatThePictureGaveIt()
    {
        // The group "base" draws only through a reference, so it also shows that references still
        // work once the ids have been replaced.
        var drawing = Drawing.Load(Write("""
            <defs><rect id="r" width="8" height="8" fill="red"/></defs>
            <g id="base"><use href="#r"/></g>
            <g id="w0"><rect width="8" height="8" fill="blue"/></g>
            """));

        // The two groups differ in colour, so finding the wrong one by its id would show at once.
        Assert.All(drawing.Group("base").Rasterize(4, 4), pixel => Assert.Equal(new Color32(255, 0, 0, 255), pixel));
        Assert.All(drawing.Group("w0").Rasterize(4, 4), pixel => Assert.Equal(new Color32(0, 0, 255, 255), pixel));
        // "r" is an id in the picture, but it belongs to a rect inside defs and not to a group, so
        // asking for it is refused.
        Assert.Throws<ContentException>(() => drawing.Group("r"));
    }

    /// <summary>Premultiplied, at a size that shows every part of ours.</summary>
    static byte[] Pixels(XElement root)
    {
        const int Size = 256;
        // Written without added line breaks or indentation, so that both trees reach the library
        // in the same form.
        using var svg = IsolatedSvg.Read(root.ToString(SaveOptions.DisableFormatting));
        var frame = svg.Picture!.CullRect;
        using var bitmap = new SKBitmap(Size, Size);
        using (var canvas = new SKCanvas(bitmap))
        {
            // Width and height are scaled apart, so the frame fills the square whatever its
            // proportions: a frame of 8 by 4 units is drawn at 32 and 64 pixels to the unit.
            canvas.Scale(Size / frame.Width, Size / frame.Height);
            canvas.DrawPicture(svg.Picture);
        }
        // Read after the canvas is disposed, when drawing has ended, and before the bitmap is
        // released on return.
        return bitmap.Bytes;
    }

    /// <summary>The first level, with a picture of an empty base and the one layer, the group <c>layer</c>.</summary>
    LevelData LevelOf(string layer, string frame = SmallPicture.EightUnits)
    {
        // The "with" expressions below make copies, so the list of levels that other tests use is
        // left unchanged.
        var first = PlayedGame.AllLevels[0];
        string path = Write($"""<g id="base"/><g id="layer">{layer}</g>""", frame);
        return first with { PicturePath = path, Layers = [first.Layers[0] with { Group = "layer" }] };
    }

    /// <summary>
    /// The name is the same for each call, so a test that needs two pictures must finish with the
    /// first before it writes the second. The path comes back because the messages begin with it.
    /// </summary>
    string Write(string body, string frame = SmallPicture.EightUnits) => SmallPicture.Write(folder["picture.svg"], body, frame);

    /// <summary>
    /// A count of 0 gives an empty string; a negative count throws.
    /// </summary>
    static string Repeat(string text, int count) => string.Concat(Enumerable.Repeat(text, count));

    /// <summary>Each group uses the one before it, so that the last reaches through all of them.</summary>
    static string Chain(int links) =>
        $"""<defs><rect id="l0" width="1" height="1"/>{string.Concat(Enumerable.Range(1, links)
            .Select(link => $"""<g id="l{link}"><use href="#l{link - 1}"/></g>"""))}</defs><use href="#l{links}"/>""";

    /// <summary>Each group uses the one before it so many times: a few lines that would draw width^levels squares.</summary>
    static string UseBomb(int levels, int width) =>
        $"""<defs><rect id="l0" width="1" height="1"/>{string.Concat(Enumerable.Range(1, levels)
            .Select(level => $"""<g id="l{level}">{Repeat($"""<use href="#l{level - 1}"/>""", width)}</g>"""))}</defs><use href="#l{levels}"/>""";

    /// <summary>
    /// White lets through all that is masked. This square lets through 2 by 2 of 8 by 8 units, a
    /// sixteenth of the canvas, so a result drawn through it is easily told from one drawn through
    /// Whole.
    /// </summary>
    const string Corner = """<rect width="2" height="2" fill="white"/>""";
    const string Whole = """<rect width="8" height="8" fill="white"/>""";

    /// <summary>
    /// Masks of so many shapes, each shape masked by the mask below it: a million layers at six deep and ten wide. Each mask is
    /// named by the reference given, and a decoy of one small shape may stand under each name as it is written.
    /// </summary>
    static string MaskBomb(int levels, int width, Func<int, string> reference, Func<int, string>? decoy = null)
    {
        // Without a decoy function this adds nothing, which leaves the plain nest of masks for the
        // hostile row.
        string Decoy(int level) => decoy is null ? "" : $"""<mask id="{decoy(level)}">{Corner}</mask>""";
        // The reference is inserted as given, so a caller can try other forms: "#m0" without url()
        // is the first that a reader meets, and the refusal names it.
        string Masked(int level) => $"""<rect width="8" height="8" fill="white" mask="{reference(level)}"/>""";

        // Mask m1 holds shapes masked by level 0, m2 by level 1, and so on. Each round also adds
        // the decoy of the level below, so the loop covers decoys 0 to levels - 1.
        string masks = string.Concat(Enumerable.Range(1, levels)
            .Select(level => $"""{Decoy(level - 1)}<mask id="m{level}">{Repeat(Masked(level - 1), width)}</mask>"""));
        // The top level's decoy is added here, as the loop stops one short of it. The one visible
        // rect refers to the top mask, which sets off the whole nest.
        return $"""<defs><mask id="m0">{Whole}</mask>{masks}{Decoy(levels)}</defs>"""
            + $"""<rect width="8" height="8" fill="red" mask="{reference(levels)}"/>""";
    }

    /// <summary>Accepts connections on a port of its own, counts them and closes them at once.</summary>
    sealed class CountingServer : IDisposable
    {
        /// <summary>
        /// Port 0 lets the system choose a free port, so tests running side by side do not compete
        /// for one. Loopback keeps the listener to this machine.
        /// </summary>
        readonly TcpListener listener = new(IPAddress.Loopback, 0);
        /// <summary>
        /// Raised by the accepting task and read by the test on another thread, hence the atomic
        /// increment and the volatile read.
        /// </summary>
        int connections;

        public CountingServer()
        {
            // Starting here, before the task runs, means that the port is known and connections
            // can queue as soon as the constructor returns.
            listener.Start();
            // The task is not awaited; it runs until Dispose stops the listener.
            _ = Task.Run(Serve);
        }

        /// <summary>
        /// The chosen port can be read only once the listener has started, which the constructor
        /// has done.
        /// </summary>
        public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

        public int Connections => Volatile.Read(ref connections);

        /// <summary>
        /// Stopping the listener makes the waiting accept throw, and that is how Serve comes to its
        /// end.
        /// </summary>
        public void Dispose() => listener.Stop();

        /// <summary>
        /// Loops until the listener is stopped. The two exceptions caught are the forms that a
        /// stopped accept takes, so they count as the normal end.
        /// </summary>
        async Task Serve()
        {
            try
            {
                while (true)
                {
                    // Declared inside the loop, so each client is closed at the end of its own
                    // round, with nothing sent to it.
                    using var client = await listener.AcceptTcpClientAsync();
                    Interlocked.Increment(ref connections);
                }
            }
            catch (Exception stopped) when (stopped is SocketException or ObjectDisposedException)
            {
            }
        }
    }
}
