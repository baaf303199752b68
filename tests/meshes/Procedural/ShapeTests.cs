/*
 * Checks the geometry that one ProceduralMesh makes: counts, volumes, normals, texture coordinates
 * and bending. Each test sets the maker's properties first and then calls a builder, or hands its
 * own arrays to ApplyUV or ApplyBending, which change them in place. AssertSolid and
 * AssertNormalsFollowFaces measure the finished mesh from its triangles, so they do not depend on
 * how it was built.
 */
using static Kestrune.Meshes.ProceduralMesh;

namespace Kestrune.Meshes.Tests;

public sealed class ShapeTests : IDisposable
{
    readonly TestWorld world = new();
    readonly ProceduralMesh maker = new SceneObject("Thing").Add<ProceduralMesh>();

    public void Dispose() => world.Dispose();

    // With 64 by 48 parts and a scale of (3, 2, 1), against the volumes of the smooth shapes.
    [Theory]
    [InlineData(ProceduralMesh.Shapes.Box, 2 * (65 * 49 + 2 * 49 + 65 * 2), 4 * (64 * 48 + 48 + 64), 6)]
    [InlineData(ProceduralMesh.Shapes.Sphere, 50 * 65, 2 * 64 * 48, Math.PI)]
    [InlineData(ProceduralMesh.Shapes.Torus, 49 * 65, 2 * 64 * 48, Math.Tau * 3 * Math.PI * 2)]
    [InlineData(ProceduralMesh.Shapes.Cylinder, 4 * 64 + 4, 4 * 64, Math.PI * 2 / 3 * (2.25 + 0.75 + 0.25))]
    public void AShapeIsClosedAndFacesOutwards(ProceduralMesh.Shapes shape, int vertices, int triangles, double volume)
    {
        (maker.Shape, maker.Scale, maker.LongitudeParts, maker.LatitudeParts) = (shape, new Vector3(3, 2, 1), 64, 48);

        var mesh = maker.CreateMesh()!;

        // A grid needs one more vertex than parts each way, as seams are doubled: 65 by 49. The
        // sphere has 48 rings between its poles, hence 50 rows. The cylinder has four sets of 65,
        // two for the caps and two for the side.
        Assert.Equal(("Thing-mesh", vertices, triangles), (mesh.Name, mesh.Vertices.Count, new Surface(mesh).TriangleCount));
        // The sphere takes the scale as diameters: pi / 6 * 3 * 2 * 1 = pi. The cylinder is a
        // cone's frustum of height 2 with radii 1.5 and 0.5. The torus sweeps an ellipse of area 2
        // pi along a circle of radius 3. Flat facets miss the smooth volume slightly, hence the
        // one percent.
        AssertSolid(mesh, volume, tolerance: volume / 100);
        // 0.95 allows about 18 degrees between a face and its corner normals, 0.75 about 41.
        AssertNormalsFollowFaces(mesh, minCosine: shape == ProceduralMesh.Shapes.Torus ? 0.75f : 0.95f);
    }

    [Fact]
    public void NoShapeGivesNoMesh() => Assert.Null(maker.CreateMesh());

    [Theory]
    [InlineData(ProceduralMesh.Shapes.Box, 1, 1, 0, "DepthParts")]
    [InlineData(ProceduralMesh.Shapes.Sphere, 3, 0, 1, "LatitudeParts")]
    [InlineData(ProceduralMesh.Shapes.Torus, 3, -1, 1, "LatitudeParts")]
    [InlineData(ProceduralMesh.Shapes.Cylinder, 0, 1, 1, "LongitudeParts")]
    public void ACountBelowOneIsRefusedByName(ProceduralMesh.Shapes shape, int longitude, int latitude, int depth, string name)
    {
        (maker.Shape, maker.LongitudeParts, maker.LatitudeParts, maker.DepthParts) = (shape, longitude, latitude, depth);

        // The exception must carry the property's name, so that the user can tell which count to
        // mend.
        Assert.Equal(name, Assert.Throws<ArgumentException>(maker.CreateMesh).ParamName);
    }

    [Fact]
    public void RoundingIsLimitedByTheThinnestSideAndRaisesTheCounts()
    {
        (maker.Scale, maker.RoundingParts, maker.LongitudeParts, maker.LatitudeParts) = (new Vector3(1, 0.1f, 1), 2, 1, 0);
        const float Radius = 0.1f / 2.01f;
        // The rounding radius stays just below half the thinnest side, about 0.04975 of 0.05, so
        // the core keeps a little thickness in Y.
        var core = maker.Scale / 2 - new Vector3(Radius);

        var mesh = maker.CreateBox();

        // Two rounding parts raise the counts to 6, which gives 7 by 7 vertices on each of the six
        // faces. LatitudeParts of 0 is therefore not refused here.
        Assert.Equal(6 * 7 * 7, mesh.Vertices.Count);
        Assert.Equal(0, new Surface(mesh).Opening, 1e-6);
        // Each vertex must lie one radius from the nearest point of the core, in the direction of
        // its normal.
        foreach (var (vertex, normal) in mesh.Vertices.ToArray().Zip(mesh.Normals.ToArray()))
            Near.Equal(Vector3.Clamp(vertex, -core, core) + normal * Radius, vertex);
    }

    [Fact]
    public void ChamfersAreFlatAndCarryTheirOwnNormals()
    {
        (maker.RoundingType, maker.RoundingParts, maker.RoundingScale) = (RoundingTypes.Cut45, 2, 0.25f);

        var mesh = maker.CreateBox();

        // The core, a slab on each of its faces, a prism on each edge and a tetrahedron on each corner.
        AssertSolid(mesh, 0.125 + 6 * 0.0625 + 12 * 0.015625 + 8 * 0.015625 / 6, tolerance: 1e-5);
        // Rows hold 17 vertices. Index 0 is a corner of the first face, 8 the middle of its top
        // edge and 8 * 17 + 8 its centre, so the three normals belong to a corner, an edge and a
        // flat face.
        Near.Equal(Vector3.Normalize(new(-1, 1, -1)), mesh.Normals[0]);
        Near.Equal(Vector3.Normalize(new(0, 1, -1)), mesh.Normals[8]);
        Near.Equal(-Vector3.UnitZ, mesh.Normals[8 * 17 + 8]);
    }

    [Fact]
    public void TheBoxUnfoldsAroundItsFirstFace()
    {
        (maker.Scale, maker.LongitudeParts, maker.LatitudeParts) = (new Vector3(4, 2, 1), 1, 1);
        // Taken off again below, which shows that it shifts all faces alike.
        maker.UVOffset = new Vector2(10, 20);

        var mesh = maker.CreateBox();

        // The first and the last corner of each face.
        var uvs = mesh.UVs.ToArray().Select(uv => uv - maker.UVOffset).Chunk(4);
        // Sizes are relative to the first face, which fills the unit square. The depth of 1 is
        // thus 1/4 of the width in U and 1/2 of the height in V, as in the side face from -0.25 to
        // 0 and the top from 1 to 1.5.
        Assert.Equal(
            [(0, 1, 1, 0), (0.25f, 1, 1.25f, 0), (1, 1, 1.25f, 0), (-0.25f, 1, 0, 0), (0, 1.5f, 1, 1), (0, 0, 1, -0.5f)],
            uvs.Select(face => (face[0].X, face[0].Y, face[3].X, face[3].Y)));
    }

    [Fact]
    public void SeamsRepeatTheirPositionsWithTheFarTextureCoordinate()
    {
        (maker.LongitudeParts, maker.LatitudeParts, maker.Scale) = (7, 3, new Vector3(2, 1, 1));

        // With 7 parts a row has 8 vertices, so 8 and 15 are the ends of the second row. Its V is
        // 1 - 1/4, as 3 inner rings make 4 steps.
        AssertSeam(maker.CreateSphere(), 8, 15, new Vector2(1, 0.75f));
        // The last of 4 * 8 vertices closes the torus both ways and meets the first.
        AssertSeam(maker.CreateTorus(), 0, 31, new Vector2(1, 1));
        // The two caps take 16 vertices. The side follows in pairs, so its seam comes 2 * 7 later,
        // at 30.
        AssertSeam(maker.CreateCylinder(), 16, 30, new Vector2(MathF.PI, 1 / 0.75f));

        static void AssertSeam(Mesh mesh, int first, int repeat, Vector2 uv)
        {
            Assert.Equal(mesh.Vertices[first], mesh.Vertices[repeat]);
            Near.Equal(uv, mesh.UVs[repeat]);
        }
    }

    [Theory]
    [InlineData(UVMappings.PlanarXY, true, 1, 0)]
    [InlineData(UVMappings.PlanarXZ, true, 1, 1)]
    [InlineData(UVMappings.PlanarZY, false, 7, 12)]
    public void APlanarMappingIsTiledThenOffsetThenTurned(UVMappings mapping, bool isLocal, float u, float v)
    {
        // Raises the world Y by 10, which only the mapping that is not local may notice: 2 + 10 =
        // 12.
        maker.Transform.Position = new Vector3(0, 10, 0);
        Vector3[] vertices = [new(-50), new(1, 2, 3), new(5, 2, 7)];
        var uvs = new Vector2[3];

        // The range starts at 1 and runs past the end, so it must be cut to two vertices. Locally
        // these span X 1 to 5 and Z 3 to 7, which puts the last one at 1. Their equal Y gives 0,
        // not a division by zero.
        maker.ApplyUV(vertices, uvs, v0: 1, vn: 9, mapping, uvAngle: 90, isLocal, uv0: new(1, 0), uvT: new(2, 3));

        // The vertex at -50 is outside the range: it neither gets a coordinate nor widens the
        // span.
        Assert.Equal(Vector2.Zero, uvs[0]);
        // Tiling and offset give (2u + 1, 3v), and the turn by 90 degrees makes that (-3v, 2u +
        // 1).
        Near.Equal(new Vector2(-3 * v, 2 * u + 1), uvs[2]);
    }

    [Theory]
    [InlineData(UVMappings.Shape, 0, 1)]
    [InlineData(UVMappings.PlanarXY, -1, 2)]
    [InlineData(UVMappings.PlanarXY, 1, 1)]
    [InlineData(UVMappings.PlanarXY, 0, 0)]
    public void AMappingWithoutPlaneOrRangeChangesNothing(UVMappings mapping, int first, int count)
    {
        // The rows try a mapping without a plane, a start before the array, a start behind its end
        // and a count of zero.
        Vector2[] uvs = [new(5, 5)];

        maker.ApplyUV([Vector3.One], uvs, first, count, mapping, 0, true, Vector2.Zero, Vector2.One);

        Assert.Equal(new Vector2(5, 5), uvs[0]);
    }

    [Theory]
    [InlineData(0, 0, 0.5f, 0.5f, 0, 0, 0, 1)]
    [InlineData(60, 0, 0.5f, 0.5f, -0.13397f, 0, 0.5f, 0.86603f)]
    [InlineData(0, 60, 0.5f, 0.5f, -0.13397f, 0.5f, 0, 0.86603f)]
    [InlineData(360, 0, 0.5f, 0, -1, 0, 0, -1)]
    [InlineData(60, 60, 0.43301f, 0.5f, -0.25f, 0.43301f, 0.5f, 0.75f)]
    public void APlateBendsAwayFromItsFront(float aboutX, float aboutY, float x, float y, float z, float nx, float ny, float nz)
    {
        maker.Scale = new Vector3(1, 1, 0.1f);
        Vector3[] corner = [new(0.5f, 0.5f, 0)];
        Vector3[] normal = [Vector3.UnitZ];

        // At 60 degrees the edge sits 30 degrees from the middle on a circle of radius 1: y = sin
        // 30 = 0.5 and z = cos 30 - 1 = -0.13397. A full turn takes it 180 degrees round a circle
        // of radius 0.5, to y = 0 and z = -1.
        maker.ApplyBending(corner, normal, new Vector2(aboutX, aboutY));

        Near.Equal(new Vector3(x, y, z), corner[0]);
        Near.Equal(new Vector3(nx, ny, nz), normal[0]);
    }

    [Theory]
    [InlineData(ProceduralMesh.Shapes.Box, true)]
    [InlineData(ProceduralMesh.Shapes.Sphere, true)]
    [InlineData(ProceduralMesh.Shapes.Torus, false)]
    [InlineData(ProceduralMesh.Shapes.Cylinder, false)]
    public void OnlyBoxesAndSpheresAreBuiltBent(ProceduralMesh.Shapes shape, bool isBent)
    {
        maker.Shape = shape;
        var straight = maker.CreateMesh()!;

        maker.BendingAngle = new Vector2(90, 0);

        Assert.Equal(isBent, !straight.Vertices.Items.SequenceEqual(maker.CreateMesh()!.Vertices.Items));
    }

    [Fact]
    public void ABoxWithoutHeightStaysFinite()
    {
        (maker.Scale, maker.BendingAngle) = (new Vector3(1, 0, 1), new Vector2(90, 90));

        var mesh = maker.CreateBox();

        // The length is infinite or NaN as soon as one component is, so one check covers the whole
        // vector.
        Assert.All(mesh.Vertices.ToArray(), vertex => Assert.True(float.IsFinite(vertex.Length())));
        Assert.All(mesh.UVs.ToArray(), uv => Assert.True(float.IsFinite(uv.Length())));
    }

    /// <summary>
    /// The volume is signed, so a mesh turned inside out fails here even when it is closed.
    /// </summary>
    static void AssertSolid(Mesh mesh, double volume, double tolerance)
    {
        var surface = new Surface(mesh);
        Assert.Equal(volume, surface.Volume, tolerance);
        Assert.Equal(0, surface.Opening, 1e-5);
    }

    static void AssertNormalsFollowFaces(Mesh mesh, float minCosine)
    {
        foreach (var corners in mesh.GetTriangles().Chunk(3))
        {
            var (a, b, c) = (mesh.Vertices[corners[0]], mesh.Vertices[corners[1]], mesh.Vertices[corners[2]]);
            var facing = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            // The upper limit leaves room for rounding, but still catches normals that are clearly
            // too long.
            Assert.All(corners, corner => Assert.InRange(Vector3.Dot(facing, mesh.Normals[corner]), minCosine, 1.0001f));
        }
    }
}
