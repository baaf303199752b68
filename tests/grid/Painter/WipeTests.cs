/*
 * Checks the painter's wipe, a cut whose new picture replaces the old one gradually behind a
 * moving line. Each test paints the surface first, then starts a wipe through the Wipe helper,
 * which calls CutPlace with fading requested. FadeCutOnPlace then moves the line by a ratio, and
 * FinishCutOnPlace ends the wipe and gives the quads back to the surface. The four pixels compared
 * are the quarters of the surface from left to right, and a cut takes a quarter from blue to
 * green, a second one to red.
 */
using static Kestrune.Common.GridPainter;

namespace Kestrune.Grid.Tests;

public sealed class WipeTests : PainterFixture
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWipeHoldsBothPicturesUntilItIsFinished(bool isDirect)
    {
        Paint(isDirect);
        var place = Wipe(Place(LeftHalf));
        var (fadingIn, fadingOut) = (Painter.FadingInMesh!, Painter.FadingOutMesh!);

        Assert.Equal([Blue, Blue, Blue, Blue], PixelsOn(fadingOut));
        Assert.Equal([Green, Green, Blue, Blue], PixelsOn(fadingIn));
        Assert.Equal<(Color, Color)>((Blue, Green), (Painter.FadingOutColour, Painter.FadingInColour));
        // Half of the 64 quads leave the surface while the wipe runs; the fading mesh draws those
        // 32 with six indices each.
        Assert.Equal((32, 32 * 6), (SurfaceQuads, fadingIn.Mesh!.SubMesh(0).Count));
        Assert.Equal([6, 0, 5, 6, 1, 0], fadingOut.Mesh!.GetTriangles()[..6]);
        Assert.Equal(64 * 6, Painter.OutlineMesh!.Triangles.Count);
        Assert.True(fadingIn.Renderer!.IsRunning && fadingOut.Renderer!.IsRunning);

        Painter.FinishCutOnPlace(place);
        Assert.Equal([Green, Green, Blue, Blue], Shown);
        Assert.Equal((64, -1, 0), (SurfaceQuads, Painter.FadingRatio, Painter.FadingLength));
        Assert.False(fadingIn.Renderer.IsRunning || fadingOut.Renderer.IsRunning);
        Assert.Null(fadingOut.Renderer.Object.Get<MeshCollider>());

        // The left half is green by now, so wiping the same place again fades from green to green.
        Wipe(place);
        Assert.Equal<(Color, Color)>((Green, Green), (Painter.FadingOutColour, Painter.FadingInColour));
    }

    [Theory]
    [InlineData(LineDirs.XP, 3, 3, 1, 0, 4)]
    [InlineData(LineDirs.XN, 5, 3, -1, 0, 4)]
    [InlineData(LineDirs.YP, 4, 2.5f, 0, 1, 2)]
    [InlineData(LineDirs.YN, 4, 3.5f, 0, -1, 2)]
    public void ThePlaneCrossesThePlaceInItsDirection(LineDirs dir, float x, float y, float normalX, float normalY, float length)
    {
        Paint();
        // The surface is 8 units wide, so this place spans x 2 to 6 and y 2 to 4. A quarter of the
        // way is x = 2 + 0.25 * 4 = 3 for XP and 6 - 1 = 5 for XN; the other coordinate stays at
        // the middle of the place.
        Painter.FadeCutOnPlace(Wipe(Place(new(0.25f, 0.25f, 0.5f, 0.25f), Props.Mask(1, 255), dir)), 0.25f);

        var (fadingIn, fadingOut) = (Painter.FadingInMaterial!.Material!, Painter.FadingOutMaterial!.Material!);
        Assert.Equal((new Vector3(x, y, 0), length), (Painter.FadingPos, Painter.FadingLength));
        Assert.All([fadingIn, fadingOut], half => Assert.Equal(new(x, y, 0, 0), half.Properties.GetVector("_Limit2Point")));
        // The two halves share the point but have opposite normals, so each material keeps the
        // side that the other one drops.
        Assert.Equal(new(normalX, normalY, 0, 0), fadingIn.Properties.GetVector("_Limit2Normal"));
        Assert.Equal(new(-normalX, -normalY, 0, 0), fadingOut.Properties.GetVector("_Limit2Normal"));
    }

    [Fact]
    public void MovingAWipeNeitherStartsNorLosesOne()
    {
        Paint();
        var place = Place(LeftHalf);
        Painter.FadeCutOnPlace(place, 0.5f);
        Assert.False(Painter.IsFading);

        Painter.FadeCutOnPlace(Wipe(place), 0.5f);
        // A ratio below zero is held at 0 and the wipe goes on; -1 is what the ratio reads after a
        // finish.
        Painter.FadeCutOnPlace(place, -0.1f);
        Assert.Equal((0, 0), (Painter.FadingRatio, Painter.FadingPos.X));
    }

    [Fact]
    public void AWipeShowsTheCutsThatHadNone()
    {
        Paint();
        Cut(RightHalf);
        Wipe(Place(LeftHalf));
        Assert.Equal([Green, Green, Green, Green], PixelsOn(Painter.FadingInMesh));
    }

    [Fact]
    public void TheFinishUploadsItsOwnBlockWhateverWasComposedSince()
    {
        Paint();
        var place = Wipe(Place(LeftHalf, 255, 0));
        // This cut lands while the wipe is still running. The first quarter must come from the
        // wipe and the last from this cut, so neither may overwrite the other.
        Cut(RightHalf, 0, 255);
        Painter.FinishCutOnPlace(place);
        Assert.Equal([Green, Blue, Blue, Green], Shown);
    }

    [Fact]
    public void FinishingWithAnotherPlaceStillCompletesTheRunningWipe()
    {
        Paint();
        Wipe(Place(LeftHalf));
        // The right half given here was never cut, so it has to stay blue while the left one is
        // completed.
        Painter.FinishCutOnPlace(Place(RightHalf));

        Assert.Equal([Green, Green, Blue, Blue], Shown);
        Assert.Equal((64, false), (SurfaceQuads, Painter.IsFading));
    }

    [Fact]
    public void ASecondWipeFinishesTheFirstAndLeavesNoHole()
    {
        Paint(isDirect: false);
        Wipe(Place(LeftHalf));
        var second = Wipe(Place(new(0.25f, 0, 0.75f, 1)));
        Assert.Equal([Green, Green, Blue, Blue], PixelsOn(Painter.FadingOutMesh));

        Painter.FinishCutOnPlace(second);
        // The second quarter lies in both places and was cut twice, hence red.
        Assert.Equal([Green, Red, Green, Green], Shown);
        Assert.Equal(64, SurfaceQuads);
    }

    [Fact]
    public void WhatFollowsTheWipeFindsTheSurfaceWithoutGarbage()
    {
        Paint(Props.Sheet(new(9, 9), uv => new(8 * uv.X, 8 * uv.Y, 1 + 8 * uv.Y)), new(9, 9));
        var place = Place(Rect.Unit, Props.Mask(2, 255, 0, 255, 0, 0, 255, 0, 255), LineDirs.XP);
        Assert.False(Painter.CalculateTopPointOnFadingCutPlace(out var bound, out var mask, out var normal, place, 0));
        Assert.Equal(-Vector3.UnitZ, normal);

        // The box lies at z 0.5, before the sheet that starts at z 1, so a search that accepted
        // any collider would stop at it.
        new SceneObject("In the way").Add(new BoxCollider { Center = new(0, 0, 0.5f), Size = new(50, 50, 0.1f) });
        Wipe(place);
        Assert.Equal(0, GarbageOf(() =>
        {
            Painter.FadeCutOnPlace(place, Painter.FadingRatio + 0.3f);
            Painter.CalculateTopPointOnFadingCutPlace(out bound, out mask, out normal, place, Painter.FadingRatio);
        }));
        // The line stands at 0.6 of 8 units, x = 4.8. Both points lie on the sheet, where z = 1 +
        // y: 4 gives 5, and 5 gives 6.
        Near.Equal(new(4.8f, 4, 5), bound);
        Near.Equal(new(4.8f, 5, 6), mask);
        Near.Equal(new Vector3(0, 1, -1).Normalized, normal);
    }

    GridPainterPlace Wipe(GridPainterPlace place)
    {
        Painter.CutPlace(place, isFadingRequested: true);
        return place;
    }
}
