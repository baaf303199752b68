namespace Kestrune.Meshes;

public partial class Mesh2DColliderTools
{
    /// <summary>An edge from a to b, which equals the same edge the other way round.</summary>
    /// <remarks>The hash is of the exact coordinates, so a dictionary joins only edges whose ends are the very same.</remarks>
    public struct Edge2D(Vector2 a, Vector2 b) : IEquatable<Edge2D>
    {
        public Vector2 a = a;
        public Vector2 b = b;

        public readonly bool Equals(Edge2D other) =>
            (a.IsNear(other.a) && b.IsNear(other.b)) || (a.IsNear(other.b) && b.IsNear(other.a));

        public override readonly bool Equals(object? obj) => obj is Edge2D other && Equals(other);

        public override readonly int GetHashCode() => HashOf(a) ^ HashOf(b);

        public override readonly string ToString() => FormattableString.Invariant($"[{a.X},{a.Y}->{b.X},{b.Y}]");

        static int HashOf(Vector2 point) => point.X.GetHashCode() ^ (point.Y.GetHashCode() << 2);
    }
}
