/*
 * Tests the mesh that boolean operations work on, from building it out of a solid to blending
 * vertices and cloning. Much of it concerns equality: which vertices and faces count as the same,
 * and which stored one is handed back. The lookup structures are compared with plain scans over
 * the same data, so a faster search may not change a result or its order.
 */
using static Facetry.Tests.PlainSolids;

namespace Facetry.Tests;

public class WorkingMeshTests
{
    static readonly Point3d[] Corners = [new(0, 0, 0), new(4, 0, 0), new(1, 1, 0)];

    /// <summary>
    /// Closeness is strict, as a shift of exactly TOL keeps both vertices. Normals are held to a
    /// tighter limit than positions: a tilt of 2e-6 separates, while a shift of 0.5e-5 does not.
    /// </summary>
    [Theory]
    [InlineData(0.5e-5, 0, 0, 1)]
    [InlineData(Vertex.TOL, 0, 0, 2)]
    [InlineData(0, 2e-6, 0, 2)]
    [InlineData(0, 0, 1, 2)]
    public void VerticesMergeOnlyWhenEverythingAgrees(double shift, double tilt, double material, int expected)
    {
        var solid = new Solid([new(), new(shift, 0, 0)], [], [], [new(), new(tilt, 0, 0)], [new(), new(0, 0, material)]);

        Assert.Equal(expected, new Object3D(solid).getNumVertices());
    }

    [Fact]
    public void RepeatedFacesAndFacesWithoutAreaAreLeftOut()
    {
        Point3d[] points = [.. Corners, new(2, 1e-11, 0), new(0, 0, 0)];
        // The triples are a face, the same face started at another corner, its reverse, one with a
        // repeated index, a sliver 1e-11 high and one whose first two points coincide. Only the
        // first and the reverse remain, with normals 1 and -1.
        int[] indices = [0, 1, 2, 1, 2, 0, 0, 2, 1, 0, 0, 1, 0, 1, 3, 0, 4, 1];
        var mesh = new Object3D(new Solid(points, indices, [], [], [new(0.5, 0, 0)]));

        Assert.Equal([1.0, -1.0], mesh.Faces().Select(face => face.getNormal().z));
    }

    [Fact]
    public void TheGridsFindWhatPlainScansFind()
    {
        // Clouds a few tolerances wide, in which a vertex is often equal to several others that are not equal to each other.
        var random = new Random(1);
        var centres = Enumerable.Range(0, 12).Select(_ => new Vector3(random.NextSingle(), random.NextSingle(), 0)).ToArray();
        var mesh = new Object3D();
        var vertices = new List<Vertex>();
        for (var i = 0; i < 3000; i++)
        {
            var vertex = Near(i % centres.Length);
            // Equality within a tolerance does not carry over from one pair to the next, so the
            // order of insertion matters: the first equal vertex has to be returned.
            if (!vertices.Exists(vertex.equals)) vertices.Add(vertex);

            Assert.Same(vertices.Find(vertex.equals), mesh.addVertex(vertex));

            var face = new Face(Near(i % 3), Near((i + 1) % 3), Near((i + 2) % 3));
            // For faces it is the last equal one that counts. It and the count are taken before
            // the face is added, as otherwise the search could find the new face itself.
            var twin = mesh.Faces().LastOrDefault(face.equals);
            var count = mesh.getNumFaces();
            var stored = mesh.addFace(face.v1, face.v2, face.v3);
            Assert.Same(twin ?? mesh.getFace(count), stored);
        }

        Vertex Near(int centre) => new(centres[centre].X + Jitter(), centres[centre].Y + Jitter(), 0, new Color3f(1, 1, 1));

        // A spread of 2.5 tolerances makes some vertices of a cloud equal and others distinct.
        double Jitter() => random.NextDouble() * 2.5 * Vertex.TOL;
    }

    [Fact]
    public void TheTreeFindsWhatAPlainScanFindsInTheSameOrder()
    {
        var mesh = new Object3D(Sphere(1, 16));
        var bounds = mesh.Faces().Select(face => face.getBound()).ToArray();
        var tree = mesh.IndexFaces();

        // The mesh's own faces touch their neighbours exactly; the rod's are long and cross many.
        foreach (var face in mesh.Faces().Concat(new Object3D(Cylinder(0.3, 3, 8).At(0.2, 0, 0, 30, 0, 40)).Faces()))
        {
            var scanned = Enumerable.Range(0, bounds.Length).Where(i => bounds[i].overlap(face.getBound()));
            // The tree must give the indices in ascending order, as the scan does, and not just
            // the same set.
            Assert.Equal(scanned, tree.Overlapping(face.Box).ToArray());
        }
    }

    /// <summary>
    /// There are four points, so index 4 is the first one out of range. Vertex 3 is refused for its
    /// coordinate although no face uses it.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0, 1 }, "multiple of three")]
    [InlineData(0, new[] { 0, 1, 4 }, "vertex 4")]
    [InlineData(0, new[] { 0, -1, 2 }, "vertex -1")]
    [InlineData(double.NaN, new[] { 0, 1, 2 }, "Vertex 3")]
    [InlineData(double.NegativeInfinity, new[] { 0, 1, 2 }, "not finite")]
    public void BadInputIsRefusedByName(double lastX, int[] indices, string named)
    {
        var refusal = Assert.Throws<ArgumentException>(() => new Object3D(Of([.. Corners, new(lastX, 0, 1)], indices)));

        Assert.Contains(named, refusal.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Within about a millionth of an end the result is that end. Materials 0.5 apart still blend
    /// the coordinate to 0.25, but at a distance of 1 it stays at the first vertex's 0, while the
    /// position moves to 1 either way.
    /// </summary>
    [Theory]
    [InlineData(5e-7, 0, 0, 0)]
    [InlineData(0.9999995, 0, 4, 1)]
    [InlineData(0.25, 0.5, 1, 0.25)]
    [InlineData(0.25, 1, 1, 0)]
    public void InterpolationSnapsToItsEndsAndDoesNotMixMaterials(double ratio, double material, double x, double u)
    {
        var blend = Vertex.interpolate(Textured(Corners[0], 0), Textured(Corners[1], 1, material), ratio, Vertex.BOUNDARY);

        Assert.Equal((x, u, 0, Vertex.BOUNDARY), (blend.x, blend.getUVM().x, blend.getUVM().z, blend.getStatus()));
    }

    /// <summary>
    /// At (1, 0.5) the corner weights are 0.375, 0.125 and 0.5, which gives 0.125 * 4 + 0.5 * 8 =
    /// 4.5. At a corner and on an edge both methods agree.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 8, 8)]
    [InlineData(2, 0, 2, 2)]
    [InlineData(1, 0.5, 4.5, 5.1054)]
    public void AFaceBlendsLinearlyOrByClosenessToItsEdges(double x, double y, double byCorner, double byEdges)
    {
        var face = new Face(Textured(Corners[0], 0), Textured(Corners[1], 4), Textured(Corners[2], 8));

        Assert.Equal(byCorner, face.CreateVertexAverageInterpolated(new(x, y, 0), Vertex.UNKNOWN).getUVM().x, 1e-9);
        Assert.Equal(byEdges, face.CreateVertexAverageInterpolated2(new(x, y, 0), Vertex.UNKNOWN).getUVM().x, 1e-3);
    }

    [Fact]
    public void ACloneHasItsOwnFacesAndStillKnowsThem()
    {
        var mesh = new Object3D(Cube());
        var clone = mesh.Clone();
        var first = mesh.getFace(0)!;

        Assert.NotSame(first.v1, clone.getFace(0)!.v1);
        // The original's vertices, started at another corner, must lead to the clone's own face,
        // so the clone can look up its faces by value and adds nothing.
        Assert.Same(clone.getFace(0), clone.addFace(first.v2, first.v3, first.v1));
        Assert.Equal((8, 12), (clone.getNumVertices(), clone.getNumFaces()));
    }

    static Vertex Textured(Point3d position, double u, double material = 0) =>
        new(position, new Color3f(1, 1, 1), new Vector3d(), new Point3d(u, 0, material), Vertex.UNKNOWN);
}
