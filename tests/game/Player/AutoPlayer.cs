namespace Varnicle.Tests;

/// <summary>Plays by looking at the table and pressing keys. It is not told how late its hand is, and makes no allowance for it.</summary>
/// <param name="lateness">Seconds by which its steering comes too late.</param>
public sealed class AutoPlayer(PlayedGame game, float lateness = 0)
{
    /// <summary>Five minutes of play.</summary>
    const int MostBeats = 1500;

    /// <summary>Units a second: in the tightest spot, and added for each unit of room to spare.</summary>
    const float CarefulSpeed = 0.5f, SpeedForRoom = 1.3f;

    /// <summary>It steers for the point of its route that lies so many seconds ahead.</summary>
    const float Foresight = 0.6f;

    readonly KeyHand hand = new(game, lateness);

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
        string name = $"{game.Levels[game.Game.LevelIndex].Name}, {game.Layer.Group}";
        var planner = new RoutePlanner(game.Layer.Target, game.Layer.Needed);
        Play(planner.IsSolved, now => planner.Plan(now)?[0]
            ?? throw new InvalidOperationException($"{name}: no route is left with {now.Count} dabs of {now.Mix} at {now.Place}."));
    }

    /// <summary>Heads straight for the nearest dab, whatever it is, until it has so many or the table is bare.</summary>
    public void CollectBlindly(int count = int.MaxValue) => Play(now => now.Count >= count || now.Left == 0, now => StraightTo(now, now.Left));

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
            Assert.True(beat < MostBeats, $"The player is stuck at {now.Place} in level {game.Game.LevelIndex + 1}.");
            if (leg is null || now.Count != planned.Count) (planned, leg) = (now, nextLeg(now));
            hand.Steer(VelocityAlong(leg, now));
        }

        hand.LetGo();
        game.StepUntil("the last dab is drawn in", () => !game.Level.Dabros.Any(dab => dab.Action == DabroBase.Actions.PaintScooping));
    }

    static Vector2 VelocityAlong(Leg leg, Position now)
    {
        var points = leg.Points;
        int nearest = points.IndexOf(points.MinBy(point => Vector2.Distance(now.Confined(point), now.Place)));
        var ahead = points[nearest..];

        // The dab that a leg ends at may make the next one turn right round, so all that could spoil the mix counts.
        float room = ahead.Take(8).Append(now.Place).Min(point => now.Nearest(leg.Avoided, now.Confined(point)).Room);
        float speed = Maths.Clamp(CarefulSpeed + SpeedForRoom * room, CarefulSpeed, Tuning.TopSpeed);

        var lastDab = now.Dabs[now.Nearest(now.Left, points[^1]).Index].Position;
        var aim = ahead.FirstOrDefault(point => Vector2.Distance(now.Confined(point), now.Place) > speed * Foresight, lastDab);
        return (aim - now.Place).Normalized * speed;
    }
}
