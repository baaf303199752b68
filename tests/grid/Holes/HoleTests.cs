/*
 * Checks how a hole copies a source mesh, clips the copy by a plane and turns rectangles into
 * places on its units. Setup has to come before AddPlace, which returns null while there is no
 * mesh to cut. The helper declares 5 by 4 vertices whatever the source, so a mesh of only four is
 * refused.
 */
namespace Kestrune.Grid.Tests;

public sealed class HoleTests : GridFixture
{
    readonly GridHole hole;

    public HoleTests() => hole = Loaded(new GridHole(), "Hole");

    [Fact]
    public void AHoleClipsItsOwnCopyOfTheSource()
    {
        var source = Props.Sheet(5, 4);
        Setup(Props.Sheet(5, 4));
        Setup(source, -Vector3.UnitX, new(2.5f, 0, 0));

        var clone = Assert.Single(hole.Transform.Children.ToArray()).Object.Get<MeshRenderer>()!;
        Assert.True(clone.IsRunning);
        // The plane at x = 2.5 crosses the quads between columns 2 and 3, and these are kept
        // whole. Columns 2 to 4 in 4 rows make 12 vertices, and 2 * 3 quads make 36 indices.
        Assert.Equal((12, 36, 20), (clone.Mesh!.Vertices.Count, clone.Mesh.SubMesh(0).Count, source.Mesh!.Vertices.Count));
        Assert.Equal((new Int2(2, 0), new Int2(2, 3), new Rect(0.5f, 0, 0.5f, 1)), (hole.Unit0, hole.UnitSize, hole.UVRect));
        Assert.Equal([new(128, 255, 0)], hole.LayerColours32!);
        Assert.Same(source.Material, clone.Material);
    }

    [Fact]
    public void APlaceCoversEveryUnitThatItTouches()
    {
        var mask = Props.Mask(1, 255);
        Assert.Null(hole.AddPlace(Rect.Unit, mask, default));
        Setup(Props.Sheet(5, 4), -Vector3.UnitX, new(2.5f, 0, 0));

        // The rectangle is relative to the clipped part: 0.6 of its 2 columns is 1.2, so column 1
        // of the part and 3 of the source. Even without width it touches that unit.
        var place = hole.AddPlace(new(0.6f, 0, 0, 1), mask, GridHole.LineDirs.Y)!;
        Assert.Equal((new Int2(3, 0), new Int2(1, 3), GridHole.LineDirs.Y), (place.Unit0, place.UnitSize, place.Dir));
        // Half of 2 columns is exactly the border between them, where a rectangle without width
        // touches no unit.
        Assert.Null(hole.AddPlace(new(0.5f, 0, 0, 1), mask, default));
        Assert.Null(hole.AddPlace(Rect.Unit, null, default));
    }

    [Fact]
    public void AShortSourceIsRefusedAndOneWithoutAMeshShowsNothing()
    {
        Setup(Props.Sheet(5, 4));
        Assert.Throws<ConfigurationException>(() => Setup(Props.Sheet(2, 2)));
        // The refused setup leaves the mesh of the one before in place.
        Assert.Equal(20, hole.Mesh!.Renderer!.Mesh!.Vertices.Count);

        var bare = Props.Sheet(5, 4);
        bare.Mesh = null;
        Setup(bare);
        Assert.Null(hole.Mesh.Renderer!.Mesh);
        Assert.Null(hole.AddPlace(Rect.Unit, Props.Mask(1, 255), default));
    }

    void Setup(MeshRenderer source, Vector3 normal = default, Vector3 point = default) =>
        hole.Setup(source, new(5, 4), normal, point, [new(0.5f, 1.5f, 0)], [new(Shader.Unlit)]);
}
