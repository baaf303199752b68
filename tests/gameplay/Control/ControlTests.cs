/*
 * Drives the table's control by tilt, by knob and directly, and checks the stick, the table's lean
 * and the ray that picks items. xUnit makes a new instance for each test, so each has its own
 * studio, already stepped to mixing. Input is set first and takes effect when the studio steps;
 * Hold and LetGo join a press or release with the steps it needs. Deflection is the raw offset
 * from which the stick is made.
 */
using static Kestrune.Varnicle.DabroMixing;

namespace Kestrune.Varnicle.Tests;

public sealed class ControlTests : IDisposable
{
    readonly Studio studio = new Studio(Studio.OneRed).StepToMixing();

    DabroGame Game => studio.Game;

    DabroLevel Level => studio.Level;

    Vector2 Deflection => Level.ControlLastViewPos - Level.ControlPressedViewPos;

    public void Dispose() => studio.Dispose();

    /// <summary>
    /// x is scaled by 50 and y by 80 times the frame time: 0.6 * 50 / 60 = 0.5 and 0.8 * 80 / 60 =
    /// 1.07. The limit ignores z, as (0.6, 0.8) has length 1 and passes whole.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0.8f, 60, "x:0.50, y:1.07")]
    [InlineData(0.6f, 0.8f, 30, "x:1.00, y:2.13")]
    [InlineData(-2, 0, 50, "x:-1.00, y:0.00")]
    public void TheAccelerometerIsLimitedToOneAndScaledByTheFrameTime(float x, float y, int framesPerSecond, string point)
    {
        Game.xGyroText = new SceneObject().Add<WorldLabel>();
        (studio.Input.Acceleration, studio.FrameTime) = (new(x, y, -1), 1f / framesPerSecond);

        studio.Step(2);

        Assert.Equal(point, Game.xGyroText.Text);
    }

    [Fact]
    public void CalibratingAndLiftingAFingerZeroTheAccelerometer()
    {
        studio.Input.Acceleration = new(-0.6f, 0, 0);
        studio.Click(Game.PanelCallibrateButton!);
        studio.Step();
        // The tilt at the moment of calibration becomes the new zero, so a steady -0.6 gives no
        // deflection.
        Assert.Equal((true, Vector2.Zero), (Level.ControlIsMoving, Deflection));

        studio.Input.Acceleration = new(0, 0.3f, 0);
        Hold(Studio.OnTable);
        Assert.Equal(Actions.MixingWaiting, studio.Mixing.Action);

        LetGo();
        Assert.Equal((Actions.MixingMoving, Vector2.Zero), (studio.Mixing.Action, Deflection));
    }

    /// <summary>
    /// The knob goes at most 50 from its rest at (100, 100), so a drag of -500 gives -50. The third
    /// press lands outside the area and moves nothing.
    /// </summary>
    [Theory]
    [InlineData(200, 200, 20, 20)]
    [InlineData(280, 150, -500, -50)]
    [InlineData(270, 500, 20, 0)]
    public void OnlyADragFromTheKnobOrItsAreaMovesTheHandle(float x, float y, float dragged, float offset)
    {
        studio.Click(Game.PanelGyroOnButton!);
        Assert.False(Game.PanelHandleAnimator!.GetBool("IsHidden") || Game.PanelGyroOnButton!.Object.IsActive);
        var knob = Game.PanelHandleButton!.UiRect;
        // This tilt must have no effect while the handle is in use, or the y of Deflection below
        // would not be 0.
        studio.Input.Acceleration = Vector3.UnitY;

        Hold(new(x, y));
        studio.Input.MovePointer(new(x + dragged * Studio.HudScale, y));
        studio.Step();
        Near.Equal(new Vector2(100 + offset, 100), knob.AnchoredPosition);
        Near.Equal(new Vector2(offset * Game.PanelHandleMoveRatio, 0), Deflection);

        LetGo();
        studio.StepSeconds(3);
        Near.Equal(new Vector2(100, 100), knob.AnchoredPosition, 0.01f);
        Near.Equal(Vector2.Zero, studio.Mixing.Move);
    }

    /// <summary>
    /// R360 limits each axis to 1 by itself and drops values under about 0.005. Sides keeps just
    /// the longer axis, the vertical one on a tie, and neither when both are under its larger
    /// threshold.
    /// </summary>
    [Theory]
    [InlineData(Controls.R360, 0.3f, -4, 0.3f, -1, Move360SideDirs.Undefined)]
    [InlineData(Controls.R360, 0.0049f, 0.0051f, 0, 0.0051f, Move360SideDirs.Undefined)]
    [InlineData(Controls.Sides, 0.1f, 0.1f, 0, 0.1f, Move360SideDirs.Vertical)]
    [InlineData(Controls.Sides, -0.2f, 0.1f, -0.2f, 0, Move360SideDirs.Horizontal)]
    [InlineData(Controls.Sides, 0.04f, -0.049f, 0, 0, Move360SideDirs.Undefined)]
    public void TheStickFollowsTheControlTiltsTheTableAndSetsTheSpeed(
        Controls mode, float x, float y, float stickX, float stickY, Move360SideDirs side)
    {
        var stick = new Vector2(stickX, stickY);
        (studio.Mixing.Control, Level.ControlLastViewPos) = (mode, new(x, y));

        // A step as long as the smoothing time brings Move all the way to the stick in one call.
        Level.ProcessMixing(studio.Mixing.MoveSmoothTime);

        Assert.Equal((stick, side), (studio.Mixing.Move, studio.Mixing.Move360SideDir));
        Near.Equal(Quaternion.Euler(5 * stickY, 0, -10 * stickX), Level.Table!.Transform.LocalRotation);
        Near.Equal(4 * stick, studio.Control.MoveSnapSpeedBase);
    }

    [Fact]
    public void AStickWithoutSmoothingJumpsAndStaysANumber()
    {
        // With both times at 0, Move reaches its goal at once: -0.6 * 50 / 60 = -0.5, and 0 when
        // held.
        studio.Mixing.MoveSmoothTime = studio.Mixing.MoveZeroingTime = 0;
        studio.Input.Acceleration = new(-0.6f, 0, 0);
        studio.Step();
        Near.Equal(new Vector2(-0.5f, 0), studio.Mixing.Move);

        Hold(Studio.OnTable);
        Assert.Equal(Vector2.Zero, studio.Mixing.Move);
    }

    [Fact]
    public void TheControlRayFindsTheNearestItemOnItsLayers()
    {
        studio.Set.ControlNoTouchViewPos = new(0.5f);
        (studio.Set.ControlMask, studio.Set.BaseMask) = (LayerMask.Of(1), LayerMask.Of(2));
        var holder = new SceneObject("Holder").Add<WorldLabel>();
        // The item at 3 is the nearest but on neither mask's layer, so the one at 6 wins over the
        // one at 9.
        var items = new (float Distance, int Layer)[] { (9, 1), (6, 2), (3, 0) }.Select(spot =>
        {
            var item = new SceneObject("Item", holder.Transform).Add<DabroColliderItem>();
            item.Transform.Position = Game.Camera!.Transform.PointToWorld(new(0, 0, spot.Distance));
            new SceneObject("Shape", item.Transform) { Layer = spot.Layer }.Add<BoxCollider>();
            return item;
        }).ToArray();

        studio.Step();
        Assert.Same(items[1], Level.ControlHitItem);
        Assert.Same(holder, Level.GetControlHitItem<Label>());
        Assert.NotNull(items[1].Collider);

        Hold(Studio.OnTable);
        Assert.Null(Level.GetControlHitItem<Label>());
    }

    [Fact]
    public void APartOfTheHudIsFoundInTheWorld()
    {
        // At 90 degrees half the view's height equals the distance, 3 + 5 = 8, so the bottom edge
        // is at 10 - 8 = 2.
        Game.Camera!.FieldOfView = 90;

        // The camera stands at (0, 10, -5), so at z = 3 the view is 16 high and 9 wide.
        Near.Equal(new Rect(-4.5f, 2, 9, 16), Level.GetRectOfUIArea(Game.PanelCanvas!.UiRect, 3), 1e-3f);
    }

    /// <summary>
    /// The pointer moves before the press so that the press lands there, and the button stays down
    /// until LetGo.
    /// </summary>
    void Hold(Vector2 position)
    {
        studio.Input.MovePointer(position);
        studio.Input.Press(MouseButton.Left);
        studio.Step(2);
    }

    void LetGo()
    {
        studio.Input.Release(MouseButton.Left);
        studio.Step(2);
    }
}
