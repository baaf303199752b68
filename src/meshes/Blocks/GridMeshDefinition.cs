using Kestrune.Common;

namespace Kestrune.Meshes;

/// <summary>The grid on which blocks are laid out.</summary>
public class GridMeshDefinition : LoadableComponent
{
    /// <summary>The size of one cell.</summary>
    public Vector3 Step = Vector3.One;

    /// <summary>Added to the size of every collider, so that neighbours do not jam.</summary>
    public Vector3 PhysicsSizeOffset = new(-0.001f, -0.001f, 0);
}
