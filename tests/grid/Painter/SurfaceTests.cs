/*
 * Checks how the painter cuts a surface out of a source mesh with a plane, and what it keeps when
 * it is set up again. A setup clones the source, drops the quads that lie wholly on the taken side
 * and renumbers the remaining vertices. From these it derives the bounds, the unit range and the
 * texture coordinates. The grid size passed along must match the vertices of the source, and an
 * unusable source is refused before the present surface is touched.
 */
namespace Kestrune.Grid.Tests;

public sealed class SurfaceTests : PainterFixture
{
    static readonly Vector3 Diagonal = new(1, 1, 0);

    [Fact]
    public void OneCornerOnTheKeptSideKeepsItsWholeQuad()
    {
        var source = Props.Sheet(3, 3);
        source.Transform.Position = new(10, 0, 5);
        // In the sheet's own space the plane keeps x + y from 3.5 upwards. Only corner (2, 2)
        // reaches that, yet all four corners of its quad stay.
        Paint(source, new(3, 3), -Diagonal, new(12, 1.5f, 0));

        var mesh = Painter.CurrentMesh!.Renderer!.Mesh!;
        Assert.Equal([new(1, 1, 0), new(2, 1, 0), new(1, 2, 0), new(2, 2, 0)], mesh.Vertices.ToArray());
        Assert.Equal([3, 0, 2, 3, 1, 0], mesh.GetTriangles());
        Assert.Equal((new Int2(1, 1), new Int2(1, 1)), (Painter.Unit0, Painter.UnitSize));
        Assert.Equal(new Bounds(new(11.5f, 1.5f, 5), new(1, 1, 0)), Painter.WorldBounds);
        Assert.Equal(new Rect(0.5f, 0.5f, 0.5f, 0.5f), Painter.UVRectOriginal);
        Assert.Equal(Painter.UVRectOriginal, Painter.UVRect);
        // The cut is made on a copy, so the source still has all its vertices.
        Assert.Equal(9, source.Mesh!.Vertices.Count);
    }

    [Fact]
    public void TheMeshIsNumberedAroundWhatThePlaneTakes()
    {
        Paint(Props.Sheet(3, 3), new(3, 3), -Diagonal, new(1.25f, 1.25f, 0));
        // Only corner (0, 0) belongs to no remaining quad. Numbering starts at (1, 0), so the rows
        // hold 2, 3 and 3 vertices and the distance between rows is not constant.
        Assert.Equal([4, 0, 3, 4, 1, 0, 6, 2, 5, 6, 3, 2, 7, 3, 6, 7, 4, 3], Painter.CurrentMesh!.Mesh!.GetTriangles());
    }

    [Fact]
    public void APlaneThatTakesEverythingLeavesAnEmptySurface()
    {
        var source = Props.Sheet(3, 3);
        source.Transform.Position = new(1, 2, 3);
        Painter.LimitOffset = new(0, 0, 1);
        Paint(source, new(3, 3));

        // The limit point is the source's position plus the offset, even when nothing remains of
        // the mesh.
        Assert.Equal(new(1, 2, 4), Painter.LimitPoint);
        Assert.Equal(0, Painter.CurrentMesh!.Mesh!.Vertices.Count);
        Assert.Equal(default, (Painter.Unit0, Painter.UnitSize, Painter.UVRectOriginal));
        // With no vertices the bounds shrink to a point at the source instead of staying
        // undefined.
        Assert.Equal(new Bounds(new(1, 2, 3), default), Painter.WorldBounds);
    }

    [Fact]
    public void TextureCoordinatesFollowThePositionsAndAreNeverUndefined()
    {
        Painter.UVRect = new(0.25f, 0.25f, 0.5f, 0.5f);
        // The columns lie at 0, 0.25 and 1 and the height is 7 throughout. The middle column gets
        // 0.25 + 0.5 * 0.25 = 0.375, by position and not by index. The height has no extent to
        // divide by, so v stays at the start of the rectangle.
        Paint(Props.Sheet(new(3, 2), uv => new(uv.X * uv.X, 7, uv.Y)), new(3, 2));

        Vector2[] row = [new(0.25f, 0.25f), new(0.375f, 0.25f), new(0.75f, 0.25f)];
        Assert.Equal([.. row, .. row], Painter.CurrentMesh!.Mesh!.UVs.ToArray());
    }

    [Fact]
    public void ASecondSetupReplacesTheClonesAndKeepsTheMaterials()
    {
        (Painter.DefaultMaterial, Painter.MaterialColour) = (new(GridShaders.Surface), Green);
        Paint(Props.Sheet(3, 3), new(3, 3), Vector3.UnitX, new(9, 0, 0));
        var material = Painter.CurrentMesh!.Renderer!.Material!;
        Paint(Props.Sheet(5, 4), new(5, 4), Vector3.UnitY, new(0, 9, 0));

        // Four clones and not eight: the second setup removed those of the first. Only the first
        // is shown.
        Assert.Equal([true, false, false, false], Painter.Transform.Children.ToArray().Select(clone => clone.Object.IsActive));
        Assert.Equal(new(4, 3), Painter.UnitSize);
        Assert.Same(material, Painter.CurrentMesh.Renderer!.Material);
        Assert.Equal((GridShaders.Surface, (Color)Green), (material.Shader, material.Color));
        // The kept material still carries the plane of the first setup, not the (0, 9, 0) of the
        // second.
        Assert.Equal(new(9, 0, 0, 0), material.Properties.GetVector("_LimitPoint"));
        Assert.Equal(Vector4.UnitX, material.Properties.GetVector("_LimitNormal"));
        Assert.True(Painter.DefaultMaterial.Properties.IsEmpty);
    }

    [Fact]
    public void TheOutlineMeshIsReadyAfterTheSetup()
    {
        Painter.OutlineMeshOffset = new(0, 0, -0.1f);
        Paint();

        var outline = Painter.OutlineMesh!.Renderer!;
        Assert.Equal(Painter.CurrentMesh!.Triangles, outline.Mesh!.GetTriangles());
        Assert.Equal(Painter.OutlineMeshOffset, outline.Transform.Position);
    }

    [Fact]
    public void ASourceWithoutAMeshShowsNothingAndTakesNoPlace()
    {
        Paint();
        var bare = Props.Sheet(3, 3);
        bare.Mesh = null;
        Paint(bare, new(3, 3));

        // The surface painted before must disappear too, not linger under a source that has no
        // mesh.
        Assert.Equal(0, SurfaceQuads);
        Assert.Null(Painter.AddPlace(Rect.Unit, Props.Mask(1, 255), default, null, default));
    }

    [Fact]
    public void AnUnusableSourceLeavesTheSurfaceAsItWas()
    {
        var unpainted = Props.Sheet(3, 3);
        unpainted.Material = null;
        Assert.Throws<ConfigurationException>(() => Paint(unpainted, new(3, 3)));
        // The missing material is found before anything is cloned, so there is no renderer yet.
        Assert.Null(Painter.CurrentMesh!.Renderer);

        Paint();
        Cut(Rect.Unit);
        // A grid of 3 by 4 needs 12 vertices and the sheet has 9. The 64 quads and the green of
        // the cut both survive the failure.
        Assert.Throws<ConfigurationException>(() => Paint(Props.Sheet(3, 3), new(3, 4)));
        Assert.Equal((64, Green), (SurfaceQuads, Shown[0]));

        // 9 by 1 matches the vertex count but forms no quad. Nothing is thrown and the old surface
        // stays, though it is painted anew, which removes the cut.
        Paint(Props.Sheet(3, 3), new(9, 1));
        Assert.Equal((64, Blue), (SurfaceQuads, Shown[0]));
    }

    /// <summary>
    /// The precise values blend from 2 to 3, and only the grid position is rounded: 2.5 gives 2 and
    /// 3.5 gives 4. Unless unclamped, the ratio is held within 0 to 1, so 1.5 ends at 3 and -1 at
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false, 2.5f, 2)]
    [InlineData(1.5f, true, 3.5f, 4)]
    [InlineData(1.5f, false, 3, 3)]
    [InlineData(-1, false, 2, 2)]
    public void PointsBlendAndRoundHalvesToEven(float ratio, bool unclamped, float precise, int rounded)
    {
        var a = new GridPainterPoint(new Int2(2, 0), new(2, 0, 0), Vector3.UnitX, new(2, 0));
        var b = new GridPainterPoint(new Int2(3, 0), new(3, 0, 0), Vector3.UnitY, new(3, 0));
        var point = GridPainterPoint.NewLerp(a, b, ratio, unclamped);

        Assert.Equal((rounded, precise, precise, precise), (point.Pos.X, point.PosPrecise.X, point.Vertex.X, point.UV.X));
        // Halfway between two perpendicular normals the plain blend is only about 0.71 long, so it
        // has to be normalized again.
        Assert.Equal(1, point.Normal.Length(), 1e-5f);
        // Without a first point the second is returned whatever the ratio.
        Assert.Equal(b.Vertex, GridPainterPoint.NewLerp(null, b, ratio, unclamped).Vertex);
    }
}
