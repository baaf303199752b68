namespace Varnicle;

/// <summary>The hand that holds the brush: lets the handle lead each stroke, and puts it down on the easel's pegs.</summary>
public sealed class BrushCarrier : Component
{
    /// <summary>How far the handle leads for each unit a second of speed, and at most, as a share of its length.</summary>
    const float LeadBySpeed = 0.022f, MostLead = 0.3f;

    /// <summary>Seconds by which the wrist trails the stroke.</summary>
    const float WristLag = 0.09f;

    /// <summary>In the world.</summary>
    public Vector3 RestPosition;

    public Quaternion RestRotation;

    /// <summary>Written by the clips: how loose the wrist is, and how far the brush has been put down, both 0..1.</summary>
    [RunTime] public float Looseness, Rest;

    Vector3 lastPosition, lead;

    Transform Brush => Transform.Parent!;

    protected override void OnEnabled() => (lastPosition, lead) = (Brush.Position, default);

    protected override void OnLateFrame()
    {
        FollowStroke(World.Time.Delta);

        var turn = Vector3.Cross(Brush.Up, lead * Looseness);
        var held = Quaternion.About(turn, turn.Length() * Maths.RadiansToDegrees) * Brush.Rotation;
        Transform.Position = Vector3.Lerp(Brush.Position, RestPosition, Rest);
        Transform.Rotation = Quaternion.Blend(held, RestRotation, Rest);
    }

    void FollowStroke(float delta)
    {
        if (delta <= 0) return;

        var stroke = Brush.Position - lastPosition;
        var wanted = stroke.Normalized * MathF.Min(stroke.Length() / delta * LeadBySpeed, MostLead);
        lead = Vector3.Lerp(lead, wanted, 1 - MathF.Exp(-delta / WristLag));
        lastPosition = Brush.Position;
    }
}
