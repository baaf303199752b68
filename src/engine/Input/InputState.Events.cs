/*
 * Turns reported input into the state of one frame. The public methods only queue events;
 * BeginFrame first clears away the last frame's changes, then feeds the queue to TryTake. An event
 * that is refused with false stays at the head, and all behind it wait with it for the next frame.
 * A refusal can come after part of the work is done, so the steps must bear being repeated.
 */
namespace Kestrune.Engine;

// Events wait in a queue. A frame takes them in order and stops at the first one that would hide something it has
// already taken, so a click shorter than a frame is still seen going down, where it happened, and then coming up.
public sealed partial class InputState
{
    enum EventKind { Key, Button, Pointer, Touch, FocusLost }

    readonly record struct Event(
        EventKind Kind, int Code = 0, bool IsDown = false, Vector2 Position = default, TouchPhase Phase = default)
    {
        public int TapCount { get; init; }
    }

    readonly Queue<Event> events = [];
    int? pointerFinger;

    public void Press(Key key) => events.Enqueue(new(EventKind.Key, (int)key, IsDown: true));

    public void Release(Key key) => events.Enqueue(new(EventKind.Key, (int)key));

    public void Press(MouseButton button) => events.Enqueue(new(EventKind.Button, (int)button, IsDown: true));

    public void Release(MouseButton button) => events.Enqueue(new(EventKind.Button, (int)button));

    public void MovePointer(Vector2 position) => events.Enqueue(new(EventKind.Pointer, Position: position));

    public void ReportTouch(int fingerId, TouchPhase phase, Vector2 position, int tapCount = 1) =>
        events.Enqueue(new(EventKind.Touch, fingerId, Position: position, Phase: phase) { TapCount = tapCount });

    /// <summary>Lets go of every key, button and finger.</summary>
    public void LoseFocus() => events.Enqueue(new(EventKind.FocusLost));

    internal void BeginFrame(float elapsed)
    {
        WasInterrupted = false;
        keys.BeginFrame();
        buttons.BeginFrame();
        // A finished touch has had its frame on show. It goes before the queue is read, so that
        // the same finger can come down again.
        touches.RemoveAll(static touch => touch.IsOver);
        for (int i = 0; i < touches.Count; i++) touches[i] = AtRest(touches[i], elapsed);

        while (events.TryPeek(out var next) && TryTake(next)) events.Dequeue();
    }

    /// <summary>
    /// DeltaTime grows while the finger rests: with frames of 0.02 s it is 0.02 in the first frame
    /// after a move, then 0.04.
    /// </summary>
    static Touch AtRest(Touch touch, float elapsed) => touch with
    {
        Phase = TouchPhase.Stationary,
        Delta = default,
        DeltaTime = touch.Phase == TouchPhase.Stationary ? touch.DeltaTime + elapsed : elapsed,
    };

    bool TryTake(Event e) => e.Kind switch
    {
        EventKind.Key => keys.TrySet((Key)e.Code, e.IsDown),
        EventKind.Button => buttons.TrySet((MouseButton)e.Code, e.IsDown),
        EventKind.Pointer => TryMovePointer(e.Position),
        EventKind.Touch => TryTakeTouch(new(e.Code, e.Phase, e.Position) { TapCount = e.TapCount }),
        _ => TryLetGoOfEverything(),
    };

    bool TryLetGoOfEverything()
    {
        if (!keys.TryReleaseAll() || buttons.AnyChanged) return false;

        WasInterrupted = true;
        return buttons.TryReleaseAll() && TryCancelTouches();
    }

    bool TryMovePointer(Vector2 position)
    {
        // Once a button has changed, the pointer stays where that happened until the next frame.
        if (buttons.AnyChanged && position != PointerPosition) return false;
        PointerPosition = position;
        return true;
    }

    bool TryTakeTouch(Touch touch)
    {
        int index = IndexOfFinger(touch.FingerId);
        // Anything but Began from an unknown finger is taken and dropped, or it would block the
        // queue.
        if (index < 0) return touch.Phase != TouchPhase.Began || TryBeginTouch(touch);

        var last = touches[index];
        // Both the beginning and the end of a touch keep a frame to themselves.
        if (last.Phase == TouchPhase.Began || last.IsOver) return false;
        if (touch.FingerId == pointerFinger && !TryFollowWithPointer(touch)) return false;

        var phase = touch.IsOver ? touch.Phase : TouchPhase.Moved;
        // Several moves in one frame add up: from 10 to 13 and on to 18 gives 3, then 8.
        var delta = last.Delta + touch.Position - last.Position;
        touches[index] = last with { Phase = phase, Position = touch.Position, Delta = delta };
        return true;
    }

    bool TryBeginTouch(Touch touch)
    {
        // Only a finger that comes down while none leads the pointer takes the lead; one already
        // down does not inherit it.
        if (pointerFinger is null && !TryFollowWithPointer(touch)) return false;
        touches.Add(touch);
        return true;
    }

    bool TryFollowWithPointer(Touch touch)
    {
        if (!TryMovePointer(touch.Position) || !buttons.TrySet(MouseButton.Left, !touch.IsOver)) return false;
        pointerFinger = touch.IsOver ? null : touch.FingerId;
        return true;
    }

    bool TryCancelTouches()
    {
        // A touch that has just begun must be seen before it is cancelled, so the loss of focus
        // waits.
        if (touches.Exists(static touch => touch.Phase == TouchPhase.Began)) return false;
        for (int i = 0; i < touches.Count; i++)
        {
            if (!touches[i].IsOver) touches[i] = touches[i] with { Phase = TouchPhase.Canceled };
        }
        pointerFinger = null;
        return true;
    }

    int IndexOfFinger(int fingerId)
    {
        for (int i = 0; i < touches.Count; i++)
        {
            if (touches[i].FingerId == fingerId) return i;
        }
        return -1;
    }
}
