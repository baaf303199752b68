using static Kestrune.Varnicle.DabroBase;

namespace Kestrune.Varnicle;

// How the control dab pulls paint dabs in and absorbs them.
public partial class DabroLevel
{
    /// <summary>The least share of the control dab's movement that carries a dab trailing behind it.</summary>
    const float LeastCarry = 0.6f;

    // Refilled every frame, so that mixing makes no garbage.
    readonly DabroMaterialParameters keptMixLook = new(), keptTargetLook = new();

    /// <summary>The mix as it shows in one frame: what is absorbed, and the dabs on their way in.</summary>
    record struct ShownMix(Vector3 Amounts, float Volume, DabroMaterialParameters? Look);

    /// <summary>Returns the volume to show, in which a dab on its way in counts by its closeness.</summary>
    float ScoopPaintDabs(DabroControl control, Vector2 rolled, float time)
    {
        var mix = new ShownMix(control.MixingDabrosRYB, control.MixingDabrosVolume, Peel(control.MixingDabrosRYB, keptMixLook));
        foreach (var dab in Dabros)
        {
            if (dab is not DabroPaint { Action: Actions.PaintStay or Actions.PaintScooping } paint) continue;
            if (PullIn(control, paint, rolled, time) is not { } closeness) continue;

            if (paint.Action == Actions.PaintStay) BeginScooping(paint);
            MixIn(control, paint, closeness, ref mix);
        }

        var absorbed = control.MixingDabrosRYB;
        bool isChanging = !control.MixingDabrosRYBLast.IsNear(absorbed) || !mix.Amounts.IsNear(absorbed);
        if (isChanging && control.CurrentMaterial.IsAlive())
        {
            control.MixingDabrosRYBLast = absorbed;
            control.ShowLook(mix.Look);
        }
        return mix.Volume;
    }

    /// <summary>Returns the dab's closeness, from 0 at the scoop's reach to 1 where it is absorbed; null beyond.</summary>
    float? PullIn(DabroControl control, DabroPaint paint, Vector2 rolled, float time)
    {
        var range = control.MixingDistanceRange;
        var offset = paint.PosOnTable - control.PosOnTable;
        float gap = offset.Length() - (paint.CurrentRadius + control.CurrentRadius);
        bool isCaught = paint.Action == Actions.PaintScooping;
        if (gap > range.Y && !isCaught) return null;

        // A dab that is caught is never let go, however fast the control dab rolls away.
        gap = MathF.Min(gap, range.Y);
        float ratio = (gap - range.X) / (range.Y - range.X);
        float pull = time * control.MixingScoopSpeedCurveByDistanceRatio.Evaluate(ratio) * control.MixingScoopSpeedMax;
        var position = control.PosOnTable + (gap > 0 ? offset * (MathF.Max(gap - pull, 0) / gap) : default);
        if (isCaught) position += Carry(rolled, position - paint.PosOnTable);

        PutOnTable(paint, position);
        return gap <= 0 ? 1 : 1 - ratio;
    }

    static Vector2 Carry(Vector2 rolled, Vector2 pulled) => Vector2.Dot(rolled.Normalized, pulled.Normalized) is > 0 and var along
        ? rolled * Maths.Lerp(LeastCarry, 1, along)
        : default;

    void BeginScooping(DabroPaint paint)
    {
        ProcessDabro(paint, Actions.PaintScooping, 0);
        DabroGame.RRange(Mixing?.MixingSounds).IfAlive()?.Play();
    }

    void MixIn(DabroControl control, DabroPaint paint, float closeness, ref ShownMix mix)
    {
        // A clear dab empties the mix.
        var added = paint.Material?.MixingRYBValue ?? default;
        mix.Amounts = added == Vector3.Zero ? added : mix.Amounts + added;

        paint.ScoopingRatio = MathF.Max(paint.ScoopingRatio, closeness);
        bool isAbsorbed = paint.ScoopingRatio >= 1;
        if (Peel(mix.Amounts, keptTargetLook) is { } target) mix.Look?.FadeTo(target, isAbsorbed ? 1 : closeness);

        if (isAbsorbed) Absorb(control, paint, mix.Amounts);
        mix.Volume = isAbsorbed ? control.MixingDabrosVolume : mix.Volume + closeness;
    }

    void Absorb(DabroControl control, DabroPaint paint, Vector3 amounts)
    {
        control.MixingDabrosRYB = amounts;
        control.MixingDabrosVolume++;
        RefreshDabrosCounter(control.MixingDabrosVolume);
        control.ScalePop = control.ScalePopMixing;
        CloseHintOnControlVolume(control.MixingDabrosVolume);
        ProcessDabro(paint, Actions.PaintFinished, 0);
    }
}
