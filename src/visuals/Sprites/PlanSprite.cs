namespace Kestrune.Visuals;

/// <summary>
/// Fakes perspective under an orthographic camera. It follows a transform, the plan, and shows a front or a back sprite and a
/// shadow for it; as the plan comes nearer, they spread from the camera's axis and grow as if seen through a lens.
/// </summary>
public partial class PlanSprite : AnySprite
{
    public const float MinimumDistanceToFocus = 1e-5f;

    public AnySprite? ForwardSprite, BackSprite;

    /// <summary>The plan; the sprite's own transform unless another is set.</summary>
    public new Transform? Transform;

    public bool IsPositionProjected, IsScaleProjected;

    /// <summary>The shown sprite and the shadow take this sprite's transparency.</summary>
    public bool IsTransparencyProjected;

    /// <summary>The lens's distance from the plan's depth at load, in world units. At 0 or less nothing is projected.</summary>
    public float Focus = 1;

    /// <summary>Moves the sprites for each unit that the plan comes nearer.</summary>
    public Vector3 PositionOffsetByZ;

    Vector3 projectionCenter;
    Vector3 forwardOffset, backOffset;
    Quaternion forwardRotation = Quaternion.Identity, backRotation = Quaternion.Identity;
    Vector3 forwardScale = Vector3.One, backScale = Vector3.One;

    Transform Plan => Transform = Transform.IfAlive() ?? Object.Transform;

    /// <summary>Takes the way the sprites stand now as their poses relative to the plan.</summary>
    public void LoadPlan()
    {
        AdjustPlan();
        if (ForwardSprite.IfAlive()?.Transform is { } front)
        {
            (forwardOffset, forwardScale) = (front.Position - Plan.Position, front.LocalScale);
            forwardRotation = Plan.Rotation.Inverted * front.Rotation;
        }
        if (BackSprite.IfAlive()?.Transform is { } back)
        {
            (backOffset, backScale) = (back.Position - Plan.Position, back.LocalScale);
            backRotation = back.Rotation * Plan.Rotation.Inverted;
        }
        LoadShadow();
    }

    /// <summary>Puts the projection's centre on the camera's axis, at the plan's present depth.</summary>
    public void AdjustPlan() => projectionCenter = (MainCamera?.Transform.Position ?? default) with { Z = Plan.Position.Z };

    public void RefreshPlan()
    {
        if (ShowFacingSprite() is not { } shown) return;

        float rise = MathF.Max(projectionCenter.Z - Plan.Position.Z, 0);
        var position = (IsPositionProjected ? ProjectPoint(Plan.Position) : Plan.Position) + PositionOffsetByZ * rise;
        var size = IsScaleProjected ? ProjectSize(Plan.LocalScale.X, Plan.LocalScale.Y, position.Z) : Vector2.One;
        var (offset, rotation, scale) = shown == ForwardSprite
            ? (forwardOffset, forwardRotation, forwardScale)
            : (backOffset, backRotation, backScale);

        shown.Transform.Position = position + offset;
        shown.Transform.Rotation = rotation * Plan.Rotation;
        shown.Transform.LocalScale = (size * scale.XY * Plan.WorldScale.XY).WithZ(Plan.LocalScale.Z);
        if (IsTransparencyProjected) shown.LocalTransparency = Transparency;
        RefreshShadow(position, size, rise);
    }

    public Vector3 ProjectPoint(Vector3 v)
    {
        var center = projectionCenter;
        return new(ProjectValue(v.X - center.X, v.Z) + center.X, ProjectValue(v.Y - center.Y, v.Z) + center.Y, ProjectZ(v.Z));
    }

    public Vector2 ProjectSize(float x, float y, float z) => new(ProjectValue(x, ProjectZ(z)), ProjectValue(y, ProjectZ(z)));

    /// <summary>A length at a depth, as seen through the lens. What has reached the lens shrinks to next to nothing.</summary>
    public float ProjectValue(float x, float z)
    {
        if (Focus <= 0 || z >= projectionCenter.Z) return x;

        float distance = Focus + (z - projectionCenter.Z);
        return distance <= MinimumDistanceToFocus ? MinimumDistanceToFocus : Focus / distance * x;
    }

    public float ProjectZ(float z) => MathF.Min(z, projectionCenter.Z);

    protected override void OnCameraIsLoaded()
    {
        base.OnCameraIsLoaded();
        LoadPlan();
        RefreshPlan();
        RefreshOnLateUpdate();
    }

    protected override void OnCameraIsLateUpdating()
    {
        base.OnCameraIsLateUpdating();
        RefreshOnLateUpdate();
        if (Object.IsActiveInHierarchy) RefreshPlan();
    }

    /// <summary>A lone sprite is shown whichever way the plan faces.</summary>
    AnySprite? ShowFacingSprite()
    {
        var (front, back) = (ForwardSprite.IfAlive(), BackSprite.IfAlive());
        var (facing, averted) = Plan.Forward.Z > 0 ? (front, back) : (back, front);
        if (facing is not null) averted?.Object.IsActive = false;

        var shown = facing ?? averted;
        shown?.Object.IsActive = true;
        return shown;
    }
}
