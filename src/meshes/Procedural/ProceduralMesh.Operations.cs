/*
 * Carries out the step's Operation on its mesh. Process calls MakeResultMesh once the sources are
 * found; it takes a created or copied mesh, then bends it or maps it in place, or combines it as a
 * solid with the operand into a new mesh. The outcome is left in mResultMesh for the rest of the
 * run.
 */
using Facetry;
using Kestrune.Common;

namespace Kestrune.Meshes;

public partial class ProceduralMesh
{
    public Solid ConvertMeshToSolid(Mesh mesh, int materialIndex) => mesh.ToSolid(materialIndex);

    /// <summary>Fills the mesh, or a new one, and works out its normals when the solid has none.</summary>
    public Mesh ConvertSolidToMesh(Solid solid, Mesh? mesh)
    {
        mesh ??= new Mesh { Name = Name + "-mesh" };
        solid.WriteTo(mesh);
        if (mesh.Normals.Count == 0) mesh.RecalculateNormals();

        return mesh;
    }

    /// <summary>
    /// Without a created or a source mesh, mResultMesh stays as it was. Operations without a case
    /// keep the mesh unchanged.
    /// </summary>
    void MakeResultMesh()
    {
        // A copy, so that the source mesh is never changed.
        if ((CreateMesh() ?? SourceMesh?.Copy()) is not { } mesh) return;

        mResultMesh = mesh;
        switch (Operation)
        {
            case Operations.Bending:
                BendMesh(mesh);
                break;
            // With the Shape mapping the mesh keeps the texture coordinates it has.
            case Operations.UVOnly when UVMapping != UVMappings.Shape:
                MapMesh(mesh);
                break;
            case Operations.OpUnion or Operations.OpIntersection or Operations.OpSubtract or Operations.OpAdd:
                mResultMesh = ConvertSolidToMesh(Combine(ConvertMeshToSolid(mesh, 0), OperandInSourceSpace()), null);
                break;
        }
    }

    void BendMesh(Mesh mesh)
    {
        // The bending changes these arrays, so both must be set on the mesh again.
        var (vertices, normals) = (mesh.Vertices.ToArray(), mesh.Normals.ToArray());
        ApplyBending(vertices, normals);
        mesh.Vertices.Set(vertices);
        mesh.Normals.Set(normals);
    }

    void MapMesh(Mesh mesh)
    {
        var uvs = new Vector2[mesh.Vertices.Count];
        ApplyUV(mesh.Vertices.ToArray(), uvs);
        mesh.UVs.Set(uvs);
    }

    /// <summary>
    /// The source comes first, since a difference depends on the order. The last arm serves OpAdd.
    /// </summary>
    Solid Combine(Solid source, Solid operand) => Operation switch
    {
        Operations.OpUnion => new BooleanModeller(source, operand).getUnion(),
        Operations.OpIntersection => new BooleanModeller(source, operand).getIntersection(),
        Operations.OpSubtract => new BooleanModeller(source, operand).getDifference(),
        _ => BooleanModeller.ComposeSolidByMerge(source, operand),
    };

    Solid OperandInSourceSpace()
    {
        var mesh = OpSourceMesh
            ?? throw new ConfigurationException($"No operand source for this process:{this}, op object:{mOpSourceObject}");
        // Applied from left to right: the operand's own offset, then to the world, then into the
        // source's space. An operand object at x = 5 and a source at x = 2, neither turned nor
        // scaled, put the operand's origin at x = 3. A missing object counts as identity.
        var toSource = Toolkit.TSR(OpSourceOffset, OpSourceRotation, OpSourceScale)
            * (mOpSourceObject?.Transform.LocalToWorld ?? Matrix4x4.Identity)
            * (mSourceObject?.Transform.WorldToLocal ?? Matrix4x4.Identity);

        // A negative determinant means mirroring, as when one axis is scaled by -1; two such axes
        // cancel out.
        var operand = ConvertMeshToSolid(toSource.GetDeterminant() < 0 ? InsideOut(mesh) : mesh, 0);
        operand.ApplyMatrix(toSource);
        return operand;
    }

    /// <summary>A copy with every triangle reversed, which a mirroring matrix turns the right way out again.</summary>
    static Mesh InsideOut(Mesh mesh)
    {
        // Indices 0, 1, 2 become 2, 1, 0 in the copy, and the operand's own mesh stays as it is.
        var copy = mesh.Copy();
        copy.SetTriangles([.. mesh.GetTriangles().Chunk(3).SelectMany(Enumerable.Reverse)]);
        return copy;
    }
}
