namespace Kestrune.Meshes;

/// <summary>What blocks of one material look and feel like.</summary>
public class ProtoGridMeshDefinition_Material
{
    public string? Name;
    public Material? MeshMaterial;
    public PhysicsMaterial? PhysicsMaterial;
    public PhysicsMaterial? PhysicsMaterial2D;

    /// <summary>Replaces the definition's layer, unless it is empty.</summary>
    public string? PhysicsLayer;
}
