namespace Kestrune.Engine;

public sealed partial class World
{
    /// <summary>
    /// Replaces the list's contents with the flat colliders that overlap the circle, on any layer unless some are given. A radius
    /// of 0 asks for those under a point.
    /// </summary>
    public void FindOverlaps(Vector2 center, float radius, List<Collider2D> found, LayerMask? layers = null)
    {
        var mask = layers ?? LayerMask.Everything;
        found.Clear();
        foreach (var collider in Running<Collider2D>())
        {
            if (mask.Contains(collider.Object.Layer) && collider.Overlaps(center, radius)) found.Add(collider);
        }
    }
}
