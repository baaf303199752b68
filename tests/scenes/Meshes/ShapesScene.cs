/*
 * Shows what ProceduralMesh can make: six single shapes in front, and behind them three plates at
 * x = -4, 0 and 4 with zero, one and two further steps. A step is a component on an object of its
 * own. Shape makes the first of a chain and has it produce at loading; Then hangs a step from Bend
 * or Bore on the Next of the one before.
 */
using Kestrune.Meshes;
using static Kestrune.Meshes.ProceduralMesh;
using static Kestrune.Scenes.MeshStage;
using static Kestrune.Scenes.SpriteStage;
using Kinds = Kestrune.Meshes.ProceduralMesh.Shapes;

namespace Kestrune.Scenes;

/// <summary>
/// The procedural shapes in a row, and behind them the steps of a chain: a plate, bent, and then bored through.
/// </summary>
public sealed class ShapesScene : TestScene
{
    static readonly Vector3 PlateSize = new(3, 3, 0.25f);

    public override Int2 Size => new(960, 540);

    protected override void Build()
    {
        Studio(eye: new(0, 6.5f, -14), lookingAt: new(0, 1.3f, 0));
        // Positions are centres above a floor at y = 0, so a box of 1.2 stands at 0.6 and a sphere
        // of 1.4 at 0.7.
        Shape(new() { Shape = Kinds.Box, Scale = new(1.2f) }, Coral, new(-5, 0.6f, -2));
        Shape(new() { Shape = Kinds.Box, Scale = new(1.2f), RoundingParts = 4, RoundingScale = 0.3f }, Gold, new(-3, 0.6f, -2));
        var chamfered = new ProceduralMesh { RoundingParts = 1, RoundingScale = 0.25f, RoundingType = RoundingTypes.Cut45 };
        (chamfered.Shape, chamfered.Scale) = (Kinds.Box, new(1.2f));
        Shape(chamfered, Teal, new(-1, 0.6f, -2));
        Shape(new() { Shape = Kinds.Sphere, Scale = new(1.4f), LongitudeParts = 32 }, Indigo, new(1, 0.7f, -2));
        Shape(new() { Shape = Kinds.Torus, Scale = new(0.65f, 0.2f, 0.2f), LatitudeParts = 32 }, Coral, new(3, 0.2f, -2));
        Shape(new() { Shape = Kinds.Cylinder, Scale = new(0.5f, 1.3f, 1.3f), LongitudeParts = 32 }, Gold, new(5, 0.65f, -2));

        Plate(-4);
        Then(Plate(0), Bend());
        // The inner Then returns the bend, so the bore is chained to that and not to the plate:
        // plate, bend, bore, with only the last result shown.
        Then(Then(Plate(4), Bend()), Bore());
    }

    /// <summary>
    /// Fills in what the shapes have in common, overwriting the operation, offset, material and
    /// loading flag of the one it is given. The position goes into OpSourceOffset; the object
    /// itself isn't moved.
    /// </summary>
    static ProceduralMesh Shape(ProceduralMesh shape, Color color, Vector3 position)
    {
        (shape.Operation, shape.OpSourceOffset) = (Operations.Shape, position);
        (shape.DefaultMaterial, shape.IsProducingAtLoading) = (Chequered(color), true);
        return new SceneObject(shape.Shape.ToString()).Add(shape);
    }

    static ProceduralMesh Plate(float x) => Shape(new() { Shape = Kinds.Box, Scale = PlateSize }, Teal, new(x, 1.5f, 3));

    static ProceduralMesh Bend() => new() { Operation = Operations.Bending, Scale = PlateSize, BendingAngle = new(0, 130) };

    static ProceduralMesh Bore()
    {
        // The place is that of the third plate, 0.2 above its centre, so moving that plate means
        // moving the drill. Engine.Shapes is written out because the static using of
        // ProceduralMesh brings in another type named Shapes.
        var drill = Stage.Show(Engine.Shapes.Cylinder(0.8f, 4), Stage.Lit(Gold), new(4, 1.7f, 3));
        drill.Transform.LocalEulerAngles = new(90, 0, 0);
        // Hides the drill's own renderer; its object still serves as the source of the
        // subtraction.
        drill.IsEnabled = false;
        return new() { Operation = Operations.OpSubtract, OpSourceObject = drill.Object };
    }

    /// <summary>Chains a step, whose result is shown in place of the one before.</summary>
    static ProceduralMesh Then(ProceduralMesh before, ProceduralMesh step)
    {
        before.IsResultRendererEndabled = false;
        return before.Next = new SceneObject(step.Operation.ToString()).Add(step);
    }
}
