/*
 * Checks the meshes that BezierMeshSprite builds from a path: vertex counts, facing, texture
 * coordinates, second materials and the objects that hold them. Each test loads a mostly straight
 * path, so the expected numbers follow from simple geometry. Tests that edit the path after
 * loading call CreateMesh or RefreshLines before they read the mesh again.
 */
using static Kestrune.Visuals.BezierMeshSprite;

namespace Kestrune.Visuals.Tests;

public sealed class BezierMeshTests : BezierFixture
{
    /// <summary>
    /// A band has two vertices per sample and six indices per step: 16 samples give 32 and 90, the
    /// two ends alone 4 and 6. Forcing 10 keeps 9 samples, so 18 and 48. The two-sided band shares
    /// its vertices between both faces. The tube needs 24 indices for four sides and 12 for two
    /// caps.
    /// </summary>
    [Theory]
    [InlineData(Types.Band, 0, 0, 32, 90)]
    [InlineData(Types.Band, 0.01f, 0, 4, 6)]
    [InlineData(Types.Band, 0.01f, 10, 18, 48)]
    [InlineData(Types.Band2Sided, 0.01f, 1, 4, 12)]
    [InlineData(Types.Cubic, 0.01f, 0, 8, 36)]
    public void StraightStretchesSkipSamples(Types type, float bend, int forced, int vertices, int indices)
    {
        // Fifteen steps.
        var settings = new BezierMeshSprite { Type = type, ResolutionBendMin = bend, ResolutionForced = forced };
        var mesh = Loaded(Straight(0, 1.05f), settings).Mesh!;

        Assert.Equal((vertices, indices), (mesh.Vertices.Count, mesh.SubMesh(0).Count));
    }

    [Fact]
    public void ATubeOfSeveralSegmentsIsClosedAndFacesOutwards()
    {
        // Up is deliberately not of unit length; the volume would be wrong if its 7 scaled the
        // tube.
        var path = Loaded(Straight(1, 2, 4), new() { Type = Types.Cubic, Size = new(3, 1, 1), Up = new(0, 0, -7) });
        path.AddPoint(Node(5), -1);
        path.CreateMesh();

        // Measured from a point outside, a missing, extra or reversed face would change the volume.
        var corners = path.Mesh!.GetTriangles().Select(i => path.Mesh.Vertices[i] + new Vector3(3, 5, 7));
        // Each triangle adds the signed volume of its tetrahedron with the origin, and the sum
        // over six is the enclosed volume: length 4 × width 3 × height 1 = 12.
        Assert.Equal(12, corners.Chunk(3).Sum(t => Vector3.Dot(t[0], Vector3.Cross(t[1], t[2]))) / 6, 0.01f);
        Assert.Equal([0, 0.75f, 1, 0.25f], path.Mesh.UVs.ToArray()[..4].Select(uv => uv.X));
    }

    [Fact]
    public void ABandFacesUpAndLeavesABreakOpen()
    {
        var path = Loaded(Straight(0, 1, 2, 3), new() { Up = default });

        // Removing the middle segment leaves 0 to 1 and 2 to 3, so the old third segment now has
        // index 1.
        path.DeleteLine(1);
        path.RefreshLines();

        Assert.Equal((2, 3), (path.GetLine(1)!.Vertices.Min(v => v.X), path.GetLine(1)!.Vertices.Max(v => v.X)));
        // The shared mesh is the segments' vertices one after the other, with nothing added across
        // the gap.
        Assert.Equal([.. path.GetLine(0)!.Vertices, .. path.GetLine(1)!.Vertices], path.Mesh!.Vertices.ToArray());
        Assert.All(path.Mesh.Normals.ToArray(), normal => Near.Equal(-Vector3.UnitZ, normal));
    }

    /// <summary>
    /// With a shift of 1 the U range of 2 is halved: a path to the right takes 2 to 3, one to the
    /// left 1 to 2. V runs from 5 to 5 + 4 = 9 either way.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, 3)]
    [InlineData(1, 1, 2, 3)]
    [InlineData(-1, 1, 1, 2)]
    public void TheDirectionPicksAHalfOfTheTexture(float endX, float shift, float left, float right)
    {
        var settings = new BezierMeshSprite { UVOffset = new(1, 5), UVSize = new(2, 4), UVOffsetByDirection = new(shift, 0) };
        var uvs = Loaded(Straight(0, endX), settings).Mesh!.UVs.ToArray();

        Assert.Equal((new Vector2(left, 5), new Vector2(right, 9)), (uvs[0], uvs[^1]));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void ASecondMaterialDrawsTheSameShapeAndFadesAlong(bool isSeparated, bool isUV2)
    {
        var path = Loaded(Straight(0, 1, 2), new()
        {
            HasLineSeperatedMesh = isSeparated,
            Material2 = new(Shader.Sprite),
            IsUV2 = isUV2,
            UV2Offset = new(10, 0),
            IsColored = true,
        });

        // Built a second time on purpose: the count check below would fail if vertices of the
        // first build were left behind the last index.
        path.CreateMesh();
        path.LocalTransparency = 0.5f;

        // Only separated segments have a renderer of their own; otherwise the path's renderer
        // holds the whole mesh.
        var renderer = path.GetLine(1)!.MeshRenderer ?? path.MeshRenderer!;
        var mesh = renderer.Mesh!;
        var (first, second) = (mesh.SubMesh(0).ToArray(), mesh.SubMesh(1).ToArray());
        Assert.Equal([path.DefaultMaterial, path.Material2], renderer.Materials);
        Assert.Equal(first.Select(i => mesh.Vertices[i]), second.Select(i => mesh.Vertices[i]));
        Assert.Equal(first.Select(i => mesh.UVs[i].X + (isUV2 ? 10 : 0)), second.Select(i => mesh.UVChannel(1)[i].X));
        Assert.Equal((second.Max() + 1, second.Max() + 1), (mesh.Vertices.Count, mesh.Colors.Count));
        Assert.All([0, 1], i => Assert.Equal(0.5f, renderer.GetPropertyBlock(i)!.GetColor(Material.ColorName).A));
    }

    [Theory]
    [InlineData("Layer")]
    [InlineData("Art/Layer")]
    public void ANamedLayerIsRebuiltWholeAndSparesTheOtherChildren(string layerName)
    {
        var owner = new SceneObject("Path");
        var ornament = new SceneObject("Ornament", owner.Transform);
        var path = Loaded(Straight(0, 1, 2), new() { HasLineSeperatedMesh = true, MeshLayerName = layerName }, owner);

        path.CreateMesh();
        Step();

        var layer = path.GetMeshLayer(isCreatingIfNotFound: false);
        Assert.Equal([ornament.Transform, layer.Transform], owner.Transform.Children.ToArray());
        var shown = layer.GetAllInTree<MeshRenderer>().Select(renderer => renderer.Mesh?.Name);
        // Loading used the numbers 1 and 2, so 3 and 4 show that both segments were built anew.
        // The first renderer in the layer's tree has no mesh.
        Assert.Equal([null, "Path-line-3-mesh", "Path-line-4-mesh"], shown);
        Assert.Equal(layerName + "-mesh", path.Mesh!.Name);
    }

    [Fact]
    public void WithoutALayerOnlyDirtySegmentsAreRebuiltAndOtherChildrenGoAtLoad()
    {
        var owner = new SceneObject("Path");
        _ = new SceneObject("Ornament", owner.Transform);
        var path = Loaded(Straight(0, 1, 2), new() { HasLineSeperatedMesh = true }, owner);
        var (kept, replaced) = (path.GetLine(0)!.Mesh, path.GetLine(1)!.Mesh);

        path.AddPoint(Node(3), -1);
        path.CreateMesh();
        Step();

        // The second segment keeps its object but loses its old mesh, because the appended node
        // makes it dirty; the first keeps both.
        Assert.Equal(["Path-line-1", "Path-line-2", "Path-line-4"], owner.Transform.Children.ToArray().Select(c => c.Name));
        Assert.Equal((kept, false), (path.GetLine(0)!.Mesh, replaced.IsAlive()));
    }
}
