namespace Kestrune.Engine;

/// <summary>Brings the mouse and the fingers to the world's canvases, at the start of each frame.</summary>
public sealed class EventSystem
{
    readonly World world;
    readonly UiPointer mouse;
    readonly Dictionary<int, UiPointer> fingers = [];
    readonly List<Canvas> frontToBack = [];
    readonly List<UiHit> scratchHits = [];
    Vector2? whereLastTouched;

    internal EventSystem(World world)
    {
        this.world = world;
        mouse = new(world);
    }

    /// <summary>How far, in pixels, a press must move to become a drag.</summary>
    public int DragThreshold { get; set; } = 10;

    /// <summary>The object of the control that was pressed last; a press anywhere else clears it.</summary>
    public SceneObject? Selected
    {
        get => field.IfAlive();
        set;
    }

    /// <summary>As it was when the frame began, so a click that closes its own panel does not fall through to the game.</summary>
    public bool IsPointerOverUi => mouse.IsOverUi;

    public bool IsFingerOverUi(int fingerId) => fingers.TryGetValue(fingerId, out var finger) && finger.IsOverUi;

    /// <summary>Replaces the list's content with everything under a screen position, front to back.</summary>
    public void Raycast(Vector2 position, List<UiHit> hits)
    {
        hits.Clear();
        SortCanvases();
        foreach (var canvas in frontToBack) canvas.Raycast(position, hits);
    }

    /// <summary>The object of the frontmost image or label under a screen position.</summary>
    public SceneObject? ObjectAt(Vector2 position)
    {
        Raycast(position, scratchHits);
        return scratchHits.Count > 0 ? scratchHits[0].Object : null;
    }

    internal bool IsHovering(Control control) => whereLastTouched is null && mouse.Hovered == control;

    internal bool IsPressing(Control control)
    {
        foreach (var finger in fingers.Values)
        {
            if (finger.Pressed == control && finger.Hovered == control) return true;
        }
        return mouse.Pressed == control && mouse.Hovered == control;
    }

    internal void Step()
    {
        foreach (var canvas in world.Running<Canvas>()) canvas.FitToScreen();
        StepMouse(world.Input);

        foreach (var (id, finger) in fingers)
        {
            if (!finger.IsDown) fingers.Remove(id);
        }
        foreach (var touch in world.Input.Touches) StepFinger(touch);
    }

    void StepMouse(InputState input)
    {
        // The first finger moves and presses the mouse too. It must not click twice, nor leave a hover where it was lifted.
        bool isTouched = !input.Touches.IsEmpty;
        if (isTouched) whereLastTouched = input.PointerPosition;
        else if (whereLastTouched != input.PointerPosition) whereLastTouched = null;

        mouse.MoveTo(input.PointerPosition, ObjectAt(input.PointerPosition));
        if (input.WentDown(MouseButton.Left) && !isTouched) mouse.Press();
        else if (mouse.IsDown && !input.IsHeld(MouseButton.Left)) mouse.Release(mayClick: !isTouched && !input.WasInterrupted);
    }

    void StepFinger(Touch touch)
    {
        if (!fingers.TryGetValue(touch.FingerId, out var finger)) fingers[touch.FingerId] = finger = new(world);

        finger.MoveTo(touch.Position, ObjectAt(touch.Position));
        if (touch.Phase == TouchPhase.Began) finger.Press();
        else if (touch.IsOver) finger.Release(mayClick: touch.Phase == TouchPhase.Ended);
    }

    // Of two canvases with one order, the one that began to run later is drawn later.
    void SortCanvases()
    {
        frontToBack.Clear();
        foreach (var canvas in world.Running<Canvas>())
        {
            int place = 0;
            while (place < frontToBack.Count && frontToBack[place].SortingOrder > canvas.SortingOrder) place++;
            frontToBack.Insert(place, canvas);
        }
    }
}
