namespace Kestrune.Visuals;

public partial class PlanSprite
{
    /// <summary>Is placed, scaled and faded.</summary>
    public AnySprite? ShadowContainerSprite;

    /// <summary>The picture inside the container, which is turned. Without one the container is.</summary>
    public AnySprite? ShadowSprite;

    /// <summary>The shadow grows with the projection; else it shrinks by it.</summary>
    public bool IsShadowProjected;

    /// <summary>Moves the shadow further for each unit that the plan comes nearer.</summary>
    public Vector3 ShadowOffsetByZ;

    /// <summary>The depth, negative and from the plan's at load, at which the shadow has its end transparency.</summary>
    public float ShadowFadeZMin;

    public float ShadowFadeTransparencyAtZMin;

    Vector3 shadowOffset;
    Quaternion shadowRotation = Quaternion.Identity;
    Vector3 shadowOriginalScale = Vector3.One;
    float shadowTransparency = 1;

    void LoadShadow()
    {
        if (ShadowContainerSprite.IfAlive() is not { } container) return;

        shadowOffset = container.Transform.Position - Plan.Position;
        shadowOriginalScale = container.Transform.LocalScale;
        shadowTransparency = container.LocalTransparency;
        shadowRotation = (ShadowSprite.IfAlive() ?? container).Transform.Rotation;
    }

    void RefreshShadow(Vector3 position, Vector2 size, float rise)
    {
        if (ShadowContainerSprite.IfAlive() is not { } container) return;

        var factors = IsShadowProjected ? size : new(ReciprocalOrZero(size.X), ReciprocalOrZero(size.Y));
        container.Transform.Position = position + shadowOffset + ShadowOffsetByZ * rise;
        container.Transform.LocalScale = (factors * shadowOriginalScale.XY * Plan.WorldScale.XY).WithZ(0);
        container.LocalTransparency = ShadowTransparencyAt(-rise) * (IsTransparencyProjected ? Transparency : 1);
        (ShadowSprite.IfAlive() ?? container).Transform.Rotation = shadowRotation * Plan.Rotation;
    }

    float ShadowTransparencyAt(float depth)
    {
        if (depth >= 0) return shadowTransparency;
        if (depth <= ShadowFadeZMin) return ShadowFadeTransparencyAtZMin;
        return Maths.Lerp(shadowTransparency, ShadowFadeTransparencyAtZMin, depth / ShadowFadeZMin);
    }

    static float ReciprocalOrZero(float value) => value == 0 ? 0 : 1 / value;
}
