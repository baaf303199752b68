namespace Kestrune.Engine;

public sealed partial class World
{
    /// <summary>The nearest collider along the ray, on any layer unless some are given.</summary>
    public bool CastRay(Ray ray, out RayHit hit, float maxDistance = float.PositiveInfinity, LayerMask? layers = null)
    {
        hit = default;
        return CastRay(ray, new Span<RayHit>(ref hit), maxDistance, layers) > 0;
    }

    /// <summary>
    /// Fills the buffer with one hit for each collider along the ray, nearest first, and returns their number. When there are
    /// more than fit, the farthest are left out.
    /// </summary>
    public int CastRay(Ray ray, Span<RayHit> hits, float maxDistance = float.PositiveInfinity, LayerMask? layers = null)
    {
        var mask = layers ?? LayerMask.Everything;
        int count = 0;
        foreach (var collider in Running<Collider>())
        {
            if (!mask.Contains(collider.Object.Layer) || !collider.CastRay(ray, out var hit, maxDistance)) continue;

            int place = count;
            while (place > 0 && hits[place - 1].Distance > hit.Distance) place--;
            if (place == hits.Length) continue;

            count = Math.Min(count + 1, hits.Length);
            hits[place..(count - 1)].CopyTo(hits[(place + 1)..]);
            hits[place] = hit;
        }
        return count;
    }
}
