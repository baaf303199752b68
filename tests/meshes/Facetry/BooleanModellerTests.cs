/*
 * Checks the modeller that combines two closed solids into their union, intersection or
 * difference. Most tests build a BooleanModeller from plain solids, ask it for results and measure
 * them through Surface, with AssertMeasures comparing volume, closure and area. One modeller
 * serves several requests in a row, so a request must leave its faces fit for the next. The
 * remaining tests look at the attributes carried by the vertices and at the flood that passes a
 * status from vertex to vertex.
 */
using Kestrune.Meshes.Tests;
using static Facetry.Tests.PlainSolids;

namespace Facetry.Tests;

public class BooleanModellerTests
{
    /// <summary>
    /// Only the names are handed to the theory, so each pair runs as a case of its own and is
    /// looked up in KnownPair.All.
    /// </summary>
    public static TheoryData<string> KnownPairs => [.. KnownPair.All.Keys];

    [Theory]
    [MemberData(nameof(KnownPairs))]
    public void ResultsHaveTheExactVolumeAndArea(string name)
    {
        var pair = KnownPair.All[name];
        var modeller = new BooleanModeller(pair.First, pair.Second);

        // The difference comes first, because it flips faces and has to flip them back.
        AssertMeasures(pair.Difference, modeller.getDifference());
        AssertMeasures(pair.Union, modeller.getUnion());
        AssertMeasures(pair.Intersection, modeller.getIntersection());
    }

    [Theory]
    [InlineData(3, 24, 0, 12)]
    [InlineData(0, 12, 12, 0)]
    public void CubesThatDoNotCrossAreNotCut(double shift, int union, int intersection, int difference)
    {
        var modeller = new BooleanModeller(Cube(), Cube().At(shift, 0, 0));

        Solid[] results = [modeller.getUnion(), modeller.getIntersection(), modeller.getDifference()];

        // A whole cube has 12 triangles, so any cut would raise the counts. Shifted by 3, the
        // cubes are apart and the union has 24; unshifted, they coincide and one cube serves as
        // both union and intersection.
        Assert.Equal([union, intersection, difference], results.Select(solid => new Surface(solid).TriangleCount));
    }

    [Fact]
    public void AFaceMayBeCutManyTimesInARow()
    {
        var drilled = new Surface(new BooleanModeller(Cube(), Cylinder(0.25, 3, 32)).getDifference());

        // The drill is a prism with 32 sides, longer than the cube. Its section is 32 triangles of
        // area r * r * sin(tau / 32) / 2, and it runs through a height of 1.
        Assert.Equal(1 - 16 * 0.25 * 0.25 * Math.Sin(Math.Tau / 32), drilled.Volume, 1e-5);
    }

    [Fact]
    public void AHollowFacesInwardsWithVerticesOfItsOwn()
    {
        var inner = Cube(0.5);
        inner.setData(inner.getVertices(), inner.getIndices(), new Color3f(1, 0, 0), new Vector3d(0, 1, 0), new Point3d(2, 3, 4));

        var hollow = new BooleanModeller(Cube(), inner).getDifference();

        // The outer cube keeps its 8 shared vertices, while the 12 flipped faces of the inner one
        // get three vertices each, 44 in all.
        Assert.Equal(8 + 12 * 3, hollow.getVertices().Length);
        Assert.All(hollow.getColors()[..8], color => Assert.True(color.equals(new Color3f(1, 1, 1), 1e-12)));
        Assert.All(hollow.getColors()[8..], color => Assert.True(color.equals(new Color3f(1, 0, 0), 1e-12)));
        // The inner normals were set to (0, 1, 0) and have to turn round with their faces; colours
        // and texture coordinates stay as they were.
        Assert.All(hollow.getNormals()[8..], normal => Assert.Equal(-1, normal.y));
        Assert.All(hollow.getUVMs()[8..], uvm => Assert.Equal((2, 3, 4), (uvm.x, uvm.y, uvm.z)));
    }

    [Fact]
    public void VerticesOnTheCutBlendTheAttributesOfTheirFace()
    {
        var union = new BooleanModeller(Painted(Cube()), Painted(Sphere(0.5, 8).At(0.3, 0.2, 0.1, 10, 20, 30))).getUnion();

        Assert.All(union.getVertices().Zip(union.getColors()), v => Assert.True(v.First.near(v.Second.vector(), 1e-4)));
        Assert.All(union.getVertices().Zip(union.getNormals()), v => Assert.True(v.First.near(v.Second, 1e-4)));
        // The constant z of 7 survives only if the weights of a blend add up to 1.
        Assert.All(union.getVertices().Zip(union.getUVMs()), v => Assert.True(v.Second.near(new(v.First) { z = 7 }, 1e-4)));

        // Attributes that repeat the position, which any correct blend keeps so.
        static Solid Painted(Solid solid) => new(
            solid.getVertices(),
            solid.getIndices(),
            [.. solid.getVertices().Select(p => p.vector().color())],
            [.. solid.getVertices().Select(p => p.vector())],
            [.. solid.getVertices().Select(p => new Point3d(p.x, p.y, 7))]);
    }

    [Fact]
    public void ASolidWithoutVerticesIsTheEmptySet()
    {
        var first = new BooleanModeller(Cube(), new Solid());
        var second = new BooleanModeller(new Solid(), Cube());

        // Taking nothing away or adding nothing leaves the unit cube, with volume 1 and area 6;
        // the results below have to be empty.
        Assert.All([first.getUnion(), first.getDifference(), second.getUnion()], cube => AssertMeasures((1, 6), cube));
        Assert.All([first.getIntersection(), second.getIntersection(), second.getDifference()], s => Assert.True(s.isEmpty()));
    }

    [Fact]
    public void AMergeKeepsEveryFaceAndSharesNoVertices()
    {
        var merged = BooleanModeller.ComposeSolidByMerge(Cube(), Cube());

        Assert.Equal(16, merged.getVertices().Length);
        // A merge doesn't cut or drop anything, so two coinciding cubes count twice, where their
        // union would count once.
        AssertMeasures((2, 12), merged);
    }

    [Fact]
    public void ABuiltModellerRefusesToBeCloned()
    {
        var refusal = Assert.Throws<InvalidOperationException>(() => new BooleanModeller(Cube(), Cube(2)).Clone());

        Assert.Equal("CLONE of adjacents! ", refusal.Message);
    }

    [Fact]
    public void TheFloodCrossesAnyDistanceButNoBoundary()
    {
        // With this many vertices, a flood that called itself for each neighbour would run out of
        // stack.
        var chain = Enumerable.Range(0, 200_000).Select(i => new Vertex(i, 0, 0, new Color3f(1, 1, 1))).ToArray();
        foreach (var (vertex, next) in chain.Zip(chain[1..]))
            vertex.addAdjacentVertex(next);

        // The boundary stands just before the last vertex. The flood must reach the third from the
        // end, leave the boundary's status alone and not get to the last one.
        chain[^2].setStatus(Vertex.BOUNDARY);
        chain[0].mark(Vertex.INSIDE);

        Assert.Equal([Vertex.INSIDE, Vertex.BOUNDARY, Vertex.UNKNOWN], chain[^3..].Select(vertex => vertex.getStatus()));
    }

    static void AssertMeasures((double Volume, double Area) expected, Solid solid)
    {
        var surface = new Surface(solid);
        Assert.Equal(expected.Volume, surface.Volume, 1e-5);
        // A volume can come out right by chance on a surface with gaps, so closure is checked as
        // well, for empty results too.
        Assert.Equal(0, surface.Opening, 1e-4);

        // Solids that only touch share an area but no volume, and the modeller gives nothing for that.
        if (expected.Volume > 0) Assert.Equal(expected.Area, surface.Area, 1e-4);
    }
}
