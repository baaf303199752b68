/*
 * Follows dabs of paint through their life on the table: spawning, gliding, being scooped up,
 * colouring the mix, being sucked up and being removed. Several tests set a dab's fields and call
 * ProcessDabro by hand for one exact step, while others roll or step the whole studio until a
 * state is reached. The control dab comes first in Dabros, so paint dabs start at index 1.
 * GlidingControl prepares the state after release for the two glide tests.
 */
using static Kestrune.Varnicle.DabroBase;

namespace Kestrune.Varnicle.Tests;

public class DabTests
{
    [Fact]
    public void DabsSpawnAtThePlacesThatNameAPaint()
    {
        using var studio = new Studio(new LayerPlan("red", "Red", "mauve", "blue"));
        studio.Set.DabroPlaceScale = 0.5f;
        // Child 3 is blue's place, as one child comes before the three named ones. Of its pose
        // only x, z and the x scale reach the dab: 3 * 0.5 = 1.5 on each axis.
        studio.FirstLayerSource.PlacesT!.Children[3].SetLocalPose(new(6, 9, 1), Quaternion.Euler(0, 40, 0), new(3, 1, 1));

        var dabs = studio.StepToMixing().Level.Dabros;

        // Red is matched whatever its case, and mauve, which matches no paint, gives no dab and is
        // not counted.
        Assert.Equal(["clear", "red", "blue"], dabs.Select(dab => dab.Material!.Name));
        var blue = dabs[2].Transform;
        Assert.Equal((new(6, 0.25f, 1), new(1.5f)), (blue.LocalPosition, blue.LocalScale));
        Assert.Equal(Quaternion.Identity, blue.LocalRotation);
        Assert.Equal("0/2", studio.Game.PanelDabroCounterText!.Text);
    }

    /// <summary>
    /// The dab goes on in its direction to the next multiple of the step. Without speed it goes up,
    /// on a line it stays, and a step of 0 means no grid, so it stops where it is.
    /// </summary>
    [Theory]
    [InlineData(2.3f, 1, 1, 3)]
    [InlineData(2.3f, -1, 1, 2)]
    [InlineData(-2.3f, -3, 0.5f, -2.5f)]
    [InlineData(2.3f, 0, 1, 3)]
    [InlineData(2, 0, 1, 2)]
    [InlineData(2.3f, 1, 0, 2.3f)]
    public void ALetGoDabGlidesToTheNextGridLineAndStops(float start, float speed, float step, float end)
    {
        using var studio = new Studio(Studio.OneRed);
        var control = GlidingControl(studio, start, speed, step);

        for (int frame = 0; frame < 300; frame++) studio.Level.ProcessDabro(control, studio.FrameTime);

        Assert.Equal((new Vector2(0, end), 0), (control.PosOnTable, control.MoveSpeed.Y));
    }

    /// <summary>
    /// The speed heads for 1.25, by the frame's share of 3 s when rising and of 0.04 s when
    /// falling: from 3 it covers half the way in 0.02 s, to 2.125.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f + (1.25f - 0.5f) * 0.02f / 3)]
    [InlineData(3, 3 + (1.25f - 3) * 0.02f / 0.04f)]
    public void AGlideGathersSpeedSlowlyLosesItQuicklyAndIsTraced(float speed, float newSpeed)
    {
        using var studio = new Studio(Studio.OneRed);
        var control = GlidingControl(studio, start: 2.5f, speed, step: 1);
        Log.IsTracing = true;

        studio.Level.ProcessDabro(control, 0.02f);

        Assert.Equal(newSpeed, control.MoveSpeed.Y, 1e-5f);
        Assert.Equal(2.5f + 0.02f * newSpeed, control.PosOnTable.Y, 1e-5f);
        Assert.Collection(
            studio.LogEntries.Where(entry => entry.Level == LogLevel.Trace),
            before => Assert.EndsWith(", d:0.5, p:2.5, ps:3, sign:1", before.Message),
            after => Assert.StartsWith("YRES s0:", after.Message));
    }

    [Fact]
    public void TheControlDabStopsAtTheRim()
    {
        // x would reach -11 - 0.9 = -11.9, so it is held at -11.5 and loses its speed, while y is
        // still inside the rim and keeps its own.
        using var studio = new Studio(Studio.OneRed).StepToMixing();
        (studio.Control.PosOnTable, studio.Control.MoveSpeed) = (new(-11, 11), new(-9, 1));

        studio.Level.ProcessDabro(studio.Control, 0.1f);

        Near.Equal(new Vector3(-11.5f, 0.25f, 11.1f), studio.Control.Transform.LocalPosition);
        Assert.Equal(new(0, 1), studio.Control.MoveSpeed);
    }

    // Both radii are 0.5, the scoop reaches from a gap of 0.1 to one of 1.1, and it closes 0.05 of the gap in this frame.
    [Theory]
    [InlineData(2.2f, false, 0, Actions.PaintStay, 0, 2.2f)]
    [InlineData(1.5f, false, 0, Actions.PaintScooping, 0.6f, 1.5f * 0.45f / 0.5f)]
    [InlineData(1.08f, false, 0, Actions.PaintFinished, 1.02f, 1.08f * 0.03f / 0.08f)]
    [InlineData(0.7f, false, 0, Actions.PaintFinished, 1, 0)]
    [InlineData(5.5f, true, 0, Actions.PaintScooping, 0, 5.5f * 1.05f / 1.1f)]
    [InlineData(1.4f, true, -0.1f, Actions.PaintScooping, 0.6f, -0.1f + 1.35f - 0.1f)]
    [InlineData(1.4f, false, -0.1f, Actions.PaintScooping, 0.6f, -0.1f + 1.35f)]
    [InlineData(1.6f, true, 0.1f, Actions.PaintScooping, 0.6f, 0.1f + 1.35f)]
    public void APaintDabIsPulledCarriedAndAbsorbedByItsGap(
        float x, bool isCaught, float rolled, Actions state, float closeness, float newX)
    {
        // The gap is the distance less both radii: x = 1.5 gives 0.5, so the closeness is (1.1 -
        // 0.5) / 1 = 0.6 and the dab moves to 1.35. A caught dab is also carried along when the
        // control dab rolls away, but not when it rolls nearer. From a closeness of 1 the dab is
        // absorbed.
        using var studio = new Studio(Studio.OneRed).StepToMixing();
        var (control, paint) = (studio.Control, (DabroPaint)studio.Level.Dabros[1]);
        (control.MixingDistanceRange, control.MoveSpeed, paint.PosOnTable) = (new(0.1f, 1.1f), new(rolled * 100, 0), new(x, 0));
        // A dab already in tow is pulled even from beyond the reach, with its gap cut to 1.1, and
        // does not start the sound again.
        if (isCaught) studio.Level.ProcessDabro(paint, Actions.PaintScooping, 0);

        studio.Level.ProcessDabro(control, 0.01f);

        Assert.Equal(state, paint.Action);
        Assert.Equal(newX, paint.PosOnTable.X, 1e-4f);
        Assert.Equal(closeness, paint.ScoopingRatio, 1e-4f);
        Assert.Equal(MathF.Min(closeness, 1), control.Volume, 1e-4f);
        Near.Equal(Color.Lerp(Color.White, Studio.ColourOf("red"), closeness), control.CurrentMaterial!.Color);
        Assert.Equal(!isCaught && state != Actions.PaintStay, studio.Mixing.MixingSounds[0].IsPlaying);
    }

    [Fact]
    public void AClearDabEmptiesTheMixButCounts()
    {
        using var studio = new Studio(new LayerPlan("yellow", "red", "clear", "yellow")).StepToMixing();

        // Clear wipes out the red taken before it, so just the yellow after it is left in the red,
        // yellow and blue sums.
        studio.Absorb(3);

        Assert.Equal(("3/3", Vector3.UnitY), (studio.Game.PanelDabroCounterText!.Text, studio.Control.MixingDabrosRYB));
        Near.Equal(Studio.ColourOf("yellow"), studio.Control.CurrentColour);
        Assert.Equal(Color.White, studio.Level.MaterialsByName["clear"].Material!.Color);
        Assert.False(studio.Game.PanelMixingNextButton!.IsInteractable);
    }

    /// <summary>
    /// Volume widens x and z alone; the height stays at DabroPlaceScale. Sucking shrinks both
    /// alike, but not below a factor of 0.025: 4 * 0.025 = 0.1.
    /// </summary>
    [Theory]
    [InlineData(5, Actions.Control, 1, 4, 2)]
    [InlineData(12, Actions.Control, 1, 18, 2)]
    [InlineData(5, Actions.SuckingBegin, 0.5f, 2, 1)]
    [InlineData(5, Actions.SuckingDone, 0.001f, 0.1f, 0.05f)]
    public void TheControlDabWidensWithItsVolumeAndKeepsItsShapeWhenSucked(
        float volume, Actions state, float sucked, float width, float height)
    {
        using var studio = new Studio(Studio.OneRed).StepToMixing();
        var control = studio.Control;
        (control.ScaleCurveByVolume, studio.Set.DabroPlaceScale) = (Curve.Linear((0, 0), (1, 1)), 2);
        (control.Action, control.SuckingScale) = (state, sucked);

        studio.Level.ProcessControlDabroScaleByMixingVolume(control, 0, volume);

        Near.Equal(new Vector3(width, height, width), control.Transform.LocalScale);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 4)]
    public void ASuckedDabIsGivenAMomentToStopWobbling(bool wobbles, int frames)
    {
        using var studio = new Studio(Studio.OneRed) { FrameTime = 1 / 16f };
        var control = studio.StepToMixing().Control;
        control.SuckingScaleDecreaseSpeed = 0;
        // Damping multiplies the velocity, so 0 freezes the mesh out of shape and it never comes
        // to rest. The wait then ends after 4 frames of 1/16 s, a quarter of a second.
        if (wobbles) control.ElasticMesh!.Damping = 0;
        else control.ElasticMesh = null;
        studio.RollUntil("the table is bare", () => !studio.IsMixing);
        studio.StepUntil("the dab has shrunk", () => control.SuckingScale < 0.01f);

        Assert.Equal(frames, studio.StepUntil("it is gone", () => control.Action == Actions.SuckingDone));
        Near.Equal(Studio.ColourOf("red"), studio.Level.Brush!.Mesh!.Material!.Color);
    }

    [Fact]
    public void ARemovedDabLeavesTheTableAtTheEndOfTheStep()
    {
        using var studio = new Studio(new LayerPlan("red", "red", "red")).StepToMixing();
        var dab = studio.Level.Dabros[1];

        studio.Level.ProcessDabro(dab, Actions.Removing, 0);
        studio.Step();

        // One of the two paint dabs is left; the control dab is not counted.
        Assert.Equal((false, 1), (dab.IsAlive(), studio.Level.GetPaintDabrosNumberOnTable()));
    }

    [Fact]
    public void RollingWithADabInTowMakesNoGarbage()
    {
        using var studio = new Studio(Studio.OneRed).StepToMixing();
        (studio.Control.MixingScoopSpeedMax, studio.Control.MixingDistanceRange) = (0, new(0.1f, 2));
        studio.Input.Acceleration = -Vector3.UnitX;
        studio.Step(60);

        // The 60 frames before this catch the dab and keep first-time allocations out of the
        // count. The scoop speed of 0 leaves the dab in tow, so it is not absorbed midway.
        Assert.Equal(0, Garbage.MadeBy(() => studio.Step(30)));
        Assert.Equal(Actions.PaintScooping, studio.Level.Dabros[1].Action);
    }

    /// <summary>The control dab gliding along z, away from the paint dab.</summary>
    static DabroControl GlidingControl(Studio studio, float start, float speed, float step)
    {
        var control = studio.StepToMixing().Control;
        (control.MoveSnapStep, control.MoveStepSpeedByDistance) = (new(step), Curve.Linear((0, 1), (1, 2)));
        (control.PosOnTable, control.MoveSnapSpeedBase, control.MoveSnapIsProgress) = (new(0, start), new(0, speed), true);
        return control;
    }
}
