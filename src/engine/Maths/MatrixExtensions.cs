namespace Kestrune.Engine;

/// <summary>Matrices act on row vectors: in a product <c>a * b</c>, a is applied first.</summary>
public static class MatrixExtensions
{
    extension(in Matrix4x4 m)
    {
        /// <summary>Scales, then rotates, then translates.</summary>
        public static Matrix4x4 Pose(Vector3 position, Quaternion rotation, Vector3 scale)
        {
            var pose = Matrix4x4.CreateFromQuaternion(rotation);
            pose.X *= scale.X;
            pose.Y *= scale.Y;
            pose.Z *= scale.Z;
            pose.Translation = position;
            return pose;
        }

        public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, m);

        public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, m);
    }
}
