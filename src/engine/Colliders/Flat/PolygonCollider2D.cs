namespace Kestrune.Engine;

/// <summary>An area inside closed paths of either winding. A path that lies inside another is a hole in it.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    /// <summary>The last point of each path joins its first. A path of fewer than three points encloses nothing.</summary>
    public List<Vector2[]> Paths = [];

    private protected override IEnumerable<Vector2[]> WorldOutline() =>
        Paths.Select(path => Array.ConvertAll(path, PointToWorld));

    private protected override bool IsWithin(float reach, Vector2 point)
    {
        var probe = new OutlineProbe(this, point);
        foreach (var path in Paths) probe.Walk(path);
        return probe.IsWithin(reach);
    }
}
