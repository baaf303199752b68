namespace Facetry;

public partial class Solid
{
    /// <summary>Transforms positions and normals in single precision, into new element objects.</summary>
    /// <remarks>Normals go through the matrix as plain vectors, and a mirroring matrix leaves the solid inside out.</remarks>
    public void ApplyMatrix(Matrix4x4 m)
    {
        if (m.IsIdentity) return;

        vertices = Array.ConvertAll(vertices, vertex => new Point3d(Widened(Vector3.Transform(vertex.ToVector3(), m))));
        normals = Array.ConvertAll(normals, normal => new Vector3d(Widened(Vector3.TransformNormal(normal.ToVector3(), m))));

        static Triple Widened(Vector3 vector) => new(vector.X, vector.Y, vector.Z);
    }

    public void translate(double dx, double dy) => Move(new Triple(dx, dy, 0));

    public void zoom(double dz) => Move(new Triple(0, 0, dz));

    public void scale(double dx, double dy, double dz)
    {
        foreach (var vertex in vertices)
            vertex.Value = new Triple(vertex.x * dx, vertex.y * dy, vertex.z * dz);
    }

    /// <summary>Turns the positions about their mean, in radians: first about the X axis, then about the Y axis.</summary>
    public void rotate(double dx, double dy)
    {
        if (dx == 0 && dy == 0) return;

        var mean = getMean().Value;
        var (sinX, cosX) = Math.SinCos(dx);
        var (sinY, cosY) = Math.SinCos(dy);
        foreach (var vertex in vertices)
        {
            var (x, y, z) = vertex.Value - mean;
            (y, z) = (cosX * y - sinX * z, sinX * y + cosX * z);
            (x, z) = (cosY * x + sinY * z, cosY * z - sinY * x);
            vertex.Value = new Triple(x, y, z) + mean;
        }
    }

    public Point3d getMean() => new(vertices.Aggregate(default(Triple), (sum, vertex) => sum + vertex.Value) / vertices.Length);

    void Move(Triple offset)
    {
        if (offset == default) return;

        foreach (var vertex in vertices)
            vertex.Value += offset;
    }
}
