namespace Kestrune.Engine;

/// <summary>Rotations in degrees. In a product <c>a * b</c>, b turns first.</summary>
public static class RotationExtensions
{
    /// <summary>Beyond this sine of the pitch, yaw and roll turn about one axis and cannot be told apart.</summary>
    const float GimbalLockSine = 0.999999f;

    extension(Quaternion q)
    {
        /// <summary>Turns about z, then x, then y.</summary>
        public static Quaternion Euler(float x, float y, float z) => Quaternion.CreateFromYawPitchRoll(
            y * Maths.DegreesToRadians, x * Maths.DegreesToRadians, z * Maths.DegreesToRadians);

        public static Quaternion Euler(Vector3 degrees) => Quaternion.Euler(degrees.X, degrees.Y, degrees.Z);

        public static Quaternion About(Vector3 axis, float degrees) => axis.Normalized is var unit && unit != default
            ? Quaternion.CreateFromAxisAngle(unit, degrees * Maths.DegreesToRadians)
            : Quaternion.Identity;

        /// <summary>Points +z along <paramref name="forward"/> and leans +y towards <paramref name="up"/>.</summary>
        public static Quaternion Facing(Vector3 forward, Vector3 up)
        {
            var z = forward.Normalized;
            if (z == default) return Quaternion.Identity;

            var x = Vector3.Cross(up, z).Normalized;
            if (x == default) x = Vector3.Cross(MathF.Abs(z.Y) < 0.9f ? Vector3.UnitY : -z.Y * Vector3.UnitZ, z).Normalized;
            var y = Vector3.Cross(z, x);
            return Quaternion.CreateFromRotationMatrix(new(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
        }

        /// <summary>Normalised linear blend the short way round, with the ratio clamped to 0..1.</summary>
        public static Quaternion Blend(Quaternion from, Quaternion to, float ratio) =>
            Quaternion.Lerp(from.Normalized, to.Normalized, Maths.Clamp01(ratio));

        /// <summary>The unit quaternion; one that was never set counts as no rotation.</summary>
        public Quaternion Normalized => q.LengthSquared() switch
        {
            < Maths.NearnessSquared => Quaternion.Identity,
            > 0.999999f and < 1.000001f => q,
            _ => Quaternion.Normalize(q),
        };

        public Quaternion Inverted => Quaternion.Conjugate(q);

        /// <summary>The angles, each in 0..360, that <c>Euler</c> turns back into this rotation.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(q.Normalized);
                float pitch = MathF.Atan2(-m.M32, float.Hypot(m.M31, m.M33));
                var (yaw, roll) = MathF.Abs(m.M32) < GimbalLockSine
                    ? (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
                    : (MathF.Atan2(-m.M13, m.M11), 0);
                return new(PositiveDegrees(pitch), PositiveDegrees(yaw), PositiveDegrees(roll));
            }
        }

        public Vector3 Rotate(Vector3 vector) => Vector3.Transform(vector, q);
    }

    // Rounding noise just below zero must not come out as a full turn.
    static float PositiveDegrees(float radians) => (radians * Maths.RadiansToDegrees) switch
    {
        < -1e-4f and var degrees => degrees + 360,
        var degrees => MathF.Max(degrees, 0),
    };
}
