/*
 * Builds the vertices and triangles of a sphere, a torus and a cylinder centred on the origin, for
 * CreateMesh to choose from. Each shape checks the part counts it uses, fills a MeshDraft and
 * hands it to Finish, which replaces the shape's own UVs when a planar mapping is chosen and bends
 * only the sphere. Triangles refer to vertices by index, so the order of the AddVertex calls must
 * match the index arithmetic. With positive sizes, (second - first) x (third - first) points
 * outward.
 */
namespace Kestrune.Meshes;

public partial class ProceduralMesh
{
    /// <summary>A sphere this thin along an axis is a disc, and its normals follow that axis.</summary>
    const float FlatDiameter = 0.0001f;

    /// <summary>An ellipsoid with its poles on Y. The poles and the seam are repeated, for the texture's sake.</summary>
    public Mesh CreateSphere()
    {
        RequireParts(LongitudeParts, nameof(LongitudeParts));
        RequireParts(LatitudeParts, nameof(LatitudeParts));

        var (columns, rings) = (LongitudeParts, LatitudeParts);
        var draft = new MeshDraft((rings + 2) * (columns + 1));
        for (var row = 0; row <= rings + 1; row++)
        {
            // Row 0 is the top pole and row rings + 1 the bottom one. With 3 rings, row 2 has
            // descent 0.5, hence radius 1 and height 0: the equator.
            var descent = row / (rings + 1f);
            var (radius, height) = float.SinCosPi(descent);
            for (var j = 0; j <= columns; j++)
            {
                var position = (Around(j, columns) * radius + Vector3.UnitY * height) * Scale / 2;
                draft.AddVertex(position, SphereOutward(position), ApplyUV(j / (float)columns, 1 - descent));
            }
        }

        AddSphereTriangles(draft, columns, rings);
        return Finish(draft, isBent: true);
    }

    /// <summary>A ring in the XZ plane.</summary>
    public Mesh CreateTorus()
    {
        RequireParts(LongitudeParts, nameof(LongitudeParts));
        RequireParts(LatitudeParts, nameof(LatitudeParts));

        var (tubeSteps, ringSteps) = (LongitudeParts, LatitudeParts);
        var draft = new MeshDraft((ringSteps + 1) * (tubeSteps + 1));
        for (var i = 0; i <= ringSteps; i++)
        {
            var spoke = Around(i, ringSteps);
            for (var j = 0; j <= tubeSteps; j++)
            {
                var (sin, cos) = SinCosOfStep(j, tubeSteps);
                var fromCentre = spoke * (sin * Scale.Y) + Vector3.UnitY * (cos * Scale.Z);
                // Rings lie tubeSteps + 1 vertices apart: with 4 steps, vertex 0 joins 5, 6 and 1.
                // Those are added later in the loops, so the last ring and the last step must
                // start no quad.
                var (here, nextRing) = (draft.Count, draft.Count + tubeSteps + 1);
                draft.AddVertex(spoke * Scale.X + fromCentre, fromCentre, ApplyUV(i / (float)ringSteps, j / (float)tubeSteps));
                if (i < ringSteps && j < tubeSteps) draft.AddQuad(here, nextRing, nextRing + 1, here + 1);
            }
        }

        return Finish(draft, isBent: false);
    }

    /// <summary>A capped cylinder on the Y axis, or a cone when its two diameters differ.</summary>
    public Mesh CreateCylinder()
    {
        RequireParts(LongitudeParts, nameof(LongitudeParts));

        var sides = LongitudeParts;
        var draft = new MeshDraft(4 * sides + 4);
        var bottom = AddCapVertices(draft, -Vector3.UnitY, Scale.Z / 2);
        var top = AddCapVertices(draft, Vector3.UnitY, Scale.X / 2);
        // The remainder closes the fan: with 16 sides, k = 15 joins rim vertices 15 and 16, and k
        // = 16 joins 16 and 1.
        for (var k = 1; k <= sides; k++)
            draft.AddTriangle(bottom, bottom + k, bottom + k % sides + 1);

        for (var k = 1; k <= sides; k++)
            draft.AddTriangle(top + k % sides + 1, top + k, top);

        AddCylinderWall(draft);
        return Finish(draft, isBent: false);
    }

    Vector3 SphereOutward(Vector3 position)
    {
        // Flat axes are handled first, because the division below would blow up on their tiny
        // squares.
        if (MathF.Abs(Scale.X) <= FlatDiameter) return position * Vector3.UnitX;
        if (MathF.Abs(Scale.Y) <= FlatDiameter) return position * Vector3.UnitY;
        if (MathF.Abs(Scale.Z) <= FlatDiameter) return position * Vector3.UnitZ;

        // The ellipsoid's gradient, not scaled to length 1: with Scale (2, 1, 1), the point (0.6,
        // 0.4, 0) gives (0.15, 0.4, 0).
        return position / (Scale * Scale);
    }

    static void AddSphereTriangles(MeshDraft draft, int columns, int rings)
    {
        // A pole row is a single point, so each column needs one triangle there, not a quad.
        for (var j = 0; j < columns; j++)
            draft.AddTriangle(At(1, j + 1), At(1, j), At(0, j));

        // With one ring this adds nothing, and the two fans meet at row 1.
        for (var row = 1; row < rings; row++)
            for (var j = 0; j < columns; j++)
                draft.AddQuad(At(row, j), At(row, j + 1), At(row + 1, j + 1), At(row + 1, j));

        for (var j = 0; j < columns; j++)
            draft.AddTriangle(At(rings + 1, j), At(rings, j), At(rings, j + 1));

        int At(int row, int column) => row * (columns + 1) + column;
    }

    /// <summary>Adds a cap's centre and rim, and returns the centre's index.</summary>
    int AddCapVertices(MeshDraft draft, Vector3 outward, float radius)
    {
        var first = draft.Count;
        var centre = outward * (Scale.Y / 2);
        draft.AddVertex(centre, outward, ApplyUV(0.5f, 0.5f));
        // The fans rely on rim vertex k having index first + k. The seam needs no second vertex,
        // as these UVs depend on direction alone.
        for (var k = 1; k <= LongitudeParts; k++)
        {
            var spoke = Around(k, LongitudeParts);
            draft.AddVertex(centre + spoke * radius, outward, ApplyUV(0.5f + 0.5f * spoke.X, 0.5f + 0.5f * spoke.Z));
        }

        return first;
    }

    void AddCylinderWall(MeshDraft draft)
    {
        var (topRadius, bottomRadius) = (Scale.X / 2, Scale.Z / 2);
        var halfHeight = Vector3.UnitY * (Scale.Y / 2);
        var topV = Share(Scale.Y, (topRadius + bottomRadius) / 2);
        for (var k = 0; k <= LongitudeParts; k++)
        {
            var spoke = Around(k, LongitudeParts);
            // Perpendicular to the slope: with top radius 0, bottom radius 1 and height 2, the
            // side climbs by (-1, 2) and the normal is (2, 1).
            var outward = spoke * Scale.Y + Vector3.UnitY * (bottomRadius - topRadius);
            var u = MathF.PI * k / LongitudeParts;
            var top = draft.Count;
            draft.AddVertex(spoke * topRadius + halfHeight, outward, ApplyUV(u, topV));
            draft.AddVertex(spoke * bottomRadius - halfHeight, outward, ApplyUV(u, 0));
            // The last pair repeats the first position with its own u, and has no next pair to
            // join.
            if (k == LongitudeParts) break;

            draft.AddTriangle(top + 2, top + 1, top);
            draft.AddTriangle(top + 2, top + 3, top + 1);
        }
    }

    /// <summary>The direction in the XZ plane of a step round the Y axis, from +X towards +Z.</summary>
    static Vector3 Around(int step, int steps)
    {
        // Needs steps of at least 1, since the remainder by zero throws; RequireParts sees to
        // that.
        var (sin, cos) = SinCosOfStep(step, steps);
        return new Vector3(cos, 0, sin);
    }

    /// <summary>The last step of a turn is exactly the first, so that seams close.</summary>
    static (float Sin, float Cos) SinCosOfStep(int step, int steps) => float.SinCosPi(2f * (step % steps) / steps);
}
