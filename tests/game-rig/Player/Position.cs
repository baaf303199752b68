namespace Varnicle.Testing;

/// <summary>A layer's mixing at one moment, as a player would size it up.</summary>
/// <param name="Place">Of the control dab.</param>
/// <param name="Left">A bit for each of <paramref name="Dabs"/> that still lies on the table.</param>
/// <param name="Count">Dabs collected so far.</param>
public readonly record struct Position(DabSpot[] Dabs, ulong Left, Vector2 Place, int Count, Paint Mix)
{
    /// <summary>Dabs that are being drawn in count as collected: there is no way back for them.</summary>
    public static Position Of(DabroLevel level)
    {
        var control = level.GetControlDabro()!;
        var position = new Position([], 0, control.PosOnTable, (int)control.MixingDabrosVolume,
            (Paint)DabroLevel.GetMixingRYBByValue(control.MixingDabrosRYB));

        var paints = level.Dabros.OfType<DabroPaint>()
            .ToLookup(dab => dab.Action, dab => new DabSpot((Paint)dab.Material!.MixingRYB, dab.PosOnTable));
        foreach (var dab in paints[DabroBase.Actions.PaintScooping]) position = position.With(dab.Paint);

        DabSpot[] lying = [.. paints[DabroBase.Actions.PaintStay]];
        return position with { Dabs = lying, Left = (1UL << lying.Length) - 1 };
    }

    float Radius => Tuning.ControlRadius * (1 + MathF.Min(Count, Tuning.DabsToFullSize) / Tuning.DabsToDoubleRadius);

    /// <summary>The distance from the control dab's centre within which another dab's centre is drawn in.</summary>
    public float Reach => Radius + Tuning.PaintRadius + Tuning.ScoopGap;

    /// <summary>Where the control dab ends up if it heads for a point: the rim holds it back.</summary>
    public Vector2 Confined(Vector2 point) =>
        Vector2.Clamp(point, Tuning.TableArea.Min + new Vector2(Radius), Tuning.TableArea.Max - new Vector2(Radius));

    public bool Has(Paint target, int needed) => Mix == target && Count >= needed;

    public ulong Where(Func<Paint, bool> matches)
    {
        ulong found = 0;
        for (int i = 0; i < Dabs.Length; i++)
        {
            if (matches(Dabs[i].Paint)) found |= 1UL << i;
        }
        return found & Left;
    }

    /// <summary>The nearest of some dabs (-1 if none is left), and by how much it is out of reach from a point.</summary>
    public (int Index, float Room) Nearest(ulong among, Vector2 point)
    {
        var (index, least) = (-1, float.PositiveInfinity);
        for (ulong rest = among & Left; rest != 0; rest &= rest - 1)
        {
            int i = BitOperations.TrailingZeroCount(rest);
            float squared = Vector2.DistanceSquared(Dabs[i].Position, point);
            if (squared < least) (index, least) = (i, squared);
        }
        return (index, MathF.Sqrt(least) - Reach);
    }

    /// <summary>Moves on by a short step, and collects what is then within reach.</summary>
    public Position MovedTo(Vector2 point)
    {
        var next = this with { Place = Confined(point) };
        while (next.Nearest(next.Left, next.Place) is { Room: <= 0, Index: var index })
        {
            next = next.With(Dabs[index].Paint) with { Left = next.Left & ~(1UL << index) };
            next = next with { Place = next.Confined(point) };
        }
        return next;
    }

    Position With(Paint paint) => this with { Count = Count + 1, Mix = paint == Paint.Clear ? paint : Mix | paint };
}
