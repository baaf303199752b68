using System.Diagnostics;
using System.Text;
using SkiaSharp;
using Svg.Skia;
using Varnicle;

namespace Kestrune.Benchmarks;

/// <summary>
/// Strokes of one path of 998 segments, in pixels at a level's size: each kind of segment and turn, at widths from 4 to 1,000
/// pixels, with each join and cap. Each is drawn by the library alone and then offered to the game, which draws or refuses it.
/// What the game draws should take no longer than the slowest of the other pictures that it draws, about 1.3 s.
/// </summary>
public static class StrokeRun
{
    const int Side = PictureBuilder.DefaultSize;

    static readonly (string Name, string Segments)[] Kinds =
    [
        ("lines that turn back", Repeat(" l1 0 l-1 0", 499)),
        ("lines in a sharp zig-zag", Repeat(" l1 .05 l-1 .05", 499)),
        ("lines in a square zig-zag", Repeat(" l1 1 l1 -1", 499)),
        ("quadratics that turn back", Repeat(" q1 1 0 0", 998)),
        ("quadratics that nearly turn back", Repeat(" q20 20 0 .2 q-20 20 0 -.2", 499)),
        ("quadratics of a quarter turn", Repeat(" q1 0 1 1 q0 -1 -1 -1", 499)),
        ("cubics with a cusp", Repeat(" c1 1 0 1 1 0 c-1 1 0 1 -1 0", 499)),
        ("cubics that loop back", Repeat(" c1 1 -1 1 0 0", 998)),
        ("cubics that nearly turn back", Repeat(" c1 0 1 .05 -.18 .051 c1 0 1 .05 -.18 .051", 499)),
        ("large arcs", Repeat(" a1 1 0 1 1 1 0 a1 1 0 1 1 -1 0", 499)),
        ("small arcs", Repeat(" a.1 .1 0 0 1 1 0 a.1 .1 0 0 1 -1 0", 499)),
        ("short open lines", Repeat(" M512 512 l1 1", 499)),
    ];

    static readonly string[] Widths = ["4", "40", "200", "1000"];

    static readonly string[] Looks =
    [
        """stroke-linejoin="round" stroke-linecap="round" """,
        """stroke-linejoin="bevel" stroke-linecap="square" """,
        """stroke-linejoin="miter" """,
        """stroke-linejoin="miter" stroke-miterlimit="100" """,
    ];

    /// <summary>Prints a row for each stroke, and the slowest that the game draws.</summary>
    public static void Run()
    {
        string folder = Directory.CreateTempSubdirectory("strokes-").FullName;
        string path = Path.Combine(folder, "picture.svg");
        double slowestDrawn = 0;
        Console.WriteLine("| Segments | Width | Join and cap | Drawn in | By the game |");
        Console.WriteLine("|---|---:|---|---:|---|");
        foreach (var (name, segments) in Kinds)
        {
            foreach (string width in Widths)
            {
                foreach (string look in Looks)
                {
                    string text = $"""
                        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {Side} {Side}"><path d="M512 512{segments}" fill="none" stroke="red" stroke-width="{width}" {look}/></svg>
                        """;
                    File.WriteAllText(path, text);
                    double seconds = DrawingTime(text);
                    bool isDrawn = IsDrawn(path);
                    if (isDrawn) slowestDrawn = Math.Max(slowestDrawn, seconds);
                    Console.WriteLine(FormattableString.Invariant(
                        $"| {name} | {width} | {look.Trim()} | {seconds * 1000:F0} ms | {(isDrawn ? "drawn" : "refused")} |"));
                }
            }
        }
        Console.WriteLine(FormattableString.Invariant($"The slowest that the game draws took {slowestDrawn:F2} s."));
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>By the library alone, at a level's size: the best of three, or of one that takes more than half a second.</summary>
    internal static double DrawingTime(string text)
    {
        using var svg = new SKSvg();
        using (var stream = new MemoryStream(Encoding.UTF8.GetBytes(text))) svg.Load(stream);
        return DrawingTime(svg.Picture!, SKMatrix.Identity);
    }

    /// <summary>In seconds, as <see cref="DrawingTime(string)"/>, with the picture's units turned into pixels so.</summary>
    internal static double DrawingTime(SKPicture picture, SKMatrix toPixels)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul));
        double best = double.PositiveInfinity;
        for (int run = 0; run < 3; run++)
        {
            surface.Canvas.Clear();
            var clock = Stopwatch.StartNew();
            surface.Canvas.SetMatrix(toPixels);
            surface.Canvas.DrawPicture(picture);
            surface.Flush();
            best = Math.Min(best, clock.Elapsed.TotalSeconds);
            if (best > 0.5) break;
        }
        return best;
    }

    static bool IsDrawn(string path)
    {
        try
        {
            Drawing.Load(path).Rasterize(Side, Side);
            return true;
        }
        catch (ContentException)
        {
            return false;
        }
    }

    static string Repeat(string text, int count) => string.Concat(Enumerable.Repeat(text, count));
}
