using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using RigidBody = Kestrune.Engine.RigidBody;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Kestrune.Dynamics;

/// <summary>A body or an obstacle of three dimensions. All of it has the material of its first collider.</summary>
sealed class SolidProxy : Proxy<Collider>
{
    /// <summary>Units or radians per second. A body that stays below it is no longer moved until something disturbs it.</summary>
    const float RestingSpeed = 0.05f;

    /// <summary>
    /// Squared units: the least moment of inertia for each kilogram. With less, a splinter that lands on a corner whirls so fast
    /// that it bores through the floor.
    /// </summary>
    const float LeastGyration = 3e-3f;

    readonly RigidBody? body;
    readonly SolverBody twin;

    /// <summary>The solver's position is the centre of mass, which lies this far from the object's origin.</summary>
    Vector3 centerOfMass;

    public SolidProxy(Jitter2.World solver, Transform transform, RigidBody? body) : base(transform)
    {
        this.body = body;
        twin = solver.CreateRigidBody();
        twin.MotionType = body is null ? MotionType.Static : MotionType.Dynamic;
        twin.EnableCcd = body is not null;
        twin.Damping = twin.Damping with { linear = 0 };
        twin.DeactivationThreshold = (RestingSpeed, RestingSpeed);
        twin.BeginCollide += MixFriction;
    }

    protected override Quaternion Orientation => Transform.Rotation;

    protected override int Fingerprint =>
        body is null ? 0 : HashCode.Combine(body.Mass, (int)body.FrozenPosition, (int)body.FrozenRotation);

    public override void Remove() => twin.World.Remove(twin);

    protected override int FingerprintOf(Collider collider) =>
        HashCode.Combine(SolidShapes.FingerprintOf(collider), FrictionOf(collider.Material), BounceOf(collider.Material));

    protected override void Build(List<Piece<Collider>> pieces)
    {
        var material = pieces.Count > 0 ? pieces[0].Collider.Material : null;
        (twin.Friction, twin.Restitution) = (FrictionOf(material), BounceOf(material));
        twin.ClearShapes(MassInertiaUpdateMode.Preserve);
        if (body is null)
        {
            twin.AddShapes(pieces.SelectMany(SolidShapes.ObstacleOf), MassInertiaUpdateMode.Preserve);
            return;
        }

        TransformedShape[] shapes = [.. pieces.Select(SolidShapes.ConvexOf).OfType<TransformedShape>()];
        Balance(shapes, MathF.Max(body.Mass, LeastMass));
        twin.AddShapes(shapes, MassInertiaUpdateMode.Preserve);
        twin.AllowedMotion = MotionAxes.All
            & ~MotionsAlong(body.FrozenPosition, MotionAxes.LinearX, MotionAxes.LinearY, MotionAxes.LinearZ)
            & ~MotionsAlong(body.FrozenRotation, MotionAxes.AngularX, MotionAxes.AngularY, MotionAxes.AngularZ);
    }

    protected override void Place()
    {
        twin.Orientation = Orientation;
        twin.Position = Transform.Position + Orientation.Rotate(centerOfMass);
    }

    protected override void ReadVelocity()
    {
        if (body is not null && body.Velocity != (Vector3)twin.Velocity) twin.Velocity = body.Velocity;
    }

    protected override void WriteMotion()
    {
        Quaternion orientation = twin.Orientation;
        Transform.Rotation = orientation;
        Transform.Position = (Vector3)twin.Position - orientation.Rotate(centerOfMass);
        body!.Velocity = twin.Velocity;
    }

    /// <summary>Moves the shapes so that their centre of mass is the origin, and spreads the mass evenly over them.</summary>
    void Balance(TransformedShape[] shapes, float mass)
    {
        var (moment, volume) = (Vector3.Zero, 0f);
        foreach (var shape in shapes)
        {
            shape.CalculateMassInertia(out _, out var center, out float ownVolume);
            moment += (Vector3)center * ownVolume;
            volume += ownVolume;
        }
        centerOfMass = volume > 0 ? moment / volume : default;

        var inertia = JSymmetricMatrix.Identity * LeastGyration;
        foreach (var shape in shapes)
        {
            shape.Translation -= (JVector)centerOfMass;
            shape.CalculateMassInertia(out var ownInertia, out _, out _);
            inertia += ownInertia * (1 / volume);
        }
        twin.SetMassInertia(JSymmetricMatrix.Multiply(inertia, mass), mass);
    }

    static MotionAxes MotionsAlong(Axes axes, MotionAxes x, MotionAxes y, MotionAxes z) =>
        ((axes & Axes.X) != 0 ? x : 0) | ((axes & Axes.Y) != 0 ? y : 0) | ((axes & Axes.Z) != 0 ? z : 0);

    // Left to itself the solver takes the greater friction, and then nothing slides on ice.
    static void MixFriction(Arbiter contact) =>
        contact.Handle.Data.Friction = MathF.Sqrt(contact.Body1.Friction * contact.Body2.Friction);
}
