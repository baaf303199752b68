/*
 * Checks ray casts against box, sphere and mesh colliders, both directly on a collider and through
 * the world. Most shapes are placed so that the hit can be worked out by hand, and one test fires
 * random rays at the seams of a mesh. Octahedron supplies a closed mesh whose extent is 0.5 along
 * each axis. The casts follow changes to transforms and settings without a step in between.
 */
namespace Kestrune.Engine.Tests;

public sealed class RayCastTests : IDisposable
{
    static readonly Ray Ahead = new(Vector3.Zero, Vector3.UnitZ);

    readonly TestWorld test = new();

    public void Dispose() => test.Dispose();

    [Theory]
    [InlineData("box", 1, 8)]
    [InlineData("box", -1, 8)]
    [InlineData("box", 0, 10)]
    [InlineData("sphere", 1, 8)]
    [InlineData("mesh", 1, 8)]
    [InlineData("mesh", -1, 8)]
    [InlineData("mesh", 0, 10)]
    public void AShapeIsHitFromOutsideWhereItsTransformIsRightNow(string shape, float depthScale, float distance)
    {
        var collider = new SceneObject().Add<Collider>(shape switch
        {
            "box" => new BoxCollider(),
            "sphere" => new SphereCollider(),
            _ => new MeshCollider { Mesh = Octahedron() },
        });
        var turn = Quaternion.Euler(20, 50, 70);
        var ray = new Ray(Vector3.Zero, turn.Rotate(Vector3.UnitZ));
        // The shape is centred 10 units along the ray and turned with it. A depth of 4 puts its
        // front at 10 - 2 = 8; a negative scale mirrors it, and a scale of 0 flattens it to a
        // plane at 10.
        collider.Transform.SetLocalPose(ray.PointAt(10), turn, new(2, 3, 4 * depthScale));

        Assert.True(test.World.CastRay(ray, out var hit));
        Assert.Same(collider, hit.Collider);
        Near.Equal(ray.PointAt(distance), hit.Point);
        // The ray meets the octahedron at its tip, where the faces slant, so the mesh's normal
        // need only point back towards the ray.
        Assert.InRange(Vector3.Dot(hit.Normal, ray.Direction), -1.001f, shape == "mesh" ? -0.3f : -0.999f);

        Assert.False(collider.CastRay(ray, out _, maxDistance: distance - 0.01f));
        // Starting inside the shape, or just behind the flattened one, gives no hit. The casts
        // below start beside the shape and have no direction.
        Assert.False(collider.CastRay(new(ray.PointAt(10.1f), ray.Direction), out _));
        Assert.False(collider.CastRay(new(turn.Rotate(new(2.1f, 0, 0)), ray.Direction), out _));
        Assert.False(collider.CastRay(new(ray.PointAt(10), Vector3.Zero), out _));
    }

    [Fact]
    public void TheBufferGetsTheNearestOfTheRunningCollidersOnTheWantedLayers()
    {
        int[] depths = [6, 2, 8, 1, 5, 3, 9, 4];
        var boxes = depths.ToDictionary(z => z, z => new SceneObject().Add(new BoxCollider { Center = new(0, 0, z) }));
        boxes[1].Object.Layer = 5;
        boxes[2].IsEnabled = false;
        boxes[4].Object.IsActive = false;
        var hits = new RayHit[3];

        // The boxes reach 0.5 in front of their centres. Depths 3, 5, 6, 8 and 9 qualify, and the
        // buffer of three keeps the nearest.
        Assert.Equal(3, test.World.CastRay(Ahead, hits, layers: LayerMask.Of(0)));
        Assert.Equal([2.5f, 4.5f, 5.5f], hits.Select(hit => hit.Distance));
        // Without a layer mask the box on layer 5 counts again, at distance 0.5, together with the
        // one at 2.5.
        Assert.Equal(2, test.World.CastRay(Ahead, hits, maxDistance: 3));
        Assert.Equal(0, test.World.CastRay(Ahead, Span<RayHit>.Empty));
    }

    [Fact]
    public void AMeshHitNamesItsNearestTriangleAndTheWeightsOfItsCorners()
    {
        var mesh = new Mesh { SubMeshCount = 2 };
        mesh.Vertices.Set([new(-1, -2, 5), new(-1, 2, 5), new(7, -2, 5), new(-1, -2, 3), new(-1, 2, 3), new(7, -2, 3)]);
        // Index 99 has no vertex, so its triangle cannot be hit, yet it still counts in the
        // numbering: the first triangle of the second submesh is number 2.
        mesh.SubMesh(0).Set([0, 1, 2, 0, 1, 99]);
        mesh.SubMesh(1).Set([3, 4, 5, 0, 1, 2]);

        Assert.True(new SceneObject().Add(new MeshCollider { Mesh = mesh }).CastRay(Ahead, out var hit));
        Assert.Equal((2, 3, -Vector3.UnitZ), (hit.TriangleIndex, hit.Distance, hit.Normal));
        // The weights rebuild the hit point from the corners: x is -0.375 - 0.5 + 7 * 0.125 = 0
        // and y is -0.75 + 1 - 0.25 = 0.
        Near.Equal(new Vector3(0.375f, 0.5f, 0.125f), hit.Barycentric);
    }

    [Fact]
    public void NoRaySlipsThroughASharedEdgeOrVertex()
    {
        var mesh = Octahedron();
        var collider = new SceneObject().Add(new MeshCollider { Mesh = mesh });
        var random = test.World.Random;
        for (int i = 0; i < 5000; i++)
        {
            collider.Transform.SetLocalPose(RandomVector(30), Quaternion.Euler(RandomVector(180)), new(random.Range(0.1f, 5)));
            // The point lies on an edge from the ring to the tip at index 4; every fifth ratio is
            // 0, which aims at a ring vertex itself.
            var onEdge = Vector3.Lerp(mesh.Vertices[random.Range(0, 4)], mesh.Vertices[4], i % 5 == 0 ? 0 : random.NextRatio());
            var target = collider.Transform.PointToWorld(onEdge);
            // Nine times as far out, the origin stays outside the shape despite the random shift,
            // so the target is the first point the ray meets.
            var origin = collider.Transform.PointToWorld(9 * onEdge + RandomVector(0.3f));

            Assert.True(collider.CastRay(new(origin, target - origin), out var hit));
            Near.Equal(target, hit.Point, 0.001f);
        }

        Vector3 RandomVector(float reach) =>
            reach * new Vector3(random.Range(-1f, 1), random.Range(-1f, 1), random.Range(-1f, 1));
    }

    static Mesh Octahedron()
    {
        var mesh = new Mesh();
        var (x, y, z) = (Vector3.UnitX / 2, Vector3.UnitY / 2, Vector3.UnitZ / 2);
        // Indices 0 to 3 form the ring around the z axis, and 4 and 5 are the tips; the test of
        // shared edges relies on this order.
        mesh.Vertices.Set([x, y, -x, -y, z, -z]);
        mesh.SetTriangles([0, 1, 4, 1, 2, 4, 2, 3, 4, 3, 0, 4, 1, 0, 5, 2, 1, 5, 3, 2, 5, 0, 3, 5]);
        return mesh;
    }
}
