/*
 * Turns the timeline position into a pose and writes it to the target sprite. ApplyPose asks
 * CurrentPose, which builds the current phase's pose and, between two phases, blends it with the
 * next one's. A phase's pose may itself be a blend of two keyframes, so up to three blends run,
 * each into its own scratch keyframe.
 */
using Interpolations = Kestrune.Visuals.TransformMotionPhase.Interpolations;

namespace Kestrune.Visuals;

public partial class TransformMotion
{
    // Blends are written into these, so that playing makes no garbage.
    readonly TransformMotionKeyframe key0 = new(), key1 = new(), keyC = new();

    /// <summary>One of the two keyframes itself where that will do; else their blend, written into the empty one.</summary>
    public TransformMotionKeyframe? InterpolateKeyframes(
        TransformMotionKeyframe? empty, TransformMotionKeyframe? k0, TransformMotionKeyframe? k1, float ratio)
    {
        // The result can be a stored keyframe itself, so callers must only read it.
        if (k1 is null || ratio == 0) return k0;
        if (k0 is null || ratio == 1) return k1;
        if (empty is null) return k0;

        var turn = k1.Rotation - k0.Rotation;
        empty.Offset = Toolkit.LerpUnclamped(k0.Offset, k1.Offset, ratio);
        empty.Scale = Toolkit.LerpUnclamped(k0.Scale, k1.Scale, ratio);
        // Turning from 10 to 350 degrees gives 340, taken as -20, so half way is 0 and not 180.
        // Only offset and scale can overshoot.
        empty.Rotation = k0.Rotation + new Vector3(ShortWay(turn.X), ShortWay(turn.Y), ShortWay(turn.Z)) * Maths.Clamp01(ratio);
        empty.Transparency = Maths.Clamp01(Toolkit.LerpUnclamped(k0.Transparency, k1.Transparency, ratio));
        return empty;
    }

    public TransformMotionKeyframe? InterpolateKeyframeFromPhase(TransformMotionKeyframe? empty, TransformMotionPhase? phase)
    {
        if (phase is null) return null;

        var first = KeyframeAt(phase.Key0);
        return phase.Key0 == phase.Key1 ? first : InterpolateKeyframes(empty, first, KeyframeAt(phase.Key1), phase.Ratio);
    }

    /// <summary>Half a turn either way counts as forwards.</summary>
    static float ShortWay(float degrees) => Maths.Wrap(degrees, 360) switch
    {
        > 180 and var turn => turn - 360,
        var turn => turn,
    };

    /// <summary>
    /// Null for the default index -1 too, by which MendPhases finds the phases to drop.
    /// </summary>
    TransformMotionKeyframe? KeyframeAt(int index) => index >= 0 && index < Keyframes.Length ? Keyframes[index] : null;

    TransformMotionKeyframe? CurrentPose()
    {
        if (Phases.Length == 0) return null;

        // Position 1.5 gives index 1 and ratio 0.5; the wait reads as 0 and so shows the first
        // pose.
        int index = Math.Min(MotionIndex, LastIndex);
        float ratio = Maths.Clamp01(MotionPos - index);
        var phase = Phases[index];
        var pose = InterpolateKeyframeFromPhase(key0, phase);
        // Leaving here at the last phase keeps index + 1 inside the array.
        if (index == LastIndex || ratio == 0 || phase.Interpolation == Interpolations.Discrete) return pose;

        if (phase.Interpolation == Interpolations.Smooth) ratio = Toolkit.GetSmoothRatio(ratio);
        // Needs key1, as pose may still be held in key0.
        return InterpolateKeyframes(keyC, pose, InterpolateKeyframeFromPhase(key1, Phases[index + 1]), ratio);
    }

    void ApplyPose()
    {
        if (!TargetSprite.IsAlive() || CurrentPose() is not { } pose) return;

        var target = TargetSprite.Transform;
        var position = pose.Offset * Modifier.Offset + AdditionalOffset;
        var rotation = Quaternion.Euler(pose.Rotation) * Quaternion.Euler(Modifier.Rotation);
        if (IsLocal) (target.LocalPosition, target.LocalRotation) = (position, rotation);
        else (target.Position, target.Rotation) = (position, rotation);

        // Scale is set locally even when IsLocal is off.
        target.LocalScale = pose.Scale * Modifier.Scale;
        TargetSprite.LocalTransparency = pose.Transparency * Modifier.Transparency;
    }
}
