/*
 * Supplies the 2D solver to the step cycle of Space, which mirrors the scene through FlatProxy
 * objects, simulates, and writes the motion back.
 */
using SolverWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Kestrune.Dynamics;

/// <summary>The bodies and colliders of the x-y plane.</summary>
sealed class FlatSpace : Space<RigidBody2D, Collider2D>
{
    readonly SolverWorld solver = new() { Gravity = new(0, -Simulation.Gravity) };

    protected override Proxy<Collider2D> NewProxy(Transform transform, RigidBody2D? body) =>
        new FlatProxy(solver, transform, body);

    /// <summary>
    /// Space gives a trigger no shape in the solver, so bodies pass through it.
    /// </summary>
    protected override bool IsTrigger(Collider2D collider) => collider.IsTrigger;

    protected override void Simulate(float seconds) => solver.Step(seconds);
}
