namespace Varnicle.Testing;

/// <summary>Finds ways across the table, on a grid, that keep their distance from dabs.</summary>
/// <param name="margin">The least room that a way leaves between the control dab's reach and a dab that it has to avoid.</param>
public sealed class PathFinder(float margin)
{
    const float Cell = 0.2f;
    const int Columns = 41, Rows = 51;

    /// <summary>With less room than this a step costs more, so that ways run down the middle of a lane.</summary>
    const float ComfortableRoom = 0.9f;
    const float CrampedCost = 12;

    static readonly Int2[] Steps = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1), new(1, 1), new(1, -1), new(-1, 1), new(-1, -1)];

    /// <summary>The ways that end as a wanted dab comes within reach, the easiest first; there are many for each dab.</summary>
    /// <param name="avoided">Dabs that no way may come near. All others are only kept away from where that is convenient.</param>
    /// <param name="goesOn">Ways go on beyond the wanted dabs.</param>
    public IEnumerable<(int Dab, Func<List<Vector2>> Trace)> Ways(Position from, ulong wanted, ulong avoided, bool goesOn = false)
    {
        var cameFrom = new int[Columns * Rows];
        var isReached = new bool[Columns * Rows];
        var frontier = new PriorityQueue<int, float>();

        int start = CellAt(from.Place);
        (cameFrom[start], isReached[start]) = (-1, true);
        frontier.Enqueue(start, 0);
        while (frontier.TryDequeue(out int cell, out float cost))
        {
            var here = from.Confined(PointOf(cell));
            if (from.Nearest(wanted, here) is { Room: <= 0, Index: var dab })
            {
                yield return (dab, () => Trace(cameFrom, cell));
                if (!goesOn) continue;
            }

            // A dab that has just grown may be short of room already, and then has to back away.
            float leastRoom = MathF.Min(margin, from.Nearest(avoided, here).Room);
            foreach (var step in Steps)
            {
                if (Neighbour(cell, step) is not { } next || isReached[next]) continue;

                var there = from.Confined(PointOf(next));
                if (from.Nearest(avoided, there).Room < leastRoom) continue;

                float cramp = MathF.Max(0, 1 - from.Nearest(~wanted, there).Room / ComfortableRoom);
                (cameFrom[next], isReached[next]) = (cell, true);
                frontier.Enqueue(next, cost + ((Vector2)step).Length() * (1 + CrampedCost * cramp * cramp));
            }
        }
    }

    /// <summary>The points of a straight line, without its start.</summary>
    public static IEnumerable<Vector2> Line(Vector2 from, Vector2 to)
    {
        int count = Maths.CeilToInt(Vector2.Distance(from, to) / Cell);
        return Enumerable.Range(1, count).Select(i => Vector2.Lerp(from, to, (float)i / count));
    }

    static List<Vector2> Trace(int[] cameFrom, int end)
    {
        List<Vector2> points = [];
        for (int cell = end; cell >= 0; cell = cameFrom[cell]) points.Add(PointOf(cell));
        points.Reverse();
        return points;
    }

    static int? Neighbour(int cell, Int2 step)
    {
        int x = cell % Columns + step.X, y = cell / Columns + step.Y;
        return x is >= 0 and < Columns && y is >= 0 and < Rows ? x + y * Columns : null;
    }

    static Vector2 PointOf(int cell) => Tuning.TableArea.Min + new Vector2(cell % Columns, cell / Columns) * Cell;

    static int CellAt(Vector2 point)
    {
        var offset = (point - Tuning.TableArea.Min) / Cell;
        return Maths.RoundToInt(offset.X) + Maths.RoundToInt(offset.Y) * Columns;
    }
}
