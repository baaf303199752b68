/*
 * Checks which targets hear about presses, drags, releases, hovering and keys, and which of them
 * becomes exclusive. Two targets lie behind each other at the centre of the screen, and each
 * writes what it is told into one shared list. A target's Takes decides its answer: true takes the
 * event and false lets it go on. The input helpers change the simulated input, run a frame and
 * return that frame's events as text, so the expected strings also fix the order.
 */
namespace Kestrune.Visuals.Tests;

public sealed class ColliderEventTests : TestWorld
{
    /// <summary>
    /// The display is 100 by 100, so the first point is its centre, where both targets lie, and the
    /// second is well to their right.
    /// </summary>
    static readonly Vector2 Inside = new(50, 50), Outside = new(90, 50);

    readonly List<(string Target, string Event)> events = [];
    readonly ColliderInteractorHolder holder;
    readonly PureCameraInteractor interactor;
    readonly Target far, near;

    public ColliderEventTests()
    {
        World.Display.Size = new(100, 100);
        AddMainCamera(hub => hub.Camera!.IsOrthographic = true);
        (holder, interactor) = AddHolder(order: 0);
        (far, near) = (AddTarget("far", z: 2), AddTarget("near", z: 1));
        // These frames let the holder and its targets start up before a test sends input.
        Step(2);
    }

    /// <summary>
    /// Without the release or drag option the exclusivity ends in the next frame with a cancel, so
    /// the later release reaches nobody. When the near target declines the press, it is offered to
    /// the far one.
    /// </summary>
    [Fact]
    public void ByDefaultTheNearestTakerHoldsAPressForOneFrame()
    {
        near.Takes = ["press"];

        Assert.Equal("near press", Press(Inside));
        Assert.True(interactor.IsExclusive);
        Assert.Equal("near cancel", MoveTo(Inside));
        Assert.Equal("", Release());

        (near.Takes, far.Takes) = ([], ["press"]);
        Assert.Equal("near press, far press", Press(Inside));
    }

    /// <summary>
    /// Exclusivity sends the gesture to the pressed target even after the pointer has left it. The
    /// far target hears nothing, and the cancel follows the release to end the hold.
    /// </summary>
    [Fact]
    public void APressedTargetGetsTheDragAndTheReleaseOutsideItself()
    {
        holder.IsTouch1Released = holder.IsTouch1Dragged = true;
        near.Takes = ["press", "drag", "drag outside"];
        Press(Inside);

        Assert.Equal("near drag", MoveTo(Inside));
        Assert.Equal("near drag outside", MoveTo(Outside));
        Assert.True(interactor.IsExclusive);
        Assert.Equal("near release outside, near cancel", Release());
        Assert.False(interactor.IsExclusive);
    }

    /// <summary>
    /// The release goes to the holding target first. If that declines, the release is offered to
    /// all targets from the front, so the near one hears it twice before the far one, and no cancel
    /// follows.
    /// </summary>
    [Theory]
    [InlineData("release", "near release, near cancel")]
    [InlineData("nothing", "near release, near release, far release")]
    public void AHeldClickStaysWithItsTargetUntilTheRelease(string alsoTaken, string onRelease)
    {
        holder.IsTouch1Released = true;
        near.Takes = ["press", alsoTaken];
        Press(Inside);

        Assert.Equal("", MoveTo(Inside));
        Assert.True(interactor.IsExclusive);
        Assert.Equal(onRelease, Release());
    }

    /// <summary>
    /// The number is the count of targets in front that took the hover: the far one gets 0 while
    /// the near one declines, and 1 once it takes it. Leaving is reported with level -1. On a
    /// platform without a mouse the same move reports nothing.
    /// </summary>
    [Fact]
    public void HoveringCountsTheTakersInFrontAndNeedsAMouse()
    {
        holder.IsTouch1Over = true;
        Assert.Equal("near over 0, far over 0", MoveTo(Inside));

        near.Takes = ["over 0"];
        Assert.Equal("near over 0, far over 1", MoveTo(Inside));
        Assert.Equal("far off -1, near off -1", MoveTo(Outside));

        World.Device.Platform = RuntimePlatform.Android;
        Assert.Equal("", MoveTo(Inside));
    }

    [Fact]
    public void AKeyOfTheHolderGoesToTheFirstActiveTargetThatTakesIt()
    {
        holder.KeyCodes = [Key.A];
        far.KeyCodes = near.KeyCodes = [Key.A, Key.D];
        far.Takes = near.Takes = ["key"];
        far.Object.IsActive = false;

        // Both targets list this key but the holder does not, so it must not reach them.
        Input.Press(Key.D);
        Assert.Equal("", MoveTo(Outside));

        Input.Press(Key.A);
        Assert.Equal("near key", MoveTo(Outside));
        Assert.True(interactor.IsExclusive);
    }

    [Fact]
    public void ADestroyedTargetLeavesWithoutBeingCancelled()
    {
        near.Takes = ["press"];
        Press(Inside);

        Toolkit.Destroy(near);

        Assert.Equal("", MoveTo(Inside));
        // The far target must stay registered when the destroyed one is removed.
        Assert.Equal([far], holder.Interactors);
    }

    [Fact]
    public void ATargetIsExclusiveInOneHolderAtATime()
    {
        var (other, _) = AddHolder(order: 1);
        holder.SetExclusivityOnInteractor(near);

        var error = Assert.Throws<ConfigurationException>(() => other.SetExclusivityOnInteractor(near));
        Assert.Equal(
            $"This interactor has already got an exclusivity in an other holder:{near}, last holder:{holder}, new holder:{other}",
            error.Message);

        // Skipping the interaction makes the first holder let go of the target, after which the
        // same call succeeds; it would throw otherwise.
        interactor.SkipInteraction();
        other.SetExclusivityOnInteractor(near);
    }

    [Fact]
    public void ADraggedFrameMakesNoGarbage()
    {
        holder.IsTouch1Dragged = holder.IsTouch1Over = true;
        near.Takes = ["press", "drag"];
        Press(Inside);
        // Room for 1000 entries keeps the list from growing while garbage is measured. The ten
        // frames before the measurement let first-use allocations happen outside it.
        events.Capacity = 1000;
        Step(10);

        // The frames are stepped directly because EventsOfNextFrame would allocate for the text it
        // builds.
        Assert.Equal(0, Garbage.MadeBy(() => Step(10)));
        Assert.True(interactor.IsExclusive);
    }

    /// <summary>
    /// The holder and its interactor belong on one object. Different orders keep two such pairs
    /// apart.
    /// </summary>
    static (ColliderInteractorHolder, PureCameraInteractor) AddHolder(int order)
    {
        var owner = new SceneObject($"Holder {order}");
        return (owner.Add<ColliderInteractorHolder>(), owner.Add(new PureCameraInteractor { Order = order }));
    }

    Target AddTarget(string name, float z)
    {
        var owner = new SceneObject(name, holder.Transform) { Transform = { LocalPosition = new(0, 0, z) } };
        owner.Add(new RectSurface { Rect = new(-1, -1, 2, 2) });
        return owner.Add(new Target(events));
    }

    string Press(Vector2 position)
    {
        // The pointer moves before the button goes down, so the press is seen at the new position
        // in the same frame.
        Input.MovePointer(position);
        Input.Press(MouseButton.Left);
        return EventsOfNextFrame();
    }

    string MoveTo(Vector2 position)
    {
        Input.MovePointer(position);
        return EventsOfNextFrame();
    }

    // The hub reports the end of a gesture one frame after the button has come up.
    string Release()
    {
        Input.Release(MouseButton.Left);
        // Events of this frame are dropped by the clear that follows, so the returned text covers
        // the next frame alone.
        Step();
        return EventsOfNextFrame();
    }

    string EventsOfNextFrame()
    {
        // Clearing before the step limits the text to what this one frame reports.
        events.Clear();
        Step();
        return string.Join(", ", events.Select(entry => $"{entry.Target} {entry.Event}"));
    }

    /// <summary>
    /// Adds to the list that the test reads, so the order across both targets is kept.
    /// </summary>
    sealed class Target(List<(string, string)> events) : ColliderInteractor
    {
        /// <summary>
        /// Ready-made strings keep hovering free of allocations in the garbage test. They cover
        /// levels 0 and 1, which is enough for two targets.
        /// </summary>
        static readonly string[] Overs = ["over 0", "over 1"];

        public string[] Takes = [];

        public override bool OnColliderInteractorIsKeyDown(Key keyCode) => Report("key");

        public override bool OnColliderInteractorIsPressedOn(Vector3 pos) => Report("press");

        public override bool OnColliderInteractorIsDraggingOn(Vector3 pos, bool isInside) =>
            Report(isInside ? "drag" : "drag outside");

        public override bool OnColliderInteractorIsReleasedOn(Vector3 pos, bool isInside) =>
            Report(isInside ? "release" : "release outside");

        /// <summary>
        /// Invariant formatting keeps the minus sign of -1 the same under each culture.
        /// </summary>
        public override bool OnColliderInteractorIsOverOn(Vector3 pos, bool isOver, int level) =>
            Report(isOver ? Overs[level] : FormattableString.Invariant($"off {level}"));

        public override void OnColliderInteractorIsCancelledOn() => Report("cancel");

        /// <summary>
        /// The call is recorded whether or not it is taken. The result tells the holder if the
        /// target takes the event, and a cancel ignores it.
        /// </summary>
        bool Report(string what)
        {
            events.Add((Name, what));
            return Takes.Contains(what);
        }
    }
}
