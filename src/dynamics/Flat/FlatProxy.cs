/*
 * Mirrors one scene object into the 2D solver as a single body, dynamic if the object has a
 * RigidBody2D and static if not. Before a step the base class calls Build when shapes or settings
 * have changed, then Place if it rebuilt or the pose has changed, then ReadVelocity. After the
 * step WriteMotion carries the result back. Place relies on Build having settled the centre of
 * mass, since the joint for a frozen position is fixed there.
 */
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using SolverWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Kestrune.Dynamics;

/// <summary>A body or an obstacle of the x-y plane. Its object keeps its depth and any tilt out of that plane.</summary>
sealed class FlatProxy : Proxy<Collider2D>
{
    readonly SolverWorld solver;
    readonly RigidBody2D? body;
    readonly Body twin;

    /// <summary>The fixed end of the joint that holds a frozen position, for the solver has no such setting.</summary>
    Body? anchor;

    public FlatProxy(SolverWorld solver, Transform transform, RigidBody2D? body) : base(transform)
    {
        (this.solver, this.body) = (solver, body);
        twin = solver.CreateBody(bodyType: body is null ? BodyType.Static : BodyType.Dynamic);

        // A sleeping body would not notice its obstacle being moved away.
        twin.SleepingAllowed = false;
    }

    protected override Quaternion Orientation => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Angle);

    /// <summary>
    /// An obstacle has no settings of its own, so only its colliders can cause a rebuild.
    /// </summary>
    protected override int Fingerprint =>
        body is null ? 0 : HashCode.Combine(body.Mass, (int)body.FrozenPosition, body.IsRotationFrozen);

    /// <summary>Radians, counter-clockwise.</summary>
    float Angle => MathF.Atan2(Transform.Right.Y, Transform.Right.X);

    public override void Remove()
    {
        // The anchor is a separate body in the solver and would outlive the twin.
        Release();
        solver.Remove(twin);
    }

    /// <summary>
    /// Takes in the resolved friction and bounce, so editing a shared material also causes a
    /// rebuild.
    /// </summary>
    protected override int FingerprintOf(Collider2D collider) =>
        HashCode.Combine(FlatShapes.FingerprintOf(collider), FrictionOf(MaterialOf(collider)), BounceOf(MaterialOf(collider)));

    protected override void Build(List<Piece<Collider2D>> pieces)
    {
        while (twin.FixtureList.Count > 0) twin.Remove(twin.FixtureList[0]);
        foreach (var piece in pieces)
        {
            var material = MaterialOf(piece.Collider);
            foreach (var shape in FlatShapes.Of(piece))
                twin.Add(new Fixture(shape) { Friction = FrictionOf(material), Restitution = BounceOf(material) });
        }
        if (body is null) return;

        twin.FixedRotation = body.IsRotationFrozen;
        Weigh(MathF.Max(body.Mass, LeastMass));
    }

    protected override void Place()
    {
        // The old joint holds the body to its former place, so it is dropped and made anew after
        // the move.
        twin.SetTransform(Transform.Position.XY.ToSolver(), Angle);
        Release();
        if (body is not null) Hold(body.FrozenPosition & (Axes.X | Axes.Y));
    }

    protected override void ReadVelocity()
    {
        if (body is not null) twin.LinearVelocity = body.Velocity.ToSolver();
    }

    protected override void WriteMotion()
    {
        // Turns by the difference only, about the world's z axis, which keeps the tilt: a twin at
        // 0.5 with Angle at 0.3 adds 0.2 radians.
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, twin.Rotation - Angle) * Transform.Rotation;
        Transform.Position = twin.Position.ToScene().WithZ(Transform.Position.Z);
        body!.Velocity = twin.LinearVelocity.ToScene();
    }

    PhysicsMaterial? MaterialOf(Collider2D collider) => collider.Material.IfAlive() ?? body?.Material;

    /// <summary>Through the densities, so that the inertia grows with the mass.</summary>
    void Weigh(float mass)
    {
        // With a twin of mass 4 and a wanted mass of 2, each density is halved; the body's mass
        // follows only on ResetMassData.
        float factor = mass / twin.Mass;
        foreach (var fixture in twin.FixtureList) fixture.Shape.Density *= factor;
        twin.ResetMassData();
    }

    void Hold(Axes frozen)
    {
        if (frozen == Axes.None) return;

        anchor = solver.CreateBody(twin.WorldCenter);
        // Freezing X leaves a track along Y, and the other way round. Frequency 0 turns off the
        // wheel joint's spring, so the body slides freely. With both axes frozen, the revolute
        // joint pins the point and still lets the body turn.
        var track = frozen == Axes.X ? Vector2.UnitY : Vector2.UnitX;
        solver.Add(frozen is Axes.X or Axes.Y
            ? new WheelJoint(anchor, twin, twin.WorldCenter, track.ToSolver(), useWorldCoordinates: true) { Frequency = 0 }
            : new RevoluteJoint(anchor, twin, twin.WorldCenter, useWorldCoordinates: true));
    }

    void Release()
    {
        // Removing a body also removes the joints attached to it.
        if (anchor is not null) solver.Remove(anchor);
        anchor = null;
    }
}
