namespace Kestrune.Visuals;

// Poses are local. A channel is left alone while either of its two poses holds the invalid marker.
public partial class ObjectMotion
{
    public static readonly Vector3 InvalidVector3 = new(0, 0, 99999);
    public static readonly Vector4 InvalidVector4 = Vector4.Zero;
    public static readonly Quaternion InvalidQuaternion = Quaternion.Zero;

    static readonly Curve EaseInOut = Curve.Eased((0, 0), (1, 1));

    public Vector3 position_Start = InvalidVector3, position_End = InvalidVector3;
    public Quaternion rotation_Start = InvalidQuaternion, rotation_End = InvalidQuaternion;
    public Vector3 scale_Start = InvalidVector3, scale_End = InvalidVector3;

    public Curve GeneralMotionCurve = EaseInOut;

    /// <summary>Puts <see cref="MotionCurvePosition"/> in the general curve's place, for all three channels.</summary>
    public bool CustomPositionTween;

    public Curve MotionCurvePosition = EaseInOut;

    /// <summary>Kept with the settings; nothing reads them.</summary>
    public bool CustomRotationTween, CustomScaleTween, CustomChildTween;

    /// <summary>Kept with the settings; nothing reads them.</summary>
    public Curve MotionCurveRotation = EaseInOut, MotionCurveScale = EaseInOut, MotionCurveChild = EaseInOut;

    /// <summary>Applies the pose of the present state and ratio, and drives the sub-motions.</summary>
    public void SetMotionState()
    {
        var moved = Target.Transform;
        moved.LocalPosition = Vector3Motion(moved.LocalPosition, position_Start, position_End, mStateRatio);
        moved.LocalRotation = QuaternionMotion(moved.LocalRotation, rotation_Start, rotation_End, mStateRatio);
        moved.LocalScale = Vector3Motion(moved.LocalScale, scale_Start, scale_End, mStateRatio);
        if (HasSubMotions) DriveSubMotions();
    }

    public Vector3 Vector3Motion(Vector3 current, Vector3 start, Vector3 end, float ratio) =>
        start.IsNear(InvalidVector3) || end.IsNear(InvalidVector3) ? current : Between(start, end, ratio, Toolkit.Lerp);

    public Quaternion QuaternionMotion(Quaternion current, Quaternion start, Quaternion end, float ratio) =>
        ToVector4(start).IsNear(InvalidVector4) || ToVector4(end).IsNear(InvalidVector4)
            ? current
            : Between(start, end, ratio, Toolkit.Lerp);

    public Vector4 ToVector4(Quaternion q) => q.AsVector4();

    T Between<T>(T start, T end, float ratio, Func<T, T, float, T> blend)
    {
        var (from, to) = CurrentState == CurrentStates.Start ? (start, end) : (end, start);
        var curve = CustomPositionTween ? MotionCurvePosition : GeneralMotionCurve;
        return ratio <= 0 ? from : ratio >= 1 ? to : blend(from, to, curve.Evaluate(ratio));
    }
}
