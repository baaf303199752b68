namespace Kestrune.Visuals;

// A flip and a lift are both faked in the plane: the one scales an axis by the angle's cosine, the other magnifies the card.
public partial class FrenchCardSource
{
    /// <summary>The point from which raised cards spread.</summary>
    public Vector2 CameraOffset;

    /// <summary>The height above the table from which it seems to be seen. At 0 or less there is no perspective.</summary>
    public float CameraFocus;

    /// <summary>Kept with the settings; nothing reads it.</summary>
    public Vector2 OffsetByCameraZ = Vector2.One;

    /// <summary>How thin a flipping card gets. At 0 or less it is mirrored in place of showing its back.</summary>
    public float RotationScaleMin;

    public float ShadowRotationScaleMin;

    /// <summary>From the card's position.</summary>
    public Vector3 BaseOffset0, ShadowOffset0;

    /// <summary>Moves the shadow for each unit that the card is raised.</summary>
    public Vector2 ShadowOffsetByCameraZ;

    public float ShadowTransparencyMin;

    /// <summary>The transparency that the shadow loses for each unit that the card is raised.</summary>
    public float ShadowHidingByCameraZ;

    /// <summary>Lays the card's parts out for its angle and position.</summary>
    public void RefreshCard(FrenchCardSprite? card)
    {
        if (!card.IsAlive()) return;

        var flip = FlipAt(card.RotationAngle);
        var position = card.Position;
        var scale = AcrossFlipAxis(card, flip.Scale);
        if (position.Z < 0 && position.Z > -CameraFocus)
        {
            float magnification = CameraFocus / (position.Z + CameraFocus);
            position = (CameraOffset + (position.XY - CameraOffset) * magnification).WithZ(position.Z);
            scale *= magnification;
        }

        Place(card.ForwardContainer, position, scale, flip.Front);
        Place(card.BackwardContainer, position, scale, 1 - flip.Front);
        Place(card.BaseSprite, position + BaseOffset0, scale);
        PlaceShadow(card.BaseShadowSprite, position, AcrossFlipAxis(card, flip.ShadowScale));
    }

    static Vector2 AcrossFlipAxis(FrenchCardSprite card, float scale) =>
        card.RotationDirection == FrenchCardSprite.RotationDirections.X ? new(1, scale) : new(scale, 1);

    static void Place(AnySprite? part, Vector3 position, Vector2 scale, float? transparency = null)
    {
        if (!part.IsAlive()) return;

        (part.Transform.LocalPosition, part.Transform.LocalScale) = (position, scale.WithZ(1));
        if (transparency is { } value) part.LocalTransparency = value;
    }

    /// <summary>While the card is at its thinnest, its front fades evenly into its back.</summary>
    (float Scale, float ShadowScale, float Front) FlipAt(float angle)
    {
        if (angle == 0) return (1, 1, 1);

        float cosine = MathF.Cos(angle * Maths.DegreesToRadians), thinnest = RotationScaleMin;
        float shadowScale = cosine <= -ShadowRotationScaleMin ? -cosine : MathF.Max(cosine, ShadowRotationScaleMin);
        return thinnest > 0
            ? (MathF.Max(MathF.Abs(cosine), thinnest), shadowScale, Maths.InverseLerp(-thinnest, thinnest, cosine))
            : (cosine, shadowScale, 1);
    }

    // The shadow stays on the table under a raised card, and sinks with one that is pushed in.
    void PlaceShadow(AnySprite? shadow, Vector3 cardPosition, Vector2 scale)
    {
        float rise = MathF.Max(-cardPosition.Z, 0);
        var position = (cardPosition.XY + ShadowOffsetByCameraZ * rise).WithZ(MathF.Max(cardPosition.Z, 0)) + ShadowOffset0;
        Place(shadow, position, scale, rise > 0 ? MathF.Max(1 - ShadowHidingByCameraZ * rise, ShadowTransparencyMin) : 1);
    }
}
