/*
 * Checks the scene side of the modeller: a CSGOperator reads the solids of two objects and puts
 * the combined mesh on its output object. The tests build this trio with Operator and Holder,
 * change settings between steps of the world and see whether the output's mesh was replaced. World
 * steps are counted in frames here, so they are given as multiples of FramesPerPhysicsStep.
 */
using Kestrune.Meshes.Tests;
using static Facetry.Tests.PlainSolids;

namespace Facetry.Tests;

public sealed class CSGOperatorTests : IDisposable
{
    const int FramesPerPhysicsStep = 2;

    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void TheOutputFollowsTheSettingsAndTheOperandsAreHidden()
    {
        var csg = Operator(Cube(), Cube().At(0.25, 0, 0));
        csg.ObjMaterial = new Material(new Shader("Plain"));
        var renderer = csg.output!.Add(new MeshRenderer { Materials = [null, null] });

        world.Step(2 * FramesPerPhysicsStep);
        // The cubes overlap by 0.75, so the union is 2 - 0.75 = 1.25, and the difference further
        // down is 1 - 0.75 = 0.25.
        Assert.Equal(1.25, new Surface(renderer.Mesh!).Volume, 1e-6);
        // The single material replaces both empty slots.
        Assert.Equal([csg.ObjMaterial], renderer.Materials);
        Assert.False(csg.objectA!.IsActive || csg.objectB!.IsActive);

        csg.operation = CSGOperator.OperatorType.Difference;
        world.Step(FramesPerPhysicsStep);
        var difference = renderer.Mesh!;
        Assert.Equal(0.25, new Surface(difference).Volume, 1e-6);

        world.Step(FramesPerPhysicsStep);
        // Nothing changed in this step, so the mesh must not be built again.
        Assert.Same(difference, renderer.Mesh);

        // Setting the flag asks for a new run even though the operation is the same.
        csg.enableOperator = true;
        world.Step(FramesPerPhysicsStep);
        Assert.NotSame(difference, renderer.Mesh);
    }

    [Theory]
    [InlineData(false, "ObjectA is not a CSGObject.")]
    [InlineData(true, "ObjectB is not a CSGObject.")]
    public void AnOperandWithoutASolidIsReportedOnce(bool hasFirst, string error)
    {
        var csg = Operator(hasFirst ? Cube() : null, null);
        csg.enableOperator = true;

        // Four physics steps leave room for the error to be repeated if the request weren't
        // dropped after the first failure.
        world.Step(4 * FramesPerPhysicsStep);

        world.ExpectError(error);
        Assert.Null(csg.output!.Get<MeshRenderer>());
    }

    [Fact]
    public void ASolidGoesIntoTheWorldOnlyFromAnObjectWithAMesh()
    {
        var holder = Holder(Cube()).Get<CSGObject>()!;
        holder.Transform.Position = new Vector3(0, 3, 0);

        holder.GenerateSolid();
        world.ExpectError("No mesh filter to get vertices from.");

        CSGSceneObject.GenerateMesh(holder.Object, null, holder.GetSolid()!);
        holder.GenerateSolid();
        // The assigned cube was centred on zero. Once the object has a mesh, GenerateSolid reads
        // the solid back from it and moves it to the object's place, so its mean is at y = 3.
        Assert.Equal(3, holder.GetSolid()!.getMean().y);
    }

    static CSGOperator Operator(Solid? first, Solid? second) =>
        new SceneObject().Add(new CSGOperator { objectA = Holder(first), objectB = Holder(second), output = Holder(null) });

    static SceneObject Holder(Solid? solid)
    {
        var holder = new SceneObject().Add<CSGObject>();
        // The solid may be null, which gives an object that has the component but nothing to
        // combine, as the output and the error cases need.
        holder.AssignSolid(solid);
        return holder.Object;
    }
}
