/*
 * Fixes the order of work within one frame and the behaviour of routines, time and exceptions.
 * Witnesses and `NoteAfter` routines write to the `Diary`, and those created with a list of their
 * own (`[]`) stay out of it. Tests either pass a frame length to `World.Step` or let `Test.Step`
 * run ordinary frames.
 */
namespace Kestrune.Engine.Tests;

public class FrameTests : DiaryTest
{
    [Fact]
    public void AFrameRunsItsPhasesInOrder()
    {
        var a = new SceneObject().Add(new Witness("a", Diary));
        new SceneObject().Add(new Witness("b", Diary));
        // Started before the other routine but noted last: the kind of wait decides the phase, not
        // the order of starting.
        a.StartRoutine(NoteAfter(Wait.EndOfFrame, "drawn"));
        a.StartRoutine(NoteAfter(Wait.NextFrame, "routine"));
        Diary.Clear();

        Test.World.Step(0.025f);

        Expect("a started", "b started", "a physics", "b physics", "a frame", "b frame", "routine", "a late", "b late", "drawn");
    }

    [Fact]
    public void AComponentMadeDuringAFrameIsFirstSteppedInTheNext()
    {
        new SceneObject().Add(new Witness("a", []) { On = ("started", self => self.Object.Add(new Witness("b", Diary))) });

        Test.World.Step(0);
        Expect("b created", "b enabled");

        // A frame of zero length runs no physics step, so no physics entry appears. "b" was
        // created at once in the frame before but had to wait for its start.
        Test.World.Step(0);
        Expect("b started", "b frame", "b late");
    }

    [Fact]
    public void AStallIsCappedAndPhysicsStepsReadTheirOwnLength()
    {
        List<float> steps = [];
        new SceneObject().Add(new Witness("a", []) { On = ("physics", _ => steps.Add(Test.World.Time.Delta)) });

        Test.World.Step(30);

        Assert.Equal(Clock.LongestFrame, Test.World.Time.Delta);
        // During a physics step `Delta` reads the fixed step; after the frame it reads the capped
        // frame length.
        Assert.Equal(Enumerable.Repeat(Clock.PhysicsStep, 5), steps);
    }

    [Fact]
    public void AnExceptionAbandonsOneCallbackAndIsLoggedOnce()
    {
        new SceneObject().Add(new Witness("a", []) { On = ("frame", _ => throw new InvalidOperationException("boom")) });
        new SceneObject().Add(new Witness("b", Diary));

        Test.Step(3);

        Assert.Equal(3, Diary.Count(entry => entry == "b frame"));
        Assert.IsType<InvalidOperationException>(Test.ExpectError("boom").Exception);
    }

    [Fact]
    public void ARoutineWaitsItsSecondsAndEndsWithItsObjectsActivity()
    {
        var owner = new SceneObject().Add(new Witness("a", []));
        owner.StartRoutine(NoteAfter(Wait.Seconds(0.49f), "soon"));
        owner.StartRoutine(NoteAfter(Wait.Seconds(1), "never"));

        // 0.49 s is 29.4 frames at 60 a second, so the routine goes on in the 30th.
        Assert.Equal(30, Test.StepUntil("the first routine goes on", () => Diary.Count > 0));
        owner.Object.IsActive = false;
        // Reactivating does not revive the second routine, though the 60 further frames take it
        // well past its second.
        owner.Object.IsActive = true;
        Test.Step(60);

        Expect("soon");
    }

    [Fact]
    public void ARoutineDoesNotOutliveTheComponentThatStartedItInItsLastMoment()
    {
        var host = new SceneObject();
        host.Add(new Witness("a", []) { On = ("destroyed", self => self.StartRoutine(NoteAfter(Wait.NextFrame, "never"))) });

        host.Destroy();
        Test.Step(3);

        Expect();
    }

    /// <summary>
    /// Runs lazily: nothing happens until the routine is advanced, and the entry is added only when
    /// it resumes after the wait.
    /// </summary>
    IEnumerable<Wait> NoteAfter(Wait wait, string entry)
    {
        yield return wait;
        Diary.Add(entry);
    }
}
