namespace Kestrune.Dynamics;

/// <summary>One collider as part of a proxy's shape.</summary>
/// <param name="Placement">From the collider's space to the proxy's, which is turned and moved but never scaled.</param>
/// <param name="Turn">From the collider's axes to the proxy's.</param>
/// <param name="Fingerprint">Changes with the collider's settings.</param>
readonly record struct Piece<TCollider>(TCollider Collider, Matrix4x4 Placement, Quaternion Turn, int Fingerprint)
    where TCollider : Component
{
    /// <summary>Far above the rounding that turning a body leaves in its placements.</summary>
    const float Tolerance = 1e-4f;

    public bool IsLike(in Piece<TCollider> other) =>
        Collider == other.Collider && Fingerprint == other.Fingerprint
        && SizeOf(Placement - other.Placement) <= Tolerance * SizeOf(Placement);

    static float SizeOf(in Matrix4x4 matrix) => matrix.X.Length() + matrix.Y.Length() + matrix.Z.Length() + matrix.W.Length();
}
