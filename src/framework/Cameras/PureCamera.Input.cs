namespace Kestrune.Common;

// Reads the fingers, or the two mouse buttons, into two records, at most once between two late steps.
public partial class PureCamera
{
    readonly CommonTouch touch1 = new(), touch2 = new();
    readonly Dictionary<Key, Vector2> touchMovesByKeyCode = [];
    float touchMoveRatioForTouch = 1, touchMoveRatioForMouse = 1;
    int interactionUpdateIndex;
    int interactionProcessedIndex = -1;

    public bool IsTouch => World.Device.IsMobile;

    public bool IsMouse => !IsTouch;

    public bool Touch1IsTouching => touch1.IsTouching();

    public bool Touch2IsTouching => touch2.IsTouching();

    /// <summary>Scales what a finger adds to <see cref="Touch1Move"/> and <see cref="Touch2Move"/>.</summary>
    public void SetMoveRatioForTouch(float moveRatio) => touchMoveRatioForTouch = moveRatio;

    public void SetMoveRatioForMouse(float moveRatio) => touchMoveRatioForMouse = moveRatio;

    /// <summary>While the key is held, <see cref="Touch1Move"/> is this movement. A key can be given one only once.</summary>
    public void SetMoveForKey(Key keyCode, Vector2 move) => touchMovesByKeyCode.Add(keyCode, move);

    /// <summary>
    /// Processes this frame's input unless that is done: for components that need it before the hub's own turn.
    /// </summary>
    public void UpdateInteractions()
    {
        if (interactionProcessedIndex == interactionUpdateIndex) return;
        interactionProcessedIndex = interactionUpdateIndex;

        ReadPointers();
        bool isOverUI = World.EventSystem.IsPointerOverUi;
        FollowGestures(isOverUI);
        ApplyKeyMoves();
        OfferInputToInteractors(skipAll: (isOverUI || touchDownIsHandledByEventSystem) && IsAnyDownOrUpHappened);
        if (!touch1.IsTouching() && !touch2.IsTouching()) touchDownIsHandledByEventSystem = false;
    }

    /// <summary>Allows the input to be processed once more.</summary>
    public void LateUpdateOnInteractions() => interactionUpdateIndex++;

    void ReadPointers()
    {
        ClearIfOver(touch1);
        ClearIfOver(touch2);
        if (IsTouch)
        {
            ReadFingers(World.Input.Touches);
        }
        else
        {
            touch1.SetMouse((int)MouseButton.Left);
            touch2.SetMouse((int)MouseButton.Right);
        }
    }

    void ReadFingers(ReadOnlySpan<Touch> fingers)
    {
        switch (fingers)
        {
            case [var first, var second, ..]:
                // A finger keeps its record, in whatever order the two are reported.
                bool isSwapped = IsFollowing(touch1, second) || IsFollowing(touch2, first);
                touch1.SetTouch(isSwapped ? second : first);
                touch2.SetTouch(isSwapped ? first : second);
                break;
            case [var only]:
                touch1.SetTouch(only);
                touch2.Clear();
                break;
            default:
                touch1.Clear();
                touch2.Clear();
                break;
        }
    }

    void ApplyKeyMoves()
    {
        foreach (var (key, move) in touchMovesByKeyCode)
        {
            if (World.Input.IsHeld(key)) touch1MovePos = move;
        }
    }

    static bool IsFollowing(CommonTouch record, Touch finger) => record.IsTouching() && record.FingerId == finger.FingerId;

    static void ClearIfOver(CommonTouch record)
    {
        if (record.Phase is CommonTouch.TouchPhases.Ended or CommonTouch.TouchPhases.Canceled) record.Clear();
    }
}
