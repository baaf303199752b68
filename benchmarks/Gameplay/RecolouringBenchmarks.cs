/*
 * Times SetBoardLayerToPainting on a board layer whose sprite is random noise of Size by Size
 * pixels. The setup steps a studio to mixing and readies its first layer in blue, and each run
 * hands that layer the raw picture again before the call.
 */
using Kestrune.Varnicle;
using Kestrune.Varnicle.Tests;

namespace Kestrune.Benchmarks;

/// <summary>Getting a layer ready to paint, at its worst: it covers the whole picture, and no two neighbours are alike.</summary>
public class RecolouringBenchmarks
{
    Studio studio = null!;
    DabroBoardLayers_Layer layer = null!;
    Sprite picture = null!;

    [Params(512, 768)]
    public int Size { get; set; }

    [GlobalSetup]
    public void Build()
    {
        // The fixed seed gives the same noise at each setup, so timings can be compared.
        var random = new RandomSource(1);
        var pixels = new Color32[Size * Size];
        foreach (ref var pixel in pixels.AsSpan())
            pixel = (Color32)new Color(random.NextRatio(), random.NextRatio(), random.NextRatio());
        picture = new(Texture2D.FromPixels(Size, Size, pixels));

        studio = new Studio(Studio.OneRed).StepToMixing();
        layer = studio.Level.BoardLayers[0];
        layer.ReadyColour = Studio.ColourOf("blue");
    }

    [GlobalCleanup]
    public void TearDown() => studio.Dispose();

    [Benchmark]
    public void Recolour()
    {
        (layer.Ready!.Sprite, layer.ReadyTexture) = (picture, null);
        studio.Level.SetBoardLayerToPainting(0);
    }
}
