/*
 * Decides which physics components a block should have, then adds and sizes them. A block's
 * rebuild asks OnGettingPhysicsType about each purpose and drops what does not match, then calls
 * OnCreatingPhysics, which keeps what is left, adds what is lacking and stores it in the block's
 * properties. An override of one must agree with the other, or components can be removed and added
 * again at each rebuild.
 */
using Kestrune.Common;

namespace Kestrune.Meshes;

public partial class ProtoGridMeshDefinition
{
    public enum OnGettingPhysicsType_Targets { PhysicsCollider, Rigidbody, InteractionCollider }

    const string InteractionName = "interaction";

    /// <summary>The kind of component that the block should have for a purpose and a dimension, if any.</summary>
    public virtual Type? OnGettingPhysicsType(
        ProtoGridMesh? mesh, OnGettingPhysicsType_Targets target, bool is2D, bool isPhysicsOn, bool isGravityOn)
    {
        if (!mesh.IsAlive() || ColliderTypeOf(mesh, is2D: false) is not { } solidType) return null;

        // Components of the other dimension get null here, so a rebuild after a change of
        // IsPhysics2D clears them out. The interaction collider is solid in both cases.
        var isSimulated = isPhysicsOn && is2D == IsPhysics2D;
        return target switch
        {
            OnGettingPhysicsType_Targets.PhysicsCollider when isSimulated && mesh.IsColliderOn => ColliderTypeOf(mesh, is2D),
            OnGettingPhysicsType_Targets.Rigidbody when isSimulated && isGravityOn =>
                is2D ? typeof(RigidBody2D) : typeof(RigidBody),
            OnGettingPhysicsType_Targets.InteractionCollider when mesh.IsInteractionOn => solidType,
            _ => null,
        };
    }

    /// <summary>Adds the components that the block lacks, and sizes its colliders.</summary>
    public virtual void OnCreatingPhysics(ProtoGridMesh? mesh, bool isPhysicsOn, bool isGravityOn, Vector3 size)
    {
        if (!mesh.IsAlive() || ColliderTypeOf(mesh, is2D: false) is null) return;

        // The size is in the block's own space, so the transform scales the offset too: with
        // -0.001, a block scaled to 3 gets a collider 0.999 * 3 = 2.997 wide.
        size += PhysicsSizeOffset;
        if (isPhysicsOn && IsPhysics2D) CreateFlatPhysics(mesh, isGravityOn, size.XY);
        if (isPhysicsOn && !IsPhysics2D) CreateSolidPhysics(mesh, isGravityOn, size);
        if (mesh.IsInteractionOn) CreateInteraction(mesh, size);
    }

    /// <summary>
    /// Null stands for a type without physics. The polygon case reads PolygonCollider2DPoints,
    /// which RefreshIt must set before it rebuilds the physics.
    /// </summary>
    static Type? ColliderTypeOf(ProtoGridMesh block, bool is2D) => block.Type switch
    {
        Sphere_Type => is2D ? typeof(CircleCollider2D) : typeof(SphereCollider),
        not (Cube_Type or MeshCube_Type or EdgeCube_Type) => null,
        _ when !is2D => typeof(BoxCollider),
        _ => block.PolygonCollider2DPoints is null ? typeof(BoxCollider2D) : typeof(PolygonCollider2D),
    };

    static void CreateFlatPhysics(ProtoGridMesh block, bool isGravityOn, Vector2 size)
    {
        if (block.Type == Sphere_Type) FlatCollider<CircleCollider2D>(block)?.Radius = size.X / 2;
        else if (block.PolygonCollider2DPoints is { } points) FlatCollider<PolygonCollider2D>(block)?.Paths = [[.. points]];
        else FlatCollider<BoxCollider2D>(block)?.Size = size;

        // This does not depend on IsColliderOn, so a block can have a body and no collider.
        if (isGravityOn) block.PhysicsBody2D ??= Toolkit.AddOneComponent<RigidBody2D>(block);
    }

    static void CreateSolidPhysics(ProtoGridMesh block, bool isGravityOn, Vector3 size)
    {
        block.PhysicsCollider = block.Type == Sphere_Type
            ? KeptOrAdded<SphereCollider>(block, block.PhysicsCollider)
            : KeptOrAdded<BoxCollider>(block, block.PhysicsCollider);
        Resize(block.PhysicsCollider, size);
        if (isGravityOn) block.PhysicsBody ??= Toolkit.AddOneComponent<RigidBody>(block);
    }

    static void CreateInteraction(ProtoGridMesh block, Vector3 size)
    {
        block.InteractionCollider = block.Type == Sphere_Type ? Trigger<SphereCollider>() : Trigger<BoxCollider>();
        block.InteractionCollider.IsTrigger = true;
        Resize(block.InteractionCollider, size);

        // Reuse matters: a second child with a collider would make the next LoadIt fail.
        T Trigger<T>() where T : Collider, new() =>
            block.InteractionCollider as T ?? Toolkit.CreateObjectAndReset<T>(null, InteractionName, block.Transform);
    }

    static T? FlatCollider<T>(ProtoGridMesh block) where T : Collider2D, new()
    {
        var collider = KeptOrAdded<T>(block, block.PhysicsCollider2D);
        collider?.Offset = Vector2.Zero;
        block.PhysicsCollider2D = collider;
        return collider;
    }

    /// <summary>
    /// Null when no collider fits and IsColliderOn is off; the callers then skip the sizing.
    /// </summary>
    static T? KeptOrAdded<T>(ProtoGridMesh block, Component? collider) where T : Component, new() =>
        collider as T ?? (block.IsColliderOn ? Toolkit.AddOneComponent<T>(block) : null);

    static void Resize(Collider? collider, Vector3 size)
    {
        if (collider is BoxCollider box) (box.Center, box.Size) = (Vector3.Zero, size);
        // Only the width counts for a sphere: a size of (2, 3, 4) gives a radius of 1.
        if (collider is SphereCollider sphere) (sphere.Center, sphere.Radius) = (Vector3.Zero, size.X / 2);
    }
}
