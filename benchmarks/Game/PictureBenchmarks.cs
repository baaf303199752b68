using Varnicle;

namespace Kestrune.Benchmarks;

/// <summary>
/// Drawing a picture at a level's size: our fullest, hostile ones at the rules' bounds or refused by them, and others that
/// spend a second or so of work where no rule bounds it. Each must be drawn or refused within a second or two.
/// </summary>
public class PictureBenchmarks
{
    const string Square = """<rect width="8" height="8" fill="red" fill-opacity="0.5"/>""";

    const string RoundStroke = """fill="none" stroke="red" stroke-linejoin="round" stroke-linecap="round" """;

    static readonly Dictionary<string, string> Hostile = new()
    {
        ["most elements"] = Repeat("""<circle cx="4" cy="4" r="0.01" fill="red"/>""", 9_990),
        ["most path"] = Repeat($"""<path d="M4 4{Repeat(" l.1 -.1 l-.1 .1", 499)}" fill="red"/>""", 60),
        ["most overlap"] = Repeat(Square, 140),
        ["most masks"] = $"""<mask id="m"><rect width="8" height="8" fill="white" opacity="0.5"/></mask>{Repeat(
            """<rect width="8" height="8" fill="red" mask="url(#m)"/>""", 12)}""",
        ["most gradients"] = $"""<radialGradient id="r"><stop offset="0" stop-color="red"/><stop offset="1" stop-color="blue"/></radialGradient>{Repeat(
            """<rect width="8" height="8" fill="url(#r)" fill-opacity="0.5"/>""", 50)}""",
        // In pixels: 998 cubics with a cusp, 200 pixels wide.
        ["most strokes"] = InPixels($"""<path d="M512 512{Repeat(" c1 1 0 1 1 0 c-1 1 0 1 -1 0", 499)}" {RoundStroke} stroke-width="200"/>"""),
        // Each blends with what lies beneath it in a layer of its own, the costliest way that the library blends.
        ["most blends"] = Repeat("""<rect width="8" height="8" fill="#c84" style="mix-blend-mode:saturation"/>""", 37),
        ["filter in capitals"] = $"""<g id="base"><rect width="8" height="8" FILTER="{Repeat("drop-shadow(3px 3px 20px red) ", 30)}"/></g>""",
        ["long name"] = $"""<{new string('a', 900_000)}/>""",
        ["masks by escaped ids"] = MasksByEscapedIds(levels: 6, width: 10),
        ["too many copies"] = """<rect id="l0" width="1" height="1"/>""" + string.Concat(Enumerable.Range(1, 7)
            .Select(level => $"""<g id="l{level}">{Repeat($"""<use href="#l{level - 1}"/>""", 10)}</g>""")),
    };

    readonly string folder = Directory.CreateTempSubdirectory("pictures-").FullName;

    [Params("ours", "most elements", "most path", "most overlap", "most masks", "most gradients", "most strokes", "most blends",
        "too many copies", "masks by escaped ids", "filter in capitals", "long name")]
    public string Picture { get; set; } = "";

    string path = "";

    [GlobalSetup]
    public void Write()
    {
        if (Picture == "ours")
        {
            path = ContentFolder.PathOf("levels/30-bouquet/picture.svg");
            return;
        }

        path = Path.Combine(folder, "picture.svg");
        File.WriteAllText(path, $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8">{Hostile[Picture]}</svg>""");
    }

    [GlobalCleanup]
    public void Delete() => Directory.Delete(folder, recursive: true);

    /// <returns>Whether it was drawn.</returns>
    [Benchmark]
    public bool DrawOrRefuse()
    {
        try
        {
            Drawing.Load(path).Rasterize(PictureBuilder.DefaultSize, PictureBuilder.DefaultSize);
            return true;
        }
        catch (ContentException)
        {
            return false;
        }
    }

    /// <summary>
    /// Masks of so many shapes, each masked by the mask below: a million layers at six deep and ten wide, if the library took
    /// the escaped ids (<c>%6D</c> is "m") for the masks' own. Each id as written is that of a decoy of one small square.
    /// </summary>
    static string MasksByEscapedIds(int levels, int width)
    {
        const string Decoy = """<rect width="1" height="1" fill="white"/>""";
        string masks = string.Concat(Enumerable.Range(1, levels).Select(level =>
            $"""<mask id="%6D{level - 1}">{Decoy}</mask><mask id="m{level}">{Repeat(
                $"""<rect width="8" height="8" fill="white" mask="url(#%6D{level - 1})"/>""", width)}</mask>"""));
        return $"""<mask id="m0"><rect width="8" height="8" fill="white"/></mask>{masks}<mask id="%6D{levels}">{Decoy}</mask>"""
            + $"""<rect width="8" height="8" fill="red" mask="url(#%6D{levels})"/>""";
    }

    static string Repeat(string text, int count) => string.Concat(Enumerable.Repeat(text, count));

    /// <summary>In units of the canvas's pixels at a level's size: 8 units over 1,024.</summary>
    static string InPixels(string body) => $"""<g transform="scale(0.0078125)">{body}</g>""";
}
