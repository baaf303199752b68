/*
 * Checks generated meshes by geometry rather than by vertex lists, so that the way a shape is
 * divided may change as long as volume, facing, normals and tangents hold.
 */
namespace Kestrune.Engine.Tests;

public class ShapeTests
{
    [Theory]
    [InlineData("box", 2 * 3 * 4)]
    [InlineData("sphere", 4 * MathF.PI * 8 / 3)]
    [InlineData("cylinder", MathF.PI * 4 * 3)]
    public void ASolidEnclosesItsVolumeAndFacesOutwards(string name, float expectedVolume)
    {
        var mesh = name switch
        {
            "box" => Shapes.Box(new(2, 3, 4)),
            "sphere" => Shapes.Sphere(2, segments: 64),
            _ => Shapes.Cylinder(2, 3, segments: 64),
        };

        float volume = 0;
        foreach (int[] corners in mesh.GetTriangles().Chunk(3))
        {
            var (a, b, c) = (mesh.Vertices[corners[0]], mesh.Vertices[corners[1]], mesh.Vertices[corners[2]]);
            var front = Vector3.Cross(b - a, c - a);
            // Each triangle spans a tetrahedron with the origin, and their signed volumes add up
            // to the solid's. Triangles wound inwards would make the sum negative. Round shapes
            // come out slightly small, hence the 0.99.
            volume += Vector3.Dot(a, front) / 6;
            Assert.All(corners, corner => Assert.InRange(Vector3.Dot(mesh.Normals[corner], front.Normalized), 0.99f, 1.001f));
        }
        Assert.InRange(volume / expectedVolume, 0.99f, 1.001f);
        Near.Equal(default, mesh.Bounds.Center);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(-1, 1)]
    [InlineData(1, -1)]
    public void TangentsFollowTheTextureAlsoWhenItIsMirrored(float uSign, float vSign)
    {
        var mesh = Shapes.Quad(new(0, 0, 3, 2), new(0, 0, uSign, vSign));
        mesh.RecalculateTangents();

        var tangent = mesh.Tangents[2];
        Near.Equal(new Vector3(uSign, 0, 0), tangent.AsVector3());
        // W holds the sign that turns the cross product towards growing v, so mirroring one axis
        // must flip it.
        Near.Equal(new Vector3(0, vSign, 0), Vector3.Cross(mesh.Normals[2], tangent.AsVector3()) * tangent.W);
    }
}
