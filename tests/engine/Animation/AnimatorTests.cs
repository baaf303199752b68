/*
 * Checks how an animator changes states, blends, loops and writes clip values into scene objects.
 * xUnit builds a new instance of the class for each case, so every case has its own world. A test
 * builds a controller, attaches it through Animate or directly, sets parameters and then advances
 * time with test.Step, so expected values follow from the number of steps times FrameTime. A state
 * entered through a parameter starts at time 0 in that step, whereas the first state already
 * advances in the first step.
 */
namespace Kestrune.Engine.Tests;

public sealed class AnimatorTests : IDisposable
{
    static readonly Channel<int> Phase = Channel.Discrete<Dial, int>(static (dial, phase) => dial.Phase = phase);

    /// <summary>
    /// The first state is the default. Leaving Hidden needs both conditions in the same step: IsOn
    /// set and IsBlocked not set.
    /// </summary>
    static readonly AnimatorController Slider = new(
        new("Hidden", new(Channel.X.Hold(-100)), Transition.To("Shown").When("IsOn").Unless("IsBlocked")),
        new("Shown", new(Channel.X.Tween(-100, 0, Ease.Linear(1))), Transition.To("Hidden").Unless("IsOn").Over(0.5f)));

    readonly TestWorld test = new() { FrameTime = 0.1f };

    public void Dispose() => test.Dispose();

    [Fact]
    public void ParametersActAtTheNextStepAndTheReportedTimeKeepsRising()
    {
        var animator = Animate(Slider);
        animator.SetBool("IsOn", true);
        animator.SetBool("IsBlocked", true);
        // Unknown names are ignored: neither call throws or disturbs the transitions that follow.
        animator.SetTrigger("Unknown");
        animator.Play("Unknown");
        test.Step();
        // Lifting the block changes nothing until a step evaluates the transitions, so the state
        // read next is still Hidden.
        animator.SetBool("IsBlocked", false);
        Assert.Equal("Hidden", animator.State.Name);

        test.Step();
        Assert.Equal(new("Shown", IsLooping: false, Length: 1, NormalizedTime: 0), animator.State);
        test.Step(4);
        Assert.Equal(-60, animator.Transform.LocalPosition.X, 0.01f);
        // With the four steps before, 2.5 s have passed in a 1 s clip: the reported time runs on
        // to 2.5 while the position stays at the end value 0.
        test.Step(21);
        Assert.Equal(2.5f, animator.State.NormalizedTime, 0.001f);
        Assert.Equal(0, animator.Transform.LocalPosition.X);
    }

    [Fact]
    public void ActivationShowsTheDefaultPoseAtOnceAndKeepsOnlyNewParameters()
    {
        var animator = Animate(Slider);
        animator.SetBool("IsOn", true);
        test.Step(20);
        // This is wiped by the reactivation below; if it survived, setting IsOn again could not
        // lead to Shown.
        animator.SetBool("IsBlocked", true);

        animator.Object.IsActive = false;
        animator.Object.IsActive = true;
        Assert.Equal(("Hidden", -100), (animator.State.Name, animator.Transform.LocalPosition.X));

        animator.SetBool("IsOn", true);
        test.Step();
        Assert.Equal("Shown", animator.State.Name);
    }

    [Fact]
    public void ASlideThatIsInterruptedAgainAndAgainNeverJumps()
    {
        test.FrameTime = 1 / 60f;
        var animator = Animate(new(
            new("Left", new(Channel.X.Hold(-100)), Transition.To("Right").When("IsOn").Over(0.5f)),
            new("Right", new(Channel.X.Hold(0)), Transition.To("Left").Unless("IsOn").Over(0.5f))));

        // A blend of 0.5 s takes 30 frames. IsOn turns off after 20 and on again 12 later, so both
        // slides are cut short; the last 68 frames are enough to finish the third.
        for (int frame = 0; frame < 100; frame++)
        {
            float before = animator.Transform.LocalPosition.X;
            animator.SetBool("IsOn", frame is < 20 or >= 32);
            test.Step();
            // An even slide covers 100 units in 30 frames, about 3.3 per frame. The limit of 6
            // leaves room for easing but not for a snap to a pose.
            Assert.InRange(animator.Transform.LocalPosition.X - before, -6, 6);
        }
        Assert.Equal(0, animator.Transform.LocalPosition.X);
    }

    [Theory]
    [InlineData(0.1f, 10)]
    [InlineData(0.02f, 50)]
    public void ChainedClipsKeepTimeAndLeaveTheirLastValues(float frameTime, int frames)
    {
        test.FrameTime = frameTime;
        // The step to 2 lies exactly at the clip's end, and neither frame time lands on 0.25 s, so
        // the value has to be applied while the state is being left.
        var dip = new AnimationClip(Phase.Steps((0, 1), (0.25f, 2)), Channel.Y.Tween(0, 5, Ease.Linear(0.25f)));
        var animator = Animate(new(
            new("Dip", dip, Transition.To("Scrub").AtEnd()),
            new("Scrub", AnimationClip.Loop(Channel.X.Through((0, 0), (0.25f, 8), (0.5f, 0))))));
        var dial = animator.Object.Add<Dial>();

        test.Step();
        Assert.Equal(1, dial.Phase);
        test.Step(frames - 1);

        // Both cases run for 1 s: 0.25 s of Dip, then 0.75 s of Scrub, which is 1.5 rounds of 0.5
        // s. If the time beyond Dip's end were dropped, frames of 0.1 s would give 1.4.
        Assert.Equal(1.5f, animator.State.NormalizedTime, 0.001f);
        Near.Equal(new Vector3(8, 5, 0), animator.Transform.LocalPosition);
        Assert.Equal(2, dial.Phase);
    }

    [Fact]
    public void ALoopIsLeftOnlyAtTheEndOfARound()
    {
        var animator = Animate(new(
            new("Tap", new() { Length = 0.95f, IsLooping = true }, Transition.To("Rest").When("IsDone").AtEnd()),
            new("Rest", new())));
        test.Step(22);
        animator.SetBool("IsDone", true);

        // After 2.2 s the loop is 0.3 s into its third round, which ends at 2.85 s; the seventh
        // further step reaches 2.9 s.
        Assert.Equal(7, test.StepUntil("it rests", () => animator.State.Name == "Rest"));
    }

    [Fact]
    public void FromAnyStateATriggerRestartsItsStateAndABoolDoesNot()
    {
        var clip = new AnimationClip { Length = 1 };
        var animator = Animate(new(new("Idle", clip), new("Pulse", clip), new("Away", clip))
        {
            FromAnyState = [Transition.To("Pulse").On("IsPulsing"), Transition.To("Away").When("IsAway")],
        });

        for (int pulse = 0; pulse < 2; pulse++)
        {
            animator.SetTrigger("IsPulsing");
            test.Step(3);
            // The first of the three steps enters the state, so 0.2 s have passed. Without a
            // restart the second pass would show 0.5.
            Assert.Equal(new("Pulse", false, 1, 0.2f), animator.State);
        }
        animator.SetBool("IsAway", true);
        test.Step(3);
        // IsAway is still true here, so re-entering the state on every step would hold the time at
        // 0.
        Assert.Equal(new("Away", false, 1, 0.2f), animator.State);

        animator.Play("Away");
        Assert.Equal(0, animator.State.NormalizedTime);
    }

    [Fact]
    public void EachCloneDrivesItsOwnSubtreeBeforeTheLateCallbacks()
    {
        var template = SceneObject.Template("Brush");
        new SceneObject("Tip", new SceneObject("Handle", template.Transform).Transform).Add<Dial>();
        template.Add(new Animator
        {
            Controller = new(
                new("Off", new(Channel.Active.At("Handle").Hold(false)), Transition.To("On").When("IsOn")),
                new("On", new(Channel.Active.At("Handle").Hold(true), Phase.At("Handle/Tip").Steps((0, 4), (0.15f, 5))))),
        });
        var (busy, idle) = (template.Clone(), template.Clone());

        busy.Get<Animator>()!.SetBool("IsOn", true);
        test.Step(3);

        // The time in On is 0, 0.1 and then 0.2 s, so Phase turns 5 in the third frame itself. A
        // late callback that ran before the animator would still have seen 4.
        Assert.Equal(5, busy.GetInTree<Dial>()!.PhaseSeenLate);
        // Off deactivates Handle, and the search passes over inactive objects.
        Assert.Null(idle.GetInTree<Dial>());
        Assert.Equal(0, template.GetInTree<Dial>()!.Phase);
    }

    [Fact]
    public void AClipDrivesColoursAndGroupAlpha()
    {
        var card = new SceneObject();
        var (image, group) = (card.Add<UiImage>(), card.Add<UiGroup>());
        var colour = Channel.Color<UiImage>(static (target, value) => target.Color = value);
        var alpha = Channel.Float<UiGroup>(static (target, value) => target.Alpha = value);
        var clip = new AnimationClip(colour.Tween(Color.Black, Color.White, Ease.Linear(1)), alpha.Tween(1, 0, Ease.Linear(2)));
        card.Add(new Animator { Controller = new(new AnimatorState("Fading", clip)) });

        test.Step(5);

        Near.Equal(new Color(0.5f, 0.5f, 0.5f), image.Color);
        Assert.Equal(0.75f, group.Alpha, 1e-4f);
    }

    [Fact]
    public void MistakesInAControllerAreReported()
    {
        Assert.Throws<ConfigurationException>(() => new AnimatorController(new AnimatorState("A", new(), Transition.To("B"))));

        var animator = Animate(new(new AnimatorState("A", new(Channel.X.At("Typo").Hold(1), Channel.Y.Hold(2)))));
        test.Step(3);
        // Three steps log the bad path once, and the other channel of the same clip still works.
        Assert.Contains("Typo", Assert.Single(test.LogLines), StringComparison.Ordinal);
        Assert.Equal(new(0, 2, 0), animator.Transform.LocalPosition);
    }

    [Fact]
    public void OvershootPassesItsGoalByATenthAndSettles()
    {
        var curve = Ease.Overshoot(0.5f, delay: 1);

        Assert.Equal((0, 1), (curve.Evaluate(1), curve.Evaluate(1.5f)));
        Assert.Equal(1.1f, Enumerable.Range(0, 150).Max(i => curve.Evaluate(i / 100f)), 0.005f);
    }

    static Animator Animate(AnimatorController controller) => new SceneObject().Add(new Animator { Controller = controller });

    sealed class Dial : Component
    {
        public int Phase, PhaseSeenLate;

        /// <summary>
        /// Records what a late callback sees, which reveals whether the animator wrote earlier in
        /// the same frame.
        /// </summary>
        protected override void OnLateFrame() => PhaseSeenLate = Phase;
    }
}
