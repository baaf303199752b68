/*
 * Sets the time that the library takes to draw a picture against the price that the game's own
 * estimate puts on it. Run first draws the standard pictures and keeps the longest time as the
 * unit, then prints a row for each test picture, and ends with the dearest of the game's own
 * files. Each body is wrapped by Svg, timed by StrokeRun and priced by Price, which reads the text
 * either through the game's rules or as it stands. The tables are built from small generators, so
 * one row can differ from the next in a single number.
 */
using System.Xml.Linq;
using SkiaSharp;
using Varnicle;

namespace Kestrune.Benchmarks;

/// <summary>
/// Pictures whose work lies where a price is easily wrong: dashes, filter regions, clips and masks used many times, filters
/// that combine. Each is drawn by the library alone and priced as the game prices it, in one run beside the pictures that stand
/// for the whole budget, so that time and price can be set against each other.
/// </summary>
public static class PriceRun
{
    /// <summary>
    /// The canvas is this many pixels each way for prices, and the view box of the wrapped bodies
    /// has the same size. The bodies spell the number out as 1024, so a change here has to be
    /// carried into them.
    /// </summary>
    const int Side = PictureBuilder.DefaultSize;

    /// <summary>
    /// Covers the whole canvas at half opacity, so a stack of them has to be blended layer by
    /// layer.
    /// </summary>
    const string Square = """<rect width="1024" height="1024" fill="red" fill-opacity="0.5"/>""";

    /// <summary>
    /// Drawn before all others, since the slower of them sets the unit of time for the last column
    /// of the table.
    /// </summary>
    static readonly (string Name, string Body)[] Standards =
    [
        ("140 squares", Repeat(Square, 140)),
        ("12 masks", $"""<mask id="m"><rect width="1024" height="1024" fill="white" opacity="0.5"/></mask>{Repeat(
            """<rect width="1024" height="1024" fill="red" mask="url(#m)"/>""", 12)}"""),
    ];

    /// <summary>
    /// These are priced after the rules have checked them. Neighbouring rows mostly change one
    /// thing, such as the number of dots, the stroke's width or the filter's region, so that
    /// comparing them shows whether time and price respond alike. The name is what the argument of
    /// Run is matched against.
    /// </summary>
    static readonly (string Name, string Body)[] Cases =
    [
        ("10,000 dots in one place, 40 wide", Dots(10_000, 40)),
        ("40,000 dots in one place, 40 wide", Dots(40_000, 40)),
        ("10,000 dots in one place, 4 wide", Dots(10_000, 4)),
        ("40,000 dots in one place, 4 wide", Dots(40_000, 4)),
        ("even dashes of 1 in 2, 50 lines", Lines(50, "1 1", "round", 4)),
        ("even dashes of 0 in 2, 50 lines", Lines(50, "0 2", "round", 4)),
        ("8 blurs over a large region", Filtered(8, """x="-2000%" y="-2000%" width="4100%" height="4100%" """, """<feGaussianBlur stdDeviation="4"/>""")),
        ("8 offsets over a large region", Filtered(8, """x="-2000%" y="-2000%" width="4100%" height="4100%" """, """<feOffset dx="1"/>""")),
        ("8 blurs, region in user units", Filtered(8, """filterUnits="userSpaceOnUse" x="-5000" y="-5000" width="10000" height="10000" """, """<feGaussianBlur stdDeviation="4"/>""")),
        ("8 wide blurs, a huge region", Filtered(8, """x="-100000%" y="-100000%" width="200100%" height="200100%" """, """<feGaussianBlur stdDeviation="100"/>""")),
        ("8 wider blurs, a huge region", Filtered(8, """x="-100000%" y="-100000%" width="200100%" height="200100%" """, """<feGaussianBlur stdDeviation="300"/>""")),
        ("8 wide blurs, canvas region", Filtered(8, """filterUnits="userSpaceOnUse" x="0" y="0" width="1024" height="1024" """, """<feGaussianBlur stdDeviation="100"/>""")),
        ("8 narrow blurs, a huge region", Filtered(8, """x="-100000%" y="-100000%" width="200100%" height="200100%" """, """<feGaussianBlur stdDeviation="2"/>""")),
        ("wide blur and arithmetic, huge region", Filtered(8, """x="-100000%" y="-100000%" width="200100%" height="200100%" """, """<feGaussianBlur stdDeviation="100"/><feComposite operator="arithmetic" k1="0.5" k2="0.5" k3="0.5" in2="SourceGraphic"/>""")),
        ("blur and arithmetic, canvas region", Filtered(8, """filterUnits="userSpaceOnUse" x="0" y="0" width="1024" height="1024" """, """<feGaussianBlur stdDeviation="4"/><feComposite operator="arithmetic" k1="0.5" k2="0.5" k3="0.5" in2="SourceGraphic"/>""")),
        ("6 blurs of 4 px, each with an arithmetic composite", Filtered(6, Canvas, """<feGaussianBlur stdDeviation="3.84"/><feComposite operator="arithmetic" k1="0.5" k2="0.5" k3="0.5" in2="SourceGraphic"/>""")),
        ("arithmetic alone, canvas region", Filtered(8, Canvas, """<feComposite operator="arithmetic" k1="0.5" k2="0.5" k3="0.5" in2="SourceGraphic"/>""")),
        ("composite in, canvas region", Filtered(8, Canvas, """<feFlood flood-color="red"/><feComposite operator="in" in2="SourceGraphic"/>""")),
        ("blend, canvas region", Filtered(8, Canvas, """<feFlood flood-color="red"/><feBlend mode="multiply" in2="SourceGraphic"/>""")),
        ("color matrix, canvas region", Filtered(8, Canvas, """<feColorMatrix type="hueRotate" values="30"/>""")),
        ("transfer, canvas region", Filtered(8, Canvas, """<feComponentTransfer><feFuncR type="gamma" exponent="2"/><feFuncG type="table" tableValues="0 1 0"/></feComponentTransfer>""")),
        ("merge, canvas region", Filtered(8, Canvas, """<feFlood flood-color="red"/><feMerge><feMergeNode/><feMergeNode in="SourceGraphic"/></feMerge>""")),
        ("four arithmetics, canvas region", Filtered(8, Canvas, Repeat("""<feComposite operator="arithmetic" k1="0.5" k2="0.5" k3="0.5" in2="SourceGraphic"/>""", 4))),
        ("one clip used 3,000 times", $"""<clipPath id="c"><circle cx="512" cy="512" r="500"/></clipPath>{Repeat(
            """<rect width="1024" height="1024" fill="red" clip-path="url(#c)"/>""", 3000)}"""),
        ("one small clip used 3,000 times", $"""<clipPath id="c"><circle cx="512" cy="512" r="5"/></clipPath>{Repeat(
            """<rect width="1024" height="1024" fill="red" clip-path="url(#c)"/>""", 3000)}"""),
        ("a large clip on 3,000 dots", $"""<clipPath id="c"><circle cx="512" cy="512" r="500"/></clipPath>{Repeat(
            """<rect x="500" y="500" width="2" height="2" fill="red" clip-path="url(#c)"/>""", 3000)}"""),
        ("a clip of 900 segments on 100 squares", $"""<clipPath id="c"><path d="M0 0{Repeat(" l1 1000 l1 -1000", 450)}z"/></clipPath>{Repeat(
            """<rect width="1024" height="1024" fill="red" clip-path="url(#c)"/>""", 100)}"""),
        ("a large mask on 3,000 dots", $"""<mask id="m" maskUnits="userSpaceOnUse" x="0" y="0" width="1024" height="1024"><circle cx="512" cy="512" r="500" fill="white"/></mask>{Repeat(
            """<rect x="500" y="500" width="2" height="2" fill="red" mask="url(#m)"/>""", 3000)}"""),
        ("140 squares in one clip", $"""<clipPath id="c"><circle cx="512" cy="512" r="500"/></clipPath><g clip-path="url(#c)">{Repeat(Square, 140)}</g>"""),
        ("140 squares in one mask", $"""<mask id="m"><circle cx="512" cy="512" r="500" fill="white"/></mask><g mask="url(#m)">{Repeat(Square, 140)}</g>"""),
        ("140 squares, each in a clip", $"""<clipPath id="c"><circle cx="512" cy="512" r="500"/></clipPath>{Repeat(
            """<rect width="1024" height="1024" fill="red" fill-opacity="0.5" clip-path="url(#c)"/>""", 140)}"""),
        ("140 squares, each in a mask", $"""<mask id="m"><circle cx="512" cy="512" r="500" fill="white"/></mask>{Repeat(
            """<rect width="1024" height="1024" fill="red" fill-opacity="0.5" mask="url(#m)"/>""", 140)}"""),
        ("140 squares, each in a group with opacity", Repeat("""<g opacity="0.5"><rect width="1024" height="1024" fill="red"/></g>""", 140)),
        ("140 pairs of squares, each in a group with opacity", Repeat("""<g opacity="0.5"><rect width="1024" height="1024" fill="red"/><rect width="1024" height="1024" fill="blue" fill-opacity="0.5"/></g>""", 70)),
    ];

    /// <summary>
    /// Read by the library as they are: with names that the game leaves out, or with dash arrays longer than the game takes,
    /// which it refuses before it prices them.
    /// </summary>
    static readonly (string Name, string Body)[] AsWritten =
    [
        ("dense dashes at the start of a long period, 50 lines", Lines(50, $"{Repeat("0 0.01 ", 10_000)}1e7 1e7", "round", 4)),
        ("dense dashes, 50 lines 40 wide", Lines(50, $"{Repeat("0 0.01 ", 10_000)}1e7 1e7", "round", 40)),
        ("dense dashes, 1 line 1000 wide", Lines(1, $"{Repeat("0 0.01 ", 10_000)}1e7 1e7", "round", 1000)),
        ("dense dashes, square caps", Lines(50, $"{Repeat("0 0.01 ", 10_000)}1e7 1e7", "square", 4)),
        ("dense dashes, butt caps", Lines(50, $"{Repeat("0 0.01 ", 10_000)}1e7 1e7", "butt", 4)),
        ("dashes on short contours", Repeat($"""<path d="{Repeat("M100 100 l1 1 ", 500)}" fill="none" stroke="red" stroke-linecap="round" stroke-dasharray="{Repeat("0 0.01 ", 1000)}1e7 1e7"/>""", 50)),
        ("140 squares, each blended to multiply", Repeat("""<rect width="1024" height="1024" fill="red" style="mix-blend-mode: multiply"/>""", 140)),
        ("140 squares, each blended by hue", Repeat("""<rect width="1024" height="1024" fill="red" style="mix-blend-mode: hue"/>""", 140)),
        ("140 squares, each blended by color-dodge", Repeat("""<rect width="1024" height="1024" fill="red" style="mix-blend-mode: color-dodge"/>""", 140)),
    ];

    /// <summary>Prints a row for each picture: its time, its price and the ratio of the one to the other.</summary>
    public static void Run(string? only = null)
    {
        // Stays in seconds and has to be final before the table starts, because every row is
        // divided by it.
        double standard = 0;
        foreach (var (name, body) in Standards)
        {
            double seconds = StrokeRun.DrawingTime(Svg(body));
            // The longest time wins, not the sum or the last: standards of 0.3 and 0.4 seconds
            // give 0.4.
            standard = Math.Max(standard, seconds);
            Console.WriteLine(FormattableString.Invariant($"{name}: {seconds * 1000:F0} ms, {Price(Svg(body)):F2} of the budget"));
        }
        Console.WriteLine("| Picture | Drawn in | Price, of the budget | Time for the price |");
        Console.WriteLine("|---|---:|---:|---:|");
        // The third value tells Price whether to apply the rules: true for Cases, false for
        // AsWritten. Pictures moved between the two tables therefore change how they are priced,
        // not how they are timed.
        foreach (var (name, body, isChecked) in Cases.Select(picture => (picture.Name, picture.Body, true))
            .Concat(AsWritten.Select(picture => (picture.Name, picture.Body, false))))
        {
            // The match is a case-sensitive part of the name, and null lets everything through. It
            // comes before the drawing, so skipped pictures cost no time. The standards above and
            // the game's own pictures below are handled whatever is asked for.
            if (only is not null && !name.Contains(only, StringComparison.Ordinal)) continue;
            string text = Svg(body);
            // The time is taken from the text as it was generated, even where the price comes from
            // the checked and rewritten form.
            double price = Price(text, isChecked), seconds = StrokeRun.DrawingTime(text);
            // The last column is the picture's share of the standard time over its share of the
            // budget. With a standard of 0.4 seconds, a picture drawn in 0.2 seconds and priced at
            // 0.25 gives 0.5 / 0.25 = 2.00: it takes twice as long as its price suggests. Below 1
            // the price is the more cautious of the two. A refused picture has an infinite price,
            // so its ratio prints as 0.00.
            Console.WriteLine(FormattableString.Invariant(
                $"| {name} | {seconds * 1000:F0} ms | {price:F2} | {seconds / standard / price:F2} |"));
        }
        Ours();
    }

    /// <summary>The dearest of our own pictures, drawn square at a level's size, and the dearest level's.</summary>
    static void Ours()
    {
        string content = ContentFolder.PathOf("");
        // ToList matters here: the result is gone through twice below, and a lazy query would read
        // and price every file again each time. A picture that the rules refuse has an infinite
        // price and so sorts to the front.
        var prices = Directory.GetFiles(content, "*.svg", SearchOption.AllDirectories)
            .Select(path => (Name: Path.GetRelativePath(content, path), Price: Price(File.ReadAllText(path))))
            .OrderByDescending(picture => picture.Price)
            .ToList();
        // As the list runs from dear to cheap, the first entry is the dearest of all and the first
        // under levels the dearest level. If one picture is both, it is printed twice; with no
        // levels, only the first line appears. P2 shows a price of 0.5 as 50 percent.
        foreach (var (name, price) in prices.Take(1).Concat(prices.Where(picture => picture.Name.StartsWith("levels", StringComparison.Ordinal)).Take(1)))
            Console.WriteLine(FormattableString.Invariant($"Of ours, {name} costs {price:P2} of the budget."));
    }

    /// <summary>
    /// With a view box as large as the canvas, one unit in a body is one pixel when drawn at that
    /// size, so stroke widths and blur radii in the tables can be read as pixels.
    /// </summary>
    static string Svg(string body) => $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {Side} {Side}">{body}</svg>""";

    /// <summary>Of the budget, as the game reads the picture, or as it is written; refused by the rules, infinite.</summary>
    static double Price(string text, bool isChecked = true)
    {
        try
        {
            var root = PictureText.Parse("picture.svg", text);
            // The rules throw before anything is written, so a refused picture never reaches the
            // library. Formatting is disabled to keep ToString from adding indentation to the
            // text. The unchecked way hands over the text untouched, although it has still been
            // parsed above and can be refused there.
            string written = isChecked
                ? PictureNames.Written(root, PictureRules.Check("picture.svg", root)).Root.ToString(SaveOptions.DisableFormatting)
                : text;
            // The picture and the model are reached through this object, so the price is worked
            // out before the method returns and disposes of it.
            using var svg = IsolatedSvg.Read(written);
            var frame = svg.Picture!.CullRect;
            var canvas = new Int2(Side, Side);
            // Width and height are scaled separately, so a picture that is not square is priced as
            // if stretched over the square canvas: a frame 512 by 1,024 is scaled by 2 and 1 when
            // Side is 1,024. Work and budget are taken for the same canvas, which makes 1 the
            // whole budget and anything above it too dear.
            return PictureWork.Of(svg.Model!, SKMatrix.CreateScale(Side / frame.Width, Side / frame.Height), canvas) / PictureWork.Budget(canvas);
        }
        catch (ContentException refused)
        {
            // The reason appears on the console ahead of the picture's own row. Only refusals are
            // handled so; any other exception ends the run.
            Console.WriteLine(refused.Message);
            return double.PositiveInfinity;
        }
    }

    /// <summary>So many dashed lines across the canvas, one below the other.</summary>
    static string Lines(int count, string dashes, string cap, int width) => string.Concat(Enumerable.Range(0, count).Select(line =>
        $"""<path d="M0 {10 + line * 1000 / count}h1024" fill="none" stroke="red" stroke-width="{width}" stroke-linecap="{cap}" stroke-dasharray="{dashes}"/>"""));

    /// <summary>One line across the middle, with so many round dots of no length at its start.</summary>
    static string Dots(int count, int width) =>
        $"""<path d="M0 512h1024" fill="none" stroke="red" stroke-width="{width}" stroke-linecap="round" stroke-dasharray="{Repeat("0 0.001 ", count)}1e7 1e7"/>""";

    /// <summary>So many small squares, each filtered by its own copy of the filter.</summary>
    static string Filtered(int count, string region, string steps) => string.Concat(Enumerable.Range(0, count).Select(n =>
        $"""<filter id="f{n}" {region}>{steps}</filter><rect x="{500 + n}" y="500" width="10" height="10" fill="red" filter="url(#f{n})"/>"""));

    /// <summary>
    /// Being a constant, it can be used by the tables above although it is declared after them; a
    /// static field here would still be null while they are filled.
    /// </summary>
    const string Canvas = """filterUnits="userSpaceOnUse" x="0" y="0" width="1024" height="1024" """;

    /// <summary>
    /// Puts nothing between the copies, so a piece of a path or a dash array has to bring its own
    /// space: "0 0.01 " twice gives "0 0.01 0 0.01 ", while without the last space the numbers
    /// would run together.
    /// </summary>
    static string Repeat(string text, int count) => string.Concat(Enumerable.Repeat(text, count));
}
