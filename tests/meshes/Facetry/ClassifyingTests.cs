/*
 * Checks how faces are judged to lie inside, outside or on a solid. One test places a small
 * triangle and classifies it by a ray alone. The other splits two meshes against each other before
 * classifying, since a face that crosses the other surface has no single status.
 */
using static Facetry.Tests.PlainSolids;

namespace Facetry.Tests;

/// <summary>Faces are held against the unit cube around the origin.</summary>
public class ClassifyingTests
{
    [Theory]
    [InlineData(0, 0, 1, Face.INSIDE)]
    [InlineData(0, -2, 1, Face.OUTSIDE)] // The ray enters the cube.
    [InlineData(0, 2, 1, Face.OUTSIDE)] // The ray meets nothing.
    [InlineData(0, 0.5, 1, Face.SAME)]
    [InlineData(0, 0.5, -1, Face.OPPOSITE)]
    [InlineData(0.5, -2, 1, Face.OUTSIDE)] // The ray runs along a side.
    public void ARayFromTheCentreDecides(double x, double z, int facing, int status)
    {
        var face = new Face(Corner(-0.1, -0.1), Corner(0.1, -0.1), Corner(0, 0.2));
        if (facing < 0) face.invert();

        face.rayTraceClassify(new Object3D(Cube()));

        Assert.Equal(status, face.getStatus());

        Vertex Corner(double dx, double dy) => new(x + dx, dy, z, new Color3f(1, 1, 1));
    }

    [Fact]
    public void WorkingMeshesCanBeSplitAndClassifiedStepByStep()
    {
        var (first, second) = (new Object3D(Cube()), new Object3D(Cube().At(0.5, 0.375, 0.25)));

        first.splitFaces(second);
        second.splitFaces(first);
        first.classifyFaces(second);

        var inside = first.Faces().Where(face => face.getStatus() == Face.INSIDE);
        // The cubes share a block of 0.5 by 0.625 by 0.75, and three of its sides belong to the
        // first cube, 1.15625 in area.
        Assert.Equal(0.5 * 0.625 + 0.625 * 0.75 + 0.75 * 0.5, inside.Sum(face => face.getArea()), 1e-6);
    }
}
