/*
 * Checks the pixels that painting produces: the visible colours with their opacity, the shadows
 * beside higher layers, and the normal map. Tests set the options, call Paint to lay the layers,
 * and may then cut a step into them to get an edge. Shown reads the colours and Relief the normal
 * map, both from the material of the current mesh. Options changed after painting take effect with
 * the next Paint or ReloadPaint.
 */
namespace Kestrune.Grid.Tests;

public sealed class PaintTests : PainterFixture
{
    /// <summary>
    /// A normal that points straight out: 128 stands for 0 on x and y, and 255 for 1 on z.
    /// </summary>
    static readonly Color32 Flat = new(128, 128, 255);

    Color32[] Relief => PixelsOn(Painter.CurrentMesh, "_BumpMap");

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASingleLayerShowsWhereItsMaskReachesTheLastBlendStep(bool isDirect)
    {
        (Painter.DefinedSize, Painter.MaskSourceSprite) = (default, Props.Mask(4, 0, 2, 3, 255));
        Paint(isDirect, layers: 1);

        // No size is defined, so the picture takes that of the mask sprite.
        Assert.Equal(new(4, 1), Painter.Size);
        // The threshold lies at 3: a mask byte of 2 hides its pixel, and 3 shows it in full.
        Assert.Equal([Red with { A = 0 }, Red with { A = 0 }, Red, Red], Shown);
    }

    [Fact]
    public void TheBottomLayerShowsTheTiledSourceWhoseAlphaReplacesTheMask()
    {
        (Painter.SourceSprite, Painter.SourceTiling) = (Props.Picture(2, Green with { A = 9 }, Blue with { A = 0 }), new(2, 1));
        (Painter.SourceHasColour, Painter.MaskSourceSprite) = (true, Props.Mask(2, 0, 255));
        Paint(layers: 1);
        // The source of 2 pixels repeats twice, while the mask of 2 is stretched over all 4. The
        // alpha of the source is ignored at this point, both the 9 and the 0.
        Assert.Equal([Green with { A = 0 }, Blue with { A = 0 }, Green, Blue], Shown);

        Painter.SourceHasAlpha = true;
        Painter.ReloadPaint();
        // The source alpha now decides alone: 9 passes the threshold even where the mask is 0, and
        // 0 hides a pixel that the mask would show.
        Assert.Equal([Green, Blue with { A = 0 }, Green, Blue with { A = 0 }], Shown);
    }

    [Fact]
    public void OnlyThePartOfTheSourceUnderTheKeptGridIsRead()
    {
        Painter.SourceSprite = Props.Picture(4, Red, Red, Green, Blue);
        Painter.SourceHasColour = Painter.SourceHasContentOnOriginalUV = true;
        // The plane at x = 1.5 still leaves the whole quad from 1 to 2, which is the right half of
        // the sheet. The picture therefore covers only the green and blue source pixels, each
        // twice.
        Painter.Setup(Props.Sheet(3, 2), new(3, 2), -Vector3.UnitX, new(1.5f, 0, 0), true, [Color.White], [new(Shader.Lit)]);
        Assert.Equal([Green, Green, Blue, Blue], Shown);
    }

    /// <summary>
    /// The second pixel looks one to the right and finds blue above it. A strength of 0.5 leaves
    /// 127 of its opacity, and a full strength leaves 1, not 0.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 1)]
    [InlineData(false, 1, 1)]
    [InlineData(true, 0.5f, 127)]
    public void AHigherLayerLowersTheOpacityBesideIt(bool isDirect, float strength, byte opacity)
    {
        (Painter.HasShadow, Painter.ShadowColour, Painter.ShadowOffset) = (true, new(0, 0, 0, strength), new(1, 0));
        Paint(isDirect);
        Cut(Rect.Unit, 255, 255, 0, 255);
        Assert.Equal([Green, Green with { A = opacity }, Blue, Green], Shown);
    }

    // A step of one layer is a slope of 1, which the force doubles: the normal leans by 2 / √5 and stands by 1 / √5 of 127.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheNormalMapTiltsAtAnEdgeAndWrapsRoundThePicture(bool isDirect)
    {
        (Painter.NormalOffset, Painter.NormalForce) = (1, 2);
        Paint(isDirect);
        Assert.Equal([Flat, Flat, Flat, Flat], Relief);

        Cut(Rect.Unit, 255, 0, 0, 0);
        // The pixels on both sides of the pit lean towards it, the last one across the border of
        // the picture. The pit itself is flat because its two neighbours are equally high. On x,
        // 128 - 127 * 2 / √5 is about 14.
        Assert.Equal([Flat, new(14, 128, 184), Flat, new(241, 128, 184)], Relief);

        // The same pit in an upright picture must move the lean from the red channel to the green
        // one.
        Painter.DefinedSize = new(1, 4);
        Painter.ReloadPaint();
        Painter.CutPlace(Place(Rect.Unit, Props.Mask(1, 255, 0, 0, 0), default), isFadingRequested: false);
        Assert.Equal([Flat, new(128, 241, 184), Flat, new(128, 14, 184)], Relief);
    }

    [Fact]
    public void WithoutForceAnEdgeHasNoRelief()
    {
        (Painter.NormalOffset, Painter.NormalForce) = (1, 0);
        Paint();
        // Leaves a step between the second and third pixel, which a force of 0 must flatten.
        Cut(LeftHalf);
        Assert.Equal([Flat, Flat, Flat, Flat], Relief);
    }

    [Fact]
    public void ALargerPictureWithoutReliefReplacesTheTextures()
    {
        Painter.NormalOffset = 1;
        Paint();
        (Painter.DefinedSize, Painter.NormalOffset) = (new(8, 8), 0);
        Paint();
        Test.Step();

        // The fading meshes are checked too, as a texture of the old size could survive on them
        // unseen.
        foreach (var mesh in new[] { Painter.CurrentMesh, Painter.FadingInMesh, Painter.FadingOutMesh })
            Assert.Equal(Enumerable.Repeat(Blue, 64), PixelsOn(mesh));
        // The normal map of the first paint must not stay behind in the material.
        Assert.Empty(Relief);
    }

    [Fact]
    public void ANewLayerColourShowsOnceThePaintIsReloaded()
    {
        Painter.ShadowColour = new(0, 0, 1, 0.5f);
        Paint();
        Painter.SetLayerColour(Red, 2);
        // Three layers end at index 2, so this call has no layer to colour and must pass without
        // effect.
        Painter.SetLayerColour(Green, 3);
        // The shadow colour is ready at once, red mixed half and half with blue, but the pixels
        // still show the old layer.
        Assert.Equal((Blue, new Color32(128, 0, 128)), (Shown[0], Painter.LayerShadowColours32![2]));

        Painter.ReloadPaint();
        Assert.Equal(Red, Shown[0]);
    }

    [Fact]
    public void WithoutLayersOrASizeNothingIsPaintedOrCut()
    {
        Paint(layers: 0);
        Cut(Rect.Unit);
        Assert.Empty(Shown);

        (Painter.DefinedSize, Painter.MaskSourceSprite) = (default, Props.Mask(1, 255));
        // A source sprite without a picture yields no size, and the mask sprite does not step in
        // for it.
        Painter.SourceSprite = new SceneObject("Blank").Add<PureSprite>();
        Paint();
        Cut(Rect.Unit);
        Assert.Empty(Shown);
    }
}
