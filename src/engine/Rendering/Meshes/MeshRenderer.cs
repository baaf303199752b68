namespace Kestrune.Engine;

/// <summary>Shows a mesh. Materials beyond the last sub-mesh draw that sub-mesh again, on top.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh;

    public override Bounds LocalBounds => Mesh.IfAlive()?.Bounds ?? default;

    public override void CollectDrawCalls(Camera camera, List<DrawCall> calls)
    {
        if (!Mesh.IsAlive()) return;

        for (int i = 0; i < Materials.Length; i++)
        {
            if (Materials[i].IfAlive() is not { } material) continue;
            calls.Add(new(Mesh, material, Transform.LocalToWorld)
            {
                SubMesh = Math.Min(i, Mesh.SubMeshCount - 1),
                Overrides = GetPropertyBlock(i),
            });
        }
    }
}
