namespace Varnicle.Testing;

/// <summary>A stretch of a route, up to the dab that it is for.</summary>
/// <param name="Avoided">The dabs that would spoil it.</param>
public sealed record Leg(List<Vector2> Points, ulong Avoided, Position End);

/// <summary>Solves a layer from nothing but what lies on the table, so that a new level needs no written solution.</summary>
/// <param name="margin">The room that a route keeps from dabs that would spoil it.</param>
public sealed class RoutePlanner(Paint target, int needed, float margin)
{
    /// <summary>Washes, and breaks through wrong paint, in one route.</summary>
    const int MostDetours = 3;

    /// <summary>Positions with the same dabs left count as the same within a square of this size.</summary>
    const float RegionSize = 2;

    readonly PathFinder paths = new(margin);
    readonly HashSet<(ulong Left, Paint Mix, Int2 Region)> tried = [];

    /// <summary>A route with as few detours as there can be; null if there is none.</summary>
    public List<Leg>? Plan(Position from) =>
        Enumerable.Range(0, MostDetours + 1).Select(detours => Plan(from, detours)).FirstOrDefault(route => route is not null);

    List<Leg>? Plan(Position from, int detours)
    {
        if (detours == 0) return Collect(from);

        ulong clear = from.Where(paint => paint == Paint.Clear);
        if (clear == 0) return null;

        var washes = Legs(from, clear, avoided: 0, IsSafelyAt);
        var breaches = detours > 1 ? Breaches(from, clear) : [];
        return FirstThatLeadsOn(washes.Concat(breaches), end => Plan(end, detours - 1));
    }

    /// <summary>A route that touches only what the target is made of.</summary>
    List<Leg>? Collect(Position from)
    {
        if (from.Has(target, needed)) return [];

        var region = new Int2((int)(from.Place.X / RegionSize), (int)(from.Place.Y / RegionSize));
        if (!Fits(from.Mix) || !tried.Add((from.Left, from.Mix, region))) return null;

        ulong useful = from.Where(IsUseful);
        return IsEnoughWithinReach(from, useful) ? FirstThatLeadsOn(Legs(from, useful, ~useful, IsSafelyAt), Collect) : null;
    }

    // The control dab only grows, so what it cannot get at now it never will.
    bool IsEnoughWithinReach(Position from, ulong useful)
    {
        HashSet<int> seen = [];
        var best = from;
        foreach (var (dab, _) in paths.Ways(from, useful, ~useful, goesOn: true))
        {
            if (seen.Add(dab)) best = best with { Count = best.Count + 1, Mix = best.Mix | from.Dabs[dab].Paint };
            if (best.Has(target, needed)) return true;
        }
        return false;
    }

    /// <summary>Legs right into the middle of a wrong dab, which open a door in a wall and leave the washing for later.</summary>
    IEnumerable<Leg> Breaches(Position from, ulong clear) =>
        Legs(from, from.Where(paint => !Fits(paint)), clear, _ => true, goesToCentre: true);

    /// <summary>For each wanted dab that can be had, the easiest leg that ends well.</summary>
    IEnumerable<Leg> Legs(Position from, ulong wanted, ulong avoided, Func<Position, bool> endsWell, bool goesToCentre = false)
    {
        HashSet<int> served = [];
        foreach (var (dab, trace) in paths.Ways(from, wanted, avoided))
        {
            if (served.Contains(dab)) continue;

            var points = trace();
            if (goesToCentre) points.AddRange(PathFinder.Line(points[^1], from.Dabs[dab].Position));

            var end = points.Aggregate(from, (position, point) => position.MovedTo(point));
            if ((from.Left & ~end.Left & avoided) != 0 || !endsWell(end)) continue;

            served.Add(dab);
            yield return new(points, avoided, end);
        }
    }

    static List<Leg>? FirstThatLeadsOn(IEnumerable<Leg> legs, Func<Position, List<Leg>?> planRest)
    {
        foreach (var leg in legs)
        {
            if (planRest(leg.End) is { } rest) return [leg, .. rest];
        }
        return null;
    }

    bool IsSafelyAt(Position end) => Fits(end.Mix) && end.Nearest(~end.Where(IsUseful), end.Place).Room >= margin;

    bool Fits(Paint paint) => (paint & ~target) == 0;

    bool IsUseful(Paint paint) => paint != Paint.Clear && Fits(paint);
}
