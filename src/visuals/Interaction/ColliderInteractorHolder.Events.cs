/*
 * Turns one frame of the first touch, the mouse and the keys into calls on the targets' hooks, and
 * answers how far the frame was used. OnInteractorIsProcessing drives it: it gathers the targets,
 * lets the active ones prepare and reports hovering. It then offers the keys, the exclusive target
 * and the targets under the pointer, in that order, until one handles something. These steps read
 * the two lists that GatherTargets fills, so it must run before them. Exclusivity outlives the
 * frame.
 */
using static Kestrune.Common.PureCameraInteractor;

namespace Kestrune.Visuals;

public partial class ColliderInteractorHolder
{
    const int NotUnderPointer = -1;

    /// <summary>The events that are passed on.</summary>
    public bool IsTouch1Pressed = true, IsTouch1Released, IsTouch1Dragged;

    /// <summary>Reports hovering, which only a mouse can do.</summary>
    public bool IsTouch1Over;

    /// <summary>When one of these goes down, the targets are offered their own keys.</summary>
    public Key[] KeyCodes = [];

    // This frame's targets. The first is a copy of the target list, which a hook may cause to be rebuilt.
    readonly List<ColliderInteractor> listed = [], collected = [];

    /// <summary>A touch that is held keeps its target exclusive, so that the target sees both ends of a click.</summary>
    bool IsFollowingClicks => IsTouch1Pressed && IsTouch1Released;

    public virtual ProcessingResult OnInteractorIsProcessing(PureCameraInteractor sourceInteractor)
    {
        if (sourceInteractor.MainCamera is not { } hub) return ProcessingResult.Untouched;

        var touch = Read(hub);
        bool isHovering = IsTouch1Over && !hub.IsTouch, isKeyDown = IsAnyKeyDown();
        GatherTargets(touch.Point);
        TellActiveTargets(static target => target.OnColliderInteractorIsPreparingToNextInteraction());
        if (isHovering) ReportHovering(touch.Point, isOver: !isKeyDown);

        // An idle frame ends the exclusivity. Hovering prevents this only while clicks are not
        // followed; when they are, a held touch already counts as an event through IsHold.
        if (!touch.HasEvent && !(isHovering && !IsFollowingClicks) && !isKeyDown)
        {
            CancelExclusivityOnInteractor();
            return ProcessingResult.Untouched;
        }

        // A handled key uses up the frame, so a press in the same frame reaches no target.
        if (isKeyDown && OfferKeys()) return ProcessingResult.TouchedExclusive;
        return OfferToExclusive(touch) ?? OfferToCollected(touch);
    }

    /// <summary>
    /// A drag is reported in each frame that the touch is down, even when it has not moved.
    /// </summary>
    TouchEvents Read(PureCamera hub) => new(
        hub.TouchToWorldPoint(hub.Touch1Pos),
        IsPress: IsTouch1Pressed && hub.Touch1DownIsHappened,
        IsRelease: IsTouch1Released && hub.Touch1UpIsHappened,
        IsDrag: IsTouch1Dragged && hub.Touch1IsDown,
        IsHold: IsFollowingClicks && hub.Touch1IsDown);

    bool IsAnyKeyDown()
    {
        foreach (var key in KeyCodes)
        {
            if (World.Input.WentDown(key)) return true;
        }
        return false;
    }

    void GatherTargets(Vector3 point)
    {
        collected.Clear();
        CollectInteractorsAround(point, collected);
        listed.Clear();
        listed.AddRange(GetInteractors());
    }

    void TellActiveTargets(Action<ColliderInteractor> tell)
    {
        foreach (var target in listed)
        {
            // Checked just before each call, so a target that an earlier hook has deactivated is
            // left out.
            if (target.Object.IsActiveInHierarchy) tell(target);
        }
    }

    void ReportHovering(Vector3 point, bool isOver)
    {
        TellActiveTargets(static target => target.OnColliderInteractorIsBeforeOverChecking());
        int level = 0;
        foreach (var target in collected)
        {
            // Only a true answer raises the level: targets that answer true, false and true are
            // given 0, 1 and 1.
            if (target.OnColliderInteractorIsOverOn(point, isOver, level)) level++;
        }
        foreach (var target in listed)
        {
            // Inactive targets are told as well, so one that was switched off under the mouse
            // still learns that it is no longer hovered.
            if (!collected.Contains(target)) target.OnColliderInteractorIsOverOn(point, false, NotUnderPointer);
        }
        TellActiveTargets(static target => target.OnColliderInteractorIsAfterOverChecking());
    }

    /// <summary>
    /// Goes through the listed targets wherever the pointer is, and stops at the first that handles
    /// a key.
    /// </summary>
    bool OfferKeys()
    {
        foreach (var target in listed)
        {
            foreach (var key in target.KeyCodes)
            {
                if (!World.Input.WentDown(key) || !target.Object.IsActiveInHierarchy) continue;
                if (!target.OnColliderInteractorIsKeyDown(key)) continue;

                SetExclusivityOnInteractor(target);
                return true;
            }
        }
        return false;
    }

    /// <summary>Null when the frame is still open to the other targets.</summary>
    ProcessingResult? OfferToExclusive(TouchEvents touch)
    {
        if (exclusiveInteractor.IfAlive() is not { } target) return null;

        bool isInside = collected.Contains(target);
        if (isInside && touch.IsPress && target.OnColliderInteractorIsPressedOn(touch.Point))
            return ProcessingResult.TouchedExclusive;

        if (touch.IsRelease)
        {
            bool isHandled = target.OnColliderInteractorIsReleasedOn(touch.Point, isInside);
            // A release outside ends the exclusivity even when unhandled, and is not passed on: a
            // touch that began on one target gives no release to another. An unhandled release
            // inside leaves the exclusivity and the frame open.
            if (isHandled || !isInside)
            {
                CancelExclusivityOnInteractor();
                return isHandled ? ProcessingResult.Touched : ProcessingResult.Untouched;
            }
        }

        bool isDragged = touch.IsDrag && target.OnColliderInteractorIsDraggingOn(touch.Point, isInside);
        // Holding inside keeps the frame to this target even if it ignores the drag. Once the
        // touch is held outside, an ignored drag goes on to the others, though this target stays
        // exclusive.
        return isDragged || (isInside && touch.IsHold) ? ProcessingResult.TouchedExclusive : null;
    }

    /// <summary>
    /// Each target is offered all of the frame's events before the next one behind it is asked.
    /// Only a handled press makes it exclusive.
    /// </summary>
    ProcessingResult OfferToCollected(TouchEvents touch)
    {
        foreach (var target in collected)
        {
            if (touch.IsPress && target.OnColliderInteractorIsPressedOn(touch.Point))
            {
                SetExclusivityOnInteractor(target);
                return ProcessingResult.TouchedExclusive;
            }

            if (touch.IsRelease && target.OnColliderInteractorIsReleasedOn(touch.Point, true)) return ProcessingResult.Touched;
            if (touch.IsDrag && target.OnColliderInteractorIsDraggingOn(touch.Point, true)) return ProcessingResult.Touched;
        }
        return ProcessingResult.Untouched;
    }

    /// <summary>What the first touch did in this frame, as far as this holder cares.</summary>
    readonly record struct TouchEvents(Vector3 Point, bool IsPress, bool IsRelease, bool IsDrag, bool IsHold)
    {
        public bool HasEvent => IsPress || IsRelease || IsDrag || IsHold;
    }
}
