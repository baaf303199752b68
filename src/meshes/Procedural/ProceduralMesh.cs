using Kestrune.Common;

namespace Kestrune.Meshes;

/// <summary>
/// One step in the making of a mesh: it builds a shape or takes a source mesh, maps, bends or combines it, puts the result on
/// a scene object and hands it on to the steps that follow.
/// </summary>
public partial class ProceduralMesh : LoadableComponent
{
    public enum Operations
    {
        NotSelected, Shape, UVOnly, SaveOnly, OpUnion, OpIntersection, OpSubtract, OpAdd, Bending, Transforming,
    }

    public enum ColliderShapes { None, Box, Sphere, Mesh, ConvexMesh }

    public enum Shapes { None, Box, Sphere, Torus, Cylinder }

    public enum RoundingTypes { Normal, Cut45 }

    public enum UVMappings { Shape, PlanarXY, PlanarXZ, PlanarZY }

    public Operations Operation;

    public Shapes Shape;

    public bool IsProducingAtLoading;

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

    /// <summary>Without one, the result takes the source's material.</summary>
    public Material? DefaultMaterial;

    /// <summary>Whether a planar mapping spans the vertices' own box rather than using world coordinates.</summary>
    public bool UVIsLocal = true;

    public Vector2 UVTiling = Vector2.One;

    public Vector2 UVOffset;

    /// <summary>Degrees, counter-clockwise about the texture's origin.</summary>
    public float UVAngle;

    public UVMappings UVMapping;

    public ColliderShapes ColliderShape;

    public PhysicsMaterial? ColliderMaterial;

    /// <summary>The file, or with a slash at its end the folder, in which the result is stored as an asset.</summary>
    public string SaveMeshPath = "";

    /// <summary>
    /// The source itself, or its parent when <see cref="SourceName"/> is set. So with the operand and the result.
    /// </summary>
    public SceneObject? SourceObject;

    public string SourceName = "";

    public SceneObject? OpSourceObject;

    public string OpSourceName = "";

    /// <summary>
    /// With the rotation and the scale, this moves the operand within its own space. For <see cref="Operations.Shape"/> and
    /// <see cref="Operations.Transforming"/> the three are the result's local pose.
    /// </summary>
    public Vector3 OpSourceOffset;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 OpSourceRotation;

    public Vector3 OpSourceScale = Vector3.One;

    public SceneObject? ResultObject;

    public string ResultName = "";

    /// <summary>Whether <see cref="CleanProcess"/> destroys a result object that was reached by its name.</summary>
    public bool IsResultTemporary;

    public bool IsResultRendererEndabled = true;

    /// <summary>Runs after this step, with this step's result as its source.</summary>
    public ProceduralMesh? Next;

    /// <summary>Run in order after <see cref="Next"/>.</summary>
    public ProceduralMesh?[] MoreNexts = [];

    public int ProceduralOrderIndex = -1;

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
