/*
 * Checks how an OrthoCamera fits a core area of a given shape into a display, and what follows
 * from that fit: black bands, screen fitters, coordinate conversions and output through a render
 * texture. The tests get their camera from AddCamera, which sets the display size and hands over
 * the two shared bands before the camera starts. Frames run when a test steps the world, so a
 * resize or a moved view is checked after a step or an explicit update. Expected sizes derive from
 * a design area 9 units wide and 16 high.
 */
namespace Kestrune.Visuals.Tests;

public sealed class OrthoCameraTests : IDisposable
{
    const float ViewHeight = 16;

    readonly TestWorld test = new();
    /// <summary>
    /// Field initialisers run in the order they are written, so the test world above exists before
    /// these bands are created. Each axis of a band scales on its own, which lets it become a thin
    /// strip.
    /// </summary>
    readonly AutoScreenFitter bandN = Band("N"), bandP = Band("P");

    public void Dispose() => test.Dispose();

    /// <summary>
    /// A screen narrower than the core gets a taller view: 16/9 divided by 1080/1920 is 3.1605, and
    /// the surplus is split into two bands of (3.1605 - 1) / 2 = 1.0802 core heights. On 1000x1000
    /// the upright 1:2 core leaves a quarter of the width on each side, which is half a core width.
    /// A core of zero size adds no bands by itself, but a view scale of 1.25 still leaves (1.25 -
    /// 1) / 2 = 0.125 on two sides.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 16, 9, 1, 3.1605f, 16 / 9f, 1.0802f, false)]
    [InlineData(2400, 1080, 16, 9, 1, 1, 2400 / 1080f, 0, false)]
    [InlineData(1080, 1920, 0, 0, 1, 1, 0.5625f, 0, false)]
    [InlineData(1920, 1080, 0, 0, 1.25f, 1.25f, 16 / 9f, 0.125f, false)]
    [InlineData(1080, 1920, 0, 0, 1.25f, 1.25f, 0.5625f, 0.125f, true)]
    [InlineData(1000, 1000, 1, 2, 1, 1, 0.5f, 0.5f, true)]
    [InlineData(500, 2000, 1, 2, 1, 2, 0.5f, 0.5f, false)]
    public void TheCoreIsLetterboxed(
        int width, int height, float coreX, float coreY, float viewScale, float scale, float aspect, float band, bool isSideways)
    {
        var camera = AddCamera(new(width, height), hub => (hub.ViewCoreSize, hub.ViewScale) = (new(coreX, coreY), viewScale));

        Assert.Equal(scale * ViewHeight / 2, camera.Camera!.OrthographicSize, 0.001f);
        Assert.Equal(aspect, camera.AspectRatio, 0.0001f);
        Assert.Equal((band > 0, band > 0), (bandN.Object.IsActive, bandP.Object.IsActive));
        if (band == 0) return;

        // ScreenArea is measured in core units: the core spans 0 to 1 on both axes, so band N ends
        // at 0 and band P starts at 1.
        Near.Equal(isSideways ? new(-band, 0, band, 1) : new Rect(0, -band, 1, band), bandN.ScreenArea, 0.001f);
        Near.Equal(isSideways ? new(1, 0, band, 1) : new Rect(0, 1, 1, band), bandP.ScreenArea, 0.001f);
    }

    [Fact]
    public void AResizeIsPickedUpOnceWithinAFrameAndMinimisingIsNone()
    {
        var camera = AddCamera(new(200, 100));
        test.Step();
        int index = camera.CameraUpdateIndex;
        Assert.Equal(OrthoCamera.Orientations.Landscape, camera.CurrentOrientation);

        // A display of zero size is ignored: the ratio stays at 200 / 100 = 2, and the index + 1
        // checked below shows that this step did not count as an update.
        test.World.Display.Size = default;
        test.Step();
        Assert.Equal(2, camera.AspectRatio);

        test.World.Display.Size = new(100, 100);
        test.Step();

        // The step has already taken in the new size, so an unforced update finds nothing to do
        // and returns false. Passing true updates regardless and raises the index again. A square
        // display counts as portrait.
        Assert.False(camera.UpdateScreen(false));
        Assert.Equal(index + 1, camera.CameraUpdateIndex);
        Assert.Equal(OrthoCamera.Orientations.Portrait, camera.CurrentOrientation);
        Assert.True(camera.UpdateScreen(true));
        Assert.Equal(index + 2, camera.CameraUpdateIndex);
    }

    /// <summary>
    /// The settings are checked while the camera is being added, after the callback has run. When
    /// both design sizes are zero the message names x, so x is tested before y.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 1, "Please switch camera to Orthographic projection!")]
    [InlineData(true, 0, 0, "Wrong parameter:ViewDesignSize.x")]
    [InlineData(true, 1, -1, "Wrong parameter:ViewDesignSize.y")]
    public void AWrongSetUpIsRefused(bool isOrthographic, float designX, float designY, string message)
    {
        var error = Assert.Throws<ConfigurationException>(() => AddCamera(new(100, 100), hub =>
            (hub.Camera!.IsOrthographic, hub.ViewDesignSize) = (isOrthographic, new(designX, designY))));

        Assert.Equal(message, error.Message);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BandsFollowAMovedTurnedAndZoomedView(bool isBelowCamera)
    {
        var camera = AddCamera(new(100, 200));
        // A child of the camera would inherit its movement and turn, so the band must reach the
        // same world pose with and without that parent.
        if (isBelowCamera) bandP.Transform.SetParent(camera.Transform, keepWorldPose: true);

        camera.SetViewPosition(new(30, 5));
        camera.SetViewAngle(40);
        test.Step(2);
        // The zoom comes alone, after the move and the turn have been handled, so it must be
        // enough by itself to make the bands update.
        camera.SetViewHeight(4);
        test.Step(2);

        // The band's local corners at -0.5 and 0.5 must land on the top 50 of the 200 pixel rows.
        // With an equal band below, that leaves a core of 100 by 100 pixels.
        Near.Equal(new Vector2(0, 150), OnScreen(new(-0.5f)), 0.01f);
        Near.Equal(new Vector2(100, 200), OnScreen(new(0.5f)), 0.01f);
        Assert.Equal(0, bandP.Transform.Position.Z, 0.0001f);

        Vector2 OnScreen(Vector2 ofBand) => camera.Camera!.WorldToScreen(bandP.Transform.PointToWorld(ofBand.WithZ(0))).XY;
    }

    /// <summary>
    /// The view is 16 by 9 units and the source 1 by 2, so the factors are 16 / 1 = 16 and 9 / 2 =
    /// 4.5. A constrained source takes the larger factor on both axes to keep its proportions, and
    /// Scale then multiplies the result.
    /// </summary>
    [Theory]
    [InlineData(true, 16, 16)]
    [InlineData(false, 16, 4.5f)]
    public void AFitterCoversTheDesignArea(bool isConstrained, float scaleX, float scaleY)
    {
        AddCamera(new(160, 90)).SetViewHeight(9);
        var fitter = new SceneObject("Backdrop").Add(
            new AutoScreenFitter { UnitSize = new(1, 2), Scale = new(1, 2, 3), IsConstrainSource = isConstrained });

        fitter.LoadComponent();

        Near.Equal(new Vector3(scaleX, scaleY * 2, 3), fitter.Transform.LocalScale);
    }

    [Fact]
    public void ScreenConversionsAgreeWithWhatTheLetterboxedCameraDraws()
    {
        var camera = AddCamera(new(100, 200));
        camera.SetViewPosition(new(3, -7));
        camera.SetViewAngle(30);
        test.World.Display.ReportedSafeArea = new(0, 25, 100, 125);
        var touch = new Vector2(0.1f, 0.9f);

        var view = camera.TouchToViewPoint(touch);

        Near.Equal(camera.WorldToViewPoint(camera.TouchToWorldPoint(touch)), view);
        // Touch coordinates are fractions of the 200-pixel height on both axes: 0.1 gives pixel 20
        // and 0.9 gives pixel 180.
        Near.Equal(new Vector3(20, 180, -10), camera.ViewToScreenPoint(view), 0.001f);
        Near.Equal(new Vector2(16, 32), camera.TouchToViewSize(camera.TouchScreenRect.Size));
        // The core's 16 units cover 100 pixels, so a pixel is 0.16 units. The safe area starts 75
        // pixels below the centre, at -12, and is 125 * 0.16 = 20 high.
        Near.Equal(new Rect(-8, -12, 16, 20), camera.GetViewRectOfSafeArea());
        Near.Equal(new Vector2(0.5f, 0.25f), camera.ViewToRelativePoint(camera.RelativeToViewPoint(new(0.5f, 0.25f))));
    }

    [Fact]
    public void RectanglesAreConvertedAxisByAxis()
    {
        var camera = AddCamera(new(100, 100));
        Rect basic = new(1, 0, 8, 8), original = new(0, 0, 10, 10);

        Assert.Equal(new(0.25f, 0.25f, 0.5f, 0.5f), camera.ConvertViewRectToRelative(new(3, 2, 4, 4), basic));
        // An axis whose size is zero passes through unconverted, so y stays 0.25 while x becomes 1
        // + 0.25 * 8 = 3.
        Assert.Equal(new(3, 0.25f, 4, 0), camera.ConvertRelativeRectToView(new(0.25f, 0.25f, 0.5f, 0), basic));
        // With size only, the new size is centred in the original: (10 - 4) / 2 = 3 and (10 - 2) /
        // 2 = 4. An axis of size zero keeps its given position, as the next case shows.
        Assert.Equal(new(3, 4, 4, 2), camera.ChangeRectFullyOrSizeOnly(original, new(0, 0, 4, 2), isSizeOnly: true));
        Assert.Equal(new(3, 0, 4, 0), camera.ChangeRectFullyOrSizeOnly(original, new(0, 0, 4, 0), isSizeOnly: true));
        Assert.Equal(new(0, 0, 4, 2), camera.ChangeRectFullyOrSizeOnly(original, new(0, 0, 4, 2), isSizeOnly: false));
    }

    [Fact]
    public void RenderTextureModeDrawsTheScreensShareOfTheTexture()
    {
        var camera = AddCamera(new(100, 200), hub => AskForRenderTexture(hub, new(256, 128)));

        Assert.True(camera.IsRenderTexture);
        Assert.Same(camera.RenderTexture, camera.Camera!.Target);
        // The screen's ratio is 0.5 and the texture's is 2, so the camera draws into 0.5 / 2 =
        // 0.25 of the width, centred at (1 - 0.25) / 2 = 0.375. The quad takes the texture's 2:1
        // shape, and a half height of 0.25 makes the viewer see its full height.
        Near.Equal(new Rect(0.375f, 0, 0.25f, 1), camera.Camera.Viewport);
        Near.Equal(new Vector3(1, 0.5f, 0.5f), camera.RenderTextureRenderer!.Transform.LocalScale);
        Near.Equal(new Vector3(500, 0, 2.3f), camera.RenderTextureRenderer.Transform.Position);
        Assert.Equal(0.25f, camera.RenderTextureCamera!.OrthographicSize);
        Near.Equal(new Vector3(4, 8, -10), camera.TouchToWorldPoint(camera.TouchScreenRect.Max));
    }

    [Fact]
    public void RenderTextureModeWithoutATextureDestroysItsOtherParts()
    {
        Camera? viewer = null;
        var camera = AddCamera(new(100, 200), hub => viewer = AskForRenderTexture(hub, null));
        // The viewer's destruction is checked after a frame has run.
        test.Step();

        Assert.False(camera.IsRenderTexture);
        Assert.False(viewer.IsAlive());
        Assert.Null(camera.RenderTextureRenderer);
    }

    static AutoScreenFitter Band(string name) => new SceneObject(name).Add(new AutoScreenFitter { IsConstrainSource = false });

    /// <summary>
    /// The zero core size keeps letterboxing out of the numbers. The viewer camera is returned so
    /// that a test can still watch it after the hub has dropped it.
    /// </summary>
    static Camera AskForRenderTexture(OrthoCamera hub, RenderTexture? texture)
    {
        (hub.IsRenderTextureOn, hub.RenderTexture, hub.ViewCoreSize) = (true, texture, Vector2.Zero);
        (hub.RenderTextureRendererPos, hub.RenderTextureRendererSize) = (new(500, 0, 0), new(1, 1, 2));
        hub.RenderTextureRenderer = new SceneObject("Quad").Add<MeshRenderer>();
        return hub.RenderTextureCamera = new SceneObject("Viewer").Add<Camera>();
    }

    /// <summary>
    /// The display size has to be set first, because the camera reads it as it starts. The callback
    /// runs after the defaults, so a test can override each of them.
    /// </summary>
    OrthoCamera AddCamera(Int2 screen, Action<OrthoCamera>? configure = null)
    {
        test.World.Display.Size = screen;
        return test.AddMainCamera<OrthoCamera>(hub =>
        {
            hub.Camera!.IsOrthographic = true;
            (hub.ViewDesignSize, hub.ViewBlackoutBorderN, hub.ViewBlackoutBorderP) = (new(9, ViewHeight), bandN, bandP);
            configure?.Invoke(hub);
        });
    }
}
