namespace Kestrune.Engine;

/// <summary>A straight piece of a shape's outline.</summary>
readonly record struct Edge(Vector2 From, Vector2 To);

/// <summary>Measures how far the centre of each texel of a grid lies inside a shape; outside, the distance is negative.</summary>
static class DistanceField
{
    /// <param name="edges">Closed contours, in texels.</param>
    /// <param name="reach">Greater distances are reported as this one.</param>
    public static float[] Measure(IEnumerable<Edge> edges, Int2 size, int reach)
    {
        float[] distances = new float[size.X * size.Y];
        bool[] crossings = new bool[distances.Length];
        Array.Fill(distances, reach * reach);
        foreach (var edge in edges)
        {
            LowerSquaredDistances(edge, size, reach, distances);
            MarkCrossings(edge, size.X, crossings);
        }

        // Every row starts and ends outside, so the count of crossings can run on from one row into the next.
        bool isInside = false;
        for (int i = 0; i < distances.Length; i++)
        {
            isInside ^= crossings[i];
            distances[i] = MathF.Sqrt(distances[i]) * (isInside ? 1 : -1);
        }
        return distances;
    }

    static void LowerSquaredDistances(Edge edge, Int2 size, int reach, float[] squares)
    {
        var (from, along) = (edge.From, edge.To - edge.From);
        if (along.LengthSquared() == 0) return;

        var step = along / along.LengthSquared();
        var min = Vector2.Max(Vector2.Min(from, edge.To) - new Vector2(reach), Vector2.Zero);
        var max = Vector2.Min(Vector2.Max(from, edge.To) + new Vector2(reach), size);
        for (int y = (int)min.Y, width = size.X; y < max.Y; y++)
        {
            for (int x = (int)min.X; x < max.X; x++)
            {
                float dx = x + 0.5f - from.X, dy = y + 0.5f - from.Y;
                float nearest = Maths.Clamp(dx * step.X + dy * step.Y, 0, 1);
                dx -= along.X * nearest;
                dy -= along.Y * nearest;
                float square = dx * dx + dy * dy;
                if (square < squares[y * width + x]) squares[y * width + x] = square;
            }
        }
    }

    /// <summary>Flips, in each row whose centre line the edge crosses, the first texel to the right of it.</summary>
    static void MarkCrossings(Edge edge, int width, bool[] crossings)
    {
        var (from, to) = (edge.From - new Vector2(0.5f), edge.To - new Vector2(0.5f));
        for (int y = Maths.CeilToInt(MathF.Min(from.Y, to.Y)); y < MathF.Max(from.Y, to.Y); y++)
            crossings[y * width + Maths.CeilToInt(float.Lerp(from.X, to.X, (y - from.Y) / (to.Y - from.Y)))] ^= true;
    }
}
