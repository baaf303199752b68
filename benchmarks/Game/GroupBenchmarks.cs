using System.Xml.Linq;
using Varnicle;

namespace Kestrune.Benchmarks;

/// <summary>
/// Our fullest picture read, and each of its groups then written alone with what it refers to: a level asks for its base and
/// each layer so while the splash shows, before any of them is drawn.
/// </summary>
public class GroupBenchmarks
{
    readonly string path = ContentFolder.PathOf("levels/30-bouquet/picture.svg");

    Drawing drawing = null!;
    string[] groups = [];

    [GlobalSetup]
    public void Read()
    {
        drawing = Drawing.Load(path);
        groups = [.. XElement.Load(path).Elements(PictureText.Svg + "g").Select(group => (string)group.Attribute("id")!)];
    }

    [Benchmark(Baseline = true)]
    public Drawing ReadThePicture() => Drawing.Load(path);

    [Benchmark]
    public Drawing[] WriteEveryGroupAlone() => [.. groups.Select(drawing.Group)];
}
