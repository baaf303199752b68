/*
 * Traces an arc, or a spiral when the radii differ, by interpolating angle, radius and thickness
 * at the current Step. The base class turns centre, length and angle into the segment's two ends,
 * so the thickness reaches that far to either side. Begin must run before GetMaximumStep, whose
 * division needs a radius above zero.
 */
namespace Kestrune.Visuals;

/// <summary>A function that runs round a circle or a spiral: angle, radius and thickness each have a start and an end.</summary>
public class TextureXCircleDrawFunction(Color32 color, float radius, float thickness) : TextureXLineDrawFunction
{
    const float Negligible = 0.00001f;
    const float HairlineThickness = 0.001f;
    const float SmallestSweep = 0.001f;
    const float SmallestStep = 0.001f;
    const float ArcLengthPerStep = 0.1f;

    public Color32 Color = color;

    /// <summary>In radians.</summary>
    public float Angle0, Angle1 = MathF.Tau;

    public float Radius0 = radius, Radius1 = radius;
    public float Thickness0 = thickness, Thickness1 = thickness;
    public Vector2 Scale = Vector2.One;

    public override void Begin()
    {
        Radius0 = MathF.Max(Radius0, Negligible);
        Radius1 = MathF.Max(Radius1, Negligible);
        if (Thickness0 <= Negligible) Thickness0 = HairlineThickness;
        if (Thickness1 <= Negligible) Thickness1 = HairlineThickness;
    }

    public override float GetMaximumStep(float size)
    {
        // Radius 1 over a full turn gives 0.1 / 6.28, about 0.016; the lower clamp stops large
        // circles from needing more than about 1000 steps.
        float arcLength = MathF.Max(Radius0, Radius1) * MathF.Max(Angle1 - Angle0, SmallestSweep);
        return Maths.Clamp(ArcLengthPerStep / arcLength, SmallestStep, 1);
    }

    public override Color32 GetColor() => Color;

    public override Vector2 GetCenter() => Scale * DirectionOf(GetCircleAngle()) * GetCircleRadius();

    public override float GetLength() => GetCircleThickness();

    public override float GetAngle() => GetCircleAngle() + MathF.PI / 2;

    public float GetCircleAngle() => Maths.Lerp(Angle0, Angle1, Step);

    public float GetCircleRadius() => Maths.Lerp(Radius0, Radius1, Step);

    public float GetCircleThickness() => Maths.Lerp(Thickness0, Thickness1, Step);
}
