/*
 * Lays out a small level from grid blocks that share one definition of meshes and materials. Build
 * creates that definition first, because Add gives it to every block before the block is
 * refreshed. Blocks with a mass are moved by the physics, the others stay put. BevelledCube makes
 * the source mesh for the blocks with bevelled edges, face by face through FanOf.
 */
using Kestrune.Meshes;
using static Kestrune.Meshes.ProtoGridMeshDefinition;
using static Kestrune.Scenes.MeshStage;
using static Kestrune.Scenes.SpriteStage;

namespace Kestrune.Scenes;

/// <summary>
/// A little level of blocks with flat physics: a ball rolls down a ramp to a wall, while crates drop onto a stack.
/// </summary>
public sealed class BlocksScene : TestScene
{
    ProtoGridMeshDefinition definition = null!;

    public override Int2 Size => new(800, 420);

    public ProtoGridMesh Ball { get; private set; } = null!;

    public ProtoGridMesh TopCrate { get; private set; } = null!;

    protected override void Build()
    {
        Studio(eye: new(3, 6, -15), lookingAt: new(0, 2.2f, 0), fieldOfView: 28);
        definition = new SceneObject("Level").Add(new ProtoGridMeshDefinition
        {
            MeshCube_Source = Shapes.Box(Vector3.One),
            EdgeCube_Source = BevelledCube(),
            Materials = [Kind("Ground", Teal), Kind("Ramp", Indigo), Kind("Crate", Gold), Kind("Ball", Coral)],
        });

        // Grid positions count half world units: the ball at (-10, 8) starts at x = -5 and y = 4.
        Add(new() { Type = Cube_Type, Material = "Ground", GridY = 1, GridWidth = 12, SizeZ = 3 }, Shapes.Box(Vector3.One));
        var ramp = Add(new() { Type = MeshCube_Type, Material = "Ramp", GridX = -8, GridY = 4, GridWidth = 4, GridHeight = 2 });
        // Pulls the top right corner down, which makes a wedge that falls to the right. Add has
        // already refreshed the block, so the change needs a second refresh to show.
        ramp.ScaleTopRight = -ProtoGridMesh.ScaleOneValue;
        ramp.RefreshIt();

        Add(new() { Type = EdgeCube_Type, Material = "Ramp", GridX = 3, GridY = 4, GridHeight = 2, Edge = 3 });
        Ball = Add(
            new() { Type = Sphere_Type, Material = "Ball", GridX = -10, GridY = 8, SizeZ = 1, PhysicsMass = 1 }, Shapes.Sphere());
        // The lower crates come down at x = 3.5 and 4.5, and the top one at 4 lands across both.
        // It starts high enough to fall after them.
        Crate(7, 4);
        Crate(9, 5);
        TopCrate = Crate(8, 9);
    }

    ProtoGridMesh Crate(int x, int y) =>
        Add(new() { Type = EdgeCube_Type, Material = "Crate", GridX = x, GridY = y, SizeZ = 1, Edge = 2, PhysicsMass = 2 });

    /// <param name="ownMesh">For the types that are only scaled.</param>
    ProtoGridMesh Add(ProtoGridMesh block, Mesh? ownMesh = null)
    {
        (block.Definition, block.IsColliderOn) = (definition, true);
        // A depth of 0 stands for one that wasn't given, and becomes 2.
        if (block.SizeZ == 0) block.SizeZ = 2;

        // The renderer is there before the block, and the refresh comes last, when the definition
        // and the sizes are set.
        new SceneObject("Block").Add(new MeshRenderer { Mesh = ownMesh }).Object.Add(block).RefreshIt();
        return block;
    }

    static ProtoGridMeshDefinition_Material Kind(string name, Color color) =>
        new() { Name = name, MeshMaterial = Stage.Lit(color) };

    /// <summary>Six faces, twelve bevels and eight corners, each with vertices of its own so that it is shaded flat.</summary>
    static Mesh BevelledCube()
    {
        const float Outer = 0.5f, Inner = 0.45f;
        float[] signs = [-1, 1];
        // Each of the cube's eight corners gives three points, each pushed out to 0.5 along one
        // axis and held at 0.45 on the other two: 24 in all.
        Vector3[] points =
        [
            .. from x in signs from y in signs from z in signs from axis in Enumerable.Range(0, 3)
               select new Vector3(x, y, z) * new Vector3(Inner).WithElement(axis, Outer),
        ];
        float[] steps = [-1, 0, 1];
        // The 27 combinations less the zero vector are 26 directions: one non-zero part for a
        // face, two for a bevel, three for a corner.
        var outwards = from x in steps from y in steps from z in steps where (x, y, z) != (0, 0, 0) select new Vector3(x, y, z);

        var mesh = new Mesh();
        // A face or a bevel has four points and so two triangles, a corner three points and one
        // triangle. That makes 44 triangles with 132 vertices, and as none are shared the indices
        // simply count up.
        mesh.Vertices.Set([.. outwards.SelectMany(outward => FanOf(points, outward))]);
        mesh.SetTriangles([.. Enumerable.Range(0, mesh.Vertices.Count)]);
        return mesh;
    }

    /// <summary>The triangles of the points that lie furthest in a direction.</summary>
    static IEnumerable<Vector3> FanOf(Vector3[] points, Vector3 outward)
    {
        float reach = points.Max(point => Vector3.Dot(point, outward));
        // The margin absorbs rounding. It must stay below 0.05, the step between Outer and Inner,
        // or points of the neighbouring faces would join in.
        Vector3[] face = [.. points.Where(point => Vector3.Dot(point, outward) > reach - 0.01f)];
        var first = face[0];
        // Sorts the points around the first one, which stays in place as the fan's pivot. This
        // works because the points form a convex outline. Swapping a and b would reverse the
        // triangles and turn the faces inwards.
        Array.Sort(face, 1, face.Length - 1, Comparer<Vector3>.Create(
            (a, b) => MathF.Sign(Vector3.Dot(Vector3.Cross(b - first, a - first), outward))));
        return Enumerable.Range(1, face.Length - 2).SelectMany(i => new[] { first, face[i], face[i + 1] });
    }
}
