using System.Runtime.InteropServices;
using Kestrune.Common;

namespace Kestrune.Meshes;

/// <summary>The mesh of one piece while a <see cref="MeshDestroyer"/> is cutting, and the maker of its scene object.</summary>
public class PartMesh(string ID, Vector3 offset)
{
    /// <summary>The sub-mesh and the material slot of the cut faces, when they have a material of their own.</summary>
    internal const int InnerSubMesh = 1;

    public string ID = ID;
    public List<Vector3> _Verticies = [];
    public List<Vector3> _Normals = [];

    /// <summary>One list of indices for each sub-mesh.</summary>
    public List<List<int>> _Triangles = [];

    public List<Vector2> _UVs = [];

    /// <summary>Where the piece's origin lies in the source object's space.</summary>
    public Vector3 Offset = offset;

    public SceneObject? SceneObject;
    public Bounds Bounds;

    /// <summary>A copy of the whole mesh. Normals and texture coordinates that it lacks are zero.</summary>
    public PartMesh(string ID, Mesh? mesh) : this(ID, Vector3.Zero)
    {
        if (!mesh.IsAlive()) return;

        _Verticies.AddRange(mesh.Vertices.Items);
        _Normals.AddRange(mesh.Normals.Items);
        _UVs.AddRange(mesh.UVs.Items);
        CollectionsMarshal.SetCount(_Normals, _Verticies.Count);
        CollectionsMarshal.SetCount(_UVs, _Verticies.Count);
        for (var i = 0; i < mesh.SubMeshCount; i++)
            _Triangles.Add([.. mesh.SubMesh(i).Items]);

        Bounds = mesh.Bounds;
    }

    public List<Vector3> Vertices => _Verticies;

    public List<Vector3> Normals => _Normals;

    public List<List<int>> Triangles => _Triangles;

    public List<Vector2> UVs => _UVs;

    /// <summary>Adds a triangle with three vertices of its own.</summary>
    public void AddTriangle(
        int submesh,
        Vector3 vert1, Vector3 vert2, Vector3 vert3,
        Vector3 normal1, Vector3 normal2, Vector3 normal3,
        Vector2 uv1, Vector2 uv2, Vector2 uv3)
    {
        while (Triangles.Count <= submesh) Triangles.Add([]);

        Triangles[submesh].AddRange(Vertices.Count, Vertices.Count + 1, Vertices.Count + 2);
        Vertices.AddRange(vert1, vert2, vert3);
        Normals.AddRange(normal1, normal2, normal3);
        UVs.AddRange(uv1, uv2, uv3);
        Bounds = Bounds.Including(Bounds.Around([vert1, vert2, vert3]));
    }

    /// <summary>Moves the origin to the middle of the vertices' box.</summary>
    public void FillArrays()
    {
        var vertices = CollectionsMarshal.AsSpan(Vertices);
        var box = Bounds.Around(vertices);
        foreach (ref var vertex in vertices)
            vertex -= box.Center;

        Offset += box.Center;
        Bounds = box with { Center = Vector3.Zero };
    }

    /// <summary>Makes the piece's object where the piece lay, with the components that the original asks for.</summary>
    public void MakeSceneObject(MeshDestroyer original, Transform? parentT)
    {
        var (source, sourceRenderer) = (original.Transform, original.Object.Get<MeshRenderer>());
        SceneObject = Toolkit.CreateObjectAndReset(null, ID, parentT);
        SceneObject.Transform.Position = source.Position + source.VectorToWorld(Offset);
        SceneObject.Transform.Rotation = source.Rotation;
        SceneObject.Transform.LocalScale = source.LocalScale;

        var mesh = MakeMesh(sourceRenderer?.Mesh, original.InnerMaterial.IsAlive());
        Bounds = mesh.Bounds;
        SceneObject.Add(new MeshRenderer { Mesh = mesh, Materials = MaterialsOf(sourceRenderer, original.InnerMaterial) });

        if (SceneObject.World.Random.NextRatio() < original.chanceToPartGettingCollider)
            SceneObject.Add(new MeshCollider { Mesh = mesh, IsConvex = true });
        if (original.IsPartGettingRigidbody) Toolkit.AddOneComponent<RigidBody>(SceneObject);
        if (original.IsPartGettingMeshDestroyer) SceneObject.Add(original.NewDestroyerForPart());
    }

    internal Corner CornerAt(int index) => new(Vertices[index], Normals[index], UVs[index]);

    internal void AddTriangle(int submesh, Corner a, Corner b, Corner c) =>
        AddTriangle(submesh, a.Position, b.Position, c.Position, a.Normal, b.Normal, c.Normal, a.UV, b.UV, c.UV);

    Mesh MakeMesh(Mesh? source, bool hasInnerMaterial)
    {
        // Empty sub-meshes are kept, because a material without one would be drawn over the last.
        var expected = Math.Max(source?.SubMeshCount ?? 0, hasInnerMaterial ? InnerSubMesh + 1 : 0);
        var mesh = new Mesh { Name = source?.Name ?? "", SubMeshCount = Math.Max(Triangles.Count, expected) };
        mesh.Vertices.Set(Vertices);
        mesh.UVs.Set(UVs);
        for (var i = 0; i < Triangles.Count; i++)
            mesh.SubMesh(i).Set(Triangles[i]);

        mesh.RecalculateNormals();
        return mesh;
    }

    static Material?[] MaterialsOf(MeshRenderer? source, Material? inner)
    {
        Material?[] materials = [.. source?.Materials ?? []];
        if (!inner.IsAlive()) return materials;

        Array.Resize(ref materials, Math.Max(materials.Length, InnerSubMesh + 1));
        materials[InnerSubMesh] = inner;
        return materials;
    }
}
