namespace Varnicle;

/// <summary>Lays a soft streak under the brush, on the table or on the canvas, which fades as the brush lifts off.</summary>
public sealed class BrushShadow : Component
{
    /// <summary>The height of the point at which the shadow is gone.</summary>
    const float FadeHeight = 0.9f;

    /// <summary>Along the brush, as far as it is near enough to cast a shadow.</summary>
    const float CastingLength = 2.6f;

    const float Breadth = 3.4f;

    /// <summary>Just clear of the surface.</summary>
    const float Lift = 0.02f;

    /// <summary>How far the shadow lands to the side for each unit of height, as seen on the surface.</summary>
    static readonly Vector2 Slant = new(0.1f, -0.6f);

    public Transform? Body;

    SpriteRenderer streak = null!;

    protected override void OnCreated() => streak = Object.Get<SpriteRenderer>()!;

    protected override void OnLateFrame()
    {
        bool isAtEasel = Body!.Position.Z > EaselBuilder.Centre.Z / 2;
        var (origin, facing) = isAtEasel ? (EaselBuilder.Centre, EaselBuilder.Rotation) : (default, Quaternion.Euler(90, 0, 0));

        var point = facing.Inverted.Rotate(Body.Position - origin);
        var handle = facing.Inverted.Rotate(Body.PointToWorld(new(0, CastingLength, 0)) - origin);
        var along = Cast(handle) - Cast(point);

        Transform.Position = origin + facing.Rotate(Cast(point).WithZ(-Lift));
        Transform.Rotation = facing * Quaternion.Euler(0, 0, MathF.Atan2(-along.X, along.Y) * Maths.RadiansToDegrees);
        Transform.LocalScale = new(Breadth, along.Length(), 1);
        streak.Color = Color.White with { A = Maths.InverseLerp(FadeHeight, 0, MathF.Abs(point.Z)) * Strength };
    }

    /// <summary>Nothing of it is left by the time the brush lies on its pegs.</summary>
    float Strength => 1 - Body!.Parent!.Object.Get<BrushCarrier>()!.Rest;

    static Vector2 Cast(Vector3 point) => point.XY - Slant * point.Z;
}
