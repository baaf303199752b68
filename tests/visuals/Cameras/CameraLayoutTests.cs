/*
 * Checks components that place, scale or fit things to the screen: AlignToScreen, CameraFit,
 * CameraMatrix and OrthoZoomLayers. Each test sets the display size and camera before loading the
 * component, because loading already computes a first result. Changes made afterwards take effect
 * at the next Step. Design sizes are in pixels of a 1080 × 1920 screen.
 */
namespace Kestrune.Visuals.Tests;

public sealed class CameraLayoutTests : TestWorld
{
    /// <summary>
    /// SideRatio blends the width scale with the height scale. At 1080 × 2400 these are 1 and 1.25,
    /// so 0.5 gives 1.125 and the inset of 100 becomes 112.5 from the left and from the top.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, true, 50, 910)]
    [InlineData(1080, 2400, 1, true, 125, 2275)]
    [InlineData(1080, 2400, 0.5f, false, 112.5f, 2287.5f)]
    public void AnAnchoredObjectKeepsItsPlaceOnScreenAndItsDepth(
        int width, int height, float sideRatio, bool isOrthographic, float x, float y)
    {
        var camera = AddCamera(new(width, height), isOrthographic);
        var aligned = Loaded(new AlignToScreen { Anchor = new(0, 1), Pos = new(100, -100), SideRatio = sideRatio });

        // Moving the camera after loading shows that the object follows it on Step and stays 10 in
        // front.
        camera.Transform.LocalPosition = new(7, 3, -30);
        Step();

        Near.Equal(new Vector3(x, y, 10), camera.WorldToScreen(aligned.Transform.Position), 0.01f);
        Assert.Equal(Vector3.One, aligned.Transform.LocalScale);
    }

    /// <summary>
    /// The orthographic view is 10 units high for 1920 pixels, so 1080 becomes 5.625. With a 90°
    /// angle the view at depth 10 is 20 high, so 540 gives the same. A zero side takes the scale of
    /// the other, and depth takes the larger one.
    /// </summary>
    [Theory]
    [InlineData(true, 1080, 0, 5.625f, 5.625f)]
    [InlineData(true, 0, 960, 5, 5)]
    [InlineData(false, 540, 1920, 5.625f, 20)]
    public void ASizeInDesignPixelsBecomesAScale(bool isOrthographic, float width, float height, float scaleX, float scaleY)
    {
        AddCamera(new(1080, 1920), isOrthographic).FieldOfView = 90;

        var aligned = Loaded(new AlignToScreen { Size = new(width, height) });

        Near.Equal(new Vector3(scaleX, scaleY, MathF.Max(scaleX, scaleY)), aligned.Transform.LocalScale);
    }

    [Fact]
    public void ACameraIsFittedByWidthAngleOrAspect()
    {
        // A width of 10 needs a height of 17.78, of which the size is half.
        Assert.Equal(8.889f, Fitted(new(1080, 1920), CameraFit.Fits.OrthoByWidth, 10).OrthographicSize, 0.001f);
        // The 90° are horizontal; on a 2:1 screen the vertical half angle has a tangent of 0.5.
        Assert.Equal(53.13f, Fitted(new(200, 100), CameraFit.Fits.PerspectiveByFOV, 90).FieldOfView, 0.01f);
        Near.Equal(new Rect(0.21875f, 0, 0.5625f, 1), Fitted(new(1920, 1080), CameraFit.Fits.CropByAspectRatio, 1).Viewport);
        Near.Equal(new Rect(0, 0.25f, 1, 0.5f), Fitted(new(100, 200), CameraFit.Fits.CropByAspectRatio, 1).Viewport);

        Camera Fitted(Int2 screen, CameraFit.Fits fit, float value)
        {
            World.Display.Size = screen;
            var camera = new SceneObject().Add<Camera>();
            camera.Object.Add(new CameraFit { Fit = fit, Value = value }).LoadComponent();
            return camera;
        }
    }

    /// <summary>
    /// Matching 0 fits the area's width of 10 and matching 1 its height, so the 2:1 view is 10 × 5
    /// or 20 × 10. A centre at 0.25 puts the left edge at -0.25 × 20 = -5. With centre matching 0
    /// the shift is 0.25 × 10 = 2.5 on both axes, hence -10 + 2.5 = -7.5.
    /// </summary>
    [Theory]
    [InlineData(0, 1, -2.5f, -1.25f, 10, 5)]
    [InlineData(1, 1, -5, -2.5f, 20, 10)]
    [InlineData(0.5f, 1, -3.75f, -1.875f, 15, 7.5f)]
    [InlineData(1, 0, -7.5f, -2.5f, 20, 10)]
    public void AnOffCentreViewShowsItsAreaOnTheNearPlane(
        float matching, float centerMatching, float left, float bottom, float width, float height)
    {
        var camera = AddCamera(new(1000, 500), isOrthographic: false);
        var matrix = Loaded(new CameraMatrix { ProjectingCenterOnView = new(0.25f), ViewAreaMatchingRatio = matching });
        Assert.Null(camera.CustomProjection);

        (matrix.ViewAreaSize, matrix.ProjectingCenterMatchingRatio, matrix.IsDirty) = (new(10), centerMatching, true);
        Step();

        var area = new Rect(left, bottom, width, height);
        Near.Equal(area, matrix.LastViewRect);
        Near.Equal(new Vector3(-1, -1, 0), Projected(area.Min.WithZ(camera.Near)));
        // Scaling a near-plane point by Far / Near slides it along its view ray to the far plane,
        // where the depth is 1.
        Near.Equal(Vector3.One, Projected(area.Max.WithZ(camera.Near) * camera.Far / camera.Near));
        Assert.False(matrix.IsDirty);

        Vector3 Projected(Vector3 point)
        {
            var clip = Vector4.Transform(point, camera.Projection);
            return clip.AsVector3() / clip.W;
        }
    }

    /// <summary>
    /// The coarse layer appears above a height of 10 and fades in over the next 5: (12 − 10) / 5 =
    /// 0.4. The fine one stays until the coarse one is opaque.
    /// </summary>
    [Theory]
    [InlineData(9, true, false, 1)]
    [InlineData(12, true, true, 0.4f)]
    [InlineData(15, false, true, 1)]
    public void CoarserLayersTakeOverAsTheViewZoomsOut(float viewHeight, bool isFineShown, bool isCoarseShown, float coarseAlpha)
    {
        var hub = AddMainCamera<OrthoCamera>(hub => hub.Camera!.IsOrthographic = true);
        OrthoZoomLayer[] parked = NewLayers(), switched = NewLayers();
        Loaded(new OrthoZoomLayers { Layers = parked });
        // With an offset of 0, hidden layers are deactivated; the default offset moves them 1000
        // along x and leaves the object where the test can read 1002.
        Loaded(new OrthoZoomLayers { Layers = switched, InvisibleOffset = 0 });
        Step();

        hub.SetViewHeight(viewHeight);
        Step();

        Assert.Equal(
            [isFineShown ? 2 : 1002, isCoarseShown ? 2 : 1002], parked.Select(layer => layer.LayerObject!.Transform.Position.X));
        Assert.Equal([isFineShown, isCoarseShown], switched.Select(layer => layer.LayerObject!.IsActive));
        Assert.Equal(coarseAlpha, parked[1].LayerSprite!.LocalTransparency, 0.0001f);

        static OrthoZoomLayer[] NewLayers() =>
        [
            new() { LayerObject = NewScenery() },
            new() { LayerObject = NewScenery(), VisibleHeight = 10, FadingOnViewHeight = 5 },
        ];

        static SceneObject NewScenery() =>
            new SceneObject("Scenery") { Transform = { LocalPosition = new(2, 0, 0) } }.Add<PureSprite>().Object;
    }

    static T Loaded<T>(T component) where T : LoadableComponent => new SceneObject().Add(component).LoadIt<T>();

    Camera AddCamera(Int2 screen, bool isOrthographic)
    {
        World.Display.Size = screen;
        AddGlobals(globals => globals.DesignSize = new(1080, 1920));
        return AddMainCamera(hub => hub.Camera!.IsOrthographic = isOrthographic).Camera!;
    }
}
