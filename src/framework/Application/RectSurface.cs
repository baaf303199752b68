namespace Kestrune.Common;

/// <summary>A named rectangle in its object's local xy plane.</summary>
public class RectSurface : LoadableComponent
{
    public string? RectName;
    public Rect Rect;

    public Vector3 LocalMin => Rect.Min.WithZ(0);

    public Vector3 LocalMax => Rect.Max.WithZ(0);

    public Vector3 WorldMin => Transform.PointToWorld(LocalMin);

    public Vector3 WorldMax => Transform.PointToWorld(LocalMax);

    /// <summary>From corner to corner in the world's x and y; a mirrored or turned object gives a negative size.</summary>
    public Rect WorldRect => new(WorldMin.XY, (WorldMax - WorldMin).XY);
}
