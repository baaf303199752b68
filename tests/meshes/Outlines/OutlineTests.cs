/*
 * Checks how a mesh's triangles become the paths of a 2D collider. Show puts loose triangles on
 * the collider's own object, where the conversion looks for its mesh, and the tests then read the
 * collider's paths or the edges built on the way. xUnit makes a new instance for each test case,
 * so the world and the collider start fresh.
 */
using static Kestrune.Meshes.Mesh2DColliderTools;

namespace Kestrune.Meshes.Tests;

public sealed class OutlineTests : IDisposable
{
    readonly TestWorld world = new();
    /// <summary>
    /// Starts with one empty path, so that a conversion which does nothing can be told from one
    /// that clears the paths.
    /// </summary>
    readonly PolygonCollider2D collider = new SceneObject().Add(new PolygonCollider2D { Paths = [[]] });

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("#", "4")]
    [InlineData("##/##", "4")]
    [InlineData("##/#.", "6")]
    [InlineData("###/#.#/###", "4 4")]
    [InlineData("#.#", "4 4")]
    public void TheOutlineOfCellsHasOnlyItsCornersAndHoldsExactlyThoseCells(string picture, string corners)
    {
        var cells = picture.Split('/')
            .SelectMany((row, y) => row.Select((mark, x) => (At: new Vector2(x, y), IsSet: mark == '#')));
        Show([.. cells.Where(cell => cell.IsSet).SelectMany(cell => TrianglesOf(new(cell.At, Vector2.One)))]);

        ConvertIt(collider);

        // A path keeps its first point even where it runs straight on.
        var turning = collider.Paths.Select(path => path.Length - (CoordinatesFormLine(path[^1], path[0], path[1]) ? 1 : 0));
        Assert.Equal(corners, string.Join(' ', turning));
        Assert.All(cells, cell => Assert.Equal(cell.IsSet, collider.Contains(cell.At + new Vector2(0.5f))));
    }

    [Fact]
    public void EdgesAreSharedOnlyWhenTheirEndsAreTheVerySame()
    {
        var corners = TrianglesOf(new(1, 1, 1, 1));
        // Corner 3 repeats corner 0. One bit of difference parts the diagonal's two copies, so 6
        // outer edges remain instead of 4.
        corners[3].X = MathF.BitIncrement(corners[3].X);

        var outer = GetOuterEdges(new Mesh2DColliderTools(Show(corners), collider).BuildEdgesFromMesh()!);

        Assert.Equal((6, "[1,1->1,2]"), (outer.Count, outer[0].ToString()));
        Assert.Equal(outer[2], outer[3]);
    }

    [Fact]
    public void CleaningKeepsTheFirstPointAndTheSlightestBend()
    {
        // (2,1) and (0.5,0) lie on straight runs and go. (1,0) does too, but stays as the first
        // point.
        Vector2[] path = [new(1, 0), new(2, 0), new(2, 1), new(2, 2), new(1, 1.00001f), new(0, 0), new(0.5f, 0)];

        Assert.Equal([path[0], path[1], path[3], path[4], path[5]], CoordinatesCleaned(path));
    }

    [Fact]
    public void WithoutAMeshTheColliderStaysAsItIs()
    {
        ConvertIt(null);
        ConvertIt(collider);
        ConvertIt(collider.Object.Add<MeshRenderer>(), collider);

        Assert.Single(collider.Paths);
    }

    static Vector2[] TrianglesOf(Rect cell) => Array.ConvertAll([0, 1, 2, 0, 2, 3], cell.Corner);

    MeshRenderer Show(Vector2[] corners)
    {
        var mesh = new Mesh();
        // The index as depth keeps corners apart in space that coincide in the plane.
        mesh.Vertices.Set([.. corners.Select((corner, i) => corner.WithZ(i))]);
        mesh.SetTriangles([.. Enumerable.Range(0, corners.Length)]);
        return collider.Object.Add(new MeshRenderer { Mesh = mesh });
    }
}
