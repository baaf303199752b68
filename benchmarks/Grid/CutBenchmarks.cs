/*
 * Times two jobs of a grid painter on one place: cutting it, and moving its wipe and then finding
 * the wipe's top point. The setup cuts the place once with fading requested, before either job is
 * timed. The block keeps its side in pixels while the picture grows around it.
 */
using Kestrune.Common;
using Kestrune.Grid.Tests;

namespace Kestrune.Benchmarks;

/// <summary>Cutting and wiping a block of 64 by 64 pixels, with shadows and relief, in pictures of two sizes.</summary>
public class CutBenchmarks
{
    const int BlockSide = 64;

    TestWorld test = null!;
    GridPainter painter = null!;
    GridPainterPlace place = null!;

    [Params(256, 1024)]
    public int PictureSide { get; set; }

    [GlobalSetup]
    public void Build()
    {
        test = new();
        painter = new SceneObject().Add(new GridPainter
        {
            DefinedSize = new(PictureSide, PictureSide),
            HasFading = true,
            HasShadow = true,
            ShadowColour = Color.Black,
            ShadowOffset = new(2, 2),
            NormalOffset = 1,
        }).LoadIt<GridPainter>();

        // Depth encoding does its whole work however often a place has been cut.
        var source = Props.Sheet(new(33, 33), uv => uv.WithZ(1));
        Color[] layers = [Color.Black, Color.White, Color.Black];
        painter.Setup(source, new(33, 33), default, default, isDirectLayersMode: false, layers, [source.Material!]);

        // A chequerboard of 8-pixel squares in the last channel: pixel (8, 0) gets 255, while (0,
        // 0) and (8, 8) get 0.
        var mask = Props.Picture(new(BlockSide, BlockSide), (x, y) => new(0, 0, 0, (byte)((x / 8 + y / 8) % 2 * 255)));
        // The size is a share of the picture: 64 pixels are 0.25 of 256 and 0.0625 of 1024.
        place = painter.AddPlace(new(new(0.5f), new((float)BlockSide / PictureSide)), mask, default, null, default)!;
        painter.CutPlace(place, isFadingRequested: true);
    }

    [GlobalCleanup]
    public void TearDown() => test.Dispose();

    [Benchmark]
    public void Cut() => painter.CutPlace(place, isFadingRequested: false);

    [Benchmark]
    public bool MoveWipeAndFollowIt()
    {
        painter.FadeCutOnPlace(place, (painter.FadingRatio + 0.01f) % 1);
        return painter.CalculateTopPointOnFadingCutPlace(out _, out _, out _, place, painter.FadingRatio);
    }
}
