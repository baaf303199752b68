/*
 * Checks the geometry a grid map builds: positions, triangle order, normals, heights taken from
 * curves or a picture, and the renderer that shows the mesh. A test sets the properties of Map,
 * calls Build, then reads single units or the finished mesh. Height runs towards the camera, so
 * with the default range a unit of height h lies at z = 1 - h. Looped axes share units between
 * their first and last place, so there are fewer vertices than the requested size suggests.
 */
using static Kestrune.Common.GridMap;

namespace Kestrune.Grid.Tests;

public sealed class MapShapeTests : MapFixture
{
    /// <summary>
    /// Returns its input, so a grid position passes through unchanged and expected values can be
    /// read straight from the profile beside it.
    /// </summary>
    static readonly Curve Rising = Curve.Linear((0, 0), (1, 1));

    [Fact]
    public void AFlatMapFacesTheCameraAndHasAtLeastTwoUnitsEachWay()
    {
        Map.XRange = new(0, 1);
        Build(1, 3);

        // One column was requested and two were built, since a single column could not form a
        // quad.
        Assert.Equal(new(2, 3), Map.UnitSize);
        Assert.Equal(Units.Select(unit => new Vector3(unit.MapPos, 1)), Map.Mesh!.Vertices.ToArray());
        Assert.All(Map.Mesh.Normals.ToArray(), normal => Assert.Equal(-Vector3.UnitZ, normal));
        // Vertex 3 is column 1 of row 1. It is the last of two columns and the middle of three
        // rows, hence (1, 0.5).
        Assert.Equal(new(1, 0.5f), Map.Mesh.UVs[3]);
        Assert.Equal("s:2,3,mesh:Map-mesh(6,12),blobs:0", Map.GetInfo());
    }

    /// <summary>
    /// Without inversion each quad is split along the diagonal from its first corner. The looped
    /// grid of 4 columns has 3 vertices per row, and its last quad returns to vertices 0 and 3.
    /// Inversion flips the diagonal in row 1 alone, so that quad is split between 3 and 4.
    /// </summary>
    [Theory]
    [InlineData(3, 2, false, false, new[] { 4, 0, 3, 4, 1, 0, 5, 1, 4, 5, 2, 1 })]
    [InlineData(4, 2, true, false, new[] { 4, 0, 3, 4, 1, 0, 5, 1, 4, 5, 2, 1, 3, 2, 5, 3, 0, 2 })]
    [InlineData(2, 3, false, true, new[] { 3, 0, 2, 3, 1, 0, 4, 3, 2, 4, 5, 3 })]
    public void QuadsRunRowByRow(int columns, int rows, bool isLooped, bool isInverted, int[] indices)
    {
        if (isLooped) LoopX();
        Map.MeshInvertedOddLines = isInverted;
        Build(columns, rows);
        Assert.Equal(indices, Map.Mesh!.GetTriangles());
    }

    [Fact]
    public void ALoopedAxisSharesItsSeamAndCountsEachUnitOnce()
    {
        LoopX();
        // A tenth of a degree short of the full turn already leaves the axis open.
        Map.XAngleRange.Y = 359.9f;
        Build(9, 3);
        Assert.False(Map.XIsLooped);

        LoopX();
        (Map.YShape, Map.YCurveOnY, Map.LimitOffset) = (MapShapes.Curved, Rising, new(0, 0, -1));
        Build(9, 3);
        Assert.Same(Unit(0, 2), Unit(8, 2));
        // The ninth column is the first again, so 8 columns by 3 rows remain, both for the counter
        // and for the mesh.
        Assert.Equal((24, 24), (Map.CompletationAllUnitsNumber, Map.Mesh!.Vertices.Count));

        // The curve returns to its start, so rows 0 and 2 coincide and the second axis closes as
        // well. The far corner is then the very first unit.
        Map.YCurveOnY = Curve.Linear((0, 0), (0.5f, 1), (1, 0));
        Build(9, 3);
        Assert.Same(Unit(0, 0), Unit(8, 2));
    }

    /// <summary>
    /// The profiles give 0.5 for X and 0.75 for Y. A connected operation multiplies them for the
    /// height, 0.375, and also scales the other axis: v becomes 0.5 or u becomes 0.75. Map takes
    /// its height from a picture, and without one it is 0.
    /// </summary>
    [Theory]
    [InlineData(CurveOnZOperations.Average, 1, 1, 0.625f)]
    [InlineData(CurveOnZOperations.Min, 1, 1, 0.5f)]
    [InlineData(CurveOnZOperations.Max, 1, 1, 0.75f)]
    [InlineData(CurveOnZOperations.Add, 1, 1, 1.25f)]
    [InlineData(CurveOnZOperations.Multiply, 1, 1, 0.375f)]
    [InlineData(CurveOnZOperations.YZbyXConnected, 1, 0.5f, 0.375f)]
    [InlineData(CurveOnZOperations.XZbyYConnected, 0.75f, 1, 0.375f)]
    [InlineData(CurveOnZOperations.Map, 1, 1, 0)]
    public void TheOperationCombinesTheTwoProfiles(CurveOnZOperations operation, float u, float v, float height)
    {
        (Map.XShape, Map.XCurveOnX, Map.XCurveOnZ) = (MapShapes.Curved, Rising, Curve.Constant(0.5f));
        (Map.YShape, Map.YCurveOnY, Map.YCurveOnZ) = (MapShapes.Curved, Rising, Curve.Constant(0.75f));
        Map.CurveOnZOperation = operation;
        Build(2, 2);
        Assert.Equal((new Vector3(u, v, 1 - height), true), (Unit(1, 1).Point0, Unit(1, 1).IsValid));

        Map.ZIsClamped = true;
        Build(2, 2);
        // Only Add exceeds the range, with 1.25, so it is the one case that clamping changes.
        Assert.Equal(MathF.Min(height, 1), Unit(1, 1).UnitPos.Z);
    }

    [Fact]
    public void TwoArcsSweepASphereWhoseNormalsPointOutwards()
    {
        LoopX();
        (Map.XAngleRange, Map.YShape, Map.YAngleRange) = (new(-180, 180), MapShapes.Rotated, new(180, 0));
        (Map.XRange, Map.YRange, Map.ZRange) = (new(-1, 1), new(-1, 1), new(-1, 1));
        // The Y arc scales x and z of each ring, so the rings shrink towards the poles and each
        // point stays at distance 1.
        Map.CurveOnZOperation = CurveOnZOperations.XZbyYConnected;
        Build(33, 17);

        Assert.All(Units, unit => Assert.Equal(1, unit.Point0.Length(), 1e-5f));
        // Steps are 360 / 32 and 180 / 16 degrees, both 11.25, so column 8 and row 8 are each 90
        // degrees along: the point on the equator that faces the camera.
        Near.Equal(new Vector3(0, 0, -1), Unit(8, 8).Normal);
        // Column 0 lies on the seam, where faces from both ends of the grid meet. The tolerance
        // allows for normals that come from flat faces instead of the true sphere.
        Near.Equal(Unit(0, 5).Point0, Unit(0, 5).Normal, 0.02f);
        Near.Equal(Unit(19, 11).Point0, Unit(19, 11).Normal, 0.02f);
    }

    /// <summary>
    /// The surface slopes equally along x and y, so its full normal is (-1, -1, -1). XZ drops y and
    /// YZ drops x. Column 2 lies right of the middle, where a negative x would lean inwards, so
    /// that part becomes 0.
    /// </summary>
    [Theory]
    [InlineData(Normals.All, 0, -1, -1, -1)]
    [InlineData(Normals.XZ, 0, -1, 0, -1)]
    [InlineData(Normals.YZ, 0, 0, -1, -1)]
    [InlineData(Normals.Default, 0, -3, 0, -4)]
    [InlineData(Normals.All, 2, 0, -1, -1)]
    public void NormalsKeepTheirAxesAndNeverLeanToTheMiddle(Normals mode, int column, float x, float y, float z)
    {
        (Map.XShape, Map.XCurveOnX, Map.XCurveOnZ) = (MapShapes.Curved, Rising, Rising);
        (Map.YShape, Map.YCurveOnY, Map.YCurveOnZ) = (MapShapes.Curved, Rising, Rising);
        (Map.ZRange, Map.Normal, Map.DefaultNormal, Map.BlobPlacementNormal) = (new(0, -3), mode, new(-3, 0, -4), Normals.XZ);
        Build(4, 4);

        Near.Equal(new Vector3(x, y, z).Normalized, Unit(column, 1).Normal);
        // The placement normal starts from the finished normal, not from the surface: in the
        // Default case it is (-3, 0, -4), not (-1, 0, -1).
        Near.Equal(new Vector3(x, 0, z).Normalized, Unit(column, 1).BlobPlacementNormal);
    }

    /// <summary>
    /// Below the taper limit the size is the height over the limit, 0.25 / 0.5 = 0.5; above it the
    /// full step of 3 applies. A limit of 0 turns tapering off, even for a height of -1. At rest
    /// the vertex is lifted by two such steps.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.5f, 0.5f)]
    [InlineData(0.75f, 0.5f, 3)]
    [InlineData(-1, 0, 3)]
    public void TheStepTapersWhereTheSurfaceIsLowAndLiftsItAtRest(float height, float taperBelow, float step)
    {
        (Map.XShape, Map.XCurveOnX, Map.XCurveOnZ) = (MapShapes.Curved, Rising, Curve.Constant(height));
        (Map.UnitZStepOnNormal, Map.UnitZStepOnNormalZMax, Map.UnitZOffsetOnNormal) = (3, taperBelow, 2);
        Build(2, 2);
        Assert.Equal((step, 1 - height - 2 * step), (Unit(1, 1).NormalSize, Map.Mesh!.Vertices[3].Z));
    }

    [Fact]
    public void APictureGivesHeightsAndLeavesUnitsOut()
    {
        // Colour sets the height, from blue at 0 through green at 0.5 to red at 1, and alpha then
        // scales it: 51 / 255 gives 0.2.
        Map.ZMapSprite = Props.Picture(5, new(255, 0, 255), Green, Blue, Red with { A = 0 }, Red with { A = 51 });
        Map.CurveOnZOperation = CurveOnZOperations.Map;
        Build(5, 2);
        Assert.Equal([1, 0.5f, 0, 0, 0.2f], Heights());
        // The last unit is left out although it has a height of 0.2.
        Assert.Equal([true, true, false, false, false], Units[..5].Select(unit => unit.IsValid));
        Assert.False(Map.ZMapSprite.Object.IsActive);

        (Map.ZMapColorRange, Map.ZMapCurve) = (new(0.25f, 0.5f), Curve.Linear((0, 0), (1, 2)));
        Build(3, 2);
        // Three columns sample the first, middle and last pixel. Blue moves from 0 to 0.25 by the
        // range and to 0.5 by the curve. The faint red reaches 1 first and is scaled by its alpha
        // last, which gives 0.2.
        Assert.Equal([1, 0.5f, 0.2f], Heights());

        Map.ZMapCurve = Curve.Empty;
        Build(3, 2);
        Assert.Equal([0, 0, 0], Heights());

        IEnumerable<float> Heights() => Units[..Map.UnitSize.X].Select(unit => unit.UnitPos.Z);
    }

    [Fact]
    public void EveryBuildClonesTheRendererAndCopiesTheMaterial()
    {
        Map.RendererSource = Props.Sheet(2, 2);
        (Map.RendererSource.Transform.Position, Map.LimitOffset) = (new(1, 2, 3), new(0, 1, 0));
        Map.SetMaterialColour(Red);
        Build(2, 2);
        Build(2, 2);

        // Single proves that the second build removed the clone of the first.
        var renderer = Assert.Single(Map.Transform.Children.ToArray()).Object.Get<MeshRenderer>()!;
        Assert.Equal(("mesh", true, false), (renderer.Name, renderer.IsRunning, Map.RendererSource.Object.IsActive));
        Assert.Equal((Map.Mesh, (Color)Red), (renderer.Mesh, renderer.Material!.Color));
        // The limit point is the position of the source plus the offset: (1, 2, 3) + (0, 1, 0).
        Assert.Equal(new(1, 3, 3, 0), renderer.Material.Properties.GetVector("_LimitPoint"));

        Map.SetMaterialColour(Blue);
        Assert.Equal(Blue, renderer.Material.Color);
        // Colours and limits go to the copy, so the shared default material must remain without
        // properties.
        Assert.True(Map.DefaultMaterial!.Properties.IsEmpty);

        Map.DefaultMaterial = null;
        Assert.Throws<ConfigurationException>(Map.ReloadMap);
        // The missing material is noticed before the old renderer is taken down, so a failed
        // reload leaves the map visible.
        Assert.True(renderer.IsRunning);
    }

    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 1)]
    public void AMeshThatIsGivenAwayNoLongerFollowsTheMap(bool isBlobDisabled, float z)
    {
        var blob = Plateau(1, 0.5f);
        Build(3, 3);
        var target = new SceneObject("Keeper").Add<MeshRenderer>();
        Map.MakeMeshOutsourced(target, isBlobDisabled);
        blob.ShapeSize.Z = 0.25f;
        Map.UpdateMapByBlobs(isForced: true);

        // The plateau of 0.5 puts the vertex at 1 - 0.5, or at 1 when the blobs are left out of
        // the mesh given away. The later change to 0.25 reaches the map's own mesh alone.
        Assert.Equal((z, 0.75f), (target.Mesh!.Vertices[0].Z, Map.Renderer!.Mesh!.Vertices[0].Z));
        Assert.False(Map.IsBlobEnabled);
    }
}
