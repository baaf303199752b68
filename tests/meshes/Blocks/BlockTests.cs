/*
 * Checks how a grid block turns its settings, and those of the definition it belongs to, into a
 * pose, a mesh, colliders, bodies and an interaction trigger. The constructor builds one
 * definition and one block in a fresh world for each test. A test then changes properties, calls
 * RefreshIt and looks at the block's object. RefreshIt compares before it works: changes on the
 * block are picked up directly, while a changed Step on the definition waits until its VersionID
 * changes. Tests that call it twice therefore check what is rebuilt, replaced or removed.
 */
namespace Kestrune.Meshes.Tests;

public sealed class BlockTests : IDisposable
{
    readonly TestWorld world = new();
    readonly ProtoGridMeshDefinition definition;
    readonly ProtoGridMesh block;

    readonly ProtoGridMeshDefinition_Material wood =
        new() { Name = "Wood", MeshMaterial = new(Shader.Lit), PhysicsMaterial = new(), PhysicsMaterial2D = new() };

    public BlockTests()
    {
        // The parents are nested as Top, Game, Level. The generated mesh name takes in only Level
        // and Game, so Top shows where the name stops.
        definition = new SceneObject("Level", new SceneObject("Game", new SceneObject("Top").Transform).Transform)
            .Add(new ProtoGridMeshDefinition { Step = new(2, 3, 4), Materials = [wood], PhysicsSizeOffset = new(-0.5f) });
        definition.Cube_Source = definition.MeshCube_Source = definition.EdgeCube_Source = Shapes.Box(Vector3.One);
        block = new SceneObject("Block", definition.Transform).Add(new ProtoGridMesh
        {
            Definition = definition,
            Type = "MeshCube",
            SizeZ = 1,
            Material = "Wood",
            IsColliderOn = true,
        });
    }

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(3, 2, 0.5f)]
    [InlineData(0, 0, -1)]
    [InlineData(-1, 0, -2.875f)]
    public void ABlockIsPlacedByHalfStepsWithAJitterOfItsCell(int x, int y, float jitter)
    {
        definition.Transform.LocalPosition = new(10, 20, 30);
        (block.GridX, block.GridY, block.OffsetX, block.OffsetZ, block.RandomOffsetZ, block.Scale) = (x, y, 0.5f, 1, 0.25f, 2);

        block.RefreshIt();

        // With a step of 2, x is 10 + 2 * (x + 0.5) = 11 + 2x. The jitter is worked out from the
        // cell, so the same cell gives the same number on each run, and a negative cell can go
        // beyond -1, as -2.875 shows.
        Near.Equal(new Vector3(11 + 2 * x, 20 + 3 * y, 38 + jitter / 2), block.Transform.LocalPosition);
    }

    [Fact]
    public void OnlyAChangeOrANewVersionRebuildsAndTheMeshIsReusedClean()
    {
        block.RefreshIt();
        var mesh = block.MeshGenerated!;
        Assert.Equal(("Block-MeshCube-Level-Game-mesh", wood.MeshMaterial), (mesh.Name, block.MeshRenderer!.Material));

        definition.Step = Vector3.One;
        mesh.Colors.Set([Color.White]);
        block.RefreshIt();
        // The volume is still 2 * 3 * 4 = 24, because the new Step came without a new version.
        Assert.Equal(24, new Surface(mesh).Volume, 1e-5);

        definition.VersionID++;
        block.RefreshIt();
        // The same Mesh object is filled again, now with volume 1, and the colours set above must
        // not survive in it.
        Assert.Equal((1, 0), (Math.Round(new Surface(mesh).Volume, 5), mesh.Colors.Count));

        (block.GridWidth, block.Type) = (5, "EdgeCube");
        block.RefreshIt();
        // Another type and width on the block need no new version, and they lead to a different
        // Mesh object, of volume 5 * 1 * 1.
        Assert.NotSame(mesh, block.MeshFilter!.Mesh);
        Assert.Equal(5, new Surface(block.MeshFilter.Mesh!).Volume, 1e-5);
    }

    [Theory]
    [InlineData("MeshCube", 0, 0, 0, 1, 1.95f, 1.2f)]
    [InlineData("EdgeCube", -0.5f, -0.5f, -0.5f, -1, -1.8f, -1)]
    [InlineData("EdgeCube", -0.45f, 0.5f, 0.45f, -0.9f, 1.65f, 0.9f)]
    [InlineData("EdgeCube", 0.5f, -0.45f, -0.5f, 1, -2, -1.2f)]
    [InlineData("Cube", 0.1f, 0.2f, 0.3f, 0.1f, 0.2f, 0.3f)]
    public void AVertexSnapsToItsScaledCorner(string type, float u, float v, float w, float x, float y, float z)
    {
        (block.ScaleTopLeft, block.ScaleBottomLeft, block.ScaleTopRight, block.ScaleBottomRight) = (11, 12, 13, 14);
        (block.Type, block.Edge, block.ScaleLeftZ, block.ScaleRightZ) = (type, 2, 5, 6);

        // Corner scales count in tenths. For MeshCube at zero, each axis counts as the positive
        // side, so y = 1.5 * 1.3 = 1.95 and z = 2 * 0.6 = 1.2. EdgeCube scales first and then
        // moves inner vertices in by 0.1: y = -(1.5 * 1.4) + 0.1 = -2. Cube vertices pass through
        // unchanged.
        Near.Equal(new Vector3(x, y, z), definition.OnGettingVertexAndEdge(block, new(u, v, w), new(2, 3, 4)));
    }

    [Theory]
    [InlineData("Cube", true, 0, "Wood", "BoxCollider2D")]
    [InlineData("Sphere", true, 2, "Wood", "CircleCollider2D RigidBody2D")]
    [InlineData("EdgeCube", false, 2, "Unlisted", "BoxCollider RigidBody")]
    [InlineData("Sphere", false, 0, "Wood", "SphereCollider")]
    [InlineData("MeshCube", true, -1, "Wood", "")]
    [InlineData("MeshCube", false, 2, "", "")]
    [InlineData("Cone", true, 2, "Wood", "")]
    public void ABlockEndsUpWithExactlyThePhysicsItAsksFor(string type, bool is2D, float mass, string material, string kinds)
    {
        (definition.IsPhysics2D, block.PhysicsMass) = (!is2D, 1);
        // The first refresh leaves physics of the other dimension on the block, so the second has
        // something to remove. A mass of 0 then gives a collider without a body; a negative mass,
        // an empty material or an unknown type gives nothing.
        block.RefreshIt();

        (definition.IsPhysics2D, block.Type, block.PhysicsMass, block.Material) = (is2D, type, mass, material);
        block.RefreshIt();

        var physics = block.Object.GetAll<Component>().Where(part => part is Collider or Collider2D or RigidBody or RigidBody2D);
        Assert.Equal(kinds, string.Join(' ', physics.Select(part => part.GetType().Name)));
    }

    [Fact]
    public void AColliderIsSizedOnceWhetherByScaleOrNot()
    {
        (definition.IsPhysics2D, block.Type) = (false, "Cube");
        block.Object.Add<MeshRenderer>();
        block.RefreshIt();
        var box = (BoxCollider)block.PhysicsCollider!;
        // A Cube is sized by its transform, so the offset of -0.5 applies to a unit box and leaves
        // 0.5.
        Assert.Equal((new Vector3(2, 3, 4), new Vector3(0.5f)), (block.Transform.LocalScale, box.Size));

        block.IsMeshOn = false;
        block.RefreshIt();
        // Without its mesh the block isn't scaled, and the same collider takes the full size: 2 -
        // 0.5, 3 - 0.5 and 4 - 0.5. The renderer added beforehand goes too.
        Assert.Equal((new Vector3(1.5f, 2.5f, 3.5f), null), (box.WorldSize, block.Object.Get<MeshRenderer>()));
    }

    [Fact]
    public void AScaledCornerTurnsTheFlatBoxIntoAPolygon()
    {
        block.RefreshIt();
        Assert.Equal(new Vector2(1.5f, 2.5f), block.Object.Get<BoxCollider2D>()!.Size);

        block.ScaleTopRight = 0;
        block.RefreshIt();

        var polygon = Assert.IsType<PolygonCollider2D>(Assert.Single(block.Object.GetAll<Collider2D>()));
        // The top right corner drops to 1.5 * 0 = 0. The polygon uses the block's full corners,
        // without the size offset that made the box 1.5 by 2.5.
        Assert.Equal([new(-1, 1.5f), new(1, 0), new(1, -1.5f), new(-1, -1.5f)], Assert.Single(polygon.Paths));
    }

    [Fact]
    public void CollidersAndBodiesTakeTheirLayersMaterialsAndFreezes()
    {
        (world.World.Layers[4], world.World.Layers[5]) = ("Props", "Timber");
        (definition.PhysicsMoveAllowance, definition.PhysicsRotationAllowance) = (new(0, 1, 0), new(1, 0, 0));
        (definition.PhysicsLayer, block.PhysicsMass, block.IsTriggerCollider) = ("Props", 2, true);
        block.RefreshIt();
        var (flat, area) = (block.PhysicsBody2D!, block.PhysicsCollider2D!);
        // An axis with an allowance of 0 is frozen. In 2D only X remains to be frozen, and the
        // rotation is frozen although X is allowed, since a flat body turns about Z.
        Assert.Equal((2, Axes.X, true), (flat.Mass, flat.FrozenPosition, flat.IsRotationFrozen));
        Assert.Same(wood.PhysicsMaterial2D, flat.Material);
        Assert.Equal((4, true, wood.PhysicsMaterial2D), (block.Object.Layer, area.IsTrigger, area.Material));

        (definition.IsPhysics2D, definition.VersionID, wood.PhysicsLayer) = (false, 2, "Timber");
        block.RefreshIt();
        var (solid, box) = (block.PhysicsBody!, block.PhysicsCollider!);
        Assert.Equal((2, Axes.X | Axes.Z, Axes.Y | Axes.Z), (solid.Mass, solid.FrozenPosition, solid.FrozenRotation));
        Assert.Equal((5, true, wood.PhysicsMaterial), (block.Object.Layer, box.IsTrigger, box.Material));

        block.DestroyBody();
        Assert.Equal((null, null), (block.PhysicsBody, block.Object.Get<RigidBody>()));
    }

    [Fact]
    public void TheInteractionTriggerFollowsTheTypeEvenWithoutPhysics()
    {
        world.World.Layers[9] = definition.InteractionLayer = "Touch";
        (block.IsInteractionOn, block.PhysicsMass) = (true, -1);
        block.RefreshIt();
        Assert.IsType<BoxCollider>(block.InteractionCollider);

        block.Type = "Sphere";
        block.RefreshIt();
        // Single also shows that the trigger for the earlier type is gone and not left beside the
        // new one.
        var ball = Assert.Single(block.Transform.Children.ToArray()).Object.Get<SphereCollider>()!;
        Assert.Equal(("interaction", 9, true, 0.25f), (ball.Name, ball.Object.Layer, ball.IsTrigger, ball.Radius));

        block.IsInteractionOn = false;
        block.RefreshIt();
        Assert.Equal(0, block.Transform.Children.Length);
    }

    [Fact]
    public void ABlockThatFailedToLoadIsTriedAgain()
    {
        new SceneObject("One", block.Transform).Add<BoxCollider>();
        var second = new SceneObject("Two", block.Transform).Add<BoxCollider>();
        // Two child colliders make the refresh throw. Nothing on the block changes before the next
        // call, so a failed refresh must not be remembered as done.
        Assert.Throws<ConfigurationException>(block.RefreshIt);

        second.Destroy();
        block.RefreshIt();

        Assert.NotNull(block.MeshGenerated);
    }
}
