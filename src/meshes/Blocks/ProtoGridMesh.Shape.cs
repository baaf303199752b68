using Kestrune.Common;

namespace Kestrune.Meshes;

public partial class ProtoGridMesh
{
    /// <summary>Primes that scatter neighbouring cells over the levels of the depth jitter.</summary>
    const int JitterRowFactor = 43, JitterColumnFactor = 117, JitterLevels = 17;

    const float JitterPerLevel = 2f / (JitterLevels - 1);

    /// <summary>From -1 to 1 for cells that are not negative.</summary>
    float Jitter => (GridY * JitterRowFactor + GridX * JitterColumnFactor) % JitterLevels * JitterPerLevel - 1;

    void Place(ProtoGridMeshDefinition definition)
    {
        var offset = definition.Step * new Vector3((OffsetX + GridX) / 2, GridY / 2f, OffsetZ);
        offset.Z += RandomOffsetZ * Jitter;
        Transform.LocalPosition = definition.Transform.LocalPosition + offset * Scale;
    }

    /// <summary>
    /// Sizes the block by its vertices or by its scale, and returns the size that it then has in its own space.
    /// </summary>
    Vector3 RebuildMesh(ProtoGridMeshDefinition definition, Vector3 size)
    {
        Transform.LocalScale = Vector3.One;
        if (!IsMeshOn)
        {
            MeshFilter = MeshRenderer = Toolkit.DestroyComponent(MeshRenderer);
            return size;
        }

        if (definition.OnGettingMeshSource(this).IfAlive() is { } source && definition.OnCheckingIfVerticesModified(this))
        {
            ShapeMesh(definition, source, size);
            return size;
        }

        Transform.LocalScale = size;
        return Vector3.One;
    }

    void ShapeMesh(ProtoGridMeshDefinition definition, Mesh source, Vector3 size)
    {
        var vertices = Array.ConvertAll(source.Vertices.ToArray(), v => definition.OnGettingVertexAndEdge(this, v, size));
        var (uvs, triangles) = (source.UVs.ToArray(), source.SubMesh(0).ToArray());

        // The name tells this block's mesh from one that came with a copy of another block.
        var baseName = string.Join('-', AncestorNames().Take(definition.MeshNamingParentLevel).Prepend($"{Name}-{Type}"));
        if (!MeshGenerated.IsAlive() || !MeshGenerated.Name.StartsWith(baseName, StringComparison.Ordinal))
            MeshGenerated = new Mesh { Name = baseName + "-mesh" };

        MeshGenerated.Clear();
        MeshGenerated.Vertices.Set(vertices);
        MeshGenerated.UVs.Set(uvs);
        MeshGenerated.SetTriangles(triangles);
        MeshGenerated.RecalculateNormals();

        MeshFilter = MeshRenderer = Toolkit.AddOneComponent<MeshRenderer>(Object);
        MeshFilter.Mesh = MeshGenerated;
    }

    IEnumerable<string> AncestorNames()
    {
        for (var ancestor = Transform.Parent; ancestor is not null; ancestor = ancestor.Parent)
            yield return ancestor.Name;
    }
}
