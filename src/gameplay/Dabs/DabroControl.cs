namespace Kestrune.Varnicle;

/// <summary>The dab that the player rolls. It absorbs paint dabs and shows their mix.</summary>
public partial class DabroControl : DabroBase
{
    /// <summary>In table units per second, as are the other speeds.</summary>
    [RunTime] public Vector2 MoveSpeed;

    public float MoveSpeedMax = 1;

    /// <summary>The share of the top speed by how far the stick is pushed along an axis, 0..1.</summary>
    public Curve MoveSpeedByMixingMove = Curve.Empty;

    /// <summary>The grid that the dab glides onto when the stick is let go; 0 or less for an axis without one.</summary>
    public Vector2 MoveSnapStep = Vector2.One;

    public float MoveSnapSpeedMin = 1;
    [RunTime] public bool MoveSnapIsProgress;

    /// <summary>The glide's own speed, which starts at the speed of the last steered frame.</summary>
    [RunTime] public Vector2 MoveSnapSpeedBase;

    /// <summary>The share of the glide's top speed by the distance left, with a whole grid step at 0.5.</summary>
    public Curve MoveStepSpeedByDistance = Curve.Empty;

    public float MoveStepSpeedMax = 1;

    /// <summary>The absorbed red, yellow and blue.</summary>
    [RunTime] public Vector3 MixingDabrosRYB;

    /// <summary>The amounts when the material was last written.</summary>
    [RunTime] public Vector3 MixingDabrosRYBLast;

    /// <summary>Gaps between edges: a paint dab is scooped from y and absorbed at x. Y must be above x.</summary>
    public Vector2 MixingDistanceRange;

    public float MixingScoopSpeedMax = 5;

    /// <summary>The share of the scoop's top speed by the gap, 0..1 across <see cref="MixingDistanceRange"/>.</summary>
    public Curve MixingScoopSpeedCurveByDistanceRatio = Curve.Empty;

    /// <summary>The number of dabs absorbed.</summary>
    [RunTime] public float MixingDabrosVolume;

    /// <summary>The share of <see cref="ScaleCurveBaseScale"/> gained, over 0..1 of <see cref="ScaleCurveBaseVolume"/>.</summary>
    public Curve? ScaleCurveByVolume = Curve.Empty;

    public float ScaleCurveBaseVolume = 10;
    public float ScaleCurveBaseScale = 2;

    /// <summary>Beyond the curve, this much more volume adds <see cref="ScaleAfterCurveScale"/> times the scale.</summary>
    public float ScaleAfterCurveVolume = 1;

    public float ScaleAfterCurveScale = 1;

    /// <summary>Falls from 1 while the brush sucks the dab up.</summary>
    [RunTime] public float SuckingScale;

    /// <summary>The dab gets no narrower than this.</summary>
    public float SuckingScaleMin = 0.1f;

    /// <summary>Per second; 0 or less shrinks the dab at once.</summary>
    public float SuckingScaleDecreaseSpeed = 1;

    internal void EmptyMix() => (MixingDabrosVolume, MixingDabrosRYB, MixingDabrosRYBLast) = (0, default, default);

    internal void ShowLook(DabroMaterialParameters? look)
    {
        if (look is null) return;

        look.SetMaterial(CurrentMaterial);
        (CurrentColour, CurrentColourInMaterial) = (look.Colour, look.ColourInMaterial);
    }

    /// <summary>The factor by which the dab has widened with this volume.</summary>
    internal float GrowthAt(float volume)
    {
        float growth = 1;
        if (ScaleCurveBaseVolume > 0 && ScaleCurveByVolume is not null)
        {
            growth += ScaleCurveBaseScale * ScaleCurveByVolume.Evaluate(Maths.Clamp01(volume / ScaleCurveBaseVolume));
            volume -= ScaleCurveBaseVolume;
        }
        if (volume > 0 && ScaleAfterCurveVolume > 0) growth *= 1 + volume / ScaleAfterCurveVolume * ScaleAfterCurveScale;
        return growth;
    }

    protected override void OnComponentIsDestroying()
    {
        base.OnComponentIsDestroying();

        // Paint dabs share their paint's material; the control dab has a copy of its own to mix in.
        if (CurrentMaterial != Material?.Material) CurrentMaterial?.Destroy();
    }
}
