/*
 * Checks how a sprite is cut to a rectangle of the camera's view, and when a bluring sprite gets
 * its late camera calls. Each test adds a main camera through AddHub, builds its sprites, then
 * compares the cut in texels or in local units. PureCamera is the hub under which both requests
 * have no effect. LeftHalf narrows the usable texture and Probe records the callbacks.
 */
namespace Kestrune.Visuals.Tests;

/// <summary>The picture is 200 × 100 texels at 50 a unit, so it spans -2..2 and -1..1.</summary>
public sealed class ViewClippingTests : TestWorld
{
    static readonly Rect Middle = new(-1, -0.5f, 2, 1);

    /// <summary>
    /// A view edge v lands on texel centre + 50 × v / scale, clamped to the picture: at scale 2,
    /// 0..1 becomes 100..125, and at -1 it mirrors to 50..100. Fitting ignores the given scale and
    /// takes the smallest at which the picture, kept at its position, reaches the farthest edge.
    /// For (-1, -3, 2, 3) that is max(1 / 2, 3 / 1) = 3, so x covers 2 / 3 × 50 = 33.333 texels.
    /// </summary>
    [Theory]
    [InlineData(-1, -2, 2, 4, 1, false, 50, 0, 100, 100)]
    [InlineData(0.5f, 0, 9, 0.5f, 1, false, 125, 50, 75, 25)]
    [InlineData(0, 0, 1, 1, 2, false, 100, 50, 25, 25)]
    [InlineData(0, 0, 1, 1, -1, false, 50, 0, 50, 50)]
    [InlineData(-4, -1, 8, 2, 7, true, 0, 25, 200, 50)]
    [InlineData(-1, -3, 2, 3, 1, true, 83.333f, 0, 33.333f, 50)]
    [InlineData(-1, -1, 2, 1, 7, true, 50, 0, 100, 50)]
    public void ACutOfItsOwnPictureStaysWhereItWas(
        float x, float y, float width, float height, float scale, bool isFitting,
        float cutX, float cutY, float cutWidth, float cutHeight)
    {
        var hub = AddHub<OrthoCamera>();
        var sprite = NewPicture();
        // Hub and sprite move by the same amount, so the expected cuts hold only if the rectangle
        // is measured from the camera. Adding keeps the hub's own depth.
        hub.Transform.Position += new Vector3(30, 40, 0);
        sprite.Transform.SetLocalPose(new(30, 40, 0), Quaternion.Identity, new(scale));

        sprite.SetClipOnViewRect(new(x, y, width, height), isFitting, isAligning: false, 1, 1);

        var cut = new Rect(cutX, cutY, cutWidth, cutHeight);
        Near.Equal(cut, sprite.Sprite!.Rect, tolerance: 0.01f);
        Near.Equal(new Rect((cut.Min - new Vector2(100, 50)) / 50, cut.Size / 50), sprite.Sprite.LocalRect);
    }

    /// <summary>
    /// The cut is 100 × 50 texels, leaving 50 and 25 spare on each side, so x = 50 × (1 - alignX)
    /// and y = 25 × (1 - alignY): -0.2 gives 30.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 25)]
    [InlineData(-1, 1, 100, 0)]
    [InlineData(0.5f, -0.2f, 25, 30)]
    public void AligningSlidesTheCutOverTheTextureAndNotOverTheView(float alignX, float alignY, float x, float y)
    {
        AddHub<OrthoCamera>();
        var sprite = NewPicture();

        sprite.SetClipOnViewRect(Middle, isFitting: false, isAligning: true, alignX, alignY);

        Near.Equal(new Rect(x, y, 100, 50), sprite.Sprite!.Rect);
        Near.Equal(Middle, sprite.Sprite.LocalRect);
    }

    [Fact]
    public void ACutOfAnothersPictureIsCentredKeepsToItsUsefulPartAndIsNotFitted()
    {
        AddHub<OrthoCamera>();
        var (source, copy) = (NewPicture(), NewPicture());
        source.Object.Add<LeftHalf>();

        // The useful 100 × 100 texels are centred on the copy and span -1..1, so the rectangle
        // from 0 up keeps texels 50..100 on both axes.
        copy.CopySpriteClippedOnView(source, new(0, 0, 9, 9), isFitting: true, isAligning: false, 0, 0);

        Assert.Equal(
            (source.SpriteTexture, new(50, 50, 50, 50), new(0.5f)), (copy.SpriteTexture, copy.Sprite!.Rect, copy.Sprite.Pivot));
        Assert.Equal(Vector3.One, copy.Transform.LocalScale);
    }

    [Fact]
    public void APictureOutsideTheRectangleShowsNothingUntilItComesBack()
    {
        AddHub<OrthoCamera>();
        var sprite = NewPicture();
        sprite.Transform.Position = new(9, 0, 0);

        sprite.SetClipOnViewRect(Middle, false, false, 0, 0);
        Assert.Equal(Vector2.Zero, sprite.Sprite!.LocalRect.Size);

        sprite.Transform.Position = default;
        // Moving the sprite back is followed by a refresh, which cuts again with the remembered
        // rectangle.
        sprite.RefreshClipOnView();
        Near.Equal(Middle, sprite.Sprite.LocalRect);
    }

    [Fact]
    public void TheSameClippingOrAFlushedOneCutsNothingNew()
    {
        AddHub<OrthoCamera>();
        var sprite = NewPicture();
        sprite.SetClipOnViewRect(Middle, false, false, 0, 0);
        var cut = sprite.Sprite;

        // Alignment values differ here but count for nothing while isAligning is false.
        sprite.SetClipOnViewRect(Middle, false, false, 1, 1);
        // Flushing clears the rectangle and leaves the current cut, so the refresh has nothing to
        // apply.
        sprite.Flush();
        sprite.RefreshClipOnView();

        Assert.Equal((cut, default), (sprite.Sprite, sprite.ClipOnViewRect));
    }

    [Fact]
    public void UnderAPlainHubThereIsNeitherClippingNorBluring()
    {
        AddHub<PureCamera>();
        var (sprite, startedBluring) = (NewPicture(), new SceneObject().Add(new Probe { IsBluring = true }));
        var whole = sprite.Sprite;

        sprite.SetClipOnViewRect(Middle, true, false, 0, 0);
        sprite.SetBluring(true);
        startedBluring.UpdateCamera();

        Assert.Equal((whole, false, null), (sprite.Sprite, sprite.IsBluring, startedBluring.Ratio));
    }

    [Fact]
    public void ABluringSpriteIsCalledInEveryLateStepUntilItHasAskedTheCamera()
    {
        AddHub<FocusBlurCamera>();
        var sprite = new SceneObject().Add<Probe>();
        Step(2);
        // Drops the calls made during setup, so only those caused by bluring are counted.
        sprite.LateCalls = 0;

        sprite.SetBluring(true);
        Step(3);
        sprite.UpdateCamera();
        Step(3);
        Assert.Equal((3, 0, false), (sprite.LateCalls, sprite.Ratio, sprite.Transform.HasChanged));

        // A new offset makes the sprite due again, giving the fourth call. HasChanged stays true
        // because UpdateCamera is not called after this move.
        sprite.SetBluringOffset(Vector3.One);
        sprite.Transform.LocalPosition = Vector3.One;
        Step();
        Assert.Equal((4, true), (sprite.LateCalls, sprite.Transform.HasChanged));
    }

    static PureSprite NewPicture() =>
        new SceneObject().Add(new SpriteRenderer { Sprite = new(new Texture2D(200, 100), 50) }).Object.Add<PureSprite>();

    T AddHub<T>() where T : PureCamera, new() => AddMainCamera<T>(hub => hub.Object.Get<Camera>()!.IsOrthographic = true);

    sealed class LeftHalf : Component, IUsefulTextureSize
    {
        public Int2? UsefulSize => new(100, 100);
    }

    sealed class Probe : AnySprite
    {
        public int LateCalls;
        /// <summary>
        /// Null until the fade callback runs, which tells "never called" from a ratio of 0.
        /// </summary>
        public float? Ratio;

        protected override void OnAnySpriteIsFadingToBlur(float fadeValue) => Ratio = fadeValue;

        protected override void OnCameraIsLateUpdating()
        {
            base.OnCameraIsLateUpdating();
            LateCalls++;
        }
    }
}
