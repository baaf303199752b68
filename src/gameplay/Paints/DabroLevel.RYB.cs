using System.Globalization;
using static Kestrune.Varnicle.DabroMaterial;

namespace Kestrune.Varnicle;

// Red-yellow-blue mixing. Amounts are vectors with red in x, yellow in y and blue in z.
public partial class DabroLevel
{
    /// <summary>Less of a primary than this does not show in a mix.</summary>
    const float SmallestAmount = 0.05f;

    /// <summary>Amounts this close to the smallest one are used up with it.</summary>
    const float PeelTolerance = 0.01f;

    const int MostPeels = 10;

    public static Vector3 GetMixingRYBValue(MixingRYBs ryb) => new(
        (ryb & MixingRYBs.Red) != 0 ? 1 : 0,
        (ryb & MixingRYBs.Yellow) != 0 ? 1 : 0,
        (ryb & MixingRYBs.Blue) != 0 ? 1 : 0);

    public static MixingRYBs GetMixingRYBByValue(Vector3 value) =>
        (value.X >= SmallestAmount ? MixingRYBs.Red : 0)
        | (value.Y >= SmallestAmount ? MixingRYBs.Yellow : 0)
        | (value.Z >= SmallestAmount ? MixingRYBs.Blue : 0);

    /// <summary>The smallest amount above zero; 0 when there is none.</summary>
    public static float GetMixingMinimumByRYBValue(Vector3 value)
    {
        float minimum = 0;
        for (int primary = 0; primary < 3; primary++)
        {
            if (value[primary] > 0 && (minimum == 0 || value[primary] < minimum)) minimum = value[primary];
        }
        return minimum;
    }

    public static string ToString(Vector3 v, int digit) =>
        string.Join(',', new[] { v.X, v.Y, v.Z }.Select(amount => amount.ToString($"F{digit}", CultureInfo.InvariantCulture)));

    /// <summary>The first mixing paint made of these primaries, or else the first of the nearest.</summary>
    public DabroMaterial? GetDabroMaterialByRYB(MixingRYBs ryb)
    {
        DabroMaterial? nearest = null;
        float nearestDistance = float.MaxValue;
        foreach (var paint in MixingMaterials)
        {
            if (paint.MixingRYB == ryb) return paint;

            float distance = Vector3.DistanceSquared(paint.MixingRYBValue, GetMixingRYBValue(ryb));
            if (distance < nearestDistance) (nearest, nearestDistance) = (paint, distance);
        }
        return nearest;
    }

    /// <summary>The look of a mix, as a new record; null when the level has no mixing paint.</summary>
    public DabroMaterialParameters? GetMixingMaterialParamsByRYB(Vector3 newRYBValue) => Peel(newRYBValue, new());

    /// <summary>
    /// Peels the amounts off in layers, the smallest first. The primaries that are present at all decide the colour, and each
    /// further layer only tints it, by a share that shrinks as the mix grows. Fills and returns <paramref name="look"/>.
    /// </summary>
    DabroMaterialParameters? Peel(Vector3 rest, DabroMaterialParameters look)
    {
        if (GetDabroMaterialByRYB(MixingRYBs.None)?.MaterialParams is not { } clear) return null;

        clear.CopyTo(look);
        float size = 1;
        var previous = MixingRYBs.None;
        for (int peel = 0; peel < MostPeels && GetMixingMinimumByRYBValue(rest) is > 0 and var amount; peel++)
        {
            var ryb = GetMixingRYBByValue(Vector3.Min(rest, new(amount)));
            rest = new(LeftAfter(rest.X, amount), LeftAfter(rest.Y, amount), LeftAfter(rest.Z, amount));
            if (ryb == MixingRYBs.None || GetDabroMaterialByRYB(ryb)?.MaterialParams is not { } layer) continue;

            look.FadeTo(layer, amount / size * TintShareAfter(previous));
            size += amount;
            previous = ryb;
        }
        return look;
    }

    static float LeftAfter(float amount, float peeled) => amount >= peeled + PeelTolerance ? amount - peeled : 0;

    float TintShareAfter(MixingRYBs previous) => previous switch
    {
        MixingRYBs.None => 1,
        MixingRYBs.Black => Mixing?.MixingOffsetRatioForBlackRYB ?? DabroMixing.DefaultBlackTint,
        _ => Mixing?.MixingOffsetRatioForValidRYB ?? DabroMixing.DefaultTint,
    };
}
