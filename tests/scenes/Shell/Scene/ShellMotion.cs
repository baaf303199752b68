/*
 * Builds the animator controllers that the shell's panels, result texts, loading dots and tap
 * cursor run on. The extension methods describe states and clips and hand them to Animated, which
 * attaches the Animator; all but Tapping return something to chain the next building call on.
 * States are reached by condition or by name, so those strings must agree with the code that
 * drives the animators.
 */
namespace Kestrune.Scenes;

/// <summary>The animators of the shell scene.</summary>
public static class ShellMotion
{
    static readonly Channel<float> Alpha = Channel.Float<UiGroup>(static (group, alpha) => group.Alpha = alpha);
    static readonly Channel<bool> Blocks = Channel.Discrete<UiGroup, bool>(static (group, isOn) => group.BlocksRaycasts = isOn);

    /// <summary>Gives a page or a layer an animator that fades it in and out.</summary>
    public static SceneObject Fading(this SceneObject panel)
    {
        panel.Add<UiGroup>();
        // The transitions start from any state, so a panel that is still opening can go straight
        // to closing.
        return panel.Animated(new(
            new("Inactive", AnimationClip.Loop(Alpha.Hold(0), Blocks.Hold(false))),
            new("Opening", new(Alpha.Tween(0, 1, Ease.Out(1)), Blocks.Hold(true))),
            new("Active", AnimationClip.Loop(Alpha.Hold(1), Blocks.Hold(true))),
            new("Closing", new(Alpha.Tween(1, 0, Ease.InOut(1)))))
        {
            FromAnyState =
            [
                Transition.To("Inactive").When("IsInactive"),
                Transition.To("Opening").When("IsOpening"),
                Transition.To("Active").When("IsActive"),
                Transition.To("Closing").When("IsClosing"),
            ],
        });
    }

    /// <summary>Makes a part pop up when this state is played.</summary>
    public static T Popping<T>(this T part, string state, float delay = 0) where T : Component
    {
        // No transition leads to the second state: the part rests at full size until something
        // plays that state by its name.
        part.Object.Animated(new(
            new("Still", new(Channel.Size.Hold(1))),
            new(state, new(Channel.Size.Tween(0, 1, Ease.Overshoot(0.35f, delay))))));
        return part;
    }

    public static SceneObject Pulsing(this SceneObject dot, float delay)
    {
        // The delay shifts the beat within a loop of one second. The longest in use, 0.3, ends at
        // 0.3 + 0.6 = 0.9; a delay above 0.4 would run past the end of the loop.
        var pulse = new AnimationClip(Channel.Size.Tween(1, 1.4f, Ease.ThereAndBack(0.6f, delay)))
        {
            IsLooping = true,
            Length = 1,
        };
        return dot.Animated(new(new AnimatorState("Pulse", pulse)));
    }

    /// <summary>
    /// The cursor starts at size zero, hidden, and beats between 1 and 0.7 while IsTapping is set.
    /// </summary>
    public static Animator Tapping(this SceneObject cursor) => cursor.Animated(new(
        new("Away", new(Channel.Size.Hold(0)), Transition.To("Tap").When("IsTapping").Over(0.2f)),
        new("Tap", AnimationClip.Loop(Channel.Size.Tween(1, 0.7f, Ease.ThereAndBack(0.9f))),
            Transition.To("Away").Unless("IsTapping").Over(0.2f)))).Get<Animator>()!;

    static SceneObject Animated(this SceneObject target, AnimatorController controller) =>
        target.Add(new Animator { Controller = controller }).Object;
}
