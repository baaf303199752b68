namespace Kestrune.Visuals;

/// <summary>
/// Plays keyframes on a sprite's transform and transparency. It is a setting of its owner, who calls <see cref="Load"/> once and
/// <see cref="UpdateMotion"/> in every frame.
/// </summary>
public partial class TransformMotion
{
    public string? Name;
    public TransformMotionKeyframe[] Keyframes = [];
    public TransformMotionPhase[] Phases = [];
    public AnySprite? TargetSprite;

    /// <summary>Takes the motion relative to the pose that the sprite has at load.</summary>
    public bool IsTargetModifier;

    /// <summary>Positions and rotations are local ones; else they are the world's.</summary>
    public bool IsLocal;

    public float MotionSpeed = 1;

    /// <summary>Added to every position.</summary>
    public Vector3 AdditionalOffset;

    /// <summary>Multiplies the offset, scale and transparency of every pose, and turns its rotation.</summary>
    public TransformMotionKeyframe Modifier = new() { Offset = Vector3.One };

    public bool IsLooping;

    bool mIsMotion;

    public TransformMotion() { }

    /// <summary>A copy that shares the other's keyframes and phases, and stands where the other stands.</summary>
    public TransformMotion(TransformMotion? other)
    {
        if (other is null) return;

        (Name, Keyframes, Phases, TargetSprite) = (other.Name, other.Keyframes, other.Phases, other.TargetSprite);
        (IsTargetModifier, IsLocal, IsLooping) = (other.IsTargetModifier, other.IsLocal, other.IsLooping);
        (MotionSpeed, AdditionalOffset) = (other.MotionSpeed, other.AdditionalOffset);
        Modifier = new(other.Modifier.Offset, other.Modifier.Rotation, other.Modifier.Scale, other.Modifier.Transparency);
        (mIsMotion, mMotionPos, mTimeOffset) = (other.mIsMotion, other.mMotionPos, other.mTimeOffset);
        ApplyPose();
    }

    /// <summary>Playing. A motion that does not loop stays so at its last pose.</summary>
    public bool IsMotion
    {
        get => mIsMotion;
        set
        {
            if (value) StartMotion();
            else StopMotion();
        }
    }

    /// <summary>Drops the phases that name no keyframe and goes to the very beginning.</summary>
    /// <param name="sprite">Replaces the target, if given.</param>
    public void Load(AnySprite? sprite = null)
    {
        if (sprite.IsAlive()) TargetSprite = sprite;
        TargetSprite.IfAlive()?.LoadComponent();

        mIsMotion = false;
        mTimeOffset = Phases is [{ Time: > 0 } first, ..] ? first.Time : 0;
        MendPhases();
        if (IsTargetModifier && TargetSprite.IsAlive()) AddToModifier(TargetSprite.Transform);
        GoTo(-mTimeOffset);
    }

    public void UpdateMotion()
    {
        float delta = World.Current.Time.Delta;
        if (mIsMotion && delta > 0) SetMotionTime(GetMotionTime() + delta * MotionSpeed);
    }

    public void StartMotion()
    {
        if (mIsMotion || Phases.Length == 0 || Keyframes.Length == 0) return;

        mIsMotion = true;
        ApplyPose();
    }

    public void StopMotion()
    {
        if (!mIsMotion) return;

        mIsMotion = false;
        ApplyPose();
    }

    void MendPhases()
    {
        bool isAnyMended = false;
        foreach (var phase in Phases)
        {
            isAnyMended |= phase.Time < 0 || KeyframeAt(phase.Key0) is null || KeyframeAt(phase.Key1) is null;
            phase.Time = MathF.Max(phase.Time, 0);
            if (KeyframeAt(phase.Key1) is null) phase.Key1 = phase.Key0;
        }

        if (isAnyMended) Phases = Array.FindAll(Phases, phase => KeyframeAt(phase.Key0) is not null);
    }

    void AddToModifier(Transform target)
    {
        AdditionalOffset += IsLocal ? target.LocalPosition : target.Position;
        Modifier.Rotation += IsLocal ? target.LocalEulerAngles : target.Rotation.EulerAngles;
        Modifier.Scale *= IsLocal ? target.LocalScale : target.WorldScale;
    }
}
