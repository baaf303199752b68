/*
 * Follows a place, which is a masked rectangle on the painted surface, from being added to being
 * cropped, touched and outlined. The surface has 8 by 8 quads of size 1, so a coordinate of 1 / 8
 * is one quad and one world unit. AddPlace crops the rectangle and its mask and returns null when
 * nothing is left. Outlines are switched on per place and reach the outline picture only when it
 * is refreshed.
 */
using static Kestrune.Common.GridPainter;

namespace Kestrune.Grid.Tests;

public sealed class PlaceTests : PainterFixture
{
    static readonly Color32 Clear = new(255, 255, 255, 0);

    /// <summary>
    /// The test framework creates a new instance per test, so each one begins with a fresh surface
    /// that holds no places.
    /// </summary>
    public PlaceTests() => Paint();

    [Fact]
    public void APlaceIsCroppedToTheSurfaceWithItsMask()
    {
        var place = Place(new(-0.5f, 0.5f, 1, 1), Props.Mask(4, 1, 2, 3, 4, 5, 6, 7, 8), LineDirs.XP);

        // Half of the rectangle hangs off the left and half off the top. What stays is the right
        // half of the lower mask row.
        Assert.Equal([3, 4], place.MaskPixels!);
        Assert.Equal(new Rect(0, 0.5f, 0.5f, 0.5f), place.UVRect);
        Assert.Equal(new Bounds(new(2, 6, 0), new(4, 4, 0)), place.WorldBounds);
        // An edge that starts exactly on a grid line also takes the quad before it: 0.5 * 8 = 4
        // gives row 3. On the left there is no such quad, so the column stays 0.
        Assert.Equal((new Int2(0, 3), new Int2(4, 5)), (place.Unit0, place.UnitSize));
    }

    [Fact]
    public void APlaceNeedsAMaskAndAUnitUnderIt()
    {
        var place = Place(Rect.FromEdges(3 / 8f, 2 / 8f, 6 / 8f, 3 / 8f));
        Assert.Equal((new Int2(2, 1), new Int2(4, 2)), (place.Unit0, place.UnitSize));

        // The first is narrower than a quad and crosses no grid line, the next two lie off the
        // surface, and the last has no width.
        Rect[] empty = [new(0.01f, 0, 0.1f, 1), new(1.5f, 0, 1, 1), new(-2, 0, 1, 1), new(-1, 0, 0, 1)];
        Assert.All(empty, rect => Assert.Null(Painter.AddPlace(rect, Props.Mask(1, 255), default, null, default)));
        Assert.Null(Painter.AddPlace(Rect.Unit, null, default, null, default));
    }

    /// <summary>
    /// Along X there is a line per mask column, along Y one per row. It runs from half a pixel
    /// before the first set byte to half a pixel after the last, and any byte above 0 counts. An
    /// empty line collapses to its middle, here 1, and the negative directions list the lines
    /// backwards.
    /// </summary>
    [Theory]
    [InlineData(LineDirs.XP, new[] { -0.5f, 0.5f, -0.5f, 1.5f, 1, 1 })]
    [InlineData(LineDirs.XN, new[] { 1, 1, -0.5f, 1.5f, -0.5f, 0.5f })]
    [InlineData(LineDirs.YP, new[] { -0.5f, 1.5f, 0.5f, 1.5f })]
    [InlineData(LineDirs.YN, new[] { 0.5f, 1.5f, -0.5f, 1.5f })]
    public void EachLineKnowsWhereItsMaskBeginsAndEnds(LineDirs dir, float[] ends)
    {
        var place = Place(Rect.Unit, Props.Mask(3, 1, 255, 0, 0, 9, 0), dir);
        Assert.Equal(ends, place.MaskLines!.SelectMany(line => new[] { line.X, line.Y }));
    }

    [Theory]
    [InlineData(251, 0.1f, true)]
    [InlineData(250, 0.1f, false)]
    [InlineData(255, 0.024f, false)]
    public void ATouchNeedsARadiusAndANearlyOpaqueMask(int mask, float radius, bool isFound)
    {
        Place(Rect.Unit, mask);
        Assert.Equal(isFound, Painter.GetPlaceAt(new(1, 1), radius) is not null);
    }

    [Fact]
    public void ATouchSpiralsOutwardsAndFindsTheNewestFirst()
    {
        var older = Place(Rect.Unit);
        var newer = Place(Rect.Unit);
        var above = Place(new(0, 0.25f, 1, 0.75f));

        // Only the last of the four samples, 0.075 straight up, reaches the place that begins at y = 2.
        List<GridPainterPlace> found = [];
        // 1.93 + 0.075 is 2.005 and passes the edge, whereas 1.92 + 0.075 below is 1.995 and does
        // not.
        Assert.True(Painter.GetPlacesAt(found, new(1, 1.93f), 0.1f));
        // Each place is listed once though several samples hit it. The place above is the newest
        // of all but comes last, because a later sample finds it.
        Assert.Equal([newer, older, above], found);

        found.Clear();
        Painter.GetPlacesAt(found, new(1, 1.92f), 0.1f);
        Assert.Equal([newer, older], found);

        Paint();
        Assert.Null(Painter.GetPlaceAt(new(1, 1), 0.1f));
    }

    [Fact]
    public void ActiveOutlinesAreDrawnOverEachOtherInOrder()
    {
        Painter.SetOutline(Props.Mask(4, 0, 0, 0, 0));
        var white = Outlined(new(-0.25f, 0, 0.75f, 1), Props.Picture(3, Blue, Green, new(255, 255, 255)));
        var red = Outlined(new(0, 0, 0.75f, 1), Props.Picture(3, Clear, Red with { A = 128 }, Red with { A = 9 }));
        Painter.SetPlaceOutline(red, true, 1);
        Painter.SetPlaceOutline(white, true, 1);
        Painter.RefreshOutlineOnPlaces(isForced: false);
        // Red lies over white although it was switched on first, and its alpha of 128 replaces
        // that of the white. The blue pixel falls off the left side, and the clear one leaves the
        // green alone.
        Assert.Equal([Green, new(255, 127, 127, 128), Red with { A = 9 }, Clear], PixelsOn(Painter.OutlineMesh));

        Painter.SetPlaceOutline(red, true, 0.5f);
        // A new strength for an outline that is already on does not ask for a redraw.
        Assert.False(Painter.PlacesOutlinesAreDirty);

        Painter.SetPlaceOutline(red, false, 0.5f);
        Painter.RefreshOutlineOnPlaces(isForced: false);
        // The block starts one row below the picture and at its last column, so of its four pixels
        // only the blue one lands.
        Painter.AddPixelsToOutline([Red, Red, Blue, Red], new(3, -1), new(2, 2));
        Painter.RefreshOutline(isForced: false);
        Assert.Equal([Green, new(255, 255, 255), Clear, Blue], PixelsOn(Painter.OutlineMesh));
    }

    [Theory]
    [InlineData(1.5f, 0)]
    [InlineData(-2, 0)]
    [InlineData(2, -3)]
    public void AnOutlineOffTheSurfaceIsNone(float x, float y) =>
        Assert.False(Outlined(new(x, y, 1, 1), Props.Picture(2, Red, Red, Red, Red)).HasOutline);

    [Fact]
    public void TheOutlineMeshShowsWhileItHasAnyAlpha()
    {
        var outline = Painter.OutlineMesh!.Renderer!;
        Painter.OutlineColour = new(1, 0, 0, 0.5f);
        Painter.ShowOutlineMesh(0.5f);
        // The requested alpha multiplies that of the colour: 0.5 * 0.5 = 0.25.
        Assert.Equal((true, new Color(1, 0, 0, 0.25f)), (outline.IsRunning, outline.Material!.Color));

        Painter.ShowOutlineMesh(0);
        Assert.False(outline.IsRunning);
    }

    /// <summary>
    /// The place itself covers the whole surface with a full mask, so it is always accepted and
    /// only the outline rectangle varies.
    /// </summary>
    GridPainterPlace Outlined(Rect rect, AnySprite outline) =>
        Painter.AddPlace(Rect.Unit, Props.Mask(1, 255), rect, outline, LineDirs.XP)!;
}
