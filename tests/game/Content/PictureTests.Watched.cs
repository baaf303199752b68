namespace Varnicle.Tests;

// A picture that the rules let through is drawn as a level's picture under the watch, which alone bounds what its drawing
// costs: whatever the work, it is ended with its one sentence once it is past the watch's deadline, and never before.
public sealed partial class PictureTests
{
    const string Icon = """viewBox="0 0 24 24" """, InPixels = """viewBox="0 0 1024 1024" """;

    /// <summary>
    /// Each spends the work in a way of its own, and took 1.5 to 2.1 s to be read, drawn and sketched as a level's picture on a
    /// machine of 15 cores: ten times <see cref="ShortDeadline"/> or more. The library cannot be stopped, so each goes on drawing
    /// after its test.
    /// </summary>
    public static TheoryData<string, string> Costly => new()
    {
        // Many layers of paint over the whole canvas.
        { SmallPicture.EightUnits, Repeat("""<rect width="8" height="8" fill="red" fill-opacity="0.5"/>""", 300) },
        // A layer for each, blended with what lies beneath in a mode that the library works out for each pixel.
        { SmallPicture.EightUnits, Repeat("""<rect width="8" height="8" fill="red" style="mix-blend-mode: hue"/>""", 100) },
        // Round dots of no length, ten thousand to a unit, along one short line.
        { SmallPicture.EightUnits, """<path d="M0 4h3" fill="none" stroke="red" stroke-width=".3" stroke-linecap="round" stroke-dasharray="0 .0001"/>""" },
        // One path of lines from top to bottom and back, nearly every pair of which cross.
        { SmallPicture.EightUnits, $"""<polyline points="{CrossingLines(50_000)}" fill="red"/>""" },
        // Blurs, each over a filter region 25 times as wide and as high as the canvas.
        { SmallPicture.EightUnits, $"""<filter id="f" x="-100000%" y="-100000%" width="200100%" height="200100%"><feGaussianBlur stdDeviation="2.4"/></filter>{
            Apart(8, x => $"""<rect x="{x}" y="4" width=".1" height=".1" filter="url(#f)"/>""")}""" },
        // Blurs, each with an arithmetic composite, which is worked out for each pixel in floating point.
        { SmallPicture.EightUnits, $"""<filter id="f" filterUnits="userSpaceOnUse" x="0" y="0" width="8" height="8"><feGaussianBlur stdDeviation=".03"/>{
            Arithmetic}</filter>{Apart(8, x => $"""<rect x="{x}" y="4" width=".1" height=".1" filter="url(#f)"/>""")}""" },
        // A clip of 900 segments, drawn anew into a mask of its own at each use.
        { SmallPicture.EightUnits, $"""<clipPath id="c"><path d="M0 0{Repeat(" l.001 8 l.001 -8", 450)}z"/></clipPath>{
            Repeat("""<rect width="8" height="8" fill="red" clip-path="url(#c)"/>""", 20)}""" },
        // Paths of curves that turn back, each as wide as half the canvas: the stroke's outline is the work, not the path.
        { InPixels, Repeat($"""<path d="M512 512{Repeat(" q1 1 0 0", 999)}" fill="none" stroke="red" stroke-width="500" {Round}/>""", 40) },
    };

    /// <summary>Seconds: short, so that a test waits little for the watch.</summary>
    const double ShortDeadline = 0.15;

    [Theory]
    [MemberData(nameof(Costly))]
    public void APictureThatDrawsPastTheDeadlineIsEndedByTheWatchWithItsSentence(string frame, string layer)
    {
        var level = LevelOf(layer, frame);
        var watch = RecordedWatch.OnRealClock(ShortDeadline);

        _ = PictureArt.Draw(level, Side, watch.Watch);

        Assert.True(SpinWait.SpinUntil(() => watch.Endings.Length > 0, RecordedWatch.Patience), "The watch never ended the drawing.");
        Assert.Equal([$"{level.PicturePath} would take too long to draw."], watch.Endings);
    }

    /// <summary>
    /// Pictures that look like much work and took 0.07 to 0.16 s on the same machine: an icon exported through another format,
    /// with a clip for nearly every path and clips of the whole plane around them, logos traced into outlines of many short
    /// segments, and a long spiral of fine dashes.
    /// </summary>
    public static TheoryData<string, string> DrawnInTime => new()
    {
        { Icon, ExportedIcon(clips: 48, masks: 6) },
        { Icon, $"""<path d="M2 12{TracedOutline(12_000)}z" fill="#2b5797"/>""" },
        { Icon, Repeat($"""<path d="M2 12{TracedOutline(1_000)}z" fill="#2b5797" fill-opacity=".2"/>""", 9) },
        { InPixels, $"""<path d="M512 512{Spiral(6_000)}" fill="none" stroke="red" stroke-dasharray="0.3 0.3"/>""" },
    };

    [Theory]
    [MemberData(nameof(DrawnInTime))]
    public async Task APictureThatDrawsWithinTheDeadlineIsDrawn(string frame, string layer)
    {
        var watch = RecordedWatch.OnRealClock(PictureWatch.Deadline);

        var art = await PictureArt.Draw(LevelOf(layer, frame), Side, watch.Watch);

        Assert.True(art.Layers[0].Paint.Pixels.Count(pixel => pixel.A > 0) > Side * Side / 100);
        Assert.Empty(watch.Endings);
    }

    const string Round = """stroke-linejoin="round" stroke-linecap="round" """;

    const string Arithmetic = """<feComposite operator="arithmetic" k1=".5" k2=".5" k3=".5" in2="SourceGraphic"/>""";

    /// <summary>Lines from top to bottom and back, each to a place far from the last: nearly every pair of them crosses.</summary>
    static string CrossingLines(int points) => string.Join(' ', Enumerable.Range(0, points)
        .Select(point => FormattableString.Invariant($"{point * 7919 % 800 / 100.0},{point % 2 * 8}")));

    /// <summary>So many copies side by side, each at its own place: the library draws a filter again for each.</summary>
    static string Apart(int count, Func<string, string> copy) =>
        string.Concat(Enumerable.Range(0, count).Select(n => copy(FormattableString.Invariant($"{0.2 + n * 0.4:0.0}"))));

    /// <summary>
    /// As an editor writes an icon that came through a format of pages: a flipped group, and in it each path clipped twice,
    /// by a clip of its own and by one of the whole plane, with a few masked groups of gradients.
    /// </summary>
    static string ExportedIcon(int clips, int masks)
    {
        string Blob(int n) => FormattableString.Invariant(
            $"m {2 + n % 8 * 2.4} {2 + n / 8 % 6 * 3.3} c 0.4,-0.5 1.6,-0.5 2,0 l 0,0 c 0.4,0.5 0.4,1.5 0,2 l 0,0 c -0.4,0.5 -1.6,0.5 -2,0 z");
        string definitions = string.Concat(Enumerable.Range(0, clips).Select(n =>
            $"""<clipPath clipPathUnits="userSpaceOnUse" id="c{n}"><path d="{Blob(n)}"/></clipPath>"""))
            + """<clipPath clipPathUnits="userSpaceOnUse" id="plane"><path d="m -32768,32767 65535,0 0,-65535 -65535,0 0,65535 z"/></clipPath>"""
            + """<linearGradient id="g" x1="0" y1="0" x2="1" y2="1"><stop offset="0" stop-color="#fff"/><stop offset="1" stop-color="#000"/></linearGradient>"""
            + string.Concat(Enumerable.Range(0, masks).Select(n =>
                $"""<mask id="m{n}" maskUnits="userSpaceOnUse" x="0" y="0" width="24" height="24"><rect width="24" height="24" fill="url(#g)"/></mask>"""));
        string clipped = string.Concat(Enumerable.Range(0, clips).Select(n =>
            $"""<g clip-path="url(#c{n})"><g clip-path="url(#plane)"><path d="{Blob(n)}" fill="#3689e6"/></g></g>"""));
        string masked = string.Concat(Enumerable.Range(0, masks).Select(n =>
            $"""<g mask="url(#m{n})"><path d="{Blob(n)}" fill="#7a36b1"/><path d="{Blob(n + 1)}" fill="#c6262e"/></g>"""));
        return $"""<defs>{definitions}</defs><g transform="matrix(1.25,0,0,-1.25,-3,27)">{clipped}{masked}</g>""";
    }

    /// <summary>A wobbling ring of so many short lines, as a tracer writes the edge of a shape.</summary>
    static string TracedOutline(int segments) => string.Concat(Enumerable.Range(1, segments).Select(n =>
    {
        double turn = 2 * Math.PI * n / segments, radius = 10 + 0.3 * Math.Sin(n * 0.7);
        return FormattableString.Invariant($" L{12 - radius * Math.Cos(turn):0.###} {12 + radius * Math.Sin(turn):0.###}");
    }));

    /// <summary>A hundred turns of so many straight lines, out from the middle of a canvas of 1,024 units nearly to its edge.</summary>
    static string Spiral(int lines) => string.Concat(Enumerable.Range(1, lines).Select(line =>
    {
        double turn = 2 * Math.PI * 100 * line / lines, radius = 500.0 * line / lines;
        return FormattableString.Invariant($" L{512 + radius * Math.Cos(turn):0.##} {512 + radius * Math.Sin(turn):0.##}");
    }));
}
