namespace Kestrune.Engine;

/// <summary>An object's place in the hierarchy and its pose there. World values are cached until something above moves.</summary>
public partial class Transform : Component
{
    [Setting] Vector3 localPosition;
    [Setting] Quaternion localRotation = Quaternion.Identity;
    [Setting] Vector3 localScale = Vector3.One;

    Matrix4x4 localToWorld, worldToLocal;
    Quaternion rotation;
    bool isStale = true, isInverseStale = true;

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkStale();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value.Normalized;
            MarkStale();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkStale();
        }
    }

    /// <summary>In degrees.</summary>
    public Vector3 LocalEulerAngles
    {
        get => localRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.PointFromWorld(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            Freshen();
            return rotation;
        }
        set => LocalRotation = Parent is null ? value : Parent.Rotation.Inverted * value.Normalized;
    }

    /// <summary>The scale along the object's own axes; only approximate below a rotated, unevenly scaled parent.</summary>
    public Vector3 WorldScale
    {
        get
        {
            if (Parent is null) return localScale;

            var unrotated = LocalToWorld * Matrix4x4.CreateFromQuaternion(Rotation.Inverted);
            return new(unrotated.M11, unrotated.M22, unrotated.M33);
        }
    }

    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);
    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);
    public Vector3 Forward => Rotation.Rotate(Vector3.UnitZ);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            Freshen();
            return localToWorld;
        }
    }

    /// <summary>An axis of zero scale maps everything to 0.</summary>
    public Matrix4x4 WorldToLocal
    {
        get
        {
            Freshen();
            if (!isInverseStale) return worldToLocal;

            var inverseScale = Vector3.ConditionalSelect(Vector3.IsZero(localScale), Vector3.Zero, Vector3.One / localScale);
            var fromParent = Matrix4x4.CreateTranslation(-localPosition)
                * Matrix4x4.CreateFromQuaternion(localRotation.Inverted)
                * Matrix4x4.CreateScale(inverseScale);
            isInverseStale = false;
            return worldToLocal = Parent is null ? fromParent : Parent.WorldToLocal * fromParent;
        }
    }

    /// <summary>The pose of this transform, or of one above it, has been set since <see cref="ClearChanged"/>.</summary>
    public bool HasChanged { get; private set; } = true;

    public void ClearChanged()
    {
        // Only a fresh transform is told of the next change.
        Freshen();
        HasChanged = false;
    }

    public void SetLocalPose(Vector3 position, Quaternion rotation, Vector3 scale) =>
        (LocalPosition, LocalRotation, LocalScale) = (position, rotation, scale);

    public Vector3 PointToWorld(Vector3 point) => LocalToWorld.TransformPoint(point);

    public Vector3 PointFromWorld(Vector3 point) => WorldToLocal.TransformPoint(point);

    /// <summary>Turns and scales.</summary>
    public Vector3 VectorToWorld(Vector3 vector) => LocalToWorld.TransformVector(vector);

    public Vector3 VectorFromWorld(Vector3 vector) => WorldToLocal.TransformVector(vector);

    /// <summary>Turns only.</summary>
    public Vector3 DirectionToWorld(Vector3 direction) => Rotation.Rotate(direction);

    public Vector3 DirectionFromWorld(Vector3 direction) => Rotation.Inverted.Rotate(direction);

    // A stale transform has only stale descendants, so the walk can stop there.
    void MarkStale()
    {
        if (isStale) return;
        isStale = HasChanged = true;
        foreach (var child in Children) child.MarkStale();
    }

    void Freshen()
    {
        if (!isStale) return;

        localToWorld = Matrix4x4.Pose(localPosition, localRotation, localScale);
        rotation = localRotation;
        if (Parent is not null)
        {
            localToWorld *= Parent.LocalToWorld;
            rotation = Parent.rotation * rotation;
        }
        (isStale, isInverseStale) = (false, true);
    }
}
