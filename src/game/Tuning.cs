namespace Varnicle;

/// <summary>The numbers that decide how the game plays, which the levels are laid out for. Lengths are world units.</summary>
public static class Tuning
{
    /// <summary>Levels before this one teach, and are played only once.</summary>
    public const int LoopFirstLevelIndex = 6;

    public const float PaintRadius = 0.35f;

    /// <summary>Of the control dab while it is empty.</summary>
    public const float ControlRadius = 0.38f;

    /// <summary>The control dab's radius grows by its first radius for every so many dabs.</summary>
    public const float DabsToDoubleRadius = 8.5f;

    /// <summary>Beyond so many dabs it hardly grows any more.</summary>
    public const float DabsToFullSize = 12;

    /// <summary>The gap between two dabs' edges at which the paint is drawn in, for good.</summary>
    public const float ScoopGap = 0.1f;

    /// <summary>Units a second.</summary>
    public const float TopSpeed = 4.2f;

    /// <summary>Seconds that a key takes to tilt the table fully.</summary>
    public const float KeyTiltTime = 0.18f;

    /// <summary>Seconds to come level again. Short, so that the dab stops where the key was let go.</summary>
    public const float KeyLevelTime = 0.05f;

    /// <summary>The offset of the control point, in view units, that pushes the stick all the way.</summary>
    public const float FullStickOffset = 0.2f;

    /// <summary>Seconds by which the stick trails the control.</summary>
    const float StickLag = 0.06f;

    /// <summary>Where the dabs lie, in the table's x and z.</summary>
    public static Rect TableArea => new(-4, -5, 8, 10);

    /// <summary>The centre of a dab in the far right corner of a level's grid.</summary>
    public static Vector2 OutermostDab => new(3.4f, 4.25f);

    public static void Apply(DabroTable table) => table.DabroArea = TableArea;

    public static void Apply(DabroPaint paint) => paint.Radius = PaintRadius;

    public static void Apply(DabroControl control)
    {
        control.Radius = ControlRadius;
        control.MoveSpeedMax = TopSpeed;
        control.MoveSpeedByMixingMove = Curve.Linear((0, 0), (1, 1));

        // No grid to glide to: the dab stops where it is.
        control.MoveSnapStep = Vector2.Zero;

        control.MixingDistanceRange = new(0, ScoopGap);
        control.MixingScoopSpeedMax = 0.5f;
        control.MixingScoopSpeedCurveByDistanceRatio = Curve.Linear((0, 1), (1, 0.3f));

        control.ScaleCurveByVolume = Curve.Linear((0, 0), (1, 1));
        control.ScaleCurveBaseVolume = DabsToFullSize;
        control.ScaleCurveBaseScale = DabsToFullSize / DabsToDoubleRadius;
        control.ScaleAfterCurveVolume = 1;
        control.ScaleAfterCurveScale = 0.012f;

        // A pop widens the dab's reach as well, so it has to be small and soon over.
        control.ScalePopMixing = 1.14f;
        control.ScalePopWeaken = 9;

        control.SuckingScaleDecreaseSpeed = 1.5f;
        control.SuckingScaleMin = 0.05f;
    }

    public static void Apply(DabroMixing mixing)
    {
        mixing.MoveChangeByViewRatio = new(1 / FullStickOffset);
        mixing.MoveSmoothTime = StickLag;
        mixing.MoveZeroingTime = StickLag;
        mixing.CameraTurnTime = 0.8f;
    }

    /// <summary>Makes the handle's whole travel, however far the HUD draws it, push the stick all the way.</summary>
    public static void ApplyToHandle(DabroGame game)
    {
        var rest = game.PanelHandleButton!.UiRect.AnchoredPosition;
        float travel = Vector2.Distance(rest, game.PanelHandleButtonLimitT!.AnchoredPosition);
        game.PanelHandleControlMoveRatio = 1;
        game.PanelHandleMoveRatio = FullStickOffset / travel;
    }
}
