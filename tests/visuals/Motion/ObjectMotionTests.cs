/*
 * Checks how an ObjectMotion moves its target between a start and an end pose, and how it leads
 * the motions below it. StartProgress picks the direction, the steps move StateRatio, and the
 * ratio sets the pose through a curve. Slide builds motions from x = 0 to x = 1 on a straight
 * curve, so x can be read as the ratio. With HasSubMotions set, a change also reaches the child
 * motions.
 */
namespace Kestrune.Visuals.Tests;

public sealed class ObjectMotionTests : TestWorld
{
    static readonly Curve Straight = Curve.Linear((0, 0), (1, 1));

    /// <summary>
    /// A sixteenth is exact in binary, so the ratios add up without rounding and can be compared
    /// exactly.
    /// </summary>
    public ObjectMotionTests() => FrameTime = 1 / 16f;

    [Fact]
    public void AMotionArrivesTurnsRoundAndComesBack()
    {
        var motion = Slide(new());
        motion.GeneralMotionSpeed = 2;
        Step();

        motion.StartProgress(States.End);
        Assert.Equal((true, false), (motion.IsGoingToEnd, motion.IsGoingToStart));
        // At speed 2 each frame covers 2 / 16 of the way, so eight frames are needed.
        Assert.Equal(8, StepUntil("it has arrived", () => motion.IsAtEnd));
        // On arrival the speed changes its sign, ready for the way back.
        Assert.Equal((1f, -2f, false), (X(motion), motion.GeneralMotionSpeed, motion.IsPlaying));

        motion.StartProgress(States.None);
        Step();
        Assert.Equal((true, false), (motion.IsAtEnd, motion.IsPlaying));

        motion.IsGoingToStart = true;
        // Two frames back take off 0.25. The step after StopProgress must not move it further.
        Step(2);
        motion.StopProgress();
        Step();
        Assert.Equal(0.75f, X(motion));

        motion.StartProgress(States.End);
        Assert.Equal(2, StepUntil("it is back", () => motion.IsAtEnd && !motion.IsPlaying));
    }

    /// <summary>
    /// Position has an end but no start, so it stays put. The constant curve given for position
    /// also eases rotation and scale, and puts both halfway whatever the ratio.
    /// </summary>
    [Fact]
    public void OneCurveEasesEveryChannelThatHasBothPoses()
    {
        var motion = new SceneObject().Add(new ObjectMotion
        {
            position_End = Vector3.One,
            rotation_Start = Quaternion.Identity,
            rotation_End = Quaternion.Euler(0, 0, 90),
            scale_Start = Vector3.One,
            scale_End = new(3),
            CustomPositionTween = true,
            MotionCurvePosition = Curve.Constant(0.5f),
        });
        motion.StartProgress(States.End);
        Assert.Equal(Vector3.One, motion.Transform.LocalScale);

        Step();

        // Without PerFrame the ratio advances in whole physics steps, three of them in this frame.
        Assert.Equal(3 * Clock.PhysicsStep, motion.StateRatio, 0.0001f);
        Assert.Equal(Vector3.Zero, motion.Transform.LocalPosition);
        Near.Equal(Quaternion.Euler(0, 0, 45), motion.Transform.LocalRotation);
        Near.Equal(new Vector3(2), motion.Transform.LocalScale);
    }

    /// <summary>
    /// A ratio of 0.5 is stored but leaves the pose alone. A ratio of 1 moves it to the end and
    /// reads back as 0, and -1 is held to 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0, 0.5f)]
    [InlineData(1, 1, 0)]
    [InlineData(-1, 0, 0)]
    public void AtRestOnlyAWholeRatioMovesThePose(float ratio, float x, float storedRatio)
    {
        var motion = Slide(new());
        Step();

        motion.StateRatio = ratio;

        Assert.Equal((x, storedRatio), (X(motion), motion.StateRatio));
    }

    /// <summary>
    /// The child starts at 0.5 of the parent's one second. At 0.75 it has run 0.25 of its 0.5
    /// seconds, so x is 0.5. On the way back time counts from the other end: a ratio of 0.25 is
    /// read as 0.75. With a duration of 0 the child jumps once its start has been passed, not at
    /// 0.5 itself.
    /// </summary>
    [Theory]
    [InlineData(States.End, 0.5f, 0.25f, 0)]
    [InlineData(States.End, 0.5f, 0.75f, 0.5f)]
    [InlineData(States.Start, 0.5f, 0.25f, 0.5f)]
    [InlineData(States.Start, 0.5f, 0.75f, 0)]
    [InlineData(States.End, 0, 0.5f, 0)]
    [InlineData(States.End, 0, 0.6f, 1)]
    [InlineData(States.Start, 0, 0.6f, 0)]
    public void AChildRunsInItsWindowOfTheParentsTime(States toState, float childTime, float parentRatio, float x)
    {
        var parent = Slide(new());
        var child = Slide(new("Child", parent.Transform));
        (parent.HasSubMotions, child.StartAtParentTime, child.GeneralMotionTime) = (true, 0.5f, childTime);
        // A run to the start has to begin at the end.
        parent.IsAtEnd = toState == States.Start;

        parent.StartProgress(toState);
        parent.StateRatio = parentRatio;

        Assert.Equal(x, X(child), 0.0001f);
    }

    [Fact]
    public void AChildThatPlaysByItselfDoesNotFollow()
    {
        var parent = Slide(new());
        var child = Slide(new("Child", parent.Transform));
        parent.HasSubMotions = child.IsPlaying = true;

        parent.SetToEnd();

        Assert.Equal(0, X(child));
    }

    [Fact]
    public void TwoMotionsOfOneObjectMayDriveEachOther()
    {
        var first = Slide(new());
        var second = Slide(first.Object);
        // Each motion is now a child of the other, so passing the change on must stop instead of
        // going round for ever. A motion does not list itself.
        first.HasSubMotions = second.HasSubMotions = true;
        // Gives the second motion a target of its own, so that the two results can be told apart.
        second.TargetObject = new();

        first.SetToEnd();

        Assert.Equal([second], first.SubMotions);
        Assert.Equal((1f, 1f), (X(first), X(second)));
    }

    [Fact]
    public void ADurationOfZeroIsAJumpEvenWhileTimeStandsStill()
    {
        var parent = Slide(new());
        var child = Slide(new("Child", parent.Transform));
        (parent.HasSubMotions, parent.GeneralMotionTime, World.Time.Scale) = (true, 0, 0);

        parent.StartProgress(States.End);
        Step();

        Assert.Equal((true, 1f, 1f), (parent.IsAtEnd, X(parent), X(child)));
    }

    /// <summary>
    /// Reads the target, which need not be the object that holds the motion.
    /// </summary>
    static float X(ObjectMotion motion) => motion.Target.Transform.LocalPosition.X;

    static ObjectMotion Slide(SceneObject owner) => owner.Add(new ObjectMotion
    {
        position_Start = Vector3.Zero,
        position_End = Vector3.UnitX,
        GeneralMotionCurve = Straight,
        _RunMode = RunMode.PerFrame,
    });
}
