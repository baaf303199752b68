/*
 * Turns a collider into a mesh and back, and sets the two results side by side. Build makes the
 * left shape through Filled, shows its mesh again on the right, lets ConvertIt fill the empty
 * collider there from that mesh, and passes the traced paths to Draw. The circles come last, with
 * rigid bodies that drop onto both shapes.
 */
using Kestrune.Dynamics;
using Kestrune.Meshes;
using static Kestrune.Scenes.MeshStage;
using static Kestrune.Scenes.SpriteStage;

namespace Kestrune.Scenes;

/// <summary>
/// There and back: on the left, the mesh of a notched collider with a hole. On the right, that mesh with the collider made from
/// its outline, drawn in white. A ball settles in each notch and each hole.
/// </summary>
public sealed class OutlineScene : TestScene
{
    /// <summary>
    /// Apart is the distance from the middle to either shape. With outlines 5 wide, the left one
    /// ends at x = -0.5 and the right one begins at 0.5.
    /// </summary>
    public const float Apart = 3, BallRadius = 0.35f;

    public override Int2 Size => new(720, 400);

    protected override void Build()
    {
        Stage.FlatCamera(halfHeight: 3.4f);
        World.Current.Simulation ??= new Simulation();
        Vector2[] outside =
            [new(-2, -2.5f), new(2, -2.5f), new(2.5f, 2), new(1.5f, 2), new(0, 0.5f), new(-1.5f, 2), new(-2.5f, 2)];
        Vector2[] hole = [new(0, -2), new(1.25f, -0.75f), new(0, 0), new(-1.25f, -0.75f)];
        // Filled has already called CreateMesh when it returns, which is why the mesh can be read
        // on the next line.
        var original = Filled(new PolygonCollider2D { Paths = [outside, hole] }, Teal, new(-Apart, 0, 0));

        var copy = Stage.Show(original.Mesh!, Stage.Unlit(Indigo), new(Apart, 0, 0));
        var traced = copy.Object.Add<PolygonCollider2D>();
        Mesh2DColliderTools.ConvertIt(copy);
        // The paths are in the collider's own space, so PointToWorld carries them to x = 3 before
        // they are drawn.
        foreach (var path in traced.Paths) Draw(Array.ConvertAll(path, traced.PointToWorld));

        // Two balls start one unit beside the middle of a notch and roll to its bottom. The other
        // two start inside the holes, about 0.51 from the nearest edges, so a radius of 0.35
        // doesn't touch at first.
        Vector3[] starts = [new(-Apart - 1, 3, 0), new(Apart + 1, 3, 0), new(-Apart, -0.6f, 0), new(Apart, -0.6f, 0)];
        foreach (var start in starts)
            Filled(new CircleCollider2D { Radius = BallRadius }, Gold, start).Object.Add<RigidBody2D>();
    }

    static MeshRenderer Filled(Collider2D collider, Color color, Vector3 position)
    {
        var owner = Put(collider, position, "Filled").Object;
        var renderer = owner.Add(new MeshRenderer { Material = Stage.Unlit(color) });
        owner.Add<Collider2DToMesh>().CreateMesh();
        return renderer;
    }

    static void Draw(Vector2[] path)
    {
        const float Width = 0.06f;
        // Pairs each corner with the next, and the last with the first: a, b, c gives ab, bc, ca.
        // An empty path would throw here.
        foreach (var (from, to) in path.Zip([.. path[1..], path[0]]))
        {
            // The quad begins at its own origin and is centred on y, so turning it about `from`
            // brings its far end to `to`.
            var stroke = Shapes.Quad(new(0, -Width / 2, Vector2.Distance(from, to), Width), Rect.Unit);
            float angle = MathF.Atan2(to.Y - from.Y, to.X - from.X) * Maths.RadiansToDegrees;
            Stage.Show(stroke, Stage.Unlit(Color.White), from.WithZ(-1)).Transform.LocalEulerAngles = new(0, 0, angle);
        }
    }
}
