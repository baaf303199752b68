/*
 * Cuts holes into a painted stack of layers, red at the bottom, then green, then blue, and reads
 * back which colours show. Paint lays the stack in one of two modes: a direct cut brings its whole
 * place to one common layer, whereas a depth cut lowers each pixel by its own mask byte. Cut
 * places a mask on a rectangle and applies it at once. Successive cuts build on what the earlier
 * ones left, so their order matters.
 */
namespace Kestrune.Grid.Tests;

public sealed class CutTests : PainterFixture
{
    /// <summary>The normal map carries each pixel's blend in its alpha.</summary>
    IEnumerable<int> Blends => PixelsOn(Painter.CurrentMesh, "_BumpMap").Select(pixel => (int)pixel.A);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AMaskByteTakesAsMuchOfTheTopLayer(bool isDirect)
    {
        // The blend is stored in the normal map, which is there only when this offset is not 0.
        Painter.NormalOffset = 1;
        Paint(isDirect);
        Cut(Rect.Unit, 255, 254, 200, 0);

        // The blue that remains is 255 minus the mask byte, but colours blend in steps up to 3
        // here. A remainder of 1 shows as 1 / 3 blue, while 55 is past the last step and shows as
        // full blue.
        Assert.Equal([Green, new(0, 170, 85), Blue, Blue], Shown);
        Assert.Equal([255, 1, 55, 255], Blends);
    }

    [Fact]
    public void ADirectCutLevelsItsPlaceToOneLayerBelowTheHighest()
    {
        (Painter.NormalOffset, Painter.LayerAlphaBits) = (1, 8);
        Paint();
        Cut(Rect.Unit, 255, 55, 0, 0);
        Cut(Rect.Unit, 255, 255, 255, 0);
        Assert.Equal([Green, Green, Green, Blue], Shown);

        // The last pixel keeps its blue, which now lies on the revealed red.
        Cut(Rect.Unit, 255, 55, 0, 55);
        Assert.Equal([Red, new(55, 200, 0), Green, new(55, 0, 200)], Shown);

        // A soft edge that already lies below the revealed layer stays soft.
        Painter.ReloadPaint();
        Cut(LeftHalf);
        Cut(LeftHalf, 255, 55);
        Cut(Rect.Unit);
        // The full cut finds blue on the right and reveals green. The left pixels are already
        // deeper and are not raised again.
        Assert.Equal([Red, new(55, 200, 0), Green, Green], Shown);
    }

    [Fact]
    public void ADepthCutLowersEachPixelByItselfDownToNothing()
    {
        Painter.NormalOffset = 1;
        Paint(isDirect: false);
        Cut(Rect.Unit, 255, 255, 128, 0);
        // The third pixel has lost 128 + 127 = 255, exactly one layer, with nothing left over for
        // a blend.
        Cut(Rect.Unit, 255, 255, 127, 255);
        Cut(Rect.Unit, 255, 0, 0, 0);

        // The third pixel is exactly two layers deep, which is the second layer in full.
        Assert.Equal([Red with { A = 0 }, Red, Green, Green], Shown);
        Assert.Equal([0, 255, 255, 255], Blends);
    }

    /// <summary>
    /// A single layer has none below to reveal, and a mask that peaks at 254 has no full byte to
    /// set the level. Neither may start a fade.
    /// </summary>
    [Theory]
    [InlineData(1, 255)]
    [InlineData(3, 254)]
    public void ADirectCutWithNoLayerToTakeDoesNothing(int layers, int mask)
    {
        Paint(layers: layers);
        var before = Shown;
        var place = Place(Rect.Unit, mask);
        Painter.CutPlace(place, isFadingRequested: true);
        Assert.False(Painter.IsFading);

        Painter.CutPlace(place, isFadingRequested: false);
        Assert.Equal(before, Shown);
    }

    [Fact]
    public void ACutUploadsOnlyItsBlock()
    {
        Painter.DefinedSize = new(4, 4);
        Paint();
        var texture = Painter.CurrentMaterial!.MainTexture!;
        // Takes the block left by the paint, so that the next one read belongs to the cut.
        texture.TakeAppliedBlock();
        Painter.CutPlace(Place(new(0.6f, 0.3f, 0.4f, 0.4f), Props.Mask(2, 0, 255, 255, 0), default), isFadingRequested: false);

        Assert.Equal(new IntRect(2, 1, 2, 2), texture.TakeAppliedBlock());
        // The block starts at column 2 of row 1. Its set mask bytes fall on (3, 1) and (2, 2),
        // which are 1 * 4 + 3 = 7 and 2 * 4 + 2 = 10.
        Assert.Equal([7, 10], Enumerable.Range(0, 16).Where(i => Shown[i] == Green));
    }

    [Fact]
    public void ACutThatReachesOffThePictureKeepsItsMaskInPlace()
    {
        Painter.UVRect = new(-0.5f, -1, 2, 3);
        Paint();
        // The place spans pixels -2 to 5 of a picture 4 wide, so mask bytes 2 to 5 land on it: 0,
        // 255, 0, 255.
        Cut(Rect.Unit, 255, 255, 0, 255, 0, 255, 255, 255);
        Assert.Equal([Blue, Green, Blue, Green], Shown);
    }
}
