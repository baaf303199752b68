/*
 * Reparents, resets and copies transforms for scene objects, components or bare transforms. The
 * component overloads resolve their object and the object overloads its transform, so each
 * operation does its work in one place, and a null transform is skipped there. Copying and moving
 * both go through PoseReading, which captures a pose in local or world terms and writes it back in
 * the same terms. MoveChildrenToChildOf filters the children and hands the rest one by one to
 * MoveToChildOf.
 */
namespace Kestrune.Common;

public static partial class Toolkit
{
    /// <summary>
    /// The reset comes after the reparenting, so it is relative to the new parent and overrides
    /// whatever worldPositionStays preserved.
    /// </summary>
    public static void SetParent(
        SceneObject? target, Transform? parentT, bool worldPositionStays = false, bool isResetingTransform = false)
    {
        TransformOf(target)?.SetParent(parentT, worldPositionStays);
        if (isResetingTransform) ResetTransform(target);
    }

    public static void SetParent(
        Component? target, Transform? parentT, bool worldPositionStays = false, bool isResetingTransform = false) =>
        SetParent(ObjectOf(target), parentT, worldPositionStays, isResetingTransform);

    public static void SetParentAndReset(SceneObject? target, Transform? parentT) =>
        SetParent(target, parentT, isResetingTransform: true);

    public static void SetParentAndReset(Component? target, Transform? parentT) => SetParentAndReset(ObjectOf(target), parentT);

    public static void ResetTransform(Transform? target) =>
        target.IfAlive()?.SetLocalPose(Vector3.Zero, Quaternion.Identity, Vector3.One);

    public static void ResetTransform(SceneObject? target) => ResetTransform(TransformOf(target));

    public static void ResetTransform(Component? target) => ResetTransform(ObjectOf(target));

    /// <summary>In the world form, the source's world scale becomes the target's local scale.</summary>
    public static void CopyTransform(Transform? source, Transform? target, bool isLocal = true)
    {
        if (source.IsAlive() && target.IsAlive()) PoseReading.Of(source, isLocal).WriteTo(target);
    }

    /// <summary>Reparents an object unless that would put it below itself. A kept world scale becomes its local scale.</summary>
    public static void MoveToChildOf(SceneObject? sourceObject, Transform? parentT, bool isKeepingWorldPos = false)
    {
        if (TransformOf(sourceObject) is not { } source || source == parentT || IsAnyParent(parentT, source)) return;

        // Read before the parent changes, because keeping the world pose rewrites the local
        // values. In the local form, a local position of (1, 0, 0) is (1, 0, 0) again under the
        // new parent, so the object may move in the world.
        var pose = PoseReading.Of(source, isLocal: !isKeepingWorldPos);
        source.SetParent(parentT, keepWorldPose: true);
        pose.WriteTo(source);
    }

    /// <summary>Moves the direct children, except those that already lie below the new parent or that hold it.</summary>
    public static void MoveChildrenToChildOf(SceneObject? sourceObject, Transform? parentT, bool isKeepingWorldPos = false)
    {
        if (!sourceObject.IsAlive()) return;

        // A copy, because a move takes the child out of the list being walked.
        foreach (var child in sourceObject.Transform.Children.ToArray())
        {
            if (!IsAnyParent(child, parentT)) MoveToChildOf(child.Object, parentT, isKeepingWorldPos);
        }
    }

    readonly record struct PoseReading(Vector3 Position, Quaternion Rotation, Vector3 Scale, bool IsLocal)
    {
        public static PoseReading Of(Transform source, bool isLocal) => isLocal
            ? new(source.LocalPosition, source.LocalRotation, source.LocalScale, isLocal)
            : new(source.Position, source.Rotation, source.WorldScale, isLocal);

        public void WriteTo(Transform target)
        {
            // In the world form, a scale of 2 written below a parent scaled by 3 shows as 6.
            if (IsLocal) target.SetLocalPose(Position, Rotation, Scale);
            else (target.Position, target.Rotation, target.LocalScale) = (Position, Rotation, Scale);
        }
    }
}
