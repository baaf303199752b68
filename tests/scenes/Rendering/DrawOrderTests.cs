/*
 * Checks which of several overlapping things is seen: sprites among themselves, glass with solid
 * squares, front and back sides, and overlays above cameras. The tests arrange a few coloured
 * shapes and look at the colour that ends up on top, at the count of draw calls, or at the number
 * of pixels of each colour.
 */
namespace Kestrune.Scenes;

public sealed class DrawOrderTests : RenderingTests
{
    /// <summary>
    /// The case with no difference shows the younger one on top, and a smaller z wins over age. In
    /// the last two, the sorting order overrules a nearer z.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, false)]
    [InlineData(-1, 0, 0, true)]
    [InlineData(1, 1, 0, true)]
    [InlineData(-1, 0, 1, false)]
    public void SpritesGoByOrderThenDepthThenAge(float olderZ, int olderOrder, int youngerOrder, bool isOlderOnTop)
    {
        var older = Glass(Red, olderZ);
        older.SortingOrder = olderOrder;
        Glass(Blue).SortingOrder = youngerOrder;
        Expect(isOlderOnTop ? Red : Blue);

        // Switching the renderer off and on must not make it count as the younger one.
        older.IsEnabled = false;
        older.IsEnabled = true;
        Expect(isOlderOnTop ? Red : Blue);
    }

    [Fact]
    public void GlassBlendsOverWhatIsBehindItAndIsHiddenByWhatIsInFront()
    {
        // Despite its low order the glass blends over the solid blue behind it, and green in front
        // still hides it.
        Glass(Red with { A = 0.5f }).SortingOrder = -5;
        Square(Green, new(-2, 0, -1));
        Square(Blue, new(2, 0, 1));
        Expect(Green, -1);
        Expect(new(0.5f, 0, 0.5f), 1);
    }

    /// <summary>
    /// A negative scale on one axis mirrors the square and reverses its winding, which must not
    /// turn its front into its back. Only the turn by 180 degrees does that.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 0, true)]
    [InlineData(-1, 1, 1, 0, true)]
    [InlineData(-1, -1, 1, 0, true)]
    [InlineData(1, 1, 0, 0, true)]
    [InlineData(1, 1, 1, 180, false)]
    [InlineData(-1, 1, 1, 180, false)]
    public void OnlyTheFrontIsDrawnHoweverTheObjectIsScaled(float x, float y, float z, float yaw, bool isSeen)
    {
        Stage.Sun(pitch: 0, yaw: 0);
        Stage.Show(Stage.Square(4), Stage.Lit(Red)).Transform.SetLocalPose(default, Quaternion.Euler(0, yaw, 0), new(x, y, z));
        Assert.Equal(isSeen ? 1 : 0, Drawn.Capture()[50, 50].R, 0.05);
    }

    [Fact]
    public void WhatIsOutOfViewOrOnAnotherLayerIsNotDrawn()
    {
        // The view ends at x = 5: the green square reaches into it, the red one at 7.5 doesn't.
        // The other two are behind the camera and on a masked layer, so a single call remains.
        Square(Green, new(6.5f, 0, 0));
        Square(Red, new(7.5f, 0, 0));
        Square(Red, new(0, 0, -20));
        Square(Red).Object.Layer = 3;
        Camera.CullingMask = LayerMask.Of(0);

        Expect(Green, 4.8f);
        Assert.Equal(1, Graphics.CallsInView);
    }

    [Fact]
    public void OverlaysCoverTheCamerasInTheirSortingOrder()
    {
        Square(Green, side: 10);
        // The red canvas is made first but has the higher order, so creation order alone would
        // hide it. On 100 by 100 pixels, red takes 20 * 20 = 400, blue 60 * 60 - 400 = 3200, and
        // green the remaining 6400.
        foreach (var (order, color, margin) in new[] { (2, Red, 40), (1, Blue, 20) })
        {
            var canvas = new SceneObject("Canvas", transform: new UiRect()).Add(new Canvas { SortingOrder = order });
            new SceneObject("Image", canvas.Transform, UiRect.Stretched(margin)).Add(new UiImage { Color = color });
        }

        var picture = Drawn.Capture();
        Assert.Equal((400, 3200, 6400), (picture.Count(Red), picture.Count(Blue), picture.Count(Green)));
    }
}
