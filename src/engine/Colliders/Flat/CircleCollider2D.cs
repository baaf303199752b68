namespace Kestrune.Engine;

/// <summary>A disc. Under an uneven scale it stays one, and takes the larger of the x and y factors.</summary>
public sealed class CircleCollider2D : Collider2D
{
    const int MeshSides = 48;

    public float Radius = 0.5f;

    public Vector2 WorldCenter => PointToWorld(Vector2.Zero);

    public float WorldRadius
    {
        get
        {
            var radii = Vector2.Abs(Transform.WorldScale.XY * Radius);
            return MathF.Max(radii.X, radii.Y);
        }
    }

    private protected override IEnumerable<Vector2[]> WorldOutline()
    {
        var turns = Enumerable.Range(0, MeshSides).Select(side => double.SinCosPi(2.0 * side / MeshSides));
        return [[.. turns.Select(turn => WorldCenter + WorldRadius * new Vector2((float)turn.CosPi, (float)turn.SinPi))]];
    }

    private protected override bool IsWithin(float reach, Vector2 point) =>
        Vector2.Distance(point, WorldCenter) <= WorldRadius + reach;
}
