/*
 * Pins down the basic geometry types: vectors, bounds, solids and the ready-made shapes. The tests
 * on solids show which data is copied, which is lent, and how moving, scaling and turning act on
 * points and normals. The shapes are measured through Surface.
 */
using Kestrune.Meshes.Tests;
using static Facetry.DefaultCoordinates;
using static Facetry.Tests.PlainSolids;

namespace Facetry.Tests;

public class SolidTests
{
    /// <summary>
    /// At 1e-200 the squared length underflows to zero, yet the result must still have length 1. A
    /// true zero vector stays zero instead of turning into NaN.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(1e-20, 1)]
    [InlineData(1e-200, 1)]
    [InlineData(0, 0)]
    public void AVectorOfAnyLengthIsNormalizedInPlace(double scale, double length)
    {
        var vector = new Vector3d(3, 4, 0).scale(scale);

        Assert.Same(vector, vector.normalize());
        Assert.True(vector.near(new Tuple3d(0.6 * length, 0.8 * length, 0), 1e-15));
    }

    [Theory]
    [InlineData(1e-10, true)]
    [InlineData(1e-9, false)]
    public void BoxesOverlapAcrossATinyGap(double gap, bool overlaps) =>
        Assert.Equal(overlaps, new Bound([new(0, -1, 0), new(1, 0, 1)]).overlap(new Bound([new(0, gap, 0), new(1, 1, 1)])));

    [Fact]
    public void ASolidCopiesWhatItIsGivenButLendsItsOwnPoints()
    {
        var given = new Point3d(1, 0, 0);
        var solid = Of([given], 0, 0, 0);

        given.x = 5;
        solid.getIndices()[0] = 9;
        // Unlike the index array, which is a copy, these are the solid's own points, so Y becomes
        // 2 in the bound below.
        solid.getVertices()[0].add(new Point3d(0, 2, 0));

        Assert.Equal("x: 1 .. 1\ny: 2 .. 2\nz: 0 .. 0", new Bound(solid.getVertices()).toString());
        Assert.Equal([0, 0, 0], solid.getIndices());
    }

    [Fact]
    public void AMatrixWorksInSinglePrecisionAndDoesNotMoveNormals()
    {
        var solid = new Solid([new(0.1, 0.1, 0.1)], [], [], [new(0, 1, 0)], []);
        var before = solid.getVertices()[0];

        solid.ApplyMatrix(Matrix4x4.Identity);
        Assert.Same(before, solid.getVertices()[0]);

        // Points are replaced, not changed, which is why the one fetched before still has 0.1 at
        // the end. The normal is scaled to length 2 but neither shifted nor normalized.
        solid.ApplyMatrix(Matrix4x4.CreateScale(1, 2, 1) * Matrix4x4.CreateTranslation(0, 0, 3));
        Assert.Equal(0, solid.getVertices()[0].distance(new Tuple3d(0.1f, 0.2f, 3.1f)));
        Assert.Equal(0, solid.getNormals()[0].distance(new Tuple3d(0, 2, 0)));
        Assert.Equal(0.1, before.y);
    }

    [Fact]
    public void ASolidTurnsAboutItsMeanFirstAboutXThenAboutY()
    {
        var solid = Of([new(0, 1, 0), new(0, -1, 0)]);

        solid.scale(1, 2, 1);
        solid.translate(10, 20);
        solid.zoom(30);
        // The mean is (10, 20, 30) and the first point lies 2 above it on Y. The turn about X
        // takes that offset to Z, and the turn about Y takes it to X, hence 12. In the other order
        // it would end on Z.
        solid.rotate(Math.PI / 2, Math.PI / 2);

        Assert.True(solid.getVertices()[0].near(new Tuple3d(12, 20, 30), 1e-12));
    }

    [Fact]
    public void TheReadyMadeShapesAreClosedAndFaceOutwards()
    {
        AssertShape(DEFAULT_BOX_VERTICES, DEFAULT_BOX_COORDINATES, 8, 36, volume: 1);
        AssertShape(DEFAULT_CONE_VERTICES, DEFAULT_CONE_COORDINATES, 146, 864, volume: 12 * Math.Sin(Math.Tau / 24) / 3);
        AssertShape(DEFAULT_CYLINDER_VERTICES, DEFAULT_CYLINDER_COORDINATES, 110, 648, volume: 9 * Math.Sin(Math.Tau / 18));
        AssertShape(DEFAULT_SPHERE_VERTICES, DEFAULT_SPHERE_COORDINATES, 482, 2880, volume: 4.122);

        static void AssertShape(Point3d[] points, int[] indices, int pointCount, int indexCount, double volume)
        {
            var surface = new Surface(Of(points, indices));
            Assert.Equal((pointCount, indexCount), (points.Length, indices.Length));
            Assert.Equal(volume, surface.Volume, 1e-3);
            Assert.Equal(0, surface.Opening, 1e-12);
        }
    }
}
