/*
 * Checks that the mesh made from a 2D collider covers the same region as the collider's own
 * Contains. Each shape is offset, turned and mirrored before the mesh is built, then compared by
 * total area and by random points.
 */
namespace Kestrune.Engine.Tests;

public sealed class PlanarMeshTests : IDisposable
{
    readonly TestWorld test = new();

    public void Dispose() => test.Dispose();

    [Theory]
    [InlineData("box", 6)]
    [InlineData("circle", MathF.PI * 4)]
    [InlineData("concave", 10)]
    [InlineData("hole with an island", 36 - 16 + 4)]
    [InlineData("hole on the edge", 16 - 2)]
    [InlineData("crossing", 8)]
    [InlineData("line", 0)]
    public void TheMeshCoversExactlyWhatTheColliderContains(string shape, float area)
    {
        var collider = new SceneObject().Add(ColliderOf(shape));
        collider.Offset = new(0.5f, 0);
        // The negative x scale mirrors the shape, which would reverse the triangles' winding if
        // the mesh did not allow for it.
        collider.Transform.SetLocalPose(new(1, -1, 7), Quaternion.Euler(0, 0, 25), new(-1, 1, 1));

        var mesh = collider.CreateMesh();

        var triangles = mesh.GetTriangles().Select(index => mesh.Vertices[index].XY).Chunk(3).ToArray();
        // The area is signed, so a triangle wound the wrong way lowers the sum. For the line the
        // tolerance is 0.
        Assert.Equal(area, triangles.Sum(t => Vector2.Cross(t[2] - t[0], t[1] - t[0])) / 2, area * 0.003f);
        for (int i = 0; i < 500; i++)
        {
            var point = new Vector2(test.World.Random.Range(-5f, 5f), test.World.Random.Range(-5f, 5f));

            // A circle's mesh has straight sides.
            if (collider is CircleCollider2D disc && MathF.Abs(Vector2.Distance(point, disc.WorldCenter) - 2) < 0.01f) continue;

            // A count of exactly one rules out overlapping triangles as well as gaps, which could
            // cancel out in the area.
            Assert.Equal(collider.Contains(point) ? 1 : 0, triangles.Count(triangle => IsClockwiseAround(triangle, point)));
        }
    }

    static Collider2D ColliderOf(string shape) => shape switch
    {
        "box" => new BoxCollider2D { Size = new(3, 2) },
        "circle" => new CircleCollider2D { Radius = 2 },
        "concave" => new PolygonCollider2D { Paths = [[new(-2, -2), new(2, -2), new(2, 2), new(0, -1), new(-2, 2)]] },
        "hole with an island" => new PolygonCollider2D { Paths = [Square(1), Square(3), Square(2)] },
        "hole on the edge" => new PolygonCollider2D { Paths = [Square(2), [new(2, 0), new(0, 1), new(0, -1)]] },
        "crossing" => new PolygonCollider2D { Paths = [[new(-2, -2), new(2, 2), new(2, -2), new(-2, 2)]] },
        _ => new PolygonCollider2D { Paths = [[new(0, 0), new(1, 1)]] },
    };

    static Vector2[] Square(float half) => [new(-half, -half), new(half, -half), new(half, half), new(-half, half)];

    /// <summary>
    /// The point must lie strictly on the inner side of all three edges of a clockwise triangle.
    /// </summary>
    static bool IsClockwiseAround(Vector2[] corners, Vector2 point) =>
        Enumerable.Range(0, 3).All(i => Vector2.Cross(corners[(i + 1) % 3] - corners[i], point - corners[i]) < 0);
}
