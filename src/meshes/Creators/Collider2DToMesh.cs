using Kestrune.Common;

namespace Kestrune.Meshes;

/// <summary>Shows the area of its object's 2D collider as a mesh.</summary>
public class Collider2DToMesh : LoadableComponent
{
    /// <summary>Found or made by the first build.</summary>
    public MeshRenderer? Mesh;

    public void CreateMesh()
    {
        if (MeshOfCollider(Object) is not { } mesh) return;

        Mesh = RendererOf(Object, Mesh);
        Mesh.Mesh = mesh;
    }

    /// <summary>The renderer that was chosen, else the first at or below the object, else one on a new child.</summary>
    internal static MeshRenderer RendererOf(SceneObject owner, MeshRenderer? chosen) =>
        chosen.IfAlive()
        ?? owner.GetInTree<MeshRenderer>(includeInactive: true)
        ?? Toolkit.CreateObjectAndReset<MeshRenderer>(null, "mesh", owner.Transform);

    /// <summary>The collider's area about the object's position; none without a collider.</summary>
    /// <remarks>
    /// The object's scale and turn are worked into the vertices, except for the turn of a body that carries it. The mesh
    /// therefore fits the collider only on a renderer that does not repeat them.
    /// </remarks>
    internal static Mesh? MeshOfCollider(SceneObject owner)
    {
        if (owner.Get<Collider2D>()?.CreateMesh() is not { } mesh) return null;

        var origin = owner.Transform.Position.XY;
        var bodyAngle = owner.GetHereOrAbove<RigidBody2D>()?.Transform.Rotation.EulerAngles.Z ?? 0;
        mesh.Vertices.Set(Array.ConvertAll(mesh.Vertices.ToArray(), v => Toolkit.Rotate2D(-bodyAngle, v.XY - origin).WithZ(0)));
        mesh.Name = owner.Name + "-mesh";
        return mesh;
    }

    protected override void OnComponentIsLoaded()
    {
        base.OnComponentIsLoaded();
        CreateMesh();
    }
}
