using static Facetry.Tests.PlainSolids;

namespace Facetry.Tests;

/// <summary>The face that is cut lies in the plane z = 0, with corners at the origin and at 8 on X and Y.</summary>
public class SplittingTests
{
    [Theory]
    [InlineData("from edge to edge", -1, 2, 9, 2, 3)]
    [InlineData("from an edge to the inside", -1, 2, 2, 2, 4)]
    [InlineData("inside", 1, 2, 3, 2, 5)]
    [InlineData("inside, lined up equally with two corners", 2, 1, 4, 1, 5)]
    [InlineData("from a corner to an edge", -1, -1, 9, 9, 2)]
    [InlineData("from a corner to the inside", -1, -1, 2, 2, 3)]
    [InlineData("along the middle of an edge", 2, 0, 5, 0, 3)]
    [InlineData("along an edge from its corner", -2, 0, 5, 0, 2)]
    [InlineData("along a whole edge", -2, 0, 9, 0, 1)]
    [InlineData("ending on the outline", -3, 2, 0, 2, 1)]
    public void ACutGivesThePiecesOfItsKind(string kind, double x1, double y1, double x2, double y2, int pieces)
    {
        foreach (var mesh in new[] { Cut(x1, y1, x2, y2), Cut(x2, y2, x1, y1) })
        {
            Assert.True(pieces == mesh.getNumFaces(), $"A cut {kind} gave {mesh.getNumFaces()} pieces.");
            AssertCoversTheFace(mesh);
        }
    }

    [Fact]
    public void APointThatTouchesTheInsideGivesThreePiecesAroundIt()
    {
        var mesh = CutBy(new(2, 2, 0), new(1, 2, 1), new(3, 2, 1));

        Assert.Equal(3, mesh.getNumFaces());
        Assert.All(mesh.Faces(), face => Assert.Equal(Vertex.BOUNDARY, face.v3.getStatus()));
    }

    [Theory]
    [InlineData(0, Vertex.UNKNOWN)]
    [InlineData(1e-6, Vertex.BOUNDARY)]
    public void ACutAtACornerLeavesTheFaceWholeButMarked(double inset, int otherCorners)
    {
        // Exactly at the corner nothing is cut. Just inside it the cut is made and undone, and may not let the flood through.
        var face = Assert.Single(Cut(-1, 1 + inset, 1 + inset, -1).Faces());

        Assert.Equal(Vertex.BOUNDARY, face.v1.getStatus());
        Assert.Equal((otherCorners, otherCorners), (face.v2.getStatus(), face.v3.getStatus()));
    }

    [Fact]
    public void AFaceInTheSamePlaneCutsNothing() => Assert.Single(CutBy(new(1, 1, 0), new(3, 1, 0), new(1, 3, 0)).Faces());

    [Fact]
    public void APieceThatIsCutAgainAndAgainStopsTheSplitting()
    {
        // A fan of blades from the first corner: each shaves a wedge off what the one before it left.
        var tips = Enumerable.Range(1, 2100).Select(i => new Point3d(9, i * 0.01, 0));
        var corners = tips.SelectMany(tip => new Point3d[] { new(0, 0, -1), new(0, 0, 1), tip }).ToArray();
        var blades = new Object3D(Of(corners, [.. Enumerable.Range(0, corners.Length)]));

        var failure = Assert.Throws<InvalidOperationException>(() => WholeFace().splitFaces(blades));

        Assert.Contains("2000 times", failure.Message, StringComparison.Ordinal);
    }

    static Object3D WholeFace() => new(Of([new(0, 0, 0), new(8, 0, 0), new(0, 8, 0)], 0, 1, 2));

    /// <summary>Cuts with an upright triangle that stands on the line between two points.</summary>
    static Object3D Cut(double x1, double y1, double x2, double y2) => CutBy(new(x1, y1, 0), new(x2, y2, 0), new(x1, y1, 1));

    static Object3D CutBy(Point3d a, Point3d b, Point3d c)
    {
        var mesh = WholeFace();
        mesh.splitFaces(new Object3D(Of([a, b, c], 0, 1, 2)));
        return mesh;
    }

    static void AssertCoversTheFace(Object3D mesh)
    {
        Assert.All(mesh.Faces(), face => Assert.Equal(1, face.getNormal().z, 1e-9));
        Assert.Equal(32, mesh.Faces().Sum(face => face.getArea()), 1e-4);
    }
}
