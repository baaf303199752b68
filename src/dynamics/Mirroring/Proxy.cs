namespace Kestrune.Dynamics;

/// <summary>
/// Stands for a body or an obstacle inside a solver. Settings are plain fields that tell nobody of a change, so before each
/// step it compares the scene with what it was built from.
/// </summary>
abstract class Proxy<TCollider>(Transform transform) where TCollider : Component
{
    /// <summary>Kilograms. The solvers cannot move a body without mass.</summary>
    protected const float LeastMass = 1e-4f;

    List<Piece<TCollider>> built = [], found = [];
    int? builtFingerprint;
    (Vector3 Position, Quaternion Rotation) knownPose;

    public Transform Transform => transform;

    /// <summary>Whether its body or collider was met in the scene since the last step.</summary>
    public bool IsPresent { get; set; }

    /// <summary>As much of the object's rotation as the solver knows about.</summary>
    protected abstract Quaternion Orientation { get; }

    /// <summary>Changes with the body's settings.</summary>
    protected abstract int Fingerprint { get; }

    (Vector3, Quaternion) Pose => (transform.Position, transform.Rotation);

    public void Include(TCollider collider)
    {
        var part = collider.Transform;
        found.Add(new(collider, PlacementOf(part), Orientation.Inverted * part.Rotation, FingerprintOf(collider)));
    }

    /// <summary>Tells the solver what the scene has changed since the last step.</summary>
    public void ReadScene()
    {
        bool isReshaped = builtFingerprint != Fingerprint || !IsBuiltAsFound();
        if (isReshaped) (built, found, builtFingerprint) = (found, built, Fingerprint);

        found.Clear();
        IsPresent = false;

        if (isReshaped) Build(built);
        if (isReshaped || knownPose != Pose) Place();
        knownPose = Pose;
        ReadVelocity();
    }

    public void WriteScene()
    {
        WriteMotion();
        knownPose = Pose;
    }

    public abstract void Remove();

    protected abstract int FingerprintOf(TCollider collider);

    /// <summary>Replaces the solver's shapes and settings; the motion goes on.</summary>
    protected abstract void Build(List<Piece<TCollider>> pieces);

    protected abstract void Place();

    protected abstract void ReadVelocity();

    protected abstract void WriteMotion();

    protected static float FrictionOf(PhysicsMaterial? material) =>
        MathF.Max(material.IfAlive()?.Friction ?? PhysicsMaterial.DefaultFriction, 0);

    protected static float BounceOf(PhysicsMaterial? material) => Maths.Clamp01(material.IfAlive()?.Bounce ?? 0);

    bool IsBuiltAsFound()
    {
        if (built.Count != found.Count) return false;

        for (int i = 0; i < built.Count; i++)
        {
            if (!built[i].IsLike(found[i])) return false;
        }
        return true;
    }

    // Through the local poses, because world positions lose their precision far from the origin.
    Matrix4x4 PlacementOf(Transform part) => part == transform
        ? transform.LocalToWorld with { Translation = default } * Matrix4x4.CreateFromQuaternion(Orientation.Inverted)
        : Matrix4x4.Pose(part.LocalPosition, part.LocalRotation, part.LocalScale) * PlacementOf(part.Parent!);
}
