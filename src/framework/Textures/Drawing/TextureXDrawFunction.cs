namespace Kestrune.Visuals;

/// <summary>Describes a stroke as a function: at each step along it, a segment with a thickness and a colour.</summary>
public class TextureXDrawFunction
{
    /// <summary>The position along the function, 0..1.</summary>
    public float Step;

    public float Modifier = 1;

    public virtual void Begin() { }

    public virtual void End() { }

    public virtual float GetMaximumStep(float size) => 0.1f;

    public virtual Vector2 GetPos0() => Vector2.Zero;

    public virtual Vector2 GetPos1() => Vector2.Zero;

    public virtual float GetThickness() => 1;

    public virtual Color32 GetColor() => new(0, 0, 0);

    public virtual float GetAlpha() => 1;
}

/// <summary>A function whose segment is given by its centre, its reach to either side and its angle.</summary>
public class TextureXLineDrawFunction : TextureXDrawFunction
{
    public override Vector2 GetPos0() => GetPosOnLine(-1);

    public override Vector2 GetPos1() => GetPosOnLine(1);

    public virtual Vector2 GetCenter() => Vector2.Zero;

    public virtual float GetLength() => 1;

    /// <summary>In radians.</summary>
    public virtual float GetAngle() => 1;

    public Vector2 GetPosOnLine(float ratio) => GetCenter() + GetLength() * DirectionOf(GetAngle()) * ratio;

    private protected static Vector2 DirectionOf(float radians) => new(MathF.Cos(radians), MathF.Sin(radians));
}
