namespace Kestrune.Meshes;

/// <summary>Has room for a mesh and the collider of its outline; the work is done by <see cref="Mesh2DColliderTools"/>.</summary>
public class Mesh2DColliderComponent : Component
{
#pragma warning disable CS0169, IDE0051 // Only places to keep the two: nothing sets or reads them.
    MeshRenderer? filter;
    PolygonCollider2D? polyCollider;
#pragma warning restore CS0169, IDE0051

    protected override void OnStarted() { }
}
