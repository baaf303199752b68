namespace Kestrune.Engine;

/// <summary>A rectangle along its object's axes, centred on the offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size = Vector2.One;

    /// <summary>A new array, without the offset.</summary>
    public Vector2[] Corners => [.. Enumerable.Range(0, 4).Select(new Rect(-Size / 2, Size).Corner)];

    private protected override IEnumerable<Vector2[]> WorldOutline() => [Array.ConvertAll(Corners, PointToWorld)];

    private protected override bool IsWithin(float reach, Vector2 point)
    {
        var rect = new Rect(-Size / 2, Size);
        var probe = new OutlineProbe(this, point);
        probe.Walk([rect.Corner(0), rect.Corner(1), rect.Corner(2), rect.Corner(3)]);
        return probe.IsWithin(reach);
    }
}
