/*
 * Runs ProceduralMesh steps in a small scene and checks the meshes, renderers and colliders they
 * leave behind. Step and Cube place their objects under one root, which is also where steps look
 * up sources by name, and Surface measures the resulting volumes independently. Because of the
 * alias, plain Shapes means the engine's shape builder, so the enum has to be written as
 * ProceduralMesh.Shapes.
 */
using static Kestrune.Meshes.ProceduralMesh;
using Shapes = Kestrune.Engine.Shapes;

namespace Kestrune.Meshes.Tests;

public sealed class ProcessTests : IDisposable
{
    readonly TestWorld world = new();
    readonly SceneObject root = new("Root");

    public void Dispose() => world.Dispose();

    [Fact]
    public void AShapeIsProducedAtLoadingAndPlacedByItsOwnSettings()
    {
        var step = Step(Operations.Shape);
        (step.Shape, step.Scale, step.IsProducingAtLoading) = (ProceduralMesh.Shapes.Box, new(1, 2, 3), true);
        (step.OpSourceOffset, step.OpSourceRotation, step.OpSourceScale) = (Vector3.UnitY, new(0, 90, 0), new(2));
        (step.DefaultMaterial, step.IsResultRendererEndabled) = (new(Shader.Lit), false);
        // Does not ask to be produced at loading, so the same world step must leave it without a
        // result.
        var idle = Step(Operations.Shape);

        world.Step();

        var renderer = step.Object.Get<MeshRenderer>()!;
        Assert.Equal((step.ResultMesh, step.DefaultMaterial, false), (renderer.Mesh, renderer.Material, renderer.IsEnabled));
        // 1 * 2 * 3 = 6: the step's Scale is built into the mesh, while OpSourceScale goes to the
        // transform and would otherwise make this 48.
        Assert.Equal(6, new Surface(renderer.Mesh!).Volume, 1e-5);
        // The unit Z is doubled to (0, 0, 2), turned by 90 degrees about Y to (2, 0, 0) and then
        // raised by the offset to (2, 1, 0).
        Near.Equal(new Vector3(2, 1, 0), step.Transform.PointToWorld(Vector3.UnitZ));
        Assert.Null(idle.Result);
    }

    // The operand's offset is in its own turned space, where it takes the overlap from 0.5 to 0.25 of the doubled source.
    [Theory]
    [InlineData(Operations.OpUnion, 1, 1.75)]
    [InlineData(Operations.OpIntersection, 1, 0.25)]
    [InlineData(Operations.OpSubtract, 1, 0.75)]
    [InlineData(Operations.OpAdd, 1, 2)]
    [InlineData(Operations.OpSubtract, -1, 0.75)]
    [InlineData(Operations.OpAdd, -1, 2)]
    public void TheOperandIsUsedWhereItStandsAlsoWhenMirrored(Operations operation, float mirror, double volume)
    {
        // The doubled source spans 4 to 6 on the X axis. The operand's offset of 0.25 becomes 0.5
        // after its scale and points along X after its turn, so it spans 5.5 to 7.5. The overlap
        // of 0.5 is a quarter of the source.
        var (source, operand) = (Cube("Source"), Cube("Operand"));
        source.Transform.SetLocalPose(new(5, 0, 0), Quaternion.Identity, new(2));
        operand.Transform.SetLocalPose(new(6, 0, 0), Quaternion.Euler(0, 90, 0), new(2, 2 * mirror, 2));
        var step = Step(operation);
        (step.SourceName, step.OpSourceName, step.OpSourceOffset) = ("Source", "Operand", new(0, 0, 0.25f));

        step.Process();

        // Volumes are in the source's own space, where each cube counts 1. They are signed, so a
        // mirrored operand whose triangles were not turned round would bring OpAdd from 2 down to
        // 0.
        Assert.Equal(volume, new Surface(step.ResultMesh!).Volume, 1e-4);
        // The result must take over the source's transform, since its vertices are relative to it.
        Assert.Equal(source.Transform.LocalToWorld, step.Result!.Transform.LocalToWorld);
        Assert.Same(source.Material, step.Result.Get<MeshRenderer>()!.Material);
    }

    [Theory]
    [InlineData(Operations.Bending, UVMappings.PlanarXY, true, false)]
    [InlineData(Operations.UVOnly, UVMappings.PlanarXZ, false, true)]
    [InlineData(Operations.UVOnly, UVMappings.Shape, false, false)]
    [InlineData(Operations.SaveOnly, UVMappings.PlanarXZ, false, false)]
    public void OperationsWorkOnACopyOfTheSource(Operations operation, UVMappings mapping, bool isBent, bool isMapped)
    {
        var source = Cube("Source");
        // The bending angle is set for all operations, so the rows also show that only Bending
        // makes use of it.
        var step = Step(operation);
        (step.SourceObject, step.UVMapping, step.BendingAngle) = (source.Object, mapping, new(40, 0));

        step.Process();

        // A freshly built box like the source's serves as the reference, both for the untouched
        // source and for what changed in the result.
        var (plain, result) = (Shapes.Box(Vector3.One), step.ResultMesh!);
        Assert.NotSame(source.Mesh, result);
        Assert.Equal(plain.Vertices.ToArray(), source.Mesh!.Vertices.ToArray());
        Assert.Equal(isBent, !result.Vertices.Items.SequenceEqual(plain.Vertices.Items));
        Assert.Equal(isBent, !result.Normals.Items.SequenceEqual(plain.Normals.Items));
        Assert.Equal(isMapped, !result.UVs.Items.SequenceEqual(plain.UVs.Items));
    }

    [Fact]
    public void ANameIsLookedUpUnderTheGivenObjectElseUnderTheResultThenTheParent()
    {
        var (shelf, step) = (new SceneObject("Shelf"), Step(Operations.NotSelected));
        Cube("Part");
        // Of two children with the same name, the later one is the expected find.
        var last = Cube("Part");
        (step.SourceName, step.ResultObject, step.ResultName) = ("Part", shelf, "Made");
        // The shelf holds no "Part" yet, so the search goes on to the step's parent, the root.
        Assert.Same(last.Mesh, SourceAfterARun());

        var shelved = Cube("Part");
        shelved.Transform.SetParent(shelf.Transform);
        Assert.Same(shelved.Mesh, SourceAfterARun());

        // A given source object is searched instead of the result object, so the shelved part no
        // longer wins.
        step.SourceObject = root;
        Assert.Same(last.Mesh, SourceAfterARun());

        (step.SourceObject, step.SourceName, last.Mesh) = (null, "Nothing", new Mesh());
        // A name that matches nothing keeps the former source, but its mesh is read anew: the
        // replaced mesh is seen.
        Assert.Same(last.Mesh, SourceAfterARun());
        // Four runs leave a single "Made", still ahead of "Part", which joined the shelf after the
        // first run.
        Assert.Equal(["Made", "Part"], shelf.Transform.Children.ToArray().Select(child => child.Name));

        Mesh? SourceAfterARun()
        {
            step.Process();
            return step.SourceMesh;
        }
    }

    [Fact]
    public void AChainHandsItsMeshOnAndCleaningDestroysOnlyTemporaryResults()
    {
        // The null in MoreNexts must be skipped. The operand is shifted by 0.75, so it overlaps
        // the unit box by 0.25 and the cut leaves 0.75.
        var (first, moved, cut) = (Step(Operations.Shape), Step(Operations.Transforming), Step(Operations.OpSubtract));
        (first.Shape, first.Next, first.MoreNexts) = (ProceduralMesh.Shapes.Box, moved, [null, cut]);
        (first.Name, first.ResultName, first.IsResultTemporary) = ("First", "First", true);
        (moved.ResultName, moved.IsResultTemporary) = ("Moved", true);
        (cut.ResultName, cut.OpSourceObject, cut.OpSourceOffset) = ("Cut", Cube("Operand").Object, new(0.75f, 0, 0));

        first.Process();
        // The first step ends up with the mesh of the last step in its chain.
        Assert.Same(cut.ResultMesh, first.ResultMesh);
        Assert.Equal(0.75, new Surface(first.ResultMesh!).Volume, 1e-5);

        // Taken before cleaning, because cleaning clears the steps' Result.
        SceneObject?[] results = [first.Result, moved.Result, cut.Result];
        first.CleanProcess();
        // The temporary object leaves its parent at once, but whether it is alive is asked only
        // after a world step.
        Assert.Null(root.Transform.FindChild("Moved"));
        world.Step();
        // First is marked temporary too, but its result bears the step's own name and survives.
        // Cut survives as it is not temporary, though its step forgets it.
        Assert.Equal([true, false, true], results.Select(result => result.IsAlive()));
        Assert.Equal((null, null), (cut.Result, cut.ResultMesh));
    }

    [Fact]
    public void ACycleIsRefusedAndTheChainWorksOnceItIsMended()
    {
        // The cycle closes through MoreNexts, so a check that follows Next alone would not find
        // it.
        var (first, second) = (Step(Operations.NotSelected), Step(Operations.NotSelected));
        (first.Next, second.MoreNexts) = (second, [first]);

        Assert.Throws<ConfigurationException>(first.Process);
        Assert.Throws<ConfigurationException>(first.CleanProcess);

        (second.MoreNexts, first.MoreNexts) = ([], [second]);
        // First now reaches second twice, through Next and MoreNexts, which is no cycle. The
        // refused runs must also have left no mark that makes this one fail.
        first.Process();
        Assert.Same(second.Object, second.Result);
    }

    [Fact]
    public void TheColliderIsReusedReplacedOrRemovedAndKeepsItsMaterial()
    {
        var step = Step(Operations.Shape);
        var old = step.Object.Add(new BoxCollider { Material = new() });
        (step.Shape, step.Scale) = (ProceduralMesh.Shapes.Cylinder, new(3, 2, 1));

        // A collider of the wanted type is kept and only resized.
        Assert.Same(old, ColliderFor(ColliderShapes.Box));
        Assert.Equal(step.Scale, old.Size);
        // The radius is half the largest side: 3 / 2 = 1.5.
        Assert.Equal(1.5f, Assert.IsType<SphereCollider>(ColliderFor(ColliderShapes.Sphere)).Radius);
        var surface = Assert.IsType<MeshCollider>(ColliderFor(ColliderShapes.ConvexMesh));
        // The material has come from the box collider by way of the sphere.
        Assert.Equal((step.ResultMesh, true, old.Material), (surface.Mesh, surface.IsConvex, surface.Material));

        step.ColliderMaterial = new();
        ColliderFor(ColliderShapes.Mesh);
        // Convex and plain meshes share one collider type, so the same instance is changed in
        // place.
        Assert.Equal((false, step.ColliderMaterial), (surface.IsConvex, surface.Material));
        Assert.Null(ColliderFor(ColliderShapes.None));

        Collider? ColliderFor(ColliderShapes shape)
        {
            step.ColliderShape = shape;
            step.Process();
            // SingleOrDefault throws on two colliders, so each call also checks that a replaced
            // one is gone.
            return step.Object.GetAll<Collider>().SingleOrDefault();
        }
    }

    /// <summary>
    /// The messages show how the path is made up. After a closing slash of either kind comes the
    /// result's name, or "Mesh" and a number if it has none. Otherwise the path itself names the
    /// asset, and the extension is added only where it is lacking.
    /// </summary>
    [Theory]
    [InlineData(Operations.OpAdd, "", "", @"^No operand source for this process:Step \(ProceduralMesh\), op object:$")]
    [InlineData(Operations.Shape, "Art/", "Rock", @"^Mesh was not saved! The path was:Art/Rock\.asset$")]
    [InlineData(Operations.Shape, @"Art\", "", @":Art\\Mesh\d{1,6}\.asset$")]
    [InlineData(Operations.Shape, "Art/a", "Rock", @":Art/a\.asset$")]
    [InlineData(Operations.Shape, "a.asset", "", @":a\.asset$")]
    public void AFailedRunSaysWhyAndShowsNothing(Operations operation, string path, string name, string message)
    {
        var step = Step(operation);
        (step.Shape, step.SaveMeshPath, step.ResultName) = (ProceduralMesh.Shapes.Box, path, name);

        Assert.Matches(message, Assert.Throws<ConfigurationException>(step.Process).Message);
        // No renderer may be left anywhere under the root, though the shape itself could be built
        // before saving failed.
        Assert.Null(root.GetInTree<MeshRenderer>());
    }

    /// <summary>
    /// Without a ResultName the step's own object receives the result, which is why tests look for
    /// renderers and colliders there.
    /// </summary>
    ProceduralMesh Step(Operations operation) =>
        new SceneObject("Step", root.Transform).Add(new ProceduralMesh { Operation = operation });

    MeshRenderer Cube(string name) => new SceneObject(name, root.Transform)
        .Add(new MeshRenderer { Mesh = Shapes.Box(Vector3.One), Material = new(Shader.Lit) });
}
