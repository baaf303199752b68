namespace Kestrune.Dynamics;

/// <summary>The bodies and colliders of three dimensions.</summary>
sealed class SolidSpace : Space<RigidBody, Collider>, IDisposable
{
    /// <summary>A whole physics step is too long for the solver to keep a stack steady.</summary>
    const int SubSteps = 3;

    /// <summary>
    /// Units per second. A faster body looks ahead so as not to pass through things, which costs it its bounce.
    /// </summary>
    const float LookAheadSpeed = 12;

    readonly Jitter2.World solver = new()
    {
        Gravity = new(0, -Simulation.Gravity, 0),
        SubstepCount = SubSteps,
        CcdVelocityThreshold = LookAheadSpeed,

        // Even on one thread the regular mode plays a scene out differently from run to run.
        SolveMode = Jitter2.SolveMode.Deterministic,
    };

    public void Dispose() => solver.Dispose();

    protected override Proxy<Collider> NewProxy(Transform transform, RigidBody? body) => new SolidProxy(solver, transform, body);

    protected override bool IsTrigger(Collider collider) => collider.IsTrigger;

    protected override void Simulate(float seconds) => solver.Step(seconds, multiThread: false);
}
