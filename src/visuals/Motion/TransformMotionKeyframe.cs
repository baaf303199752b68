/*
 * Holds one pose as plain mutable values, serving as a stored keyframe, as the target of a blend
 * and as a motion's modifier.
 */
namespace Kestrune.Visuals;

/// <summary>A pose of a <see cref="TransformMotion"/>.</summary>
public class TransformMotionKeyframe
{
    /// <summary>
    /// Starts at zero, which in a modifier would cancel every pose's offset.
    /// </summary>
    public Vector3 Offset;

    /// <summary>Euler angles, in degrees.</summary>
    public Vector3 Rotation;

    public Vector3 Scale = Vector3.One;
    public float Transparency = 1;

    public TransformMotionKeyframe() { }

    public TransformMotionKeyframe(Vector3 newOffset, Vector3 newRotation, Vector3 newScale, float newTransparency) =>
        (Offset, Rotation, Scale, Transparency) = (newOffset, newRotation, newScale, newTransparency);

    public override string ToString() =>
        FormattableString.Invariant($"<key:{Offset}, scale:{Scale}, rot:{Rotation}, t:{Transparency}> ");
}
