/*
 * Shows the boolean result of a cube and a ball and moves on to the next operation on a click.
 * Operand prepares the two solids before the operator receives them, and Switcher, on the
 * operator's own object, merely changes its operation field.
 */
using Facetry;
using static Kestrune.Scenes.MeshStage;

namespace Kestrune.Scenes;

/// <summary>A cube and a ball over its corner. Each click goes on to the next of union, intersection and difference.</summary>
public sealed class BooleansScene : TestScene
{
    protected override void Build()
    {
        Studio(eye: new(3.4f, 4.6f, -7), lookingAt: new(0.2f, 1.3f, 0));
        var csg = new CSGOperator
        {
            objectA = Operand(Shapes.Box(new(2)), new(0, 1, 0)),
            objectB = Operand(Shapes.Sphere(1.05f), new(0.7f, 1.7f, -0.7f)),
            output = new("Result"),
            ObjMaterial = Chequered(SpriteStage.Coral),
        };
        new SceneObject("Operator").Add(csg).Object.Add<Switcher>();
    }

    static SceneObject Operand(Mesh mesh, Vector3 position)
    {
        var operand = Stage.Show(mesh, Stage.Lit(SpriteStage.Teal), position).Object.Add<CSGObject>();
        // The solid is assigned from the same mesh that is shown, before GenerateSolid is called
        // on it.
        operand.AssignSolid(mesh.ToSolid());
        operand.GenerateSolid();
        return operand.Object;
    }

    sealed class Switcher : Component
    {
        protected override void OnFrame()
        {
            if (!World.Input.WentDown(MouseButton.Left)) return;

            var csg = Object.Get<CSGOperator>()!;
            // Adding 1 steps to the next enum value. Difference is the last one used, so it wraps
            // round to the default, which is union.
            csg.operation = csg.operation == CSGOperator.OperatorType.Difference ? default : csg.operation + 1;
        }
    }
}
