using System.Xml.Linq;

namespace Varnicle.Tests;

/// <summary>
/// The base and each layer, drawn alone as a level draws them, show what the whole picture shows of them wherever the picture
/// defines what they refer to: in its defs, at its top level, or inside another group.
/// </summary>
public sealed class LayerAloneTests : IDisposable
{
    /// <summary>Pixels along a side of the first level's picture: enough to show each of its gradients and clips.</summary>
    const int LevelSide = 192;

    /// <summary>Pixels along a side of a small picture of eight units.</summary>
    const int Side = 16;

    static readonly XName Defs = PictureText.Svg + "defs", Group = PictureText.Svg + "g";

    readonly ScratchFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>Where the first level's gradients and clips may be written instead of in its defs, as editors and hands do.</summary>
    static readonly Dictionary<string, Action<XElement, List<XElement>>> Places = new()
    {
        ["at the top level"] = (picture, definitions) => picture.Element(Defs)!.AddAfterSelf(definitions),
        ["after the groups"] = (picture, definitions) => picture.Add(definitions),
        ["first in the base"] = (picture, definitions) => GroupOf(picture, "base").AddFirst(definitions),
        ["last in the layer"] = (picture, definitions) => GroupOf(picture, "apple").Add(definitions),
        ["in plain groups"] = (picture, definitions) =>
            picture.Element(Defs)!.AddAfterSelf(new XElement(Group, new XElement(Group, definitions))),
    };

    public static TheoryData<string> Placements => [.. Places.Keys];

    /// <summary>
    /// As a new player might write the first level's picture: the base and the layer each draw their light, their glow and
    /// their clips from definitions that lie outside defs, some of them in the other group.
    /// </summary>
    [Theory]
    [MemberData(nameof(Placements))]
    public void TheFirstLevelDrawsAsItsOwnWhereverItsGradientsAndClipsAreWritten(string placement)
    {
        var first = PlayedGame.AllLevels[0];
        var picture = XElement.Load(first.PicturePath);
        var definitions = picture.Element(Defs)!.Elements()
            .Where(element => element.Name.LocalName is "linearGradient" or "radialGradient" or "clipPath")
            .ToList();
        definitions.Remove();
        Places[placement](picture, definitions);
        string path = folder["picture.svg"];
        picture.Save(path);

        var moved = Draw(first with { PicturePath = path });

        var own = Draw(first);
        Assert.True(own.Base.Pixels.SequenceEqual(moved.Base.Pixels), "The base draws otherwise.");
        Assert.True(own.Layers[0].Paint.Pixels.SequenceEqual(moved.Layers[0].Paint.Pixels), "The apple draws otherwise.");
    }

    /// <summary>
    /// Chains of references from a group to what the top level or another group defines, each beside the same picture cut by
    /// hand: only the group, with what it refers to in defs. A gradient's stops and a clip's, mask's or filter's parts take
    /// what the elements around them pass down, while an element that a use draws takes what the use passes down. Nothing that
    /// the other group draws of its own is in any of the cuts.
    /// </summary>
    public static TheoryData<string, string, string> Chains
    {
        get
        {
            const string Painted = """<rect width="8" height="8" fill="url(#paint)"/>""";
            const string Clipped = """<rect width="8" height="8" fill="blue" clip-path="url(#clip)"/>""";
            const string Masked = """<rect width="8" height="8" fill="blue" mask="url(#half)"/>""";
            const string Filtered = """<rect x="2" y="2" width="4" height="4" fill="blue" filter="url(#flood)"/>""";
            const string Used = """<use href="#dot" x="4" y="4" fill="blue"/>""";
            const string Dot = """<rect id="dot" width="2" height="2"/>""";
            const string Sun = """<circle id="sun" cx="4" cy="4" r="3" fill="url(#warm)"/>""";
            string paint = """<linearGradient id="paint" href="#stops" x2="0" y2="1"/>""";
            string light = $"""<linearGradient id="light" x2="0" y2="1">{Stops("white")}</linearGradient>""";
            string warm = $"""<linearGradient id="warm">{Stops("orange")}</linearGradient>""";
            string thereAndBack = $"""<g id="base">{warm}<use href="#sun"/></g><g id="layer">{Sun}{Other}</g>""";
            return new()
            {
                {
                    $"""{paint}<g id="base">{Painted}</g>"""
                        + $"""<g id="layer"><g color="lime"><linearGradient id="stops">{Stops("currentColor")}</linearGradient></g>{Other}</g>""",
                    "base",
                    $"""<defs>{paint}<linearGradient id="stops">{Stops("lime")}</linearGradient></defs><g id="base">{Painted}</g>"""
                },
                {
                    $"""<g id="base">{Clipped}</g><g clip-rule="evenodd"><clipPath id="clip"><use href="#frame"/></clipPath></g>"""
                        + $"""<g id="layer"><path id="frame" d="{Frame}" fill="red"/>{Other}</g>""",
                    "base",
                    $"""<defs><clipPath id="clip" clip-rule="evenodd"><use href="#frame"/></clipPath><path id="frame" d="{Frame}"/></defs>"""
                        + $"""<g id="base">{Clipped}</g>"""
                },
                {
                    $"""<g id="base">{Masked}</g>"""
                        + $"""<g id="layer"><g fill="url(#light)"><mask id="half"><rect width="4" height="8"/></mask></g>{Other}</g>{light}""",
                    "base",
                    $"""<defs><mask id="half"><rect width="4" height="8" fill="url(#light)"/></mask>{light}</defs><g id="base">{Masked}</g>"""
                },
                {
                    """<g color="lime"><filter id="flood"><feFlood flood-color="currentColor" flood-opacity=".5"/></filter></g>"""
                        + $"""<g id="base">{Filtered}</g><g id="layer">{Other}</g>""",
                    "base",
                    $"""<defs><filter id="flood"><feFlood flood-color="lime" flood-opacity=".5"/></filter></defs><g id="base">{Filtered}</g>"""
                },
                {
                    $"""<g id="base">{Used}</g><g id="layer" fill="red" opacity=".5" transform="scale(2)">{Dot}{Other}</g>""",
                    "base",
                    $"""<defs>{Dot}</defs><g id="base">{Used}</g>"""
                },
                { thereAndBack, "base", $"""<defs>{Sun}</defs><g id="base">{warm}<use href="#sun"/></g>""" },
                { thereAndBack, "layer", $"""<defs>{warm}</defs><g id="layer">{Sun}{Other}</g>""" },
            };
        }
    }

    [Theory]
    [MemberData(nameof(Chains))]
    public void AGroupAloneBringsWhatItRefersToThroughAnyChainAndDrawsNothingElse(string body, string group, string cut)
    {
        var alone = Drawing.Load(Write("picture.svg", body)).Group(group).Rasterize(Side, Side);

        var truth = Drawing.Load(Write("cut.svg", cut)).Rasterize(Side, Side);
        Assert.Contains(truth, pixel => pixel.A > 0);
        Assert.Equal(truth, alone);
    }

    /// <summary>
    /// Ours define in their defs all that their groups refer to, so each group draws as the picture's own text cut down to its
    /// defs and that group.
    /// </summary>
    [Fact]
    public void EveryGroupOfOurOwnDrawsAsItsTextCutDownToItsDefsAndItself()
    {
        foreach (string path in Directory.GetFiles(ContentFolder.PathOf(""), "*.svg", SearchOption.AllDirectories))
        {
            var drawing = Drawing.Load(path);
            var own = XElement.Load(path);
            foreach (var group in own.Elements(Group).Where(group => group.Attribute("id") is not null))
            {
                string cut = folder["cut.svg"];
                new XElement(own.Name, own.Attributes(), own.Elements(Defs), group).Save(cut);
                string id = group.Attribute("id")!.Value;

                var alone = drawing.Group(id).Rasterize(LevelSide, LevelSide);
                var cutDown = Drawing.Load(cut).Rasterize(LevelSide, LevelSide);
                Assert.True(cutDown.SequenceEqual(alone), $"{path} draws its group \"{id}\" otherwise.");
            }
        }
    }

    /// <summary>What a layer of these small pictures draws of its own: none of it may show in another group alone.</summary>
    const string Other = """<rect width="8" height="2" fill="red"/><circle cx="6" cy="6" r="2" fill="lime"/>""";

    /// <summary>A square with a square hole, which a clip of the odd-even rule leaves out.</summary>
    const string Frame = "M1 1h6v6h-6z M3 3h2v2h-2z";

    static string Stops(string colour) =>
        $"""<stop stop-color="{colour}"/><stop offset="1" stop-color="{colour}" stop-opacity=".2"/>""";

    static XElement GroupOf(XElement picture, string id) =>
        picture.Elements(Group).Single(group => (string?)group.Attribute("id") == id);

    static PictureArt Draw(LevelData level) => PictureArt.Draw(level, LevelSide, PlayedGame.StillWatch()).GetAwaiter().GetResult();

    string Write(string name, string body) => SmallPicture.Write(folder[name], body);
}
