/*
 * Checks the meshes drawn over a 2D collider by its two makers, Collider2DToMesh and MeshCreator
 * in its Collider2DMesh mode. Most tests put a collider on the plate, let a maker run through a
 * world step or a direct call, and compare the mesh bounds. What matters is which part of the pose
 * ends up in the vertices and which stays in the transform.
 */
namespace Kestrune.Meshes.Tests;

public sealed class ColliderMeshTests : IDisposable
{
    readonly TestWorld world = new();
    readonly SceneObject owner = new("Plate");

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void TheMeshLiesOnTheCollider(bool isByCreator, bool isOnATurnedBody)
    {
        owner.Transform.SetLocalPose(new(4, 5, 6), Quaternion.Euler(0, 0, isOnATurnedBody ? 30 : 0), Vector3.One);
        owner.Add(new BoxCollider2D { Offset = new(1, 0), Size = new(2, 3) });
        if (isOnATurnedBody) owner.Add<RigidBody2D>();
        owner.Add<Component>(isByCreator ? new MeshCreator { Type = MeshCreator.Types.Collider2DMesh } : new Collider2DToMesh());

        world.Step();

        var mesh = owner.Transform.FindChild("mesh")!.Object.Get<MeshRenderer>()!.Mesh!;
        // The offset of 1 moves a box 2 wide to x 0 to 2. The body's turn of 30 degrees must not
        // show in the vertices.
        Near.Equal(new Vector3(0, -1.5f, 0), mesh.Bounds.Min);
        Near.Equal(new Vector3(2, 1.5f, 0), mesh.Bounds.Max);
    }

    [Fact]
    public void TheScaleAndTurnOfAnObstacleAreWorkedIntoTheVertices()
    {
        owner.Transform.SetLocalPose(new(4, 5, 6), Quaternion.Euler(0, 0, 90), new(2));
        var maker = owner.Add(new BoxCollider2D { Size = new(2, 3) }).Object.Add<Collider2DToMesh>();

        maker.CreateMesh();

        // The size doubles to 4 by 6 and the quarter turn makes it 6 by 4, hence a corner at (3,
        // 2). The position (4, 5, 6) is left out.
        Near.Equal(new Vector3(3, 2, 0), maker.Mesh!.Mesh!.Bounds.Max);
    }

    [Fact]
    public void WithoutAColliderOnlyTheCreatorFindsItsRendererAndLeavesItsPose()
    {
        var hidden = new SceneObject("Hidden", owner.Transform) { IsActive = false }.Add<MeshRenderer>();
        var small = owner.Add<Collider2DToMesh>();
        var creator = owner.Add(new MeshCreator { Type = MeshCreator.Types.Collider2DMesh, MeshScale = new(3) });

        world.Step();

        // The creator finds the renderer even on an inactive child, but with no collider to draw
        // it sets neither a mesh nor its MeshScale of 3.
        Assert.Equal((null, hidden, null, Vector3.One), (small.Mesh, creator.Mesh, hidden.Mesh, hidden.Transform.LocalScale));
    }
}
