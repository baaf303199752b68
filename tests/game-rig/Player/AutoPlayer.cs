namespace Varnicle.Testing;

/// <summary>Plays by looking at the table and pressing keys. It makes no allowance for a hand that is late.</summary>
/// <param name="lateness">Seconds by which its steering comes too late.</param>
public sealed class AutoPlayer(PlayedGame game, float lateness = 0)
{
    /// <summary>Five minutes of play.</summary>
    const int MostBeats = 1500;

    /// <summary>Units a second: in the tightest spot, and added for each unit of room to spare.</summary>
    const float CarefulSpeed = 0.5f, SpeedForRoom = 1.3f;

    /// <summary>It steers for the point of its route that lies so many seconds ahead.</summary>
    const float Foresight = 0.6f;

    /// <summary>It slows down for a tight spot this many points of its route ahead.</summary>
    const int PointsInView = 8;

    /// <summary>It takes a roomy route if there is one, and squeezes by if there is not.</summary>
    static readonly float[] Margins = [0.35f, 0.25f, 0.12f];

    readonly KeyHand hand = new(game, lateness);

    string Where => $"{game.Levels[game.Game.LevelIndex].Name}, {game.Layer.Group}";

    /// <summary>Plays the level to come, up to its price tag. Returns how well each layer matched, 0..1.</summary>
    public float[] PlayLevel(Action? mix = null)
    {
        game.GoToTable();
        return [.. game.Levels[game.Game.LevelIndex].Layers.Select(_ =>
        {
            game.GoToTable();
            (mix ?? MixTarget)();
            return game.PaintLayer();
        })];
    }

    /// <summary>Mixes the layer's colour from enough dabs, and leaves Next unclicked.</summary>
    public void MixTarget()
    {
        var layer = game.Layer;
        Play(now => now.Has(layer.Target, layer.Needed), now =>
        {
            var route = Margins.Select(margin => new RoutePlanner(layer.Target, layer.Needed, margin).Plan(now))
                .FirstOrDefault(route => route is not null);
            Assert.True(route is not null, $"{Where}: no route is left with {now.Count} dabs of {now.Mix} at {now.Place}.");
            return route[0];
        });
    }

    /// <summary>Heads straight for the nearest dab, whatever it is, until it has so many or the table is bare.</summary>
    public void CollectBlindly(int count = int.MaxValue) =>
        Play(now => now.Count >= count || now.Left == 0, now => StraightTo(now, now.Left));

    /// <summary>Heads straight for the nearest dab of a paint, through whatever is in the way.</summary>
    public void RollOnto(Paint paint)
    {
        int before = Lying(Position.Of(game.Level));
        Play(now => Lying(now) < before, now => StraightTo(now, now.Where(other => other == paint)));

        int Lying(Position position) => position.Dabs.Count(dab => dab.Paint == paint);
    }

    static Leg StraightTo(Position from, ulong among) =>
        new([.. PathFinder.Line(from.Place, from.Dabs[from.Nearest(among, from.Place).Index].Position)], Avoided: 0, from);

    void Play(Func<Position, bool> isDone, Func<Position, Leg> nextLeg)
    {
        var (planned, leg) = (default(Position), default(Leg));
        for (int beat = 0; game.IsMixing && Position.Of(game.Level) is var now && !isDone(now); beat++)
        {
            if (beat == MostBeats) Assert.Fail($"{Where}: the player is stuck at {now.Place}.");
            if (leg is null || now.Count != planned.Count) (planned, leg) = (now, nextLeg(now));
            hand.Steer(VelocityAlong(leg, now));
        }

        hand.LetGo();
        game.StepUntil("the last dab is drawn in",
            () => !game.Level.Dabros.Any(dab => dab.Action == DabroBase.Actions.PaintScooping));
    }

    static Vector2 VelocityAlong(Leg leg, Position now)
    {
        var points = leg.Points;
        int nearest = points.IndexOf(points.MinBy(point => Vector2.Distance(now.Confined(point), now.Place)));
        var ahead = points[nearest..];

        float room = ahead.Take(PointsInView).Append(now.Place).Min(point => now.Nearest(leg.Avoided, now.Confined(point)).Room);
        float speed = Maths.Clamp(CarefulSpeed + SpeedForRoom * room, CarefulSpeed, Tuning.TopSpeed);

        var lastDab = now.Dabs[now.Nearest(now.Left, points[^1]).Index].Position;
        var aim = ahead.FirstOrDefault(point => Vector2.Distance(now.Confined(point), now.Place) > speed * Foresight, lastDab);
        return (aim - now.Place).Normalized * speed;
    }
}
