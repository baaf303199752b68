using Kestrune.Common;

namespace Kestrune.Meshes;

/// <summary>Makes a mesh: a box, sphere, torus or cylinder, with texture coordinates and an optional bend.</summary>
public partial class ProceduralMesh : LoadableComponent
{
    public enum Shapes { None, Box, Sphere, Torus, Cylinder }

    public enum RoundingTypes { Normal, Cut45 }

    public enum UVMappings { Shape, PlanarXY, PlanarXZ, PlanarZY }

    public Shapes Shape;

    /// <summary>
    /// Box: its size. Sphere: its diameters. Torus: ring radius, tube radius across, tube radius along Y.
    /// Cylinder: top diameter, height, bottom diameter.
    /// </summary>
    public Vector3 Scale = Vector3.One;

    /// <summary>Box: columns along X. Sphere and cylinder: segments around Y. Torus: segments around the tube.</summary>
    public int LongitudeParts = 16;

    /// <summary>Box: rows along Y. Sphere: rings between the poles. Torus: segments around the ring.</summary>
    public int LatitudeParts = 16;

    /// <summary>Box: divisions along Z.</summary>
    public int DepthParts = 1;

    /// <summary>Box: rows and columns that a face spends on each rounded edge; below 1 the edges are sharp.</summary>
    public int RoundingParts;

    /// <summary>Box: radius of the rounded edges, as far as the box has room for it.</summary>
    public float RoundingScale = 0.1f;

    public RoundingTypes RoundingType;

    /// <summary>Degrees: X bends about the X axis over the height, Y about the Y axis over the width.</summary>
    public Vector2 BendingAngle;

    /// <summary>Whether a planar mapping spans the vertices' own box rather than using world coordinates.</summary>
    public bool UVIsLocal = true;

    public Vector2 UVTiling = Vector2.One;

    public Vector2 UVOffset;

    /// <summary>Degrees, counter-clockwise about the texture's origin.</summary>
    public float UVAngle;

    public UVMappings UVMapping;

    /// <summary>A new mesh of the chosen shape; none when no shape is chosen.</summary>
    /// <exception cref="ArgumentException">A count of parts that the shape needs is below 1.</exception>
    public Mesh? CreateMesh() => Shape switch
    {
        Shapes.Box => CreateBox(),
        Shapes.Sphere => CreateSphere(),
        Shapes.Torus => CreateTorus(),
        Shapes.Cylinder => CreateCylinder(),
        _ => null,
    };

    public void ClearMesh() { }

    static void RequireParts(int parts, string name)
    {
        if (parts < 1) throw new ArgumentException($"{name} must be at least 1, but is {parts}.", name);
    }

    /// <summary>Gives a round shape the planar mapping in place of its own when one is chosen.</summary>
    Mesh Finish(MeshDraft draft, bool isBent)
    {
        if (UVMapping != UVMappings.Shape) ApplyUV(draft.Vertices, draft.UVs);

        return Store(draft, isBent);
    }

    Mesh Store(MeshDraft draft, bool isBent)
    {
        if (isBent) ApplyBending(draft.Vertices, draft.Normals);

        return draft.ToMesh(Name + "-mesh");
    }
}
