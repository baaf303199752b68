namespace Kestrune.Common;

/// <summary>The data of one vertex of a grid surface.</summary>
public abstract class GridPoint<TSelf> where TSelf : GridPoint<TSelf>, new()
{
    /// <summary>In the surface's local space.</summary>
    public Vector3 Vertex;

    public Vector3 Normal;
    public Vector2 UV;

    /// <summary>The column and the row, with their fractions.</summary>
    internal abstract Vector2 GridPos { get; set; }

    public static TSelf NewLerp(TSelf? a, TSelf? b, float r, bool unclamped)
    {
        var point = new TSelf();
        point.Lerp(a, b, r, unclamped);
        return point;
    }

    public abstract void Set(TSelf other);

    /// <summary>Becomes the blend of two points, or a copy of the only one that is given.</summary>
    public void Lerp(TSelf? a, TSelf? b, float r, bool unclamped)
    {
        if (a is null || b is null)
        {
            if ((a ?? b) is { } only) Set(only);
        }
        else if (!unclamped && r is <= 0 or >= 1)
        {
            Set(r <= 0 ? a : b);
        }
        else
        {
            GridPos = Vector2.Lerp(a.GridPos, b.GridPos, r);
            Vertex = Vector3.Lerp(a.Vertex, b.Vertex, r);
            Normal = Vector3.Lerp(a.Normal, b.Normal, r).Normalized;
            UV = Vector2.Lerp(a.UV, b.UV, r);
        }
    }
}
