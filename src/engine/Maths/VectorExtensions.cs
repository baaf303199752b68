namespace Kestrune.Engine;

/// <summary>What the engine adds to the standard vectors. Space is left-handed: x right, y up, z forward.</summary>
public static class VectorExtensions
{
    extension(Vector2 v)
    {
        /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
        public Vector2 Normalized => v.Length() is > Maths.ShortestDirection and var length ? v / length : default;

        public bool IsNear(Vector2 other) => Vector2.DistanceSquared(v, other) < Maths.NearnessSquared;

        public Vector3 WithZ(float z) => new(v, z);
    }

    extension(Vector3 v)
    {
        /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
        public Vector3 Normalized => v.Length() is > Maths.ShortestDirection and var length ? v / length : default;

        public Vector2 XY => new(v.X, v.Y);

        public Vector2 XZ => new(v.X, v.Z);

        public bool IsNear(Vector3 other) => Vector3.DistanceSquared(v, other) < Maths.NearnessSquared;
    }

    extension(Vector4 v)
    {
        public bool IsNear(Vector4 other) => Vector4.DistanceSquared(v, other) < Maths.NearnessSquared;
    }
}
