namespace Kestrune.Visuals;

/// <summary>One sector of a ring drawing, whose colour changes across concentric bands.</summary>
public class TextureXCircleArc
{
    public TextureXBlend Blend = new(TextureXBlend.Types.OneMinusAlpha);

    /// <summary>The sector's extent, in degrees.</summary>
    public float Angle;

    /// <summary>This sector's share of the soft transition between two sectors, in degrees.</summary>
    public float StepAngle;

    /// <summary>The exponent ratio that shapes the soft edges.</summary>
    public float BorderExpRatio;

    /// <summary>The radii of the bands, ascending, in units of the drawing's radius.</summary>
    public float R0, R1, R2, R3;

    /// <summary>The colours at those radii.</summary>
    public Color32 C0, C1, C2, C3;

    /// <summary>White at every distance.</summary>
    public TextureXCircleArc()
    {
        R2 = R3 = 1;
        C0 = C1 = C2 = C3 = (Color32)Color.White;
    }

    /// <summary>A ring of one colour that fades out over a border on each side.</summary>
    public TextureXCircleArc(
        float radius, Color32 color, float thickness, float thicknessBorder, float angle, float stepAngle, float borderExpRatio)
    {
        float middle = MathF.Max(radius, 0);
        float halfThickness = MathF.Max(thickness, 0) / 2;
        float border = MathF.Max(thicknessBorder, 0);

        R1 = MathF.Max(middle - halfThickness, 0);
        R2 = middle + halfThickness;
        R0 = MathF.Max(R1 - border, 0);
        R3 = R2 + border;
        C0 = C3 = color with { A = 0 };
        C1 = C2 = color;
        Angle = angle;
        StepAngle = MathF.Max(stepAngle, 0);
        BorderExpRatio = borderExpRatio;
    }
}
