/*
 * Drives the pointer and fingers through the test input and checks what buttons, toggles and
 * handlers make of them. The constructor puts a button in the middle of the canvas and a Listener
 * on a child of it, and binds the button's click to that listener. The child has no image, so what
 * reaches listener.Heard is the bound click. Test.Click and Test.Drag act out whole gestures;
 * tests that look at a stage between report the input themselves and then call Test.Step.
 */
using Xunit.Sdk;

namespace Kestrune.Engine.Tests;

public sealed class PointerTests : UiFixture
{
    /// <summary>
    /// The button covers 150 to 250 across and 350 to 450 up, so the first point is on it and the
    /// second on no image.
    /// </summary>
    static readonly Vector2 centre = new(200, 400), outside = new(10, 10);

    readonly Button button;
    readonly Listener listener;

    public PointerTests()
    {
        button = NewImage("button").Object.Add<Button>();
        listener = new SceneObject("listener", button.Transform).Add<Listener>();
        // The binding names its target and argument, which lets a clone of the button call the
        // listener in its own tree.
        button.Clicked = Binding.With(listener.Hear, "click");
    }

    [Fact]
    public void AClickOnAChildClicksAndSelectsTheButtonAndAClickElsewhereDeselects()
    {
        // At x = 120 the icon covers 270 to 370, clear of the button's own area, so the click can
        // reach the button only through its child.
        var icon = NewImage("icon", button, x: 120);

        Test.Click(icon);
        Assert.Equal(["click"], listener.Heard);
        Assert.Same(button.Object, Events.Selected);
        Assert.Same(icon.Object, Events.ObjectAt(Test.Input.PointerPosition));

        Test.Click(outside);
        Assert.Null(Events.Selected);
        Assert.False(Events.IsPointerOverUi);
    }

    /// <summary>
    /// A press and a release on different sides of the edge make no click in either direction. A
    /// button that is not interactable, by itself or through a group above it, still blocks the
    /// pointer.
    /// </summary>
    [Fact]
    public void OnlyAPressAndAReleaseOnAnInteractableButtonClick()
    {
        Test.Drag(centre, outside);
        Test.Drag(outside, centre);

        button.IsInteractable = false;
        Test.Click(button);
        Assert.True(Events.IsPointerOverUi);

        button.IsInteractable = true;
        Canvas.Object.Add(new UiGroup { IsInteractable = false });
        Test.Click(button);

        Assert.Empty(listener.Heard);
    }

    [Fact]
    public void APressThatEndsByLosingFocusIsNoClick()
    {
        Test.Input.MovePointer(centre);
        Test.Input.Press(MouseButton.Left);
        // The pointer is still over the button here, so only the loss of focus can keep the press
        // from being a click.
        Test.Input.LoseFocus();
        Test.Step(3);

        Assert.Empty(listener.Heard);
    }

    [Fact]
    public void ACoveredButtonCannotBeClicked()
    {
        NewImage("cover");

        // Clicking by component fails when something else is in front, while clicking by position
        // presses whatever is there.
        Assert.Contains("covered by cover", Assert.ThrowsAny<XunitException>(() => Test.Click(button)).Message);
        Test.Click(centre);
        Assert.Empty(listener.Heard);
    }

    /// <summary>
    /// The clone is made later and lies over the button, so the click lands on it.
    /// </summary>
    [Fact]
    public void AClonedButtonCallsItsOwnHandler()
    {
        var clone = button.Object.Clone(Canvas.Transform);

        Test.Click(clone);

        Assert.Equal(["click"], clone.GetInTree<Listener>()!.Heard);
        Assert.Empty(listener.Heard);
    }

    [Fact]
    public void AClickThatHidesItsButtonOrThrowsStillCountsAsOverTheUi()
    {
        button.Clicked = () =>
        {
            button.Object.IsActive = false;
            throw new InvalidOperationException("jammed");
        };

        Test.Click(button);

        Assert.True(Events.IsPointerOverUi);
        // The handler's exception ends up as a logged error, which has to be claimed here.
        Test.ExpectError("jammed");
    }

    /// <summary>
    /// An ended touch clicks and a cancelled one does not. The three steps after it would show a
    /// second click or a hover left behind.
    /// </summary>
    [Theory]
    [InlineData(TouchPhase.Ended, 1)]
    [InlineData(TouchPhase.Canceled, 0)]
    public void AFingerClicksOnceAndLeavesNoHover(TouchPhase end, int clicks)
    {
        Test.Input.ReportTouch(7, TouchPhase.Began, centre);
        Test.Input.ReportTouch(8, TouchPhase.Began, outside);
        Test.Step();
        Assert.True(button.IsPressed && Events.IsFingerOverUi(7));
        Assert.False(Events.IsFingerOverUi(8));

        Test.Input.ReportTouch(7, end, centre);
        Test.Input.ReportTouch(8, end, outside);
        Test.Step(3);
        Assert.Equal(clicks, listener.Heard.Count);
        Assert.False(button.IsHovered || Events.IsFingerOverUi(7));
    }

    [Fact]
    public void TheLookEasesBetweenStatesWithoutMovingTheRectangle()
    {
        Test.Step();
        Test.Input.MovePointer(centre);
        Test.Step();
        // One frame after the pointer arrives, the scale has left 1 but has only begun to grow.
        Assert.InRange(Draw()[0].LocalToWorld.M11, 1.001f, 1.04f);

        Test.Input.Press(MouseButton.Left);
        Test.Step(60);
        // After 60 frames the pressed look has settled: the corner at 50 is drawn at 47, a scale
        // of 0.94. The rectangle keeps its 100 units, so the area that can be hit does not shrink
        // with the look.
        Near.Equal(new Vector3(centre + new Vector2(47), 0), Draw()[0].LocalToWorld.TransformPoint(new(50, 50, 0)), 1e-2f);
        Near.Equal(new Rect(150, 350, 100, 100), button.UiRect.WorldRect);

        button.Object.IsActive = button.IsInteractable = false;
        button.Object.IsActive = true;
        // No step follows the reactivation, so the disabled look must apply at once, without
        // easing.
        Assert.Equal(button.DisabledLook.Tint, Draw()[0].Tint);
    }

    /// <summary>
    /// Setting the value that the toggle already has is silent, so of the four changes asked for
    /// only the click and the last assignment are heard. Assigning the mark hides it at once while
    /// the toggle is off.
    /// </summary>
    [Fact]
    public void AToggleNotifiesOnlyOfChanges()
    {
        List<bool> changes = [];
        var toggle = NewImage("toggle", x: 120).Object.Add(new Toggle { Changed = changes.Add });
        toggle.Mark = NewImage("mark", toggle).Object;
        Assert.False(toggle.Mark.IsActive);

        toggle.IsOn = false;
        Test.Click(toggle);
        Assert.True(toggle.Mark.IsActive);
        toggle.IsOn = true;
        toggle.IsOn = false;

        Assert.Equal([true, false], changes);
    }

    [Fact]
    public void HandlersHearOfThePressOfDragsBeyondTheThresholdAndOfTheReleaseAnywhere()
    {
        var handle = NewImage("handle").Object.Add<Listener>();
        Events.DragThreshold = 70;

        Test.Drag(centre, centre + new Vector2(120, 0), frames: 3);

        // The drag moves 40 units a frame. The first 40 stay below the threshold of 70; the second
        // frame reaches 80 and is reported, with its own 40 as the delta. The release at x = 320
        // is off the handle, which still hears of it.
        Assert.Equal(["down True", "drag 40", "drag 40", "up False"], handle.Heard);
    }

    /// <summary>
    /// Even after 30 units the pointer is still on the button, so it is the drag taken up by the
    /// canvas that cancels the click. The threshold is left as it starts, between 5 and 30.
    /// </summary>
    [Theory]
    [InlineData(5, 1)]
    [InlineData(30, 0)]
    public void DraggingAParentByItsButtonIsNoClick(float distance, int clicks)
    {
        Canvas.Object.Add<Listener>();

        Test.Drag(centre, centre + new Vector2(distance, 0));

        Assert.Equal(clicks, listener.Heard.Count);
    }

    /// <summary>
    /// Writes down what it hears as text, so a test can compare order and content in one assertion.
    /// </summary>
    sealed class Listener : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
    {
        public List<string> Heard { get; } = [];

        public void Hear(string what) => Heard.Add(what);

        public void OnPointerDown(PointerEvent pointer) => Hear($"down {pointer.IsOver(Object)}");

        public void OnPointerUp(PointerEvent pointer) => Hear($"up {pointer.IsOver(Object)}");

        public void OnDrag(PointerEvent pointer) => Hear($"drag {Maths.RoundToInt(pointer.Delta.X)}");
    }
}
