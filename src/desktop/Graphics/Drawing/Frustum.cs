namespace Kestrune.Desktop;

/// <summary>The part of the world that a projection shows.</summary>
readonly struct Frustum(in Matrix4x4 worldToClip)
{
    readonly Matrix4x4 clip = Matrix4x4.Transpose(worldToClip);

    /// <summary>False only for a box that is certainly out of view.</summary>
    public bool MayShow(in Bounds box) =>
        !(IsBehind(clip.W + clip.X, box) || IsBehind(clip.W - clip.X, box)
            || IsBehind(clip.W + clip.Y, box) || IsBehind(clip.W - clip.Y, box)
            || IsBehind(clip.Z, box) || IsBehind(clip.W - clip.Z, box));

    static bool IsBehind(Vector4 plane, in Bounds box)
    {
        var normal = plane.AsVector3();
        return Vector3.Dot(normal, box.Center) + Vector3.Dot(Vector3.Abs(normal), box.Extents) + plane.W < 0;
    }
}
