namespace Kestrune.Common;

// Questions to animators and to the UI.
public static partial class Toolkit
{
    /// <summary>A UI hit nearer than this takes the place of the first one.</summary>
    const float OverridingHitDistance = -1;

    static readonly List<UiHit> pointerHits = [];

    /// <param name="stateName">The state that must be the current one; empty for any.</param>
    public static bool IsAnimatorPlaying(Animator? animator, string? stateName = null)
    {
        if (!animator.IsAlive()) return false;

        var state = animator.State;
        if (!string.IsNullOrEmpty(stateName) && state.Name != stateName) return false;

        // Compared with the length in seconds, not with 1: panel transitions are timed around this.
        return state.IsLooping || state.NormalizedTime <= state.Length;
    }

    /// <summary>Whether the mouse, or a finger that has just come down, is over the UI.</summary>
    public static bool IsPointerOverUIObject()
    {
        var world = World.Current;
        if (world.EventSystem.IsPointerOverUi) return true;

        foreach (var touch in world.Input.Touches)
        {
            if (touch.Phase == TouchPhase.Began && world.EventSystem.IsFingerOverUi(touch.FingerId)) return true;
        }
        return GetPointerOverUIObject() is not null;
    }

    public static SceneObject? GetPointerOverUIObject()
    {
        World.Current.EventSystem.Raycast(World.Current.Input.PointerPosition, pointerHits);

        SceneObject? result = null;
        foreach (var hit in pointerHits)
        {
            if (result is null || hit.Distance < OverridingHitDistance) result = hit.Object;
        }
        pointerHits.Clear();
        return result;
    }
}
