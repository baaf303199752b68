/*
 * Brings a block's colliders and rigid bodies into line with its settings, as the last step of
 * RefreshIt. RebuildPhysics removes the components whose type the definition does not ask for,
 * lets the definition add and size the missing ones, then sets layers, materials, masses and
 * frozen axes. The steps share the properties that LoadIt has filled, where null means no such
 * component.
 */
using Kestrune.Common;
using Targets = Kestrune.Meshes.ProtoGridMeshDefinition.OnGettingPhysicsType_Targets;

namespace Kestrune.Meshes;

public partial class ProtoGridMesh
{
    /// <summary>Removes the rigid body, until a change to the block has it rebuilt.</summary>
    public void DestroyBody()
    {
        // The remembered settings stay as they are, so RefreshIt returns early and adds no body
        // until something changes.
        PhysicsBody = Toolkit.DestroyComponent(PhysicsBody);
        PhysicsBody2D = Toolkit.DestroyComponent(PhysicsBody2D);
    }

    void RebuildPhysics(ProtoGridMeshDefinition definition, Vector3 size)
    {
        var isPhysicsOn = PhysicsMass >= 0 && !string.IsNullOrEmpty(Material);
        var isGravityOn = isPhysicsOn && PhysicsMass > 0;
        // Removal comes first, because the creating step would add a second collider beside one of
        // the wrong type.
        RemoveUnwanted(definition, isPhysicsOn, isGravityOn);
        definition.OnCreatingPhysics(this, isPhysicsOn, isGravityOn, size);
        SetUpColliders(definition);
        SetUpBodies(definition);
    }

    void RemoveUnwanted(ProtoGridMeshDefinition definition, bool isPhysicsOn, bool isGravityOn)
    {
        PhysicsCollider = Kept(PhysicsCollider, Targets.PhysicsCollider, is2D: false);
        PhysicsCollider2D = Kept(PhysicsCollider2D, Targets.PhysicsCollider, is2D: true);
        PhysicsBody = Kept(PhysicsBody, Targets.Rigidbody, is2D: false);
        PhysicsBody2D = Kept(PhysicsBody2D, Targets.Rigidbody, is2D: true);
        if (!IsAsWanted(InteractionCollider, Targets.InteractionCollider, definition.IsPhysics2D))
            InteractionCollider = Toolkit.Destroy(InteractionCollider);

        T? Kept<T>(T? component, Targets target, bool is2D) where T : Component =>
            IsAsWanted(component, target, is2D) ? component : Toolkit.DestroyComponent(component);

        // Types must match exactly, so a derived type counts as unwanted. Null equals null, which
        // leaves an absent, unwanted component alone.
        bool IsAsWanted(Component? component, Targets target, bool is2D) =>
            component?.GetType() == definition.OnGettingPhysicsType(this, target, is2D, isPhysicsOn, isGravityOn);
    }

    void SetUpColliders(ProtoGridMeshDefinition definition)
    {
        var layer = MaterialDefinition?.PhysicsLayer is { Length: > 0 } own ? own : definition.PhysicsLayer;
        PutOnLayer(PhysicsCollider, layer);
        PutOnLayer(PhysicsCollider2D, layer);
        PutOnLayer(InteractionCollider, definition.InteractionLayer);
        PhysicsCollider?.IsTrigger = IsTriggerCollider;
        PhysicsCollider2D?.IsTrigger = IsTriggerCollider;
        // With a material name that the definition does not list, the colliders keep the physics
        // material they have.
        if (MaterialDefinition is null) return;

        PhysicsCollider?.Material = MaterialDefinition.PhysicsMaterial;
        PhysicsCollider2D?.Material = MaterialDefinition.PhysicsMaterial2D;
    }

    void SetUpBodies(ProtoGridMeshDefinition definition)
    {
        var (position, rotation) = (FrozenBy(definition.PhysicsMoveAllowance), FrozenBy(definition.PhysicsRotationAllowance));
        if (PhysicsBody is { } solid)
            (solid.Mass, solid.FrozenPosition, solid.FrozenRotation) = (PhysicsMass, position, rotation);

        // A flat body has no depth to freeze and turns about Z alone: allowances of (1, 0, 0)
        // freeze Y and Z on a solid body, but Y and the whole rotation here.
        if (PhysicsBody2D is not { } flat) return;

        (flat.Mass, flat.FrozenPosition, flat.IsRotationFrozen) = (PhysicsMass, position & ~Axes.Z, rotation.HasFlag(Axes.Z));
        if (MaterialDefinition is not null) flat.Material = MaterialDefinition.PhysicsMaterial2D;
    }

    void PutOnLayer(Component? collider, string name)
    {
        if (collider is null) return;

        if (World.Layers.Find(name) is { } layer) collider.Object.Layer = layer;
        else Log.Warning($"{collider} stays on its layer, because there is none named \"{name}\".");
    }

    /// <summary>
    /// An allowance of exactly 0 freezes its axis; even a negative one leaves it free.
    /// </summary>
    static Axes FrozenBy(Vector3 allowance) =>
        (allowance.X == 0 ? Axes.X : 0) | (allowance.Y == 0 ? Axes.Y : 0) | (allowance.Z == 0 ? Axes.Z : 0);
}
